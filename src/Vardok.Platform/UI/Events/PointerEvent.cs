namespace Vardok.Platform;

/// <summary>The live state of one mouse button or finger; points are screen pixels from the bottom left.</summary>
[Shared]
public sealed class PointerEvent
{
    public PointerButton Button { get; init; }

    public Vector2 Position { get; set; }

    /// <summary>The latest movement.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches; positive y is away from the player.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>True from the start of a drag through the click and the drag end that close it.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The top-most object under the pointer, followed by its ancestors.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public SceneObject? Target => Hovered.Count > 0 ? Hovered[0] : null;
}
