/*
 * Builds the particle effects of the skills: buffs, gas, chaff, fires, blasts and flares, and the
 * trail of a shot. A builder with a placeholder in its path takes a two-digit code from the
 * sequence named in ValuesFrom and reads colour, number and radius out of it with the small
 * helpers at the end. The presentation classes get their numbers from NumberOf(size, wholeMap), so
 * that method, Sizes and IsWholeMap must change together. Scattered, GroundRing and Trail return
 * base styles that the builders adapt.
 */
namespace Vardok.Client;

/// <summary>The particle effects of the skills; the two digits of a name are its colour, from 0, and its number.</summary>
internal static class SkillParticles
{
    /// <summary>Numbers 1 to 3 are the sizes of an effect over the whole map, 4 to 6 those of one on a spot.</summary>
    private const int Sizes = 3;

    private const float MapRadius = 5.5f;

    private static readonly Color Flame = Color.Rgb(0xFF8A2B);
    private static readonly Color Flash = Color.Rgb(0xFFE9A3);
    private static readonly Color Soot = BattleParticles.Soot;
    private static readonly Color Dust = BattleParticles.Earth;
    private static readonly Color Signal = Color.Rgb(0xFF5A4A);

    /// <summary>
    /// Indexed by the colour digit of a code, so it needs as many entries as ColoredSizes has
    /// colours.
    /// </summary>
    private static readonly Color[] BuffColors =
    [
        Color.Rgb(0xFF6247),
        Color.Rgb(0x7CFF8A),
        Color.Rgb(0x5FB6FF),
        Color.Rgb(0xFFE14D),
        Color.Rgb(0xA8F2FF),
        Color.Rgb(0xFFA23D),
    ];

    /// <summary>
    /// Gas and incendiary use the colour digit as the index. Chaff uses one less, because its
    /// colour 0 is taken by the stream.
    /// </summary>
    private static readonly Color[] CloudColors =
    [
        Color.Rgb(0xC4562E),
        Color.Rgb(0xD6E21F),
        Color.Rgb(0xEDEFF2),
        Color.Rgb(0xF2D94C),
        Color.Rgb(0xB58CE0),
        Color.Rgb(0x8CCBE0),
    ];

    /// <summary>
    /// Gives 01, 02, 03, 11 and so on up to 53, which makes 18 prefabs for each builder that names
    /// it.
    /// </summary>
    private static IEnumerable<string> ColoredSizes => Codes(colors: 6, numbers: Sizes);

    /// <summary>
    /// Gives 01 to 06, then 11 to 16, up to 56: each colour in three whole-map and three spot
    /// numbers.
    /// </summary>
    private static IEnumerable<string> ColoredNumbers => Codes(colors: 6, numbers: 2 * Sizes);

    /// <summary>
    /// Gives 01 to 06. Colour digit 1 stays free, which lets BuildLure own Flare_11 without a
    /// clash.
    /// </summary>
    private static IEnumerable<string> PlainNumbers => Codes(colors: 1, numbers: 2 * Sizes);

    /// <summary>
    /// Size 2 gives 2 for the whole map and 5 for a spot; IsWholeMap and RadiusOf undo this shift.
    /// </summary>
    public static int NumberOf(int size, bool wholeMap) => wholeMap ? size : size + Sizes;

    /// <summary>
    /// Both layers loop, so the trail lasts as long as the shot that carries it.
    /// </summary>
    public static SceneObject ShotTrail() =>
        Particles.InWorld(
            nameof(SkillOutScreen),
            Trail(Color.White.WithAlpha(0.8f), 0.16f) with
            {
                Rate = 70,
                Lifetime = (0.3f, 0.5f),
            },
            new ParticleStyle
            {
                Rate = 30,
                Loop = true,
                Lifetime = 0.1f,
                Size = 0.4f,
                Additive = true,
                Palette = [Flame],
            }
        );

