namespace Vardok.Client;

/// <summary>Colour conversions.</summary>
public static class ColorHelper
{
    /// <summary>The opaque colour of a 0xRRGGBB number.</summary>
    public static Color GetColor(int color) => Color.Rgb(color);

    public static Color SetAlpha(Color color, float alpha) => color.WithAlpha(alpha);
}
