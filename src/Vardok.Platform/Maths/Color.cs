namespace Vardok.Platform;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Rgb(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color FromVector(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Moves towards white by the given fraction, keeping alpha.</summary>
    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    /// <summary>Moves towards black by the given fraction, keeping alpha.</summary>
    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Vector4 ToVector() => new(R, G, B, A);
}
