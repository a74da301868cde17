/*
 * Paints the battle map ground in layers on a canvas the caller supplies. Paint covers the ground
 * first, then the stream, the tracks that cross it and the clearings that hide the track ends. It
 * then stands the scenery from the top of the picture down and fades the borders last, so that
 * plants melt away too. The layout's camp places drive tracks, clearings and the test that keeps
 * plants off them. One seeded random sequence runs through the ground and then the scenery, so the
 * same seed repeats the picture.
 */
using SkiaSharp;
using Vardok.Assets;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>
/// Paints one alliance's camp from above for the alliance battle map: a dug-in clearing for each member's
/// headquarters, tracks between them, a stream, and woods and rocks filling the ground between.
/// </summary>
public sealed class BattleCamp(SKCanvas canvas, ArtLibrary art, Region region, Color field, int seed)
{
    /// <summary>
    /// Must stay above Places, whose initializer reads it: static initializers run in textual
    /// order, and a Size not yet set would count as zero.
    /// </summary>
    public static readonly SKSize Size = new(MatchBattleMapLayout.MapWidth, MatchBattleMapLayout.MapHeight);

    /// <summary>
    /// Half the width of a clearing; heights are 0.55 of it, about 57, for the slanted view.
    /// </summary>
    private const float ClearingRadius = 104;

    /// <summary>The camp's places in picture coordinates, from the top left with y downwards, in file order.</summary>
    private static readonly SKPoint[] Places =
    [
        .. MatchBattleMapLayout.Camp.Select(at => new SKPoint(Size.Width / 2 + at.X, Size.Height / 2 - at.Y + 12)),
    ];

    private static SKPoint[] Clearings => Places;

    /// <summary>
    /// Each draw advances this sequence, so another patch or tuft in PaintGround also moves the
    /// scenery that follows.
    /// </summary>
    private readonly Random random = new(seed);

    public void Paint()
    {
        PaintGround();
        PaintStream();
        PaintTracks();
        PaintClearings();
        // Sorting by foot gathers the whole sequence before the first drawing is placed, and lets
        // a plant lower in the picture overlap one behind it.
        foreach ((string name, SKPoint foot, float width) in Scenery().OrderBy(thing => thing.Foot.Y))
        {
            canvas.Place(art.Get($"scenery/{name}"), foot.X, foot.Y - width * 0.45f, width);
        }

        FadeIntoField();
    }

