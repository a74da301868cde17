/*
 * Enabling or a change of children only marks the note stale; the next late frame checks once,
 * however many changes came before.
 */
namespace Vardok.Client;

/// <summary>Shows a note while its object has no active child.</summary>
public sealed class EmptyListWatcher : CachedBehaviour
{
    [NotCloned]
    private bool isStale = true;

    /// <summary>
    /// Must be set before the first late frame, which uses it unchecked.
    /// </summary>
    public SceneObject Note { get; set; } = null!;

    protected override void OnEnabled() => isStale = true;

    protected override void OnChildrenChanged() => isStale = true;

    protected override void OnLateFrame()
    {
        if (isStale)
            Note.SetActive(!Transform.Children.Any(child => child.SceneObject.ActiveSelf));
        isStale = false;
    }
}
