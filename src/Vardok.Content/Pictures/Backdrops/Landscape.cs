/*
 * Paints a landscape from back to front: sky, two mountain ranges, three hills and a road with
 * grass and rocks. Region supplies the colours and drawing names, and Daylight tints them: Lit
 * does so for plain colours and Atmosphere for drawings, which it also veils in haze. AddTank
 * paints over what is already there, so it belongs after Paint. All of them draw from one seeded
 * random sequence, so the order of calls is part of the result.
 */
using SkiaSharp;
using static Vardok.Content.Pictures.Inks;

namespace Vardok.Content.Pictures;

/// <summary>Paints open country in layers that fade towards the horizon; the seed decides where things stand.</summary>
public sealed class Landscape(SKCanvas canvas, ArtLibrary art, Region region, Daylight light, int seed)
{
    public const float Width = 1600;
    public const float Height = 900;

    /// <summary>
    /// Ends the sky's gradient and sets the level of the farthest hill; mountain feet stand 50
    /// below it, behind that hill.
    /// </summary>
    private const float HorizonY = 540;
    /// <summary>
    /// The offsets in AddTank are written for a tank this wide.
    /// </summary>
    private const float TankWidth = 320;

    private readonly Random random = new(seed);

    public void Paint()
    {
        PaintSky();
        PaintMountains(width: 480, haze: 0.6f);
        PaintMountains(width: 310, haze: 0.34f);
        PaintHill(HorizonY, plantWidth: 36, plants: 70, buildings: 0, haze: 0.45f);
        PaintHill(590, plantWidth: 66, plants: 36, buildings: 6, haze: 0.24f);
        PaintHill(665, plantWidth: 130, plants: 11, buildings: 0, haze: 0.06f);
        PaintRoad();
    }

    /// <summary>A tank driving to the right, or to the left if the width is negative, with its tracks at <paramref name="y"/>.</summary>
    public void AddTank(string kind, float x, float y, float width)
    {
        float scale = width / TankWidth;
        // The signed scale mirrors sideways offsets, while heights and radii need a positive one.
        // A width of -160 gives a scale of -0.5 and a size of 0.5, which puts the dust to the
        // right.
        float size = Math.Abs(scale);
        for (int puff = 0; puff < 9; puff++)
        {
            // Puffs grow and thin out with distance from the tank, from an opacity of 0.5 down to
            // 0.1.
            float radius = (12 + puff * 2.5f + Between(0, 8)) * size;
            canvas.Oval(
                x - (110 + puff * 15) * scale,
                y - radius * Between(0.7f, 1.3f),
                radius,
                radius * 0.8f,
                Fill(Lit(region.Road.Lighter(0.4f)).Faded(0.5f - puff * 0.05f))
            );
        }

        canvas.Oval(x - 12 * scale, y - 7 * size, 135 * size, 17 * size, Fill(Ink.Faded(0.3f)));
        canvas.Place(art.Get($"tanks/{kind}"), x, y - 84 * size, width, paint: Atmosphere(0));
    }

    private void PaintSky()
    {
        canvas.Wash(Fade(0, HorizonY, light.Zenith, light.Sky, light.Horizon));
        for (int star = 0; star < light.Stars; star++)
        {
            float radius = Between(0.7f, 2.2f);
            canvas.Oval(
                Between(0, Width),
                Between(0, 420),
                radius,
                radius,
                Fill(SKColors.White.Faded(Between(0.3f, 1)))
            );
        }

        // Drawn by night as well, but a light with stars gets no rays.
        var sun = new SKPoint(Between(450, 1150), light.SunY);
        SKColor glare = light.Horizon.Lighter(0.6f);
        canvas.Wash(Glow(sun, 480, glare.Faded(0.7f), glare.Faded(0.18f), glare.Faded(0)));
        canvas.Rays(sun, 1000, light.Stars > 0 ? 0 : 13, glare.Faded(0.16f));
        canvas.Oval(sun.X, sun.Y, 54, 54, Fill(glare.Lighter(0.7f)));
        for (float x = Between(0, 150); x < Width; x += Between(220, 380))
        {
            float y = Between(60, 330);
            // Lower clouds are smaller and hazier: y 60 takes 42 off the width, y 330 takes 231.
            canvas.Place(art.Get("scenery/cloud"), x, y, Between(380, 520) - y * 0.7f, paint: Atmosphere(y / 700));
        }
    }

    private void PaintMountains(float width, float haze)
    {
        for (float x = Between(-100, 60); x < Width + 200; x += width * Between(0.35f, 0.9f))
        {
            Stand(region.Mountain, x, HorizonY + 50, width * Between(0.65f, 1.1f), haze);
        }

        // Mist thickens down to just below the horizon. It follows each range, so the far one is
        // covered twice.
        canvas.Box(
            new(0, 430, Width, Height),
            0,
            Fade(430, HorizonY + 20, light.Horizon.Faded(0), light.Horizon.Faded(0.45f))
        );
    }

