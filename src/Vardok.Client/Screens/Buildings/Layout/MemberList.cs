namespace Vardok.Client.View;

/// <summary>A scrolling list that hands a drag over to the entry it began on once the pointer has left the list.</summary>
public class MemberList : ScrollView, IPointerEnterHandler, IPointerExitHandler
{
    [NotCloned]
    private DraggableObject? draggingObject;

    public void Add(DraggableObject draggableObject) =>
        draggableObject.Transform.SetParent(Content, keepWorldPlacement: false);

    public DraggableObject[] GetAll() => Content.GetComponentsInChildren<DraggableObject>(includeInactive: true);

    public void RemoveAll() => Array.ForEach(GetAll(), entry => entry.SceneObject.DestroyNow());

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);

        // A quick hand is already off the entry by the time its press counts as a drag.
        draggingObject = Array.Find(
            GetComponentsInChildren<DraggableObject>(),
            entry => entry.RectTransform.ContainsScreenPoint(pointer.PressPosition)
        );
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (RectTransform.ContainsScreenPoint(pointer.Position))
            base.OnDrag(pointer);
        else
            Tell(draggingObject?.DraggingAction, pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        Tell(draggingObject?.DropAction, pointer);
        draggingObject = null;
    }

    public void OnPointerEnter(PointerEvent pointer) => Tell(draggingObject?.EndAction, pointer);

    public void OnPointerExit(PointerEvent pointer) => Tell(draggingObject?.BeginAction, pointer);

    private void Tell(Action<DraggableObject, PointerEvent>? action, PointerEvent pointer)
    {
        if (pointer.IsDragging && draggingObject != null)
            action?.Invoke(draggingObject, pointer);
    }
}
