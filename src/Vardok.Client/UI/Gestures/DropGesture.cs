namespace Vardok.Client;

/// <summary>Reports the dragging of an item, and whether it may be dropped where the pointer is.</summary>
public sealed class DropGesture : CachedBehaviour, IDragHandler
{
    /// <summary>Whatever the owner attaches to the item.</summary>
    public object? UserData;

    public SceneObject[]? DropCheckList;

    /// <summary>True when the listed objects refuse a drop; false when they are the only ones that take it.</summary>
    public bool Impossibles = true;

    public Action<DropGesture, PointerEvent>? BeginAction;
    public Action<DropGesture, PointerEvent, bool>? DraggingAction;
    public Action<DropGesture, PointerEvent, bool>? DropAction;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary || Input.TouchCount == 0)
            BeginAction?.Invoke(this, pointer);
    }

    public void OnDrag(PointerEvent pointer) => Report(DraggingAction, pointer);

    public void OnEndDrag(PointerEvent pointer) => Report(DropAction, pointer);

    private void Report(Action<DropGesture, PointerEvent, bool>? action, PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Primary)
            action?.Invoke(this, pointer, !CheckImpossibles(pointer));
    }

    private bool CheckImpossibles(PointerEvent pointer) =>
        (DropCheckList?.Any(pointer.Hovered.Contains) ?? false) == Impossibles;
}
