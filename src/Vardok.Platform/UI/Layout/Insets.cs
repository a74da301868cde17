/*
 * Answers margin questions per axis, so that layout code can treat both directions alike.
 */
namespace Vardok.Platform;

/// <summary>A margin on each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public float Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    /// <summary>
    /// Both sides together: new Insets(10, 4) gives 20 horizontally and 8 vertically.
    /// </summary>
    public float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
