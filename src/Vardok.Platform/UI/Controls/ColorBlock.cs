/*
 * Holds four tints with their fade settings and picks the one for a ControlState, scaled by
 * Multiplier.
 */
namespace Vardok.Platform;

/// <summary>The tint of a control in each state.</summary>
public readonly record struct ColorBlock(
    Color Normal,
    Color Highlighted,
    Color Pressed,
    Color Disabled,
    float Multiplier = 1,
    float FadeSeconds = 0.1f
)
{
    /// <summary>
    /// Start from this, since default(ColorBlock) skips the parameter defaults and leaves
    /// Multiplier at 0, which scales each tint to zero.
    /// </summary>
    public static ColorBlock Default { get; } =
        new(Color.White, new(1.1f, 1.1f, 1.1f), new(0.85f, 0.85f, 0.85f), new(0.6f, 0.6f, 0.6f, 0.7f));

    public Color For(ControlState state)
    {
        var color = state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };
        return Color.FromVector(color.ToVector() * Multiplier);
    }
}
