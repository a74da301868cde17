using System.Numerics;

namespace Vardok.Platform.Tests;

/// <summary>A screen canvas that takes input, with shorthands for building on it and pointing at it.</summary>
public abstract class UiTest : HostTest
{
    protected UiTest() => Root = NewCanvas();

    protected RectTransform Root { get; }

    protected static RectTransform NewCanvas(Action<Canvas>? configure = null)
    {
        var root = SceneObject.WithRect("Canvas");
        root.AddComponent(configure);
        root.AddComponent<Raycaster>();
        return Scenes.Active.Add(root).RectTransform;
    }

    protected static RectTransform Element(
        Transform parent,
        float width = 0,
        float height = 0,
        float x = 0,
        float y = 0
    )
    {
        var rect = SceneObject.WithRect("Element", parent).RectTransform;
        (rect.SizeDelta, rect.AnchoredPosition) = (new(width, height), new(x, y));
        return rect;
    }

    protected static T Add<T>(Component to, Action<T>? configure = null)
        where T : Component, new() => to.SceneObject.AddComponent(configure);

    protected static Image Target(Transform parent, float width = 100, float height = 100, float x = 0, float y = 0) =>
        Add<Image>(Element(parent, width, height, x, y), image => image.RaycastTarget = true);

    protected static TextGraphic Text(Transform parent, string text, float width = 0, float height = 0) =>
        Add<TextGraphic>(Element(parent, width, height), label => (label.Text, label.FontSize) = (text, 20));

    /// <summary>The screen point of a place on the canvas.</summary>
    protected static Vector2 At(float x, float y) => new Vector2(x, y) * Screen.Scale + Screen.Size / 2;

    protected static void Click(float x = 0, float y = 0) => Drag(At(x, y));

    protected static void Drag(params Vector2[] path)
    {
        Input.Feed.MoveMouse(path[0]);
        Input.Feed.PressMouse();
        foreach (var point in path)
        {
            Input.Feed.MoveMouse(point);
            Tick();
        }
        Input.Feed.ReleaseMouse();
        Tick();
    }

    /// <summary>Presses the keys in order, then lets go of all.</summary>
    protected static void Hit(params Key[] keys)
    {
        Array.ForEach(keys, Input.Feed.PressKey);
        Array.ForEach(keys, Input.Feed.ReleaseKey);
        Tick();
    }

    protected static ScrollView List(Transform parent, int rows)
    {
        var viewport = Target(parent, 200, 200);
        Add<Mask>(viewport);
        var content = Element(viewport.Transform);
        content.Place(Vector2.UnitY, Vector2.One, new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        Add<StackLayout>(content, stack => stack.Axis = Axis.Vertical);
        for (var i = 0; i < rows; i++)
            Target(content, 0, 50);
        return Add<ScrollView>(viewport, list => list.Content = content);
    }
}
