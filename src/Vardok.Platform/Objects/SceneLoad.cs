namespace Vardok.Platform;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad : Operation
{
    /// <summary>The scene, once loaded; null when its builder failed.</summary>
    public Scene? Scene { get; internal set; }
}
