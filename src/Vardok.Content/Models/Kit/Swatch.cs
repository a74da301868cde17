namespace Vardok.Content.Models;

/// <summary>The colour of a face; a painted one is a shade that the tank's paint texture shows through.</summary>
public readonly record struct Swatch(Vector3 Rgb, bool Painted = false)
{
    public static Swatch Hex(int rgb) => new(new Vector3(rgb >> 16 & 255, rgb >> 8 & 255, rgb & 255) / 255);

    public static Swatch operator *(Swatch swatch, float brightness) => swatch with { Rgb = swatch.Rgb * brightness };

    public Swatch Towards(Swatch other, float amount) =>
        this with
        {
            Rgb = Vector3.Lerp(Rgb, other.Rgb, Math.Clamp(amount, 0, 1)),
        };
}
