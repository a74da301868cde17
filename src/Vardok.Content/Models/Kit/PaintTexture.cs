namespace Vardok.Content.Models;

/// <summary>A camouflage pattern below a white strip on which the unpainted parts of a tank are mapped.</summary>
/// <param name="Ground">The colour that covers most of the armour.</param>
/// <param name="Blotches">The colours laid over it, in order.</param>
/// <param name="Stretch">How much longer than wide the blotches are; large values give stripes.</param>
public sealed record PaintTexture(Swatch Ground, Swatch[] Blotches, float Stretch = 1)
{
    private const float BareStrip = .125f;

    public static Vector2 UvOf(Swatch colour, Vector3 point) =>
        colour.Painted
            ? new Vector2(
                .5f + (point.Z + .4f * point.X + .3f * point.Y) / 4.6f,
                .5f + (point.X + .8f * point.Y - .3f) / 3.8f
            )
            : new Vector2(.5f, BareStrip / 2);

    public Vector3 At(Vector2 uv) => uv.Y < BareStrip ? Vector3.One : Pattern(uv);

    public Vector3 Pattern(Vector2 uv)
    {
        var colour = Ground;
        for (int i = 0; i < Blotches.Length; i++)
        {
            float depth = Noise.Smooth(uv.X * 11 + i * .37f, uv.Y * 10 / Stretch + i * .61f, i) - .6f - .05f * i;
            colour = colour.Towards(Blotches[i], depth * 25 + .5f);
        }
        return colour.Rgb;
    }
}
