/*
 * Yields card backgrounds for three rarities, frames for those three and for "none", and one plain
 * gradient. The pictures go through Card, which clips the canvas to a rounded rectangle before the
 * drawing method runs. DrawGround builds on DrawBackground, while DrawFrame leaves the middle of
 * the card transparent. A rarity's colours and its Ornament number decide how the shared drawing
 * code looks.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>The backgrounds and frames of unit cards: steel for common, blue for rare, gold for super rare.</summary>
public sealed class FrameGenerator : ArtGenerator
{
    private const float Scale = 2;
    private const float Corner = 7;

    private static readonly SKSize Square = new(96, 96);
    private static readonly SKSize Oblong = new(96, 72);

    private static readonly Rarity[] Rarities =
    [
        new("n", Rgb(0xAEBDB8), Rgb(0x6F8C82), 0),
        new("r", Rgb(0x7CC8F0), Rgb(0x3F7FC0), 1),
        new("sr", Rgb(0xF7CE55), Rgb(0xD98636), 2),
    ];

    protected override string[] Sources => ["src/Vardok.Content/Pictures/Icons/FrameGenerator.cs"];

    protected override string[] Drawings => [];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        foreach (Rarity rarity in Rarities)
        {
            // Drawing is deferred, but a foreach variable is new in each pass, so the callback
            // still sees its own rarity.
            yield return Card($"cher_{rarity.Letters}01", Square, (canvas, box) => DrawBackground(canvas, box, rarity));
            yield return Card($"tank_{rarity.Letters}01", Square, (canvas, box) => DrawGround(canvas, box, rarity));
            yield return Card(
                $"battle_tanks_{rarity.Letters}02",
                Oblong,
                (canvas, box) => DrawGround(canvas, box, rarity)
            );
        }

        // Kept out of the list above because it gets frames but no backgrounds; its field colour
        // is used once more for the plain card at the end.
        var none = new Rarity("none", Rgb(0x4C6A5E), Rgb(0x1F2F2A), 0);
        foreach (Rarity rarity in Rarities.Append(none))
        {
            yield return Card($"thumbnail_{rarity.Letters}", Square, (canvas, box) => DrawFrame(canvas, box, rarity));
            yield return Card(
                $"battle_tanks_{rarity.Letters}",
                Oblong,
                (canvas, box) => DrawFrame(canvas, box, rarity)
            );
        }

        yield return Card("common_none", Square, (canvas, box) => canvas.Wash(Fade(0, box.Height, Ink, none.Field)));
    }

    private static ContentItem Card(string name, SKSize size, Action<SKCanvas, SKRect> draw) =>
        Raster.Item(
            $"UI/frame_{name}.png",
            size,
            Scale,
            canvas =>
            {
                // The clip cuts the corners off whatever is drawn later. It needs no restore,
                // since the canvas serves this one picture.
                using var edge = new SKRoundRect(SKRect.Create(size), Corner);
                canvas.ClipRoundRect(edge, antialias: true);
                draw(canvas, edge.Rect);
            }
        );

    private static void DrawBackground(SKCanvas canvas, SKRect box, Rarity rarity)
    {
        var centre = new SKPoint(box.MidX, box.MidY);
        // On the square card the radius is 72 and a corner lies about 68 from the centre, so the
        // darkest colour is almost reached there.
        canvas.Wash(
            Glow(centre, box.Width * 0.75f, rarity.Field.Lighter(0.5f), rarity.Field, rarity.Field.Darker(0.3f))
        );
        // Ornament gives 0, 8 or 16 beams, so common cards have none. The beams run past the
        // card's edge and are cut by the clip.
        canvas.Rays(centre, box.Width, rarity.Ornament * 8, SKColors.White.Faded(0.3f));
    }

    private static void DrawGround(SKCanvas canvas, SKRect box, Rarity rarity)
    {
        DrawBackground(canvas, box, rarity);
        // The oval is centred on the bottom edge, so only its upper half shows: about 35 units
        // high on the square card and 26 on the oblong one.
        canvas.Oval(box.MidX, box.Bottom, box.Width, box.Height * 0.36f, Fill(rarity.Field.Darker(0.45f).Faded(0.55f)));
    }

    private static void DrawFrame(SKCanvas canvas, SKRect box, Rarity rarity)
    {
        // A function and not a shared variable, because Box and Shape dispose of the paint they
        // get.
        SKPaint Metal() => Fade(0, box.Height, rarity.Metal.Lighter(0.4f), rarity.Metal, rarity.Metal.Darker(0.25f));

        // The dark line reaches 4.3 units inwards and the metal line above it covers 0.9 to 3.5,
        // which leaves a thin dark rim on both sides of the metal.
        canvas.Box(SKRect.Inflate(box, -2, -2), Corner - 2, Line(Ink, 4.6f));
        canvas.Box(SKRect.Inflate(box, -2.2f, -2.2f), Corner - 2, Metal().AsLine(2.6f));
        if (rarity.Ornament == 0)
        {
            return;
        }

        // Corner pieces reach 11 units for rare and 15 for super rare.
        float reach = 7 + rarity.Ornament * 4;
        foreach (
            SKPoint corner in new SKPoint[]
            {
                new(2, 2),
                new(box.Right - 2, 2),
                new(2, box.Bottom - 2),
                new(box.Right - 2, box.Bottom - 2),
            }
        )
        {
            // The signs point from the corner towards the middle of the card, so one path serves
            // four corners: with a reach of 11, top left gets (11, 11) and bottom right (-11,
            // -11).
            float x = MathF.CopySign(reach, box.MidX - corner.X);
            float y = MathF.CopySign(reach, box.MidY - corner.Y);
            // With a reach of 11 at corner (2, 2), the path starts at (13, 2), curves to (2, 13),
            // goes back up to (2, 4.2) and cuts across to (4.2, 2), so the tip is bevelled.
            canvas.Shape(
                $"M{corner.X + x} {corner.Y}q{-x * 0.8f} {y * 0.2f} {-x} {y}v{-y * 0.8f}l{x * 0.2f} {-y * 0.2f}Z",
                Metal()
            );
        }
    }

    /// <summary>
    /// Letters end up in the file names. Ornament sets both the number of beams and the size of the
    /// corner pieces; zero means neither.
    /// </summary>
    private sealed record Rarity(string Letters, SKColor Metal, SKColor Field, int Ornament);
}
