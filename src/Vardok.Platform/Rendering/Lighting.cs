namespace Vardok.Platform;

/// <summary>One sun and an ambient light that shades from the sky above to the ground below.</summary>
/// <param name="SunDirection">The unit direction in which the sunlight travels.</param>
/// <param name="ShadowTint">What the ground's colour is multiplied by in full shadow.</param>
[Shared]
public sealed record Lighting(Vector3 SunDirection, Color Sun, Color SkyAmbient, Color GroundAmbient, Color ShadowTint)
{
    /// <summary>A warm afternoon sun under a cool sky; a surface that faces up keeps about its own colour.</summary>
    public static Lighting Daylight { get; } =
        new(
            Vector3.Normalize(new Vector3(-0.16f, -0.9f, 0.66f)),
            Sun: new Color(0.48f, 0.43f, 0.32f),
            SkyAmbient: new Color(0.63f, 0.67f, 0.75f),
            GroundAmbient: new Color(0.78f, 0.75f, 0.77f),
            ShadowTint: new Color(0.58f, 0.64f, 0.76f)
        );

    /// <summary>What the colour of a surface with this unit normal is multiplied by.</summary>
    public Color Shade(Vector3 normal)
    {
        var ambient = Color.Lerp(GroundAmbient, SkyAmbient, normal.Y * 0.5f + 0.5f);
        var sun = Math.Max(0, -Vector3.Dot(normal, SunDirection));
        return new Color(ambient.R + Sun.R * sun, ambient.G + Sun.G * sun, ambient.B + Sun.B * sun);
    }
}
