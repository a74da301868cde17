/*
 * Yields two numbered series of flags, the passive skill icons and a grid of 64 alliance emblems.
 * DrawFlag is shared: the flag series call it directly, while DrawPassiveSkill calls it under a
 * smaller scale. DrawEmblem works out each emblem from its index alone, with the drawings found in
 * the emblem folders and the colour pairs listed here. List positions become file numbers, so
 * reordering a list changes which picture a file holds.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>The nations' flags, the passive skills that wear them, and the alliance emblems.</summary>
public sealed class HeraldryGenerator : ArtGenerator
{
    private const int EmblemsPerRow = 8;

    private static readonly SKRect FlagBox = SKRect.Create(96, 64);

    // Each list gives the nations in the order in which that family of pictures is numbered.
    private static readonly string[] IconOrder = ["Jp", "Us", "De", "It", "Fr", "Gb", "Fi", "Su"];
    private static readonly string[] BannerOrder = ["Jp", "Us", "Gb", "Su", "De", "It", "Fr", "Fi"];
    private static readonly string[][] PassiveSkillNations =
    [
        ["Jp"],
        ["De"],
        ["Su"],
        ["Us"],
        ["Gb"],
        ["It"],
        ["Fr"],
        ["Jp", "It", "De"],
        ["Su", "Gb", "Us"],
    ];

    /// <summary>
    /// The emblem index picks a pair modulo the length, so index 9 starts again at the first. The
    /// field colour, darkened, also serves as the shadow of the charge.
    /// </summary>
    private static readonly (uint Field, uint Charge)[] Tinctures =
    [
        (0xC8443C, 0xF3ECD9),
        (0x2F6FB5, 0xF2C94C),
        (0x3F8C4C, 0xF3ECD9),
        (0xE9B83F, 0x2A2F45),
        (0x6B4FB3, 0xFFE9A0),
        (0xE9E4D4, 0xB8352F),
        (0x1F9A94, 0xFFFFFF),
        (0x39414F, 0xF0923C),
        (0xE07B2E, 0xFFF6DC),
    ];

    protected override string[] Sources => ["src/Vardok.Content/Pictures/Icons/HeraldryGenerator.cs"];

    protected override string[] Drawings => ["flags", "emblems", "icons"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        // The zero in the file name is fixed text, so the numbering keeps two digits only up to
        // nine nations.
        foreach ((int index, string nation) in IconOrder.Index())
        {
            yield return Raster.Item(
                $"UI/icon_flag_0{index + 1}.png",
                FlagBox.Size,
                2,
                canvas => DrawFlag(canvas, art, nation)
            );
        }

        foreach ((int index, string nation) in BannerOrder.Index())
        {
            yield return Raster.Item(
                $"ViewEffects/Tunnel/Images/flag3_0{index + 1}.png",
                FlagBox.Size,
                3,
                canvas => DrawFlag(canvas, art, nation)
            );
        }

        foreach ((int index, string[] nations) in PassiveSkillNations.Index())
        {
            yield return Icon(
                $"PassiveSkill/icon_passiveskill_{index + 1}.png",
                canvas => DrawPassiveSkill(canvas, art, nations)
            );
        }

        foreach (int index in Enumerable.Range(0, EmblemsPerRow * EmblemsPerRow))
        {
            // Index 10 gives "2-3": row 10 / 8 + 1, column 10 % 8 + 1.
            yield return Icon(
                $"UI/icon_flag_alliance_{index / EmblemsPerRow + 1}-{index % EmblemsPerRow + 1}.png",
                canvas => DrawEmblem(canvas, art, index)
            );
        }
    }

    private static void DrawFlag(SKCanvas canvas, ArtLibrary art, string nation)
    {
        SKRect cloth = SKRect.Inflate(FlagBox, -2, -2);
        using var edge = new SKRoundRect(cloth, 6);
        canvas.Save();
        canvas.ClipRoundRect(edge, antialias: true);
        canvas.DrawPicture(art.Get($"flags/{nation}"));
        // Gloss fills the whole clip, so it must come before Restore to stay on the cloth.
        canvas.Gloss(0, FlagBox.Height);
        canvas.Restore();
        canvas.Box(cloth, 6, Line(Ink, 4));
    }

    private static void DrawPassiveSkill(SKCanvas canvas, ArtLibrary art, string[] nations)
    {
        canvas.Box(new(4, 4, 60, 60), 9, Fill(Brass));
        canvas.Box(new(7, 7, 57, 57), 7, Fill(Rgb(0x2C413A)));
        foreach ((int index, string nation) in nations.Index())
        {
            canvas.Save();
            // A single flag is about 44 units wide. Three flags are about 29 wide and start at
            // (10, 10), (17, 20) and (24, 30), each overlapping the one before.
            canvas.Translate(10 + index * 7, nations.Length == 1 ? 13 : 10 + index * 10);
            canvas.Scale(nations.Length == 1 ? 0.46f : 0.3f);
            DrawFlag(canvas, art, nation);
            canvas.Restore();
        }

        canvas.Outlined(1.5f, mark => mark.Place(art.Get("icons/upgrade"), 47, 47, 24));
    }

    /// <summary>Field, charge and colours step through lists of different lengths, so no combination comes twice.</summary>
    private static void DrawEmblem(SKCanvas canvas, ArtLibrary art, int index)
    {
        // Names come in ordinal order, so an emblem stays the same while the folders do; adding or
        // renaming a drawing shifts the choice for other indices.
        string[] charges = art.Names("emblems/charges");
        string[] fields = art.Names("emblems/fields");
        // The field moves on only after a full round of charges: with 16 charges, indices 0 to 15
        // would share the first field.
        string field = $"emblems/fields/{fields[index / charges.Length % fields.Length]}";
        (uint fieldColour, uint chargeColour) = Tinctures[index % Tinctures.Length];
        // Only parts written in the Paper colour are dyed, so a drawing must use exactly that
        // colour where it should change.
        SKPicture Dyed(string name, SKColor colour) =>
            art.Get(name, new Dictionary<SKColor, SKColor> { [Paper] = colour });

        // This full-size copy, brass on even indices and pale on odd ones, shows as a rim around
        // the smaller copy drawn over it.
        canvas.DrawPicture(Dyed(field, index % 2 == 0 ? Brass : Rgb(0xDCE9EF)));
        // The layer holds the smaller field alone, so the SrcATop tint below cannot darken the
        // rim.
        canvas.SaveLayer();
        canvas.Place(Dyed(field, Rgb(fieldColour)), 32, 32, 56);
        SKPaint division = Fill(Ink.Faded(0.18f));
        division.BlendMode = SKBlendMode.SrcATop;
        // The remainder selects the division: 0 shades the upper right triangle, 1 the right half
        // and 2 the lower right triangle. Two corners may coincide, which leaves a triangle.
        canvas.Polygon([new(index % 3 * 32, 0), new(64, 0), new(64, 64), new(64 - index % 3 * 32, 64)], division);
        canvas.Restore();

        string charge = $"emblems/charges/{charges[index % charges.Length]}";
        // The dark copy sits 1.2 units lower than the coloured one and shows as an edge beneath
        // it.
        canvas.Place(Dyed(charge, Rgb(fieldColour).Darker(0.5f)), 32, 31.7f, 36);
        canvas.Place(Dyed(charge, Rgb(chargeColour)), 32, 30.5f, 36);
    }
}
