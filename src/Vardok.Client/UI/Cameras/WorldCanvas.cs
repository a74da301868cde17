namespace Vardok.Client;

/// <summary>Builds the canvas on which gauges, balloons and menus float over the map.</summary>
public static class WorldCanvas
{
    /// <summary>World units to one interface unit: at the middle zoom an element is about as large as on a screen.</summary>
    public const float Scale = 0.008f;

    /// <summary>A map screen puts one of its own after its gesture surface and before its controls; it dies with the screen.</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.WithRect(nameof(WorldCanvas));
        root.Tag = LayerHelper.WorldCanvasTag;
        root.Layer = LayerHelper.Front2Layer;
        root.Transform.LocalScale = new Vector3(Scale);
        root.AddComponent<Canvas>().InWorld = true;
        root.AddComponent<Raycaster>();
        root.AddComponent<SortableCanvas>();
        root.AddComponent<CanvasInitializer>();
        return root;
    }
}
