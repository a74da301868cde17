namespace Vardok.Client.View;

/// <summary>The shelf of buildings taken off the map, whose drags the layout editor can take over.</summary>
public sealed class KeepList : MemberList
{
    /// <summary>Returns false to keep the event from the list.</summary>
    public delegate bool CallDragAction(PointerEvent pointer);

    public CallDragAction? OnCallBeginDragAction { get; set; }

    public CallDragAction? OnCallDragAction { get; set; }

    public CallDragAction? OnCallEndDragAction { get; set; }

    public bool IsEmpty => GetAll().Length == 0;

    public IEnumerable<KeepDraggableObject> Entries => GetAll().OfType<KeepDraggableObject>();

    public KeepDraggableObject? GetByKey(string key) => Entries.FirstOrDefault(entry => entry.Key == key);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (OnCallBeginDragAction?.Invoke(pointer) ?? true)
            base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (OnCallEndDragAction?.Invoke(pointer) ?? true)
            base.OnEndDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (OnCallDragAction?.Invoke(pointer) ?? true)
            base.OnDrag(pointer);
    }
}
