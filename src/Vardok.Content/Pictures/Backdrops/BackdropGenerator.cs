/*
 * Describes each large picture as a path and a drawing function, and yields them as items to be
 * made later. Generate paints landscapes and sets tanks and officers in them, or takes finished
 * drawings from the library. Loading and Backdrop only build the file paths; both lead to
 * Vignetted, which darkens the edges and asks for JPEG. The logo alone goes round them.
 */
using SkiaSharp;
using Vardok.Content.Portraits;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>The title picture and its logo, the loading pictures and the backdrops of the full screens.</summary>
public sealed class BackdropGenerator : ArtGenerator
{
    private const float LoadingScale = 0.9f;

    private static readonly SKSize Size = new(Landscape.Width, Landscape.Height);

    /// <summary>
    /// The place in this list sets the file number, the tanks and the seeds, so a view added in the
    /// middle changes the pictures after it. Each officer has to be an id that OfficerLook.ReadAll
    /// returns.
    /// </summary>
    private static readonly (Region Region, Daylight Light, string Officer)[] Views =
    [
        (Region.Meadows, Daylight.Noon, "1001"),
        (Region.Desert, Daylight.Sunset, "1022"),
        (Region.Snowfields, Daylight.Morning, "1010"),
        (Region.AutumnWoods, Daylight.Morning, "1007"),
        (Region.Meadows, Daylight.Night, "1012"),
        (Region.Desert, Daylight.Noon, "1015"),
        (Region.Snowfields, Daylight.Night, "1023"),
        (Region.AutumnWoods, Daylight.Sunset, "1020"),
        (Region.Meadows, Daylight.Morning, "1021"),
        (Region.Snowfields, Daylight.Sunset, "1017"),
    ];

    protected override string[] Sources => ["src/Vardok.Content/Pictures/Backdrops", "src/Vardok.Content/Portraits"];

    protected override string[] Drawings => ["scenery", "tanks", "rooms", "logo", "officers"];

    protected override IEnumerable<ContentItem> Generate(ArtLibrary art, ContentFolder content)
    {
        Dictionary<string, OfficerLook> looks = OfficerLook.ReadAll(content).ToDictionary(look => look.Id);
        string[] tanks = art.Names("tanks");

        foreach ((int index, (Region region, Daylight light, string officer)) in Views.Index())
        {
            // Wraps round the list: with six tanks, index 4 gets tanks 4, 5 and 0 in its middle
            // picture and 1 and 2 in its long one. From five tanks up, the two pictures share
            // none.
            string Tank(int place) => tanks[(index + place) % tanks.Length];

            // The drawing functions may run after the loop has moved on; each turn has its own
            // variables, so they still see the right view.
            yield return Loading(
                "Middle",
                index + 1,
                canvas =>
                {
                    Landscape land = Paint(canvas, art, region, light, index);
                    land.AddTank(Tank(1), 330, 770, 300);
                    land.AddTank(Tank(2), 1330, 780, 320);
                    land.AddTank(Tank(0), 820, 825, 560);
                }
            );
            yield return Loading(
                "Long",
                index + 1,
                canvas =>
                {
                    // Seeds run from 0 to 9 for the middle pictures and from 10 to 19 for these,
                    // so no two share one.
                    Landscape land = Paint(canvas, art, region, light, Views.Length + index);
                    land.AddTank(Tank(4), 250, 770, 290);
                    land.AddTank(Tank(3), 680, 820, 500);
                    AddOfficer(canvas, art, looks[officer], 1260, 1.05f);
                }
            );
        }

        yield return Loading("Tips", 1, canvas => canvas.DrawPicture(art.Get("rooms/ModeMenu")));

        // Every drawing in the folder becomes a backdrop under its own name. One called Result or
        // Title would clash with those below, and ContentPacker refuses a path that is made twice.
        foreach (string room in art.Names("rooms"))
        {
            yield return Backdrop(room, canvas => canvas.DrawPicture(art.Get($"rooms/{room}")));
        }

        yield return Backdrop(
            "Result",
            canvas =>
            {
                Landscape land = Paint(canvas, art, Region.Meadows, Daylight.Sunset, seed: 31);
                land.AddTank("medium", 260, 810, 400);
                land.AddTank("heavy", 1350, 820, -420);
            }
        );
        yield return Backdrop(
            "Title",
            canvas =>
            {
                // The four stand within the middle 4:3 of the picture, which a 4:3 window shows whole, and low
                // enough that a 21:9 one, which shows a band across the middle, still takes in their faces.
                Landscape land = Paint(canvas, art, Region.Meadows, Daylight.Morning, seed: 27);
                land.AddTank("heavy", 800, 790, 480);
                // The outer officer of each pair comes first, so the inner, larger one stands in
                // front where they overlap.
                AddOfficer(canvas, art, looks["1020"], 310, 0.66f);
                AddOfficer(canvas, art, looks["1203616"], 490, 0.7f);
                AddOfficer(canvas, art, looks["1022"], 1290, 0.66f);
                AddOfficer(canvas, art, looks["1015"], 1110, 0.7f);
            }
        );
        yield return Raster.Item(
            "Backdrop/Title/Logo.png",
            new(1200, 400),
            1,
            canvas => canvas.DrawPicture(art.Get("logo/vardok"))
        );
    }

    private static Landscape Paint(SKCanvas canvas, ArtLibrary art, Region region, Daylight light, int seed)
    {
        var land = new Landscape(canvas, art, region, light, seed);
        land.Paint();
        return land;
    }

    private static void AddOfficer(SKCanvas canvas, ArtLibrary art, OfficerLook look, float x, float scale)
    {
        canvas.Save();
        // Here x is the middle of the bust, whose foot rests on the picture's lower edge. A bust
        // 600 wide at scale 0.66 and x 310 would start at 310 - 198 = 112. Moving before scaling
        // keeps these numbers in picture units.
        canvas.Translate(x - Bust.Size.Width * scale / 2, Size.Height - Bust.Size.Height * scale);
        canvas.Scale(scale);
        new Bust(art, look).Draw(canvas, Pose.AtEase(look));
        canvas.Restore();
    }

    private static ContentItem Loading(string kind, int number, Action<SKCanvas> draw)
    {
        string name = $"background_{kind.ToLowerInvariant()}_{number:00}";
        return Vignetted($"Loading/{kind}/{name}/{name}.jpg", LoadingScale, draw);
    }

    private static ContentItem Backdrop(string name, Action<SKCanvas> draw) =>
        Vignetted($"Backdrop/{name}/{name}.jpg", 1, draw);

    private static ContentItem Vignetted(string path, float scale, Action<SKCanvas> draw) =>
        Raster.Item(
            path,
            Size,
            scale,
            canvas =>
            {
                draw(canvas);
                // Washed over the finished drawing; the ink is clear towards the centre and
                // strongest at the edge, so the middle keeps its own colours.
                canvas.Wash(
                    Glow(
                        new(Size.Width / 2, Size.Height / 2),
                        1000,
                        Ink.Faded(0),
                        Ink.Faded(0),
                        Ink.Faded(0.06f),
                        Ink.Faded(0.45f)
                    )
                );
            },
            Raster.Jpeg
        );
}
