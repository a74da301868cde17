namespace Vardok.Platform;

/// <summary>A loaded bundle, whose assets are decoded on first use and then shared.</summary>
[Shared]
public sealed class AssetBundle
{
    private readonly Func<string, ReadOnlyMemory<byte>> read;
    private readonly Dictionary<string, object> decoded = [];
    private readonly Dictionary<string, WeakReference> released = [];
    private readonly HashSet<string> paths;

    private AssetBundle(IEnumerable<string> paths, Func<string, ReadOnlyMemory<byte>> read)
    {
        this.paths = [.. paths];
        this.read = read;
    }

    public IReadOnlySet<string> Paths => paths;

    /// <summary>Loads a bundle, which makes its assets and scenes available through <see cref="Bundled"/>.</summary>
    public static AssetBundle Open(IEnumerable<string> paths, Func<string, ReadOnlyMemory<byte>> read)
    {
        var bundle = new AssetBundle(paths, read);
        Host.System<LoadedBundles>().Add(bundle);
        return bundle;
    }

    /// <summary>
    /// The asset at the path, or null when there is none of that type. A picture loads as a sprite or a texture, and a
    /// template as a dormant scene object to be cloned.
    /// </summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (!paths.Contains(path))
            return null;
        if (!decoded.TryGetValue(path, out var asset))
            decoded[path] = asset = released.GetValueOrDefault(path)?.Target ?? Decode(path);
        return asset as T ?? (asset as Sprite)?.Texture as T;
    }

    /// <summary>Makes the assets unavailable, and optionally destroys the templates that were handed out.</summary>
    public void Unload(bool destroyLoadedObjects)
    {
        Host.System<LoadedBundles>().Remove(this);
        if (destroyLoadedObjects)
        {
            foreach (var template in decoded.Values.OfType<SceneObject>())
                template.DestroyNow();
        }
        decoded.Clear();
        released.Clear();
        paths.Clear();
    }

    /// <summary>Leaves pictures and sounds to the garbage collector; one that is still in use is handed out again.</summary>
    internal void ReleaseUnused()
    {
        foreach (var (path, asset) in decoded.Where(entry => entry.Value is Asset).ToList())
        {
            released[path] = new(asset);
            decoded.Remove(path);
        }
    }

    /// <summary>Makes a new, unshared copy of the asset.</summary>
    internal object Decode(string path) => AssetDecoder.Decode(path, read(path));
}
