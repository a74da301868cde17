/*
 * Draws a full bar with a figure on it, saves the picture and reads it back pixel by pixel. Each
 * pixel in the figure's box that is bright enough to be a letter has its neighbours compared with
 * the fill's hue, and one match counts as a touch. The test passes when enough letters were found
 * and none touches the fill.
 */
using SkiaSharp;
using static Vardok.Client.Kit;

namespace Vardok.Client.Tests.UI;

/// <summary>A figure laid over a bar must stay readable where it crosses a light fill.</summary>
public sealed class GaugeFigureTests : IDisposable
{
    /// <summary>How far, in pixels, the letters keep from the fill: the dark rim that sets them apart.</summary>
    private const int Rim = 1;

    private readonly WidgetStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("Brass", 24)]
    [InlineData("Gold", 24)]
    [InlineData("Go", 16)]
    public void TheLettersOfAFigureOverALightFillKeepADarkRimBetweenThemAndTheFill(string fill, float height)
    {
        // Inline data cannot carry a Color, so the theme's field is looked up by name.
        var color = (Color)typeof(Theme).GetField(fill)!.GetValue(null)!;
        stage.Wordings["Figure"] = "1,240 / 3,000";
        var figure = Caption("Figure").Bold().Tinted(Theme.Paper).Outlined();
        var bar = Bar(color, height, figure)
            .Width(360)
            .At(Anchor.Center)
            .Set(own => (own.PlayAnim, own.Value) = (false, 1));
        stage.Show(bar);

        using var picture = SKBitmap.Decode(Pictures.Save($"GaugeFigure-{fill}"));
        var box = ScreenBox(figure.RectTransform, picture.Height);
        var (touching, letters) = (0, 0);
        for (var y = box.Top; y < box.Bottom; y++)
        for (var x = box.Left; x < box.Right; x++)
        {
            if (!IsLetter(picture.GetPixel(x, y)))
                continue;
            letters++;
            if (NearFill(picture, x, y, color))
                touching++;
        }

        // Without a minimum, a figure that was not drawn would pass with zero touches.
        Assert.True(letters > 50, $"only {letters} letter pixels were found");
        Assert.True(touching == 0, $"{touching} of {letters} letter pixels lie within {Rim} px of the {fill} fill");
    }

    private static bool IsLetter(SKColor pixel) => pixel.Red > 225 && pixel.Green > 215 && pixel.Blue > 190;

    private static bool NearFill(SKBitmap picture, int x, int y, Color fill)
    {
        // With a rim of 1 this checks a square of nine pixels, the letter's own included.
        for (var dy = -Rim; dy <= Rim; dy++)
        for (var dx = -Rim; dx <= Rim; dx++)
            if (IsFill(picture.GetPixel(x + dx, y + dy), fill))
                return true;
        return false;
    }

    /// <summary>A pixel of the fill's hue: the bar's gloss lightens and darkens it, so only its tint is compared.</summary>
    private static bool IsFill(SKColor pixel, Color fill)
    {
        var (r, g, b) = (fill.R * 255f, fill.G * 255f, fill.B * 255f);
        var (pr, pg, pb) = ((float)pixel.Red, (float)pixel.Green, (float)pixel.Blue);
        var (scale, own) = (MathF.Max(r, MathF.Max(g, b)), MathF.Max(pr, MathF.Max(pg, pb)));
        // A pixel much darker than the fill counts as rim: for a brightest channel of 200,
        // anything under 120.
        if (own < scale * 0.6f)
            return false;
        // Dividing by the brightest channel removes brightness: (100, 50, 0) and (200, 100, 0)
        // both give 1, 0.5, 0 and differ by 0.
        return MathF.Abs(pr / own - r / scale) + MathF.Abs(pg / own - g / scale) + MathF.Abs(pb / own - b / scale)
            < 0.25f;
    }

    private static SKRectI ScreenBox(RectTransform rect, int height)
    {
        var (min, max) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        // Screen y grows upwards and bitmap y downwards, so in a height of 720 a top edge at 400
        // becomes row 320.
        return new SKRectI((int)min.X, height - (int)max.Y, (int)max.X, height - (int)min.Y);
    }
}
