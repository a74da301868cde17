/*
 * Builds the particle styles that DamageEffects and GunfireEffects layer into whole effects. A
 * method turns a radius, and often a particle count, into a fresh style, so callers can adjust the
 * result using a with expression and affect nothing else. DustRing starts from Cloud and Flames
 * from Plume, so a change to either base also reaches the style derived from it, except where that
 * style overrides the property. Flash, Fireball, Sparks, Debris, Cloud and ShockWave emit a burst,
 * while Plume and Flames emit at a rate and loop.
 */
namespace Vardok.Client;

/// <summary>The ingredients of the battle's effects, each scaled by the radius in world units that it should fill.</summary>
internal static class BattleParticles
{
    public static readonly Color Soot = Color.Rgb(0x3B3835);
    public static readonly Color Ash = Color.Rgb(0x8C8780);
    public static readonly Color Earth = Color.Rgb(0xB9A279);

    /// <summary>
    /// These four run from hottest to coolest, and the ColorOverLife ramps list them in that order
    /// so that a particle cools as it ages.
    /// </summary>
    private static readonly Color whiteHeat = Color.Rgb(0xFFF4C2);
    private static readonly Color yellow = Color.Rgb(0xFFC93C);
    private static readonly Color orange = Color.Rgb(0xFF7A1F);
    private static readonly Color ember = Color.Rgb(0xB8351A);

    /// <summary>
    /// Size is a diameter, hence twice the radius: Flash(0.35f) gives one sparkle of size 0.7.
    /// </summary>
    public static ParticleStyle Flash(float radius) =>
        new()
        {
            Burst = 1,
            Shape = ParticleShape.Sparkle,
            Lifetime = 0.13f,
            Size = radius * 2,
            Angle = (0, 90),
            SizeOverLife = [0.7f, 1, 0.5f],
            ColorOverLife = [Color.White, whiteHeat, yellow],
        };

    /// <summary>
    /// Larger fireballs also burn longer and fly faster: a radius of 0.28 gives lifetimes of 0.334
    /// to 0.54 and speeds of 0.56 to 1.4. The negative gravity grows with the radius too, so bigger
    /// fire rises harder. A count of 0 is a valid way to leave the fire out, as Hit does for a
    /// ricochet.
    /// </summary>
    public static ParticleStyle Fireball(float radius, int count) =>
        new()
        {
            Burst = count,
            Shape = ParticleShape.Puff,
            Lifetime = (0.25f + radius * 0.3f, 0.4f + radius * 0.5f),
            Spread = 80,
            Speed = (radius * 2, radius * 5),
            Drag = 6,
            Gravity = -radius,
            Size = (radius * 0.8f, radius * 1.2f),
            Angle = (-30, 30),
            SizeOverLife = [0.5f, 1, 1, 0.7f],
            ColorOverLife = [whiteHeat, yellow, orange, ember, Soot],
            AlphaOverLife = [1, 1, 1, 0],
        };

    /// <summary>
    /// Only the speed depends on the radius; the sparks keep the same small size in small and large
    /// effects.
    /// </summary>
    public static ParticleStyle Sparks(float radius, int count) =>
        new()
        {
            Burst = count,
            Shape = ParticleShape.Disc,
            Facing = ParticleFacing.Flight,
            Stretch = 3.5f,
            Lifetime = (0.18f, 0.35f),
            Spread = 85,
            Speed = (radius * 4, radius * 8),
            Gravity = 3,
            Size = (0.014f, 0.024f),
            ColorOverLife = [whiteHeat, yellow, orange],
        };

    /// <summary>
    /// The constant terms keep chips visible and moving even for a tiny radius. At 0.3 the speed is
    /// 1.3 to 2.2 and the size 0.022 to 0.045.
    /// </summary>
    public static ParticleStyle Debris(float radius, int count) =>
        new()
        {
            Burst = count,
            Shape = ParticleShape.Chip,
            Lifetime = (0.45f, 0.75f),
            Spread = 55,
            Speed = (1 + radius, 1.6f + radius * 2),
            Gravity = 6,
            Size = (0.022f, 0.03f + radius * 0.05f),
            Angle = (0, 90),
            Spin = (-500, 500),
            Palette = [Soot, Ash, Color.Rgb(0x7A5C3E)],
            AlphaOverLife = [1, 1, 1, 0],
        };

    /// <summary>One cloud that swells, drifts up and thins.</summary>
    public static ParticleStyle Cloud(float radius, int count, Color color) =>
        new()
        {
            Burst = count,
            Shape = ParticleShape.Puff,
            Lifetime = (0.5f + radius, 0.7f + radius * 1.6f),
            Spread = 70,
            Speed = (radius * 1.5f, radius * 3),
            Drag = 3.5f,
            Gravity = -0.3f,
            Size = (radius * 0.8f, radius * 1.2f),
            Angle = (-30, 30),
            SizeOverLife = [0.4f, 1, 1.2f],
            Palette = [color, color.Lighten(0.15f)],
            AlphaOverLife = [0.85f, 0.7f, 0],
        };

    /// <summary>
    /// The puffs are those of a cloud of half the radius, but the speed uses the full radius so
    /// that they run outwards as a ring. For 0.28 the size is 0.112 to 0.168 and the speed 0.84 to
    /// 1.12, where the half-size cloud alone would have 0.21 to 0.42.
    /// </summary>
    public static ParticleStyle DustRing(float radius, int count) =>
        Cloud(radius * 0.5f, count, Earth) with
        {
            Radial = true,
            Speed = (radius * 3, radius * 4),
            Gravity = -0.1f,
        };

    /// <summary>
    /// Size is again the diameter, reached only at the end of life; the ring starts at a fifth of
    /// it.
    /// </summary>
    public static ParticleStyle ShockWave(float radius) =>
        new()
        {
            Burst = 1,
            Shape = ParticleShape.Ring,
            Facing = ParticleFacing.Ground,
            Lifetime = 0.35f,
            Spread = 0,
            Radius = 0.03f,
            Size = radius * 2,
            SizeOverLife = [0.2f, 0.8f, 1],
            Palette = [whiteHeat],
            AlphaOverLife = [0.9f, 0.5f, 0],
        };

    /// <summary>A column of smoke that rises from that height until it is stopped.</summary>
    public static ParticleStyle Plume(float radius, float height) =>
        new()
        {
            Rate = 5,
            Loop = true,
            Trails = true,
            Shape = ParticleShape.Puff,
            Lifetime = (1.1f, 1.6f),
            Spread = 14,
            Radius = height,
            Area = new(radius, 0, radius),
            Speed = (0.2f + radius * 0.6f, 0.3f + radius * 0.8f),
            Size = (radius * 0.8f, radius * 1.1f),
            Angle = (-30, 30),
            SizeOverLife = [0.4f, 1, 1.4f],
            ColorOverLife = [Soot, Ash],
            AlphaOverLife = [0.85f, 0.6f, 0],
        };

    /// <summary>Flames that lick up from that height until they are stopped.</summary>
    public static ParticleStyle Flames(float radius, float height) =>
        Plume(radius, height) with
        {
            Rate = 14,
            Lifetime = (0.4f, 0.7f),
            Area = new(radius * 1.6f, 0.1f, radius * 1.6f),
            Size = (radius * 0.6f, radius * 0.9f),
            Stretch = 1.3f,
            Angle = 0,
            SizeOverLife = [0.6f, 1, 0.25f],
            ColorOverLife = [whiteHeat, yellow, orange, ember],
            AlphaOverLife = [1, 1, 1, 0],
        };
}
