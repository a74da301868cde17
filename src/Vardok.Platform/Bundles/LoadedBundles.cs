namespace Vardok.Platform;

/// <summary>Knows which loaded bundle holds each asset and scene.</summary>
public sealed class LoadedBundles
{
    private readonly Dictionary<string, AssetBundle> holders = [];
    private readonly Dictionary<string, string> scenePaths = [];

    /// <summary>Raised with the path of each asset that a builder asks for, which is how the packer learns dependencies.</summary>
    public event Action<string>? Used;

    internal void Add(AssetBundle bundle)
    {
        foreach (var path in bundle.Paths)
        {
            holders[path] = bundle;
            if (AssetPath.IsScene(path))
                scenePaths[AssetPath.NameOf(path)] = path;
        }
    }

    internal void Remove(AssetBundle bundle)
    {
        foreach (var path in bundle.Paths.Where(path => holders.GetValueOrDefault(path) == bundle))
            holders.Remove(path);
    }

    internal void ReleaseUnused()
    {
        foreach (var bundle in holders.Values.Distinct())
            bundle.ReleaseUnused();
    }

    internal T? Use<T>(string path)
        where T : class
    {
        Used?.Invoke(path);
        return holders.GetValueOrDefault(path)?.Load<T>(path);
    }

    internal SceneObject? BuildScene(string name) =>
        scenePaths.TryGetValue(name, out var path) && holders.TryGetValue(path, out var bundle)
            ? (SceneObject)bundle.Decode(path)
            : null;
}
