namespace Vardok.Client;

/// <summary>The callbacks that a list invokes for an item while it is dragged out of the list.</summary>
public class DraggableObject : CachedBehaviour
{
    /// <summary>The pointer has left the list.</summary>
    public Action<DraggableObject, PointerEvent>? BeginAction;

    public Action<DraggableObject, PointerEvent>? DraggingAction;

    /// <summary>The pointer has come back into the list.</summary>
    public Action<DraggableObject, PointerEvent>? EndAction;

    public Action<DraggableObject, PointerEvent>? DropAction;
}