    [Builds("Effects/Parachute/Prefab/Parachute_{0}.prefab", ValuesFrom = nameof(ColoredSizes))]
    internal static SceneObject BuildBuff(string code)
    {
        var color = BuffColors[ColorOf(code)];
        // Numbers 1 to 3 last 1.5, 2 and 2.5 seconds. Both layers share the value so that they
        // stop emitting together.
        var seconds = 1 + 0.5f * NumberOf(code);
        return Particles.InWorld(
            "Buff",
            GroundRing(color, 1.1f) with
            {
                Burst = 1,
                Rate = 2,
                Duration = seconds,
                Lifetime = 0.7f,
            },
            new ParticleStyle
            {
                Burst = 5,
                Rate = 9,
                Duration = seconds,
                Shape = ParticleShape.Sparkle,
                Area = new(0.35f, 0.1f, 0.35f),
                Spread = 0,
                Speed = (0.5f, 0.9f),
                Lifetime = (0.5f, 0.8f),
                Size = (0.22f, 0.34f),
                SizeOverLife = [0.4f, 1, 0.3f],
                Palette = [color, color.Lighten(0.6f)],
            }
        );
    }

    [Builds("Effects/Gas/Prefab/Gas_{0}.prefab", ValuesFrom = nameof(ColoredNumbers))]
    internal static SceneObject BuildGas(string code)
    {
        var (color, radius) = (CloudColors[ColorOf(code)], RadiusOf(code));
        // The particle count is the same for a spot and the whole map, so the larger area gets
        // larger puffs to fill it. The negative gravity makes them rise.
        var cloud = Scattered(radius) with
        {
            Burst = 26,
            Rate = 9,
            Duration = 3,
            Shape = ParticleShape.Puff,
            Gravity = -0.16f,
            Lifetime = (1.6f, 2.4f),
            Size = IsWholeMap(code) ? (1.3f, 1.9f) : (0.65f, 1),
            SizeOverLife = [0.6f, 1, 1.1f, 1.2f],
            Angle = (-30, 30),
            Palette = [color, color.Lighten(0.25f)],
            AlphaOverLife = [0.6f, 0.75f, 0.55f, 0],
        };
        // GroundRing takes a diameter, hence twice the radius.
        return Particles.InWorld("Gas", cloud, GroundRing(color, 2 * radius));
    }

    /// <summary>Colour 0 is what streams from the bomber; the others are what comes down.</summary>
    [Builds("Effects/Chaff/Prefab/Chaff_{0}.prefab", ValuesFrom = nameof(ColoredNumbers))]
    internal static SceneObject BuildChaff(string code)
    {
        var isStream = ColorOf(code) == 0;
        // The stream has no colour digit to spare, so its number picks the colour. Code 02 and the
        // falling codes 21 to 26 all reach entry 1, which keeps the stream and the fall of one
        // chaff alike.
        var color = CloudColors[(isStream ? NumberOf(code) : ColorOf(code)) - 1];
        // The foil strips shared by both forms; each form adds its own emission and movement.
        var foil = new ParticleStyle
        {
            Shape = ParticleShape.Chip,
            Lifetime = (1, 1.8f),
            Size = (0.04f, 0.08f),
            Stretch = 2,
            Angle = (0, 360),
            Spin = (-400, 400),
            Palette = [Color.White, Theme.Metal, color],
        };
        // The stream is one short burst of 0.3 seconds and needs no radius or ring, so it returns
        // before those are worked out.
        if (isStream)
            return Particles.InWorld(
                "Chaff",
                foil with
                {
                    Rate = 120,
                    Duration = 0.3f,
                    Trails = true,
                    Speed = (0.3f, 1),
                    Gravity = 1.2f,
                }
            );

        var radius = RadiusOf(code);
        // The whole map gets more strips, but not in proportion to its area, so the fall is
        // thinner there.
        var count = IsWholeMap(code) ? 130 : 50;
        var falling = foil with
        {
            Burst = count,
            Rate = count,
            Duration = 3,
            Area = new(1.7f * radius, 2.4f, 1.7f * radius),
            Gravity = 0.4f,
        };
        // The second layer is a copy that adds glints. Its burst is a third by integer division,
        // 130 giving 43, while its Rate stays that of the strips.
        return Particles.InWorld(
            "Chaff",
            falling,
            falling with
            {
                Shape = ParticleShape.Sparkle,
                Burst = count / 3,
                Lifetime = 0.35f,
                Size = (0.2f, 0.36f),
                Stretch = 1,
                Palette = [Color.White],
            },
            GroundRing(color, 2 * radius)
        );
    }

