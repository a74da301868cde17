/*
 * Produces each officer's images: three moods as thumbnails and in three sizes, eye and mouth
 * layers, and a battle skill picture. Generate makes one Bust per officer, and Portraits passes it
 * to drawing callbacks that differ in pose, size and path. The face layers share the scale and
 * resting pose of the Normal pictures, so that they line up when laid over them.
 */
using SkiaSharp;
using Vardok.Content.Pictures;

namespace Vardok.Content.Portraits;

/// <summary>Every officer's portraits in all sizes and moods, with the layers for blinking and speech.</summary>
public sealed class PortraitGenerator : ArtGenerator
{
    private const int ThumbnailSide = 192;

    /// <summary>
    /// Output widths in pixels. The battle skill picture takes the last entry, so appending a size
    /// changes that picture too.
    /// </summary>
    private static readonly (string Name, int Width)[] Sizes = [("Small", 256), ("Medium", 512), ("Large", 768)];

    protected override string[] Sources => ["src/Vardok.Content/Portraits"];

    protected override string[] Drawings => ["officers"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content) =>
        OfficerLook.ReadAll(content).SelectMany(look => Portraits(new Bust(art, look), look));

    /// <summary>
    /// Yields 37 items per officer: 3 thumbnails, 9 mood pictures, 24 face layers (8 for each of 3
    /// sizes) and the battle skill picture.
    /// </summary>
    private static IEnumerable<ContentItem> Portraits(Bust bust, OfficerLook look)
    {
        string folder = $"Character/{look.Id}";
        Pose atEase = Pose.AtEase(look);
        (string Kind, string File, Pose Pose)[] moods =
        [
            ("Normal", "base", atEase),
            ("Skill", "skill", Pose.Rallying(look)),
            ("Damage", "damage", Pose.Beaten),
        ];

        foreach ((string kind, string file, Pose pose) in moods)
        {
            yield return Thumbnail($"{folder}/Thumbnail{kind}/Thumbnail{kind}.png", bust, pose);
            foreach ((string size, int width) in Sizes)
            {
                yield return Picture($"{folder}/{size}{kind}/{file}.png", width, canvas => bust.Draw(canvas, pose));
            }
        }

        foreach ((string size, int width) in Sizes)
        {
            foreach (ContentItem layer in FaceLayers($"{folder}/{size}Normal", width, bust, atEase))
            {
                yield return layer;
            }
        }

        yield return Picture(
            $"{folder}/BattleSkill/battle_skill.png",
            Sizes[^1].Width,
            canvas => bust.Draw(canvas, Pose.Rallying(look))
        );
    }

    /// <summary>The base picture has a whole face, so the resting frames are empty and the others patch over it.</summary>
    private static IEnumerable<ContentItem> FaceLayers(string folder, int width, Bust bust, Pose pose)
    {
        // A tiny canvas with nothing drawn on it is enough for a frame that leaves the base
        // picture as it is.
        ContentItem Empty(string name) => Raster.Item($"{folder}/{name}.png", new(4, 5), 1, _ => { });
        ContentItem Eyes(int frame, string eyes) =>
            Picture($"{folder}/eye_{frame}.png", width, canvas => bust.DrawEyes(canvas, pose with { Eyes = eyes }));
        ContentItem Mouth(int frame, string mouth) =>
            Picture(
                $"{folder}/mouth_{frame}.png",
                width,
                canvas => bust.DrawMouth(canvas, pose with { Mouth = mouth })
            );

        // The half-closed eyes take their part name from the resting ones: eyes called "round" ask
        // the bust for "round-half", so a new eye shape needs both.
        return
        [
            Empty("eye_1"),
            Eyes(2, "closed"),
            Eyes(3, $"{pose.Eyes}-half"),
            Empty("eye_4"),
            Empty("mouth_1"),
            Mouth(2, "closed"),
            Mouth(3, "half"),
            Mouth(4, "open"),
        ];
    }

    private static ContentItem Picture(string path, int width, Action<SKCanvas> draw) =>
        Raster.Item(path, Bust.Size, width / Bust.Size.Width, draw);

    private static ContentItem Thumbnail(string path, Bust bust, Pose pose) =>
        Raster.Item(
            path,
            Bust.Head.Size,
            ThumbnailSide / Bust.Head.Width,
            canvas =>
            {
                // Moves the head's top left corner to the origin, so the full bust drawing can be
                // reused while only the head's area falls on the canvas.
                canvas.Translate(-Bust.Head.Left, -Bust.Head.Top);
                bust.Draw(canvas, pose);
            }
        );
}
