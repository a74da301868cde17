/*
 * Describes each shop picture as a path and a list of placed drawings, then renders them with one
 * shared method. StillLifes yields only data, built with the helpers Goods, Badged and Ticket;
 * Generate turns each entry into a deferred picture, and Draw paints the pieces when it is made.
 * Pieces are listed back to front, so their order decides what covers what.
 */
using SkiaSharp;

namespace Vardok.Content.Pictures;

/// <summary>The pictures of goods, each a small still life of icons.</summary>
public sealed class ShopPictureGenerator : ArtGenerator
{
    /// <summary>
    /// Unit is the drawing for small amounts and Bulk the one that stands behind it in larger
    /// offers; metal uses the same drawing for both.
    /// </summary>
    private static readonly (string Folder, string Unit, string Bulk)[] Stocks =
    [
        ("Oil", "icons/oil", "motifs/barrel"),
        ("Metal", "icons/metal", "icons/metal"),
        ("Gold", "icons/gold", "motifs/chest"),
        ("Stone", "icons/rarestone", "motifs/chest"),
    ];

    private static readonly int[] ShieldDays = [1, 2, 7];

    /// <summary>
    /// Shared by several pictures, which is possible because Draw only reads a piece.
    /// </summary>
    private static readonly Piece Sparkle = new("motifs/sparkle", 53, 11, 13);

    protected override string[] Sources => ["src/Vardok.Content/Pictures/Icons/ShopPictureGenerator.cs"];

    protected override string[] Drawings => ["icons", "motifs"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content) =>
        StillLifes()
            .Select(picture =>
                Raster.Item(picture.Path, new(IconSide, IconSide), 4, canvas => Draw(canvas, art, picture.Pieces))
            );

    private static IEnumerable<(string Path, Piece[] Pieces)> StillLifes()
    {
        foreach ((string folder, string unit, string bulk) in Stocks)
        {
            // The folder keeps its capital and the file name does not: "Oil" leads to
            // Shop/Oil/Thumbnail/oil_1.png.
            string name = folder.ToLowerInvariant();
            yield return Goods(folder, $"{name}_1", new(unit, 39, 30, 30), new(unit, 26, 37, 34));
            yield return Goods(
                folder,
                $"{name}_2",
                new(bulk, 32, 28, 44),
                new(unit, 17, 46, 26),
                new(unit, 46, 47, 26)
            );
            yield return Goods(
                folder,
                $"{name}_3",
                new(bulk, 19, 28, 34),
                new(bulk, 45, 28, 34),
                new(bulk, 32, 27, 48),
                new(unit, 12, 48, 20),
                new(unit, 52, 48, 20),
                new(unit, 25, 51, 22),
                new(unit, 40, 51, 22),
                Sparkle
            );
        }

        // Files are numbered by position but badges show the days, so the third file, shield_3,
        // carries the drawing number_7.
        foreach ((int index, int days) in ShieldDays.Index())
        {
            yield return Goods("Shield", $"shield_{index + 1}", Badged("icons/shield", $"motifs/number_{days}"));
            // Draws one star more than the index, 18 units apart and centred on 32: one star at
            // 32, two at 23 and 41, three at 14, 32 and 50.
            yield return (
                $"Shop/Limited/icon_firstpresslimited_{index + 1}.png",
                [
                    new("icons/present", 32, 28, 52),
                    .. Enumerable
                        .Range(0, index + 1)
                        .Select(star => new Piece("icons/star", 32 - index * 9 + star * 18, 51, 21)),
                ]
            );
        }

        foreach (int grade in Enumerable.Range(1, 4))
        {
            yield return Goods(
                "TacticalMentality",
                $"book_{grade}",
                new Piece($"motifs/manual_{grade}", 32, 32, 55, -8)
            );
        }

        yield return Goods("Engineer", "engineer", new("icons/build", 45, 27, 38), new("icons/engineer", 27, 35, 52));
        yield return Goods("ResearchBoost", "research_boost", Badged("icons/research", "icons/boost"));
        yield return Goods("ScoutBoost", "scout_boost", Badged("icons/scout", "icons/boost"));
        yield return Goods("Alliance", "member_slot", Badged("icons/friends", "icons/plus"));
        yield return Goods("Ticket", "blueprint", Ticket("blue"));
        // Both tickets share a centre but lean to opposite sides, -14 and 10 degrees, so they fan
        // out with the violet one in front.
        yield return Goods("Ticket", "blueprint_rare", Ticket("blue"), Ticket("violet") with { Degrees = 10 }, Sparkle);
        yield return Goods("Ticket", "scout", Ticket("green"));
        yield return Goods("Ticket", "scout_rare", Ticket("green"), Ticket("red") with { Degrees = 10 }, Sparkle);
        yield return ("UI/btn_blueprint_list.png", Badged("motifs/blueprint", "icons/search"));
        yield return ("UI/btn_scout_list.png", Badged("motifs/dossier", "icons/search"));
    }

    private static (string, Piece[]) Goods(string folder, string name, params Piece[] pieces) =>
        ($"Shop/{folder}/Thumbnail/{name}.png", pieces);

    /// <summary>
    /// The badge comes second so that it lies over the lower right part of the subject.
    /// </summary>
    private static Piece[] Badged(string subject, string badge) => [new(subject, 30, 30, 56), new(badge, 48, 48, 27)];

    private static Piece Ticket(string colour) => new($"motifs/ticket_{colour}", 32, 34, 60, -14);

    private static void Draw(SKCanvas canvas, ArtLibrary art, Piece[] pieces)
    {
        // Each piece gets its own Outlined call, so a dark line also separates pieces that
        // overlap.
        foreach (Piece piece in pieces)
        {
            canvas.Outlined(
                1.3f,
                subject =>
                {
                    subject.Place(art.Get(piece.Drawing), piece.X, piece.Y, piece.Width, piece.Degrees);
                    // The layer holds nothing but this piece, so the gloss leaves earlier pieces
                    // alone. Its span is taken from the width: a piece 56 wide at height 30 is
                    // shaded from 2 to 58, and anything taller continues with the end colours.
                    subject.Gloss(piece.Y - piece.Width / 2, piece.Y + piece.Width / 2);
                }
            );
        }
    }

    /// <summary>
    /// X and Y are the centre of the drawing in canvas units, and positive Degrees turn it
    /// clockwise.
    /// </summary>
    private sealed record Piece(string Drawing, float X, float Y, float Width, float Degrees = 0);
}