    [Builds("Effects/Incendiary/Prefab/Incendiary_{0}.prefab", ValuesFrom = nameof(ColoredSizes))]
    internal static SceneObject BuildIncendiary(string code)
    {
        // Codes here stop at number 3, which RadiusOf would take for the whole map, so the spot
        // radius is asked for directly: 0.5, 1 or 1.5.
        var radius = SpotRadius(NumberOf(code));
        // The code's colour shows only at the end of a flame's life, after the flash and flame
        // colours that all codes share.
        var fire = Scattered(radius) with
        {
            Burst = 20,
            Rate = 40,
            Duration = 6,
            Shape = ParticleShape.Puff,
            Gravity = -1.8f,
            Lifetime = (0.5f, 0.9f),
            Size = (0.22f, 0.42f),
            SizeOverLife = [0.7f, 1, 0.3f],
            ColorOverLife = [Flash, Flame, CloudColors[ColorOf(code)].Darken(0.2f)],
        };
        // The smoke is a copy of the fire, so it keeps the same area and the same 6 seconds. With
        // no burst it gathers slowly, and its alpha starts and ends at 0 so that puffs neither pop
        // in nor vanish abruptly.
        return Particles.InWorld(
            "Incendiary",
            fire with
            {
                Burst = 0,
                Rate = 7,
                Gravity = -1,
                Lifetime = (1.3f, 1.8f),
                Size = (0.35f, 0.55f),
                SizeOverLife = [0.5f, 1.3f],
                ColorOverLife = [Soot],
                AlphaOverLife = [0, 0.55f, 0],
            },
            fire,
            GroundRing(Flame, 2.2f * radius)
        );
    }

    /// <summary>
    /// Rocket and explosive share the whole blast and differ only in the colour of the smoke.
    /// </summary>
    [Builds("Effects/Rocket/Prefab/Rocket_{0}.prefab", ValuesFrom = nameof(PlainNumbers))]
    internal static SceneObject BuildRocket(string code) => Blast("Rocket", code, Soot);

    [Builds("Effects/Explosive/Prefab/Explosive_{0}.prefab", ValuesFrom = nameof(PlainNumbers))]
    internal static SceneObject BuildExplosive(string code) => Blast("Explosive", code, Dust);

    /// <summary>The burning flare, in flight and on the ground.</summary>
    [Builds("Effects/Flare/Prefab/Flare_{0}.prefab", ValuesFrom = nameof(PlainNumbers))]
    internal static SceneObject BuildFlare(string code)
    {
        // The remainder gives whole-map and spot numbers the same scales: 1 and 4 give 1, 2 and 5
        // give 1.25, 3 and 6 give 1.5.
        var scale = 1 + 0.25f * ((NumberOf(code) - 1) % Sizes);
        // All three layers loop, so a flare burns until its owner removes it, as LandingEffect
        // does after the skill's seconds.
        return Particles.InWorld(
            "Flare",
            Trail(Signal.Lighten(0.25f), 0.22f * scale) with
            {
                Rate = 16,
                Lifetime = (1.2f, 1.7f),
                Gravity = -1.1f,
            },
            new ParticleStyle
            {
                Rate = 14,
                Loop = true,
                Lifetime = 0.2f,
                Size = (0.6f * scale, 0.85f * scale),
                Additive = true,
                Palette = [Signal],
            },
            new ParticleStyle
            {
                Rate = 30,
                Loop = true,
                Trails = true,
                Shape = ParticleShape.Sparkle,
                Spread = 40,
                Speed = (0.8f, 1.6f),
                Gravity = 3,
                Lifetime = (0.3f, 0.6f),
                Size = (0.08f, 0.16f),
                Palette = [Flash, Color.White],
            }
        );
    }

