/*
 * Turns the officers' looks table into one object per row and derives the colours used to draw
 * that officer. ReadAll copies each row into a dictionary keyed by column name, and the private
 * constructor mixes the palette from it at once. The remaining properties look up their cells on
 * each access, so a missing column or a malformed tilt surfaces only when it is asked for.
 */
using System.Globalization;
using nietras.SeparatedValues;
using SkiaSharp;
using Vardok.Content.Pictures;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Portraits;

/// <summary>The parts and colours of one officer: a row of <c>content/art/officers/looks.csv</c>.</summary>
public sealed class OfficerLook
{
    private readonly Dictionary<string, string> cells;

    private OfficerLook(Dictionary<string, string> cells)
    {
        this.cells = cells;
        // Needs the cells to be set first, since the mixing reads them through Colour. A colour
        // that can't be parsed therefore makes the whole of ReadAll fail.
        Palette = MixPalette();
    }

    public string Id => cells["Id"];

    /// <summary>Degrees by which the head leans clockwise.</summary>
    public int Tilt => int.Parse(cells["Tilt"], CultureInfo.InvariantCulture);

    public string[] Details => cells["Details"].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public SKColor SkinShade => Colour("Skin").Mix(Rgb(0x9C3C3C), 0.26f);

    /// <summary>The parts are drawn in stand-in colours; this maps each to the officer's own.</summary>
    public IReadOnlyDictionary<SKColor, SKColor> Palette { get; }

    /// <summary>The name of the part chosen in a column; empty when the officer has none.</summary>
    public string this[string column] => cells[column];

    public static List<OfficerLook> ReadAll(ContentFolder content)
    {
        using SepReader table = Sep.New(',').Reader().FromText(content.ReadText("art/officers/looks.csv"));
        List<OfficerLook> looks = [];
        foreach (SepReader.Row row in table)
        {
            Dictionary<string, string> cells = [];
            foreach (string column in table.Header.ColNames)
            {
                // Copies the text out, because a Sep row is only a view into the reader and can't
                // be kept past its iteration.
                cells[column] = row[column].ToString();
            }

            looks.Add(new OfficerLook(cells));
        }

        return looks;
    }

    private SKColor Colour(string column) => SKColor.Parse(cells[column]);

    private Dictionary<SKColor, SKColor> MixPalette()
    {
        SKColor skin = Colour("Skin");
        SKColor hair = Colour("HairColour");
        SKColor eye = Colour("EyeColour");
        SKColor coat = Colour("Coat");
        SKColor accent = Colour("Accent");
        // A lookup by colour needs an exact match, so a key here must change together with the
        // drawings that use it. The entry for 0xD8787A stands out only when Body is "slim"; for
        // other bodies it equals the plain skin shade and blends in with it.
        return new()
        {
            [Rgb(0xF6CFAE)] = skin,
            [Rgb(0xE0A388)] = SkinShade,
            [Rgb(0x8A4F45)] = skin.Mix(Rgb(0x3C1018), 0.72f),
            [Rgb(0xD8787A)] = cells["Body"] == "slim" ? skin.Mix(Rgb(0xD03850), 0.6f) : SkinShade,
            [Rgb(0xB0703C)] = hair,
            [Rgb(0x7C4828)] = hair.Mix(Rgb(0x2C1430), 0.3f),
            [Rgb(0xE0A868)] = hair.Lighter(0.32f),
            [Rgb(0x3E2418)] = hair.Mix(Rgb(0x180C18), 0.72f),
            [Rgb(0x3C8CC8)] = eye,
            [Rgb(0x1C3C68)] = eye.Darker(0.65f),
            [Rgb(0x9CDCF8)] = eye.Lighter(0.5f),
            [Rgb(0x5C7848)] = coat,
            [Rgb(0x405834)] = coat.Darker(0.26f),
            [Rgb(0x7C9860)] = coat.Lighter(0.15f),
            [Rgb(0x1E2A1C)] = coat.Darker(0.8f),
            [Rgb(0xC84440)] = accent,
            [Rgb(0x902C30)] = accent.Darker(0.3f),
        };
    }
}
