namespace Vardok.Platform;

/// <summary>Told when the pointer comes over its object or any descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Told when the pointer has left its object and all descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes presses on its object and on the descendants that take none themselves.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when the press that its object took ends, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Takes a press and release on its object, unless another object took the press over as a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Takes the drags that begin on its object and on the descendants that take none themselves.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Takes the mouse wheel.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