    /// <summary>Rings that close in on the spot that the tanks make for.</summary>
    [Builds("Effects/Flare/Prefab/Flare_11.prefab")]
    internal static SceneObject BuildLure() =>
        Particles.InWorld(
            "Lure",
            GroundRing(Signal, 1.8f) with
            {
                Loop = true,
                Duration = 0.6f,
                Lifetime = 1.2f,
                SizeOverLife = [1, 0.1f],
                AlphaOverLife = [0, 1, 1, 0],
            }
        );

    private static SceneObject Blast(string name, string code, Color smoke)
    {
        var radius = RadiusOf(code);
        // On a spot the puffs grow with the radius: 0.5, 1 and 1.5 give 0.45, 0.6 and 0.75. The
        // same formula would give 1.95 for the whole map, so that case has a fixed size.
        var puff = IsWholeMap(code) ? 0.7f : 0.3f + 0.3f * radius;
        var fire = Scattered(radius * 0.8f) with
        {
            Burst = 14,
            Rate = 50,
            Duration = 0.3f,
            Shape = ParticleShape.Puff,
            Gravity = -3.5f,
            Lifetime = (0.45f, 0.75f),
            Size = (puff * 0.7f, puff * 1.2f),
            SizeOverLife = [0.4f, 1, 0.9f],
            Angle = (-30, 30),
            ColorOverLife = [Flash, Flame, Flame.Darken(0.4f)],
        };
        // The smoke copies the fire but has Rate 0, so it is a single burst, delayed by 0.15
        // seconds to come up after the first flames. The debris is the same for all sizes.
        return Particles.InWorld(
            name,
            fire with
            {
                Rate = 0,
                Delay = 0.15f,
                Gravity = -1,
                Lifetime = (1.1f, 1.8f),
                SizeOverLife = [0.6f, 1.4f],
                ColorOverLife = [smoke],
                AlphaOverLife = [0.8f, 0.6f, 0],
            },
            fire,
            GroundRing(Flash, 2.4f * radius),
            BattleParticles.Debris(1.2f, 24)
        );
    }

    /// <summary>
    /// Leaves a gap of a tenth of the radius at the centre and at the rim. Emission, lifetime and
    /// size are left for the caller to set.
    /// </summary>
    private static ParticleStyle Scattered(float radius) =>
        new()
        {
            Radial = true,
            Radius = (0.1f * radius, 0.9f * radius),
            Speed = (0, 0.15f),
        };

    /// <summary>
    /// The size is a diameter, while ShockWave is given half of it.
    /// </summary>
    private static ParticleStyle GroundRing(Color color, float size) =>
        BattleParticles.ShockWave(size / 2) with
        {
            Lifetime = 0.5f,
            Palette = [color],
            AlphaOverLife = [1, 1, 0],
        };

    /// <summary>
    /// Each puff swells from 0.6 to 1.8 times its size while it fades, which widens the trail
    /// behind the shot. Rate and Lifetime are not set here, so both callers add them.
    /// </summary>
    private static ParticleStyle Trail(Color color, float size) =>
        new()
        {
            Loop = true,
            Trails = true,
            Shape = ParticleShape.Puff,
            Speed = (0, 0.15f),
            Size = (size * 0.8f, size * 1.2f),
            SizeOverLife = [0.6f, 1.8f],
            Palette = [color],
            AlphaOverLife = [0.8f, 0.5f, 0],
        };

    /// <summary>
    /// ColorOf and NumberOf read one character each, so colours must stay within 0 to 9 and numbers
    /// within 1 to 9.
    /// </summary>
    private static IEnumerable<string> Codes(int colors, int numbers) =>
        from color in Enumerable.Range(0, colors)
        from number in Enumerable.Range(1, numbers)
        select $"{color}{number}";

    private static int ColorOf(string code) => code[0] - '0';

    private static int NumberOf(string code) => code[1] - '0';

    private static bool IsWholeMap(string code) => NumberOf(code) <= Sizes;

    /// <summary>
    /// The three whole-map numbers share one radius. For a spot the shift is taken off again, so
    /// number 5 is size 2 with a radius of 1.
    /// </summary>
    private static float RadiusOf(string code) => IsWholeMap(code) ? MapRadius : SpotRadius(NumberOf(code) - Sizes);

    private static float SpotRadius(int size) => 0.5f * size;
}
