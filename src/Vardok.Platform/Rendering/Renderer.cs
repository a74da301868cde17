namespace Vardok.Platform;

/// <summary>A component that draws something in the world or, on the UI layer, among the screen's canvases.</summary>
public abstract class Renderer : Component, IDrawable
{
    [NotCloned]
    private Material? ownMaterial;

    /// <summary>The material, which other renderers may share.</summary>
    public Material? Material { get; set; }

    /// <summary>The material as a copy that only this renderer and its later clones use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (ownMaterial is null || !ReferenceEquals(ownMaterial, Material))
            {
                Material = ownMaterial = Material?.Copy() ?? new Material("Plain");
            }
            return ownMaterial;
        }
    }

    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    int IDrawable.Layer => SceneObject.Layer;

    bool IDrawable.InScreenSpace => SceneObject.Layer == Layers.UI;

    public abstract void Draw(DrawPass pass);

    protected override void OnEnabled() => DrawList.Current.Add(this);

    protected override void OnDisabled() => DrawList.Current.Remove(this);
}
