namespace Vardok.Client;

/// <summary>A way of covering the screen and clearing it again.</summary>
public interface ITransitionEffect
{
    SceneObject SceneObject { get; }

    Transform Transform { get; }

    /// <summary>Brings the cover in.</summary>
    IEnumerator In();

    /// <summary>Takes the cover away.</summary>
    IEnumerator Out();
}
