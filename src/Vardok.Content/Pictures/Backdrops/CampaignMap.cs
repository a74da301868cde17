/*
 * Paints a campaign area in layers: ground, river and lakes, road with clearings and bridge, then
 * scenery sorted by foot, and last a dark wash at top and bottom. The road is sampled into points
 * once per map, and those points serve both to draw it and to keep trees away from it. The river's
 * position is likewise shared by the water, the bridge and the scenery tests. Ground and scenery
 * draw in turn from one seeded random sequence, so extra draws in the first move the second.
 */
using SkiaSharp;
using Vardok.Assets;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>Paints one area of the campaign from above: a road through ten clearings, a river, woods and villages.</summary>
public sealed class CampaignMap(SKCanvas canvas, ArtLibrary art, Region region, int seed)
{
    public static readonly SKSize Size = new(2560, 800);

    /// <summary>
    /// The river passes through (1300, 500), which is also the centre of the bridge; the heights
    /// are written separately in PaintWater and PaintRoad.
    /// </summary>
    private const float RiverX = 1300;

    /// <summary>Where the stages stand, from the top left corner.</summary>
    private static readonly SKPoint[] Clearings =
    [
        .. CampaignMapLayout.Clearings.Select(at => new SKPoint(at.X, at.Y)),
    ];

    private static readonly SKPoint[] Villages = [new(480, 650), new(1090, 250), new(1480, 260), new(2140, 660)];
    private static readonly SKPoint[] Lakes = [new(200, 270), new(900, 690), new(1700, 680), new(2390, 250)];

    private readonly Random random = new(seed);
    /// <summary>
    /// Computed by a static method from fixed stops, so the road is the same for every region and
    /// seed.
    /// </summary>
    private readonly SKPoint[] road = Road();

    public void Paint()
    {
        PaintGround();
        PaintWater();
        PaintRoad();
        foreach ((string name, SKPoint foot, float width) in Scenery().OrderBy(thing => thing.Foot.Y))
        {
            canvas.Place(art.Get($"scenery/{name}"), foot.X, foot.Y - width * 0.45f, width);
        }

        // The three clear colours in the middle confine the darkening to the top and bottom.
        canvas.Wash(Fade(0, Size.Height, Ink.Faded(0.3f), Ink.Faded(0), Ink.Faded(0), Ink.Faded(0), Ink.Faded(0.25f)));
    }

    /// <summary>
    /// Each leg yields 20 points and leaves out its end, which the next leg supplies as its start.
    /// With ten clearings that makes 11 legs and 220 points. The outer stops lie 60 beyond the
    /// picture so that the road runs off both sides.
    /// </summary>
    private static SKPoint[] Road()
    {
        const int steps = 20;
        // X moves evenly while y eases in and out, so the road is level at each stop and legs join
        // without a kink. A quarter of the way along, y has covered 0.0625 * 2.5, about 16 percent
        // of its change.
        SKPoint[] stops = [new(-60, 440), .. Clearings, new(Size.Width + 60, 560)];
        return
        [
            .. stops
                .Zip(stops.Skip(1))
                .SelectMany(leg =>
                    Enumerable
                        .Range(0, steps)
                        .Select(step => (float)step / steps)
                        .Select(t => new SKPoint(
                            float.Lerp(leg.First.X, leg.Second.X, t),
                            float.Lerp(leg.First.Y, leg.Second.Y, t * t * (3 - 2 * t))
                        ))
                ),
        ];
    }

    private void PaintGround()
    {
        canvas.Wash(Fill(region.Ground));
        for (int patch = 0; patch < 110; patch++)
        {
            SKPoint at = Anywhere();
            float radius = random.Next(50, 190);
            SKColor colour = patch % 2 == 0 ? region.Ground.Lighter(0.3f) : region.Ground.Darker(0.22f);
            canvas.Oval(at.X, at.Y, radius, radius * 0.42f, Fill(colour.Faded(0.2f)));
        }

        for (int tuft = 0; tuft < 420; tuft++)
        {
            SKPoint at = Anywhere();
            canvas.Shape($"M{at.X} {at.Y}l-3 -5m7 5v-7m4 7l3 -5", Line(region.Ground.Darker(0.18f), 1.6f));
        }
    }

