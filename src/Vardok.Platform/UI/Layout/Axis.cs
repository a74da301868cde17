namespace Vardok.Platform;

/// <summary>A direction on the screen; its value is the index of that coordinate in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
