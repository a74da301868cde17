namespace Vardok.Client;

/// <summary>Has its object drawn in the order of the screen stack and, within a screen, of the hierarchy.</summary>
public abstract class SortableObject : CachedBehaviour, ISortableObject
{
    public int SortingLayerId
    {
        get => (int)SortingLayer;
        set => SortingLayer = (SortingLayer)value;
    }

    public string SortingLayerName
    {
        get => SortingLayer.ToString();
        set => SortingLayer = Enum.Parse<SortingLayer>(value);
    }

    public abstract int SortingOrder { get; set; }

    /// <summary>Drawn above every screen of the stack, as a band that tells of a result must be, dialogs included.</summary>
    public bool AboveScreens { get; set; }

    protected abstract SortingLayer SortingLayer { get; set; }

    protected override void OnFirstFrame() => Add();

    protected override void OnParentChanged() => Add();

    protected override void OnDestroyed() => Remove();

    private void Add()
    {
        if (LayerService.Valid && SceneObject.Scene is not null)
            LayerService.Instance.Add(Transform);
    }

    private void Remove()
    {
        if (LayerService.Valid)
            LayerService.Instance.Remove(Transform);
    }
}