    private void PaintWater()
    {
        (SKColor Colour, float Margin)[] bands =
        [
            (region.Road.Lighter(0.4f), 16),
            (region.Water.Lighter(0.45f), 6),
            (region.Water, 0),
            (region.Water.Darker(0.1f), -20),
        ];
        // River and lakes share each pass, so where they meet no bank would divide them. The
        // margin counts twice in the river's width because a line grows on both sides: 16 gives
        // 94.
        foreach ((SKColor colour, float margin) in bands)
        {
            canvas.Shape($"M{RiverX - 40} -20c160 200 -20 300 40 520s-90 220 -20 340", Line(colour, 62 + margin * 2));
            foreach (SKPoint lake in Lakes)
            {
                canvas.Oval(lake.X - 20, lake.Y, 76 + margin, 34 + margin * 0.7f, Fill(colour));
                canvas.Oval(lake.X + 36, lake.Y + 18, 56 + margin, 28 + margin * 0.7f, Fill(colour));
            }
        }
    }

    private void PaintRoad()
    {
        // The clearings belong to both passes, so the plain surface covers the dark edge where the
        // road enters them.
        foreach ((SKColor colour, float margin) in new[] { (region.Road.Darker(0.2f), 4f), (region.Road, 0f) })
        {
            using SKPaint surface = Line(colour, 32 + margin * 2);
            canvas.DrawPoints(SKPointMode.Polygon, road, surface);
            foreach (SKPoint clearing in Clearings)
            {
                canvas.Oval(clearing.X, clearing.Y + 20, 92 + margin, 52 + margin, Fill(colour));
            }
        }

        using SKPaint dots = Line(region.Road.Lighter(0.55f), 6);
        // The same samples become dots, so their spacing is a twentieth of the leg and differs
        // from leg to leg.
        canvas.DrawPoints(SKPointMode.Points, road, dots);

        var bridge = SKRect.Create(RiverX - 66, 476, 132, 48);
        canvas.Box(bridge, 4, Fill(Rgb(0xB07A48)));
        // Plank joints run from 1246 to 1354, ten in all; the strict comparison leaves out the one
        // that would fall on the right end.
        for (float x = bridge.Left + 12; x < bridge.Right; x += 12)
        {
            canvas.Shape($"M{x} {bridge.Top}V{bridge.Bottom}", Line(Rgb(0x8C5C36), 2));
        }

        canvas.Shape($"M{bridge.Left} {bridge.Top}q66 -16 132 0m0 48q-66 -16 -132 0", Line(Rgb(0x7A4F2E), 8));
    }

    private IEnumerable<(string Name, SKPoint Foot, float Width)> Scenery()
    {
        // The mountain row skips 170 on either side of the river. Plants get a foot 8 to 25 lower
        // than their mountain, so sorting puts them in front of it.
        for (float x = 0; x < Size.Width; x += random.Next(70, 150))
        {
            if (Math.Abs(x - RiverX) > 170)
            {
                var foot = new SKPoint(x, random.Next(120, 175));
                yield return (region.Mountain, foot, random.Next(150, 230));
                foreach (string plant in region.Plants)
                {
                    yield return (
                        plant,
                        foot + new SKPoint(random.Next(-80, 80), random.Next(8, 26)),
                        random.Next(38, 56)
                    );
                }
            }
        }

        foreach (SKPoint village in Villages)
        {
            foreach ((int index, string building) in region.Buildings.Index())
            {
                // Three buildings stand at -58, 0 and 58 from the village point, the middle one 26
                // higher and therefore painted behind the others.
                yield return (building, village + new SKPoint(index * 58 - 58, index % 2 * -26), 78);
            }
        }

        for (int attempt = 0; attempt < 1100; attempt++)
        {
            SKPoint at = Anywhere();
            // The last condition wins on its own, so the bottom strip is wooded whatever the waves
            // give.
            bool inWood = MathF.Sin(at.X / 110 + seed) + MathF.Sin(at.Y / 70 + at.X / 300) > 0.3f || at.Y > 740;
            if (inWood && IsOpenGround(at))
            {
                yield return (region.Plants[attempt % region.Plants.Length], at, random.Next(46, 74));
            }
        }
    }

    /// <summary>
    /// The cheap tests come first and spare most of the walk over the road points. Distances count
    /// from above the foot, so a plant needs more room below the road: 70 under a road point
    /// measures 46 and fails, 40 over it measures 64 and passes.
    /// </summary>
    private bool IsOpenGround(SKPoint at) =>
        at.Y > 180
        && Math.Abs(at.X - RiverX) > 100
        && road.All(point => SKPoint.Distance(point, at - new SKPoint(0, 24)) > 54)
        && Clearings
            .Concat(Villages)
            .Concat(Lakes)
            .All(place => SKPoint.Distance(place, at - new SKPoint(0, 20)) > 118);

    private SKPoint Anywhere() => new(random.Next((int)Size.Width), random.Next((int)Size.Height + 30));
}
