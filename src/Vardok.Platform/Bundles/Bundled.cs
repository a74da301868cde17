namespace Vardok.Platform;

/// <summary>
/// How a builder refers to another asset. The packer notes each use and makes the asset's bundle a dependency, so it
/// is always loaded by the time the builder runs.
/// </summary>
public static class Bundled
{
    public static Sprite Sprite(string path) => Load<Sprite>(path);

    /// <summary>The shared prototype, to keep in a field or to clone; never change it or put it into a tree.</summary>
    public static SceneObject Template(string path) => Load<SceneObject>(path);

    public static T Load<T>(string path)
        where T : class =>
        Host.System<LoadedBundles>().Use<T>(path)
        ?? throw new InvalidOperationException($"No loaded bundle holds the {typeof(T).Name} '{path}'.");

    /// <summary>Lets the garbage collector take the decoded pictures and sounds that nothing refers to any more.</summary>
    public static void ReleaseUnused() => Host.System<LoadedBundles>().ReleaseUnused();

    /// <summary>Adds the named scene, from a loaded bundle or else from the built-in ones, to the open scenes.</summary>
    public static SceneLoad LoadSceneAsync(string name) =>
        Scenes.LoadAsync(
            name,
            () =>
                Host.System<LoadedBundles>().BuildScene(name)
                ?? BuiltIns.BuildScene(name)
                ?? throw new InvalidOperationException($"No loaded bundle holds the scene '{name}'.")
        );
}
