namespace Vardok.Client;

/// <summary>Sorts its object's renderer.</summary>
public class SortableRenderer : SortableObject
{
    public override int SortingOrder
    {
        get => Renderer.SortingOrder;
        set => Renderer.SortingOrder = value;
    }

    protected override SortingLayer SortingLayer
    {
        get => Renderer.SortingLayer;
        set => Renderer.SortingLayer = value;
    }

    private Renderer Renderer => GetComponent<Renderer>()!;
}
