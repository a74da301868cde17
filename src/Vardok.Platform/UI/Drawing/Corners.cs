/*
 * Bit flags that combine corners into sides; a plate tests them one by one to choose its radii.
 */
namespace Vardok.Platform;

/// <summary>The corners of a rectangle.</summary>
[Flags]
public enum Corners
{
    None = 0,
    TopLeft = 1,
    TopRight = 2,
    BottomRight = 4,
    BottomLeft = 8,
    Top = TopLeft | TopRight,
    Bottom = BottomLeft | BottomRight,
    Left = TopLeft | BottomLeft,
    Right = TopRight | BottomRight,
    All = Top | Bottom,
}
