namespace Vardok.Client;

/// <summary>Builds the root scene's canvases, which lie above every screen and every tutorial.</summary>
public static class Overlay
{
    /// <summary>What lies above what, lowest first.</summary>
    public enum Order
    {
        Cover = 0,
        LoadingScreen = 20,
        Indicator = 50,
        Page = 100,
        TapEffect = 500,
        Diagnostics = 600,
        FatalError = 1000,
    }

    public static Canvas Canvas(Order order, Transform? parent)
    {
        var root = SceneObject.WithRect($"{order}Canvas", parent);
        root.Layer = Layers.UI;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = SortingLayer.Modal;
        canvas.SortingOrder = (int)order;
        root.AddComponent<Raycaster>();
        return canvas;
    }

    /// <summary>A layer inside a screen for what the player must be able to use while the modal lock is held.</summary>
    public static Canvas AboveLock(params Component?[] children) =>
        Canvas(Order.Page, null).Set(canvas => canvas.OverrideSorting = true).Fill().Holding(children);

    /// <summary>Covers the whole canvas and takes every tap, however transparent it is.</summary>
    public static Image Veil(Canvas canvas, Color color)
    {
        var veil = SceneObject.WithRect("Veil", canvas.Transform).AddComponent<Image>();
        veil.RectTransform.FillParent();
        veil.Color = color;
        veil.RaycastTarget = true;
        return veil;
    }

    /// <summary>A small outlined text for development figures.</summary>
    public static TextGraphic Readout(Canvas canvas, Rect area)
    {
        var text = SceneObject.WithRect("Readout", canvas.Transform).AddComponent<TextGraphic>();
        Place(text.RectTransform, area);
        text.FontSize = 11;
        text.HorizontalAlign = text.VerticalAlign = Align.Start;
        text.OutlineWidth = 1;
        text.OutlineColor = Color.Black;
        text.Overflows = true;
        return text;
    }

    /// <summary>Puts an element in an area measured from the top left corner.</summary>
    public static void Place(RectTransform element, Rect area) =>
        element.Place(Vector2.UnitY, Vector2.UnitY, Vector2.UnitY, new Vector2(area.X, -area.Y), area.Size);
}
