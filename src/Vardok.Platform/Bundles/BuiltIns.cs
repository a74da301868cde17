namespace Vardok.Platform;

/// <summary>The scenes and assets that are part of the program and so need no bundle.</summary>
public sealed class BuiltIns
{
    private readonly Dictionary<string, object?> built = [];

    /// <summary>The shared asset at a path given without its extension, or null when there is none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class
    {
        var built = Host.System<BuiltIns>().built;
        if (!built.TryGetValue(path, out var asset))
            built[path] = asset = Find(other => Path.ChangeExtension(other, null) == path)?.Build();
        return asset as T;
    }

    /// <summary>A new dormant copy of the named scene, or null when there is none.</summary>
    public static SceneObject? BuildScene(string name) =>
        (SceneObject?)Find(path => AssetPath.IsScene(path) && AssetPath.NameOf(path) == name)?.Build();

    private static Builder? Find(Func<string, bool> hasPath) =>
        BuilderRegistry.All.FirstOrDefault(builder => builder.IsBuiltIn && hasPath(builder.Path));
}
