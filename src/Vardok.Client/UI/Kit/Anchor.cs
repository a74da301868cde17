namespace Vardok.Client;

/// <summary>A corner, an edge or the middle of a rectangle, in reading order.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