    private void PaintHill(float level, float plantWidth, int plants, int buildings, float haze)
    {
        float phase = Between(0, MathF.Tau);
        // Two waves keep the crest within 27 of the level. Plants and buildings use the same
        // function, so they follow the ground under them.
        float Crest(float x) => level + MathF.Sin(x / 260 + phase) * 20 + MathF.Sin(x / 115 + phase * 3) * 7;

        SKColor ground = Lit(region.Ground);
        canvas.Polygon(
            [
                .. Enumerable.Range(0, 101).Select(step => step * Width / 100).Select(x => new SKPoint(x, Crest(x))),
                new(Width, Height),
                new(0, Height),
            ],
            Fade(
                level - 30,
                level + plantWidth * 2,
                ground.Lighter(0.12f).Mix(light.Horizon, haze),
                ground.Darker(0.24f).Mix(light.Horizon, haze)
            )
        );

        float village = Between(300, 1000);
        float[] groves = [Between(0, 300), Between(500, 1100), Between(1300, Width)];
        // Stays unevaluated until OrderBy reads it below; reading it twice would draw new random
        // values and give a different set.
        var things = Enumerable
            .Range(0, plants)
            .Select(index =>
                (
                    Name: Any(region.Plants),
                    X: groves[index % groves.Length] + Between(-230, 230),
                    Depth: Between(0.05f, 0.4f)
                )
            )
            .Concat(
                Enumerable
                    .Range(0, buildings)
                    .Select(index =>
                        (
                            Name: region.Buildings[index % region.Buildings.Length],
                            X: village + index * 62,
                            Depth: Between(0.35f, 0.55f)
                        )
                    )
            );
        foreach ((string name, float x, float depth) in things.OrderBy(thing => thing.Depth))
        {
            // Depth sets position, size and order together: at 0.5 with a plant width of 66, the
            // foot is 33 below the crest and the width 82.5. Higher depths come later and overlap
            // the rest.
            Stand(name, x, Crest(x) + depth * plantWidth, plantWidth * (0.75f + depth), haze);
        }
    }

    private void PaintRoad()
    {
        canvas.Shape(
            $"M0 745Q700 715 1600 760V850Q800 880 0 835Z",
            Fade(720, 870, Lit(region.Road).Darker(0.08f), Lit(region.Road))
        );
        canvas.Shape($"M0 775Q700 755 1600 790M0 810Q800 830 1600 824", Line(Ink.Faded(0.08f), 12));
        SKColor grass = Lit(region.Ground).Darker(0.42f);
        for (int tuft = 0; tuft < 60; tuft++)
        {
            float height = Between(10, 30);
            canvas.Shape(
                $"M{Between(0, Width)} {Between(872, 905)}l-7 {-height * 0.7f}l10 {height * 0.5f}l3 {-height * 0.8f}l4 {height * 0.8f}l9 {-height * 0.4f}l-6 {height * 0.6f}Z",
                Fill(grass)
            );
        }

        // The foot lies 5 below the picture's edge, so the rock is cut off as foreground.
        Stand("rock", Between(40, 300), 905, 150, 0);
        Stand("rock", Between(1300, 1560), 900, 110, 0);
    }

    private void Stand(string name, float x, float footY, float width, float haze) =>
        canvas.Place(art.Get($"scenery/{name}"), x, footY - width * 0.45f, width, paint: Atmosphere(haze));

    /// <summary>Tints a drawing by the daylight and veils it in the horizon's colour.</summary>
    private SKPaint Atmosphere(float haze)
    {
        using SKColorFilter tint = SKColorFilter.CreateLighting(light.Cast, SKColors.Black);
        using SKColorFilter veil = SKColorFilter.CreateBlendMode(
            light.Horizon.Mix(light.Sky, 0.65f).Faded(Math.Max(haze, 0.01f)),
            SKBlendMode.SrcATop
        );
        using SKColorFilter both = SKColorFilter.CreateCompose(veil, tint);
        // The tint applies first and the veil over it, keeping the drawing's transparency. The
        // paint holds its own reference to the filter, so disposing the local handles leaves it
        // usable.
        return new SKPaint { ColorFilter = both };
    }

    /// <summary>
    /// Multiplies channel by channel, so white light changes nothing and other light only darkens:
    /// red 200 under a cast of 240 becomes 188. The result is opaque.
    /// </summary>
    private SKColor Lit(SKColor colour) =>
        new(
            (byte)(colour.Red * light.Cast.Red / 255),
            (byte)(colour.Green * light.Cast.Green / 255),
            (byte)(colour.Blue * light.Cast.Blue / 255)
        );

    private float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>
    /// Equal chance per entry, so a repeated name comes up more often; the array must not be empty.
    /// </summary>
    private string Any(string[] names) => names[random.Next(names.Length)];
}
