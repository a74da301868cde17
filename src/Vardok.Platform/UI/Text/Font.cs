using System.Collections.Concurrent;
using SkiaSharp;

namespace Vardok.Platform;

/// <summary>An installed typeface in one weight, which borrows the characters it lacks from the system's other fonts.</summary>
public sealed class Font : Asset
{
    /// <summary>Advances are measured once at this size and scaled, so a text wraps alike in every window.</summary>
    private const float MeasuringSize = 128;

    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private readonly string family;
    private readonly SKFontStyle style;
    private readonly SKTypeface typeface;

    private Font(string family, SKFontStyle style)
    {
        this.family = family;
        this.style = style;
        typeface = SKTypeface.FromFamilyName(family, style) ?? SKTypeface.Default;
    }

    public static Font Regular { get; } = new("M PLUS 1", SKFontStyle.Normal);

    public static Font Bold { get; } = new("M PLUS 1", SKFontStyle.Bold);

    /// <summary>Whether the character shows as itself, drawn by the typeface or by a system font it borrows from.</summary>
    public bool Draws(int codePoint) => GlyphOf(codePoint).Id != 0;

    internal Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, static (code, font) => font.Find(code), this);

    private Glyph Find(int codePoint)
    {
        var own = Measure(typeface, codePoint);
        if (own.Id != 0)
            return own;
        var fallback = SKFontManager.Default.MatchCharacter(family, style, ["ja"], codePoint);
        return fallback is null ? own : Measure(fallback, codePoint);
    }

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface, MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <summary>One character's shape in the typeface that has it; the advance is a fraction of the font size.</summary>
internal sealed class Glyph(SKTypeface typeface, ushort id, float advance)
{
    public SKTypeface Typeface => typeface;

    public ushort Id => id;

    public float Advance => advance;
}