    /// <summary>The edges melt into the plain ground that the map shows beyond the picture.</summary>
    private void FadeIntoField()
    {
        // The field's channels run from 0 to 1 and are cut down to whole bytes, so 0.5 gives 127.
        var open = new SKColor((byte)(field.R * 255), (byte)(field.G * 255), (byte)(field.B * 255));
        const float Edge = 150;
        canvas.Wash(Fade(0, Edge, open, open.Faded(0)));
        canvas.Wash(Fade(Size.Height, Size.Height - Edge, open, open.Faded(0)));
        using SKPaint left = new()
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(Edge, 0),
                [open, open.Faded(0)],
                SKShaderTileMode.Clamp
            ),
        };
        // Clamping continues the end colours, so this paint covers the whole canvas but changes
        // nothing to the right of Edge.
        canvas.DrawPaint(left);
        using SKPaint right = new()
        {
            Shader = SKShader.CreateLinearGradient(
                new(Size.Width, 0),
                new(Size.Width - Edge, 0),
                [open, open.Faded(0)],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawPaint(right);
    }

    private void PaintGround()
    {
        canvas.Wash(Fill(region.Ground));
        for (int patch = 0; patch < 180; patch++)
        {
            SKPoint at = Anywhere();
            float radius = random.Next(60, 220);
            // Even patches lighten and odd ones darken, at low opacity, so overlaps build a
            // mottled ground without a clear outline.
            SKColor colour = patch % 2 == 0 ? region.Ground.Lighter(0.25f) : region.Ground.Darker(0.2f);
            canvas.Oval(at.X, at.Y, radius, radius * 0.45f, Fill(colour.Faded(0.22f)));
        }

        SKColor grid = region.Ground.Darker(0.12f).Faded(0.25f);
        for (float x = 0; x < Size.Width; x += 128)
        {
            canvas.Shape($"M{x} 0V{Size.Height}", Line(grid, 2));
        }

        for (float y = 0; y < Size.Height; y += 128)
        {
            canvas.Shape($"M0 {y}H{Size.Width}", Line(grid, 2));
        }

        for (int tuft = 0; tuft < 900; tuft++)
        {
            SKPoint at = Anywhere();
            canvas.Shape($"M{at.X} {at.Y}l-3 -5m7 5v-7m4 7l3 -5", Line(region.Ground.Darker(0.2f), 1.6f));
        }
    }

    /// <summary>
    /// The path starts 40 left of the picture and its steps of +40, -60 and +20 bring it back to
    /// its first height at x 2620. IsOpenGround measures from the same height, so move both
    /// together.
    /// </summary>
    private void PaintStream()
    {
        (SKColor Colour, float Width)[] bands =
        [
            (region.Road.Lighter(0.4f), 76),
            (region.Water, 56),
            (region.Water.Lighter(0.25f), 14),
        ];
        // The widest band goes first; the water then leaves (76 - 56) / 2 = 10 of bank on either
        // side.
        foreach ((SKColor colour, float width) in bands)
        {
            canvas.Shape(
                $"M-40 {Size.Height - 120}c420 -40 620 90 1000 40s560 -150 900 -60s500 60 760 20",
                Line(colour, width)
            );
        }
    }

    /// <summary>Each clearing is joined to the next in its file and to its neighbour in the next file.</summary>
    private void PaintTracks()
    {
        // Assumes ten files of equal length and at least ten places. With 50 places there are 5 to
        // a file: slot 4 ends its file, so it joins only slot 9 in the next.
        int rows = Places.Length / 10;
        var legs = new List<(SKPoint From, SKPoint To)>();
        for (int slot = 0; slot < Places.Length; slot++)
        {
            if (slot % rows < rows - 1)
            {
                legs.Add((Places[slot], Places[slot + 1]));
            }

            if (slot + rows < Places.Length)
            {
                legs.Add((Places[slot], Places[slot + rows]));
            }
        }

        // All the dark edges go down before any surface, so no edge cuts across a junction.
        foreach ((SKColor colour, float width) in new[] { (region.Road.Darker(0.18f), 30f), (region.Road, 22f) })
        {
            foreach ((SKPoint from, SKPoint to) in legs)
            {
                // Derived from the positions instead of the random sequence, so both passes follow
                // the same curve. A sum of 450 leaves 10, which makes a bend of -10.
                float bend = (from.X + to.Y) % 40 - 20;
                canvas.Shape(
                    $"M{from.X} {from.Y}Q{(from.X + to.X) / 2 + bend} {(from.Y + to.Y) / 2 - bend} {to.X} {to.Y}",
                    Line(colour, width)
                );
            }
        }

        SKColor ruts = region.Road.Darker(0.3f).Faded(0.5f);
        foreach ((SKPoint from, SKPoint to) in legs)
        {
            canvas.Shape(
                $"M{from.X - 5} {from.Y}L{to.X - 5} {to.Y}M{from.X + 5} {from.Y}L{to.X + 5} {to.Y}",
                Line(ruts, 2)
            );
        }
    }

    /// <summary>Trodden earth ringed by sandbags, with a faint cross for the headquarters to stand on.</summary>
    private void PaintClearings()
    {
        foreach (SKPoint at in Clearings)
        {
            // The dark rim is 6 lower and 6 taller than the earth, so it shows 12 at the bottom
            // and nothing at the top, like a bank seen from the south.
            canvas.Oval(
                at.X,
                at.Y + 6,
                ClearingRadius + 8,
                ClearingRadius * 0.55f + 6,
                Fill(region.Road.Darker(0.22f))
            );
            canvas.Oval(at.X, at.Y, ClearingRadius, ClearingRadius * 0.55f, Fill(region.Road));
            canvas.Oval(at.X, at.Y, ClearingRadius * 0.7f, ClearingRadius * 0.38f, Fill(region.Road.Lighter(0.18f)));
            for (int bag = 0; bag < 22; bag++)
            {
                // Spaces the bags evenly on an ellipse just inside the earth's edge; the smaller,
                // paler oval 1.5 higher gives each a lit top.
                float angle = bag * MathF.Tau / 22;
                float x = at.X + MathF.Cos(angle) * (ClearingRadius - 6);
                float y = at.Y + MathF.Sin(angle) * (ClearingRadius * 0.55f - 4);
                canvas.Oval(x, y, 11, 6, Fill(Rgb(0xB89A68)));
                canvas.Oval(x, y - 1.5f, 8, 3.5f, Fill(Rgb(0xD2B888)));
            }
        }
    }

    private IEnumerable<(string Name, SKPoint Foot, float Width)> Scenery()
    {
        for (int attempt = 0; attempt < 2600; attempt++)
        {
            SKPoint at = Anywhere();
            // Two sine waves make winding woods, and the seed shifts only the first. Outside them
            // every fifth attempt may still stand, which gives scattered single plants.
            bool inWood = MathF.Sin(at.X / 130 + seed) + MathF.Sin(at.Y / 90 + at.X / 340) > 0.2f;
            if (IsOpenGround(at) && (inWood || attempt % 5 == 0))
            {
                string name = attempt % 9 == 0 ? "rock" : region.Plants[attempt % region.Plants.Length];
                // The width is drawn only for accepted spots, so a change to the tests also shifts
                // later positions.
                yield return (name, at, random.Next(44, 72));
            }
        }
    }

    /// <summary>
    /// Measures from 16 above the foot, because a plant rises over what lies behind it. A foot 150
    /// below a clearing's centre measures 134 and fails the limit of 144; one 150 above measures
    /// 166 and passes.
    /// </summary>
    private static bool IsOpenGround(SKPoint at) =>
        Clearings.All(place => SKPoint.Distance(place, at - new SKPoint(0, 16)) > ClearingRadius + 40)
        && Math.Abs(at.Y - (Size.Height - 120)) > 70;

    /// <summary>
    /// Feet may fall up to 29 below the picture, so that treetops also fill the bottom edge.
    /// </summary>
    private SKPoint Anywhere() => new(random.Next((int)Size.Width), random.Next((int)Size.Height + 30));
}
