namespace Vardok.Client;

/// <summary>A way of covering the screen and clearing it again.</summary>
public interface ITransitionEffect
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }

    /// <summary>Brings the cover in.</summary>
    /// <param name="seconds">How long it takes; the effect's own time when null.</param>
    IEnumerator In(float? seconds = null);

    /// <summary>Takes the cover away.</summary>
    /// <param name="seconds">How long it takes; the effect's own time when null.</param>
    IEnumerator Out(float? seconds = null);
}
