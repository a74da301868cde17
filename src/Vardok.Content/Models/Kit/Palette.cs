/*
 * Holds the shared swatches that model code reads by bare name through a static using. Tones in
 * between are derived where they are needed, by multiplying a swatch or moving it towards another,
 * so changing an entry also shifts the shades made from it. Armour differs from the rest: it is
 * plain white and marked as painted, which makes PaintTexture.UvOf map it onto the camouflage
 * pattern instead of the white strip.
 */
namespace Vardok.Content.Models;

/// <summary>The colours that every model is made from.</summary>
public static class Palette
{
    public static readonly Swatch White = Swatch.Hex(0xFBF8F0);
    public static readonly Swatch Plaster = Swatch.Hex(0xF5E7C6);
    public static readonly Swatch Concrete = Swatch.Hex(0xCFCABB);
    public static readonly Swatch Paving = Swatch.Hex(0xA9A99F);
    public static readonly Swatch Asphalt = Swatch.Hex(0x6B7078);
    public static readonly Swatch Stone = Swatch.Hex(0x9C9B98);
    public static readonly Swatch Sand = Swatch.Hex(0xE0C68C);
    public static readonly Swatch Earth = Swatch.Hex(0xB8935E);
    /// <summary>
    /// Damage lays this under the soot of burnt plots and craters, and lightens it for a crater's
    /// clods.
    /// </summary>
    public static readonly Swatch Soil = Swatch.Hex(0x6E4E34);
    public static readonly Swatch Timber = Swatch.Hex(0xC28A4C);
    public static readonly Swatch Bark = Swatch.Hex(0x7D5433);
    public static readonly Swatch Brick = Swatch.Hex(0xC9623F);
    public static readonly Swatch Steel = Swatch.Hex(0xA3B9C8);
    public static readonly Swatch Slate = Swatch.Hex(0x5E7690);
    public static readonly Swatch Iron = Swatch.Hex(0x4D5660);
    /// <summary>
    /// Damage blends walls, rubble and battered faces towards this, so a change here alters damaged
    /// models too.
    /// </summary>
    public static readonly Swatch Soot = Swatch.Hex(0x2B2E34);
    public static readonly Swatch Rust = Swatch.Hex(0xA8552F);
    public static readonly Swatch Glass = Swatch.Hex(0x8FDDF7);
    public static readonly Swatch Water = Swatch.Hex(0x55BEE0);
    public static readonly Swatch Olive = Swatch.Hex(0x748C42);
    public static readonly Swatch Leaf = Swatch.Hex(0x4FA844);
    public static readonly Swatch Pine = Swatch.Hex(0x2E8250);
    public static readonly Swatch Brass = Swatch.Hex(0xE5B549);
    public static readonly Swatch Gold = Swatch.Hex(0xFFD230);
    public static readonly Swatch Oil = Swatch.Hex(0x8560DC);
    public static readonly Swatch Red = Swatch.Hex(0xE0493E);
    public static readonly Swatch Orange = Swatch.Hex(0xF28C2E);
    public static readonly Swatch Ember = Swatch.Hex(0xFFB347);
    public static readonly Swatch Blue = Swatch.Hex(0x3A84D8);
    public static readonly Swatch Teal = Swatch.Hex(0x2FB5A4);
    public static readonly Swatch Green = Swatch.Hex(0x57BE5A);
    public static readonly Swatch Pink = Swatch.Hex(0xF591B8);

    /// <summary>Armour plate, which takes its colour from the tank's paint.</summary>
    public static readonly Swatch Armour = new(Vector3.One, Painted: true);
}
