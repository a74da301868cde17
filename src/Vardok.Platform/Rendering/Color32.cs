namespace Vardok.Platform;

/// <summary>A colour in four bytes, as vertices carry it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static Color32 White => new(255, 255, 255);

    public static implicit operator Color32(Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static implicit operator Color(Color32 color) =>
        new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);

    /// <summary>The channels multiplied by alpha; an additive colour then has no alpha, since it covers nothing.</summary>
    public static Color32 Premultiply(Color color, bool additive = false) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, additive ? 0 : color.A);

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
