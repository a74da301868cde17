namespace Vardok.Client;

/// <summary>Something that is drawn in a sorting layer, at an order within it.</summary>
public interface ISortableObject
{
    int SortingLayerId { get; set; }

    string SortingLayerName { get; set; }

    int SortingOrder { get; set; }
}
