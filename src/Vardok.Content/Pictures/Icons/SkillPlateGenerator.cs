/*
 * Yields one plate per entry of the skill table. The effect chooses the plate's colour and the
 * sign on its right, and the table supplies the subject on its left. Draw builds the plate from
 * the back: gradient, darker panel, border, and then both marks with a common outline style.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>The plates of the active skills: a colour for the kind of effect, its subject and its direction.</summary>
public sealed class SkillPlateGenerator : ArtGenerator
{
    /// <summary>
    /// The position plus one is the number in the file name, so the first Aid entry is icon 6.
    /// Inserting an entry renumbers those after it; add new ones at the end to keep existing files
    /// as they are.
    /// </summary>
    private static readonly (Effect Effect, string Subject)[] Skills =
    [
        (Effect.Raise, "icons/power"),
        (Effect.Raise, "icons/armour"),
        (Effect.Raise, "icons/speed"),
        (Effect.Raise, "icons/range"),
        (Effect.Raise, "icons/reload"),
        (Effect.Aid, "motifs/repair"),
        (Effect.Aid, "motifs/parachute"),
        (Effect.Aid, "motifs/invincible"),
        (Effect.Aid, "motifs/flare"),
        (Effect.Lower, "icons/power"),
        (Effect.Lower, "icons/armour"),
        (Effect.Lower, "icons/speed"),
        (Effect.Lower, "motifs/chaff"),
        (Effect.Lower, "motifs/gas"),
        (Effect.Strike, "motifs/flame"),
        (Effect.Strike, "motifs/bomb"),
        (Effect.Strike, "motifs/rocket"),
        (Effect.Strike, "motifs/wall"),
    ];

    private enum Effect
    {
        Raise,
        Aid,
        Lower,
        Strike,
    }

    protected override string[] Sources => ["src/Vardok.Content/Pictures/Icons/SkillPlateGenerator.cs"];

    protected override string[] Drawings => ["icons", "motifs"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content) =>
        Skills.Select(
            (skill, index) =>
                Raster.Item(
                    $"UI/icon_activeskill_{index + 1}.png",
                    new(75, 30),
                    3,
                    canvas => Draw(canvas, art, skill.Effect, skill.Subject)
                )
        );

    /// <summary>
    /// Raise and Lower share one sign, which a turn of 180 degrees points downwards for Lower.
    /// Strike is handled by the default arm, so a new effect without its own arm would look like a
    /// strike.
    /// </summary>
    private static void Draw(SKCanvas canvas, ArtLibrary art, Effect effect, string subject)
    {
        (SKColor colour, string sign, float turn) = effect switch
        {
            Effect.Raise => (Rgb(0x3A8FD0), "motifs/rise", 0),
            Effect.Aid => (Rgb(0x46A35A), "icons/plus", 0),
            Effect.Lower => (Rgb(0x8059C8), "motifs/rise", 180),
            _ => (Rgb(0xD2483E), "motifs/burst", 0),
        };
        // The inset of 1 is half the border's width, so the border ends exactly at the edge of the
        // 75 by 30 canvas.
        var plate = new SKRect(1, 1, 74, 29);
        canvas.Box(plate, 7, Fade(0, 30, colour.Lighter(0.2f), colour.Darker(0.2f)));
        // The panel's left side slants from (48, 1) down to (40, 29), and its right corners are
        // rounded to follow the plate.
        canvas.Shape($"M48 1H67Q74 1 74 8V22Q74 29 67 29H40Z", Fill(Ink.Faded(0.3f)));
        // The border is drawn after the panel to cover the panel's outer edge.
        canvas.Box(plate, 7, Line(Ink, 2));
        canvas.Outlined(
            1.1f,
            marks =>
            {
                // The subject spans 9 to 37 and the sign 48 to 68, so they stay apart and the sign
                // sits on the darker panel.
                marks.Place(art.Get(subject), 23, 15, 28);
                marks.Place(art.Get(sign), 58, 15, 20, turn);
            }
        );
    }
}
