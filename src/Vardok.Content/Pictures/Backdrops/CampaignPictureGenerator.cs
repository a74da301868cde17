/*
 * Yields a map JPEG and four button PNGs for each campaign area. The area number, counted from 1,
 * goes into the file names and is also the seed for both pictures. A button shows a cropped
 * Landscape of the same region, then a veil, a dark outline and a coloured edge, with a padlock on
 * top in the locked state.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>The map of each campaign area and the button that leads to it.</summary>
public sealed class CampaignPictureGenerator : ArtGenerator
{
    /// <summary>
    /// The order fixes each area's number, so inserting a region renames and reseeds those after
    /// it.
    /// </summary>
    private static readonly Region[] Areas = [Region.Meadows, Region.Desert, Region.Snowfields];

    /// <summary>
    /// Leaves 4 on every side of the 320 by 128 picture, just enough for the outer half of the 8
    /// wide outline.
    /// </summary>
    private static readonly SKRect Button = new(4, 4, 316, 124);

    private static readonly (string Name, SKColor Edge, SKColor Veil)[] ButtonStates =
    [
        ("active", Paper, SKColors.Transparent),
        ("selected", Brass, Brass.Faded(0.1f)),
        ("press", Brass.Darker(0.2f), Ink.Faded(0.3f)),
        ("lock", Rgb(0x4C6A5E), Ink.Faded(0.72f)),
    ];

    protected override string[] Sources =>
        ["src/Vardok.Content/Pictures/Backdrops", "src/Vardok.Assets/Layout/CampaignMapLayout.cs"];

    protected override string[] Drawings => ["scenery", "icons"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        foreach ((int index, Region region) in Areas.Index())
        {
            int area = index + 1;
            yield return Raster.Item(
                $"Background/map_0{area}/map_0{area}.jpg",
                CampaignMap.Size,
                1,
                canvas => new CampaignMap(canvas, art, region, area).Paint(),
                Raster.Jpeg
            );
            foreach ((string state, SKColor edge, SKColor veil) in ButtonStates)
            {
                yield return Raster.Item(
                    $"UI/btn_area0{area}_{state}.png",
                    new(320, 128),
                    1,
                    canvas =>
                    {
                        DrawView(canvas, art, region, area);
                        canvas.Box(Button, 14, Fill(veil));
                        canvas.Box(Button, 14, Line(Ink, 8));
                        canvas.Box(Button, 14, Line(edge, 4.5f));
                        // Must match the name in ButtonStates, or the padlock disappears without
                        // an error.
                        if (state == "lock")
                        {
                            canvas.Outlined(
                                2,
                                padlock => padlock.Place(art.Get("icons/lock"), Button.MidX, Button.MidY, 60)
                            );
                        }
                    }
                );
            }
        }
    }

    /// <summary>
    /// The same seed gives all four states an identical view. Clipping precedes scaling, so the
    /// rounded corners are in button units.
    /// </summary>
    private static void DrawView(SKCanvas canvas, ArtLibrary art, Region region, int seed)
    {
        using var edge = new SKRoundRect(Button, 14);
        canvas.Save();
        canvas.ClipRoundRect(edge, antialias: true);
        canvas.Scale(0.26f);
        // Applies before the scale, so the landscape's point (180, 250) lands at the picture's
        // corner and about 1231 by 492 of it fits in view.
        canvas.Translate(-180, -250);
        new Landscape(canvas, art, region, Daylight.Noon, seed).Paint();
        canvas.Restore();
    }
}
