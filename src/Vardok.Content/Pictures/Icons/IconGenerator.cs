/*
 * Yields one icon per drawing in the icons folder, the strongholds in their levels and damaged
 * states, and an illustration for each tank class. Plain icons are drawn as they are, while
 * strongholds and tanks pass through Outlined for a dark contour. Drawings are fetched inside the
 * callbacks, so a missing one fails when its picture is made and not while the items are listed.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>The interface icons, the strongholds of the campaign map and the illustrations of the tank classes.</summary>
public sealed class IconGenerator : ArtGenerator
{
    private const int StrongholdLevels = 6;

    private static readonly string[] TankClasses = ["light", "medium", "heavy", "destroyer", "artillery", "car"];

    /// <summary>
    /// Keys must equal the colours written in the stronghold drawings; a colour without an entry
    /// stays as it is.
    /// </summary>
    private static readonly Dictionary<SKColor, SKColor> FriendlyRoofs = new()
    {
        [Rgb(0xE0584C)] = Rgb(0x4A9BD4),
        [Rgb(0xA34B48)] = Rgb(0x3678A8),
        [Rgb(0xE98A82)] = Rgb(0x8CC8EC),
    };

    protected override string[] Sources => ["src/Vardok.Content/Pictures/Icons/IconGenerator.cs"];

    protected override string[] Drawings => ["icons", "strongholds", "tanks"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        // The folder listing decides the set, so a new SVG there becomes an icon without a change
        // here.
        foreach (string name in art.Names("icons"))
        {
            yield return Icon($"UI/icon_{name}.png", canvas => canvas.DrawPicture(art.Get($"icons/{name}")));
        }

        // Gives the shield drawing a second file name.
        yield return Icon("UI/icon_shield_001.png", canvas => canvas.DrawPicture(art.Get("icons/shield")));

        foreach (int level in Enumerable.Range(1, StrongholdLevels))
        {
            // Both series use the same drawings: base1 keeps their colours and base2 swaps the
            // roofs.
            yield return Stronghold(art, $"base1-lv{level}", null, $"level_{level}");
            yield return Stronghold(art, $"base2-lv{level}", FriendlyRoofs, $"level_{level}");
        }

        // Layers are listed back to front, so the smoke covers the ruin.
        yield return Stronghold(art, "base1-dm", null, "ruin", "smoke");
        yield return Stronghold(art, "base1-dm_nosmoke", null, "ruin");
        yield return Stronghold(art, "base-smoke", null, "smoke");

        foreach ((int index, string tank) in TankClasses.Index())
        {
            yield return Raster.Item(
                $"VardokType/tanks_illust_0{index + 1}_highcolor.png",
                new(320, 200),
                1.6f,
                canvas =>
                {
                    // Drawn outside Outlined, so the shadow on the ground gets no contour.
                    canvas.Oval(156, 180, 140, 14, Fill(Ink.Faded(0.3f)));
                    canvas.Outlined(1.5f, subject => subject.DrawPicture(art.Get($"tanks/{tank}")));
                }
            );
        }
    }

    private static ContentItem Stronghold(
        ArtLibrary art,
        string name,
        Dictionary<SKColor, SKColor>? swaps,
        params string[] layers
    ) =>
        Raster.Item(
            $"UI/icon_{name}.png",
            new(172, 134),
            2,
            canvas =>
                canvas.Outlined(
                    1.5f,
                    subject =>
                    {
                        // The layers share one Outlined call, so the contour follows their joint
                        // silhouette and does not separate them.
                        foreach (string layer in layers)
                        {
                            // A width of 168 on a canvas of 172 leaves 2 units on either side,
                            // enough for the outline of 1.5.
                            subject.Place(art.Get($"strongholds/{layer}", swaps), 86, 65, 168);
                        }
                    }
                )
        );
}
