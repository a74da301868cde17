/*
 * Forwards the sorting order and layer to the Canvas on the same object, so the number
 * LayerService assigns lands there directly.
 */
namespace Vardok.Client;

/// <summary>Sorts its object's canvas.</summary>
public sealed class SortableCanvas : SortableObject
{
    public override int SortingOrder
    {
        get => Canvas.SortingOrder;
        set => Canvas.SortingOrder = value;
    }

    protected override SortingLayer SortingLayer
    {
        get => Canvas.SortingLayer;
        set => Canvas.SortingLayer = value;
    }

    private Canvas Canvas => GetComponent<Canvas>()!;
}
