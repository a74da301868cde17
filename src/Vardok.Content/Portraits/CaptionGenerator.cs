/*
 * Draws two caption images per officer, the battle cry and the call to retreat, each with the
 * officer's name above the words. Generate takes the ids from the looks table and the wording from
 * the texts table, so each id needs a name and a cry there. Caption then hands Raster.Item a
 * callback that places both lines through DrawLine.
 */
using SkiaSharp;
using Vardok.Content.Pictures;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Portraits;

/// <summary>The lettering of the battle cut-ins: each officer's battle cry, and their call to retreat.</summary>
public sealed class CaptionGenerator : ArtGenerator
{
    private const float Margin = 36;

    private static readonly SKSize Size = new(768, 192);
    private static readonly SKTypeface Typeface = SKTypeface.FromFamilyName("M PLUS 1", SKFontStyle.Bold);

    protected override string[] Sources => ["src/Vardok.Content/Portraits", "content/texts/Officer.txt"];

    protected override string[] Drawings => ["officers"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        // Splits each line at its first comma only, so the wording may itself hold commas. A line
        // with no comma, or a repeated key, throws here.
        Dictionary<string, string> texts = content
            .ReadText("texts/Officer.txt")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(',', 2))
            .ToDictionary(cells => cells[0], cells => cells[1]);

        foreach (string id in OfficerLook.ReadAll(content).Select(look => look.Id))
        {
            string name = texts[$"OfficerName{id}"];
            yield return Caption($"Character/{id}/BattleText/battle_text.png", name, texts[$"OfficerCry{id}"], Brass);
            yield return Caption(
                $"Character/{id}/BattleEscapeText/battle_escape_text.png",
                name,
                texts["OfficerRetreat"],
                Rgb(0xE0584C)
            );
        }
    }

    private static ContentItem Caption(string path, string speaker, string words, SKColor colour) =>
        Raster.Item(
            path,
            Size,
            1,
            canvas =>
            {
                DrawLine(canvas, speaker, 48, 34, Paper);
                DrawLine(canvas, words, 146, 96, colour);
            }
        );

    private static void DrawLine(SKCanvas canvas, string text, float baseline, float size, SKColor colour)
    {
        using var font = new SKFont(Typeface, size, skewX: -0.18f);
        // Shrinks text wider than the 696 units between the margins and never enlarges it: words
        // measuring 870 at size 96 are scaled by 0.8 to 76.8.
        font.Size *= Math.Min(1, (Size.Width - 2 * Margin) / font.MeasureText(text));
        using SKPaint outline = Line(Ink, 4 + size / 7);
        using SKPaint face = Fade(baseline - font.Size * 0.8f, baseline, colour.Lighter(0.7f), colour);
        // This first outline sits size / 20 lower to thicken the bottom edge. The face has to come
        // last, or the outlines would cover its rim.
        canvas.DrawText(text, Size.Width / 2, baseline + size / 20, SKTextAlign.Center, font, outline);
        canvas.DrawText(text, Size.Width / 2, baseline, SKTextAlign.Center, font, outline);
        canvas.DrawText(text, Size.Width / 2, baseline, SKTextAlign.Center, font, face);
    }
}
