/*
 * Computes each shape from a formula instead of loading a picture. Initialising the static Sprites
 * array runs PaintAll once; Paint walks the pixels of each cell, Coverage turns a pixel's place
 * into an opacity, and Fade softens the edges. After that SpriteOf is a plain lookup. The enum's
 * value serves both as array index and as cell column, so the values must run from 0 without gaps.
 */
namespace Vardok.Platform;

/// <summary>Paints the built-in particle shapes side by side into one texture, the first time any is drawn.</summary>
internal static class ParticleShapes
{
    private const int Cell = 128;

    /// <summary>The width of a smooth edge, where a cell runs from -1 to 1.</summary>
    private const float Edge = 0.04f;

    private static readonly Sprite[] Sprites = PaintAll();

    public static Sprite SpriteOf(ParticleShape shape) => Sprites[(int)shape];

    private static Sprite[] PaintAll()
    {
        var shapes = Enum.GetValues<ParticleShape>();
        var texture = new Texture(Cell * shapes.Length, Cell) { Name = "Particle shapes" };
        return Array.ConvertAll(
            shapes,
            shape =>
            {
                texture.Write((int)shape * Cell, 0, Cell, Cell, Paint(shape));
                return new Sprite(texture, new Rect((int)shape * Cell, 0, Cell, Cell));
            }
        );
    }

    private static byte[] Paint(ParticleShape shape)
    {
        var pixels = new byte[Cell * Cell * Texture.BytesPerPixel];
        for (var i = 0; i < Cell * Cell; i++)
        {
            // The first row is the top one, so y is turned round: pixel 0 lies at (-1, 1) and the
            // last at (1, -1).
            var point = new Vector2(i % Cell, Cell - 1 - i / Cell) / (Cell - 1) * 2 - Vector2.One;
            var alpha = Maths.Clamp01(Coverage(shape, point));
            var brightness = shape == ParticleShape.Puff ? Maths.Clamp01(0.9f + 0.2f * point.Y - 0.07f * point.X) : 1;
            var pixel = pixels.AsSpan(i * Texture.BytesPerPixel, Texture.BytesPerPixel);
            // Colour is stored already multiplied by alpha, to suit the premultiplied style it is
            // drawn with. Fill also overwrites the alpha byte, so that is set afterwards.
            pixel.Fill((byte)(255 * alpha * brightness));
            pixel[3] = (byte)(255 * alpha);
        }
        return pixels;
    }

    /// <summary>
    /// The result may exceed 1, as in the middle of a Sparkle, where it is 1.5; Paint clamps it.
    /// </summary>
    private static float Coverage(ParticleShape shape, Vector2 point)
    {
        var radius = point.Length();
        // Measured from straight up, so that a star has a tip at the top.
        var angle = MathF.Atan2(point.X, point.Y);
        var (x, y) = (Math.Abs(point.X), Math.Abs(point.Y));
        return shape switch
        {
            ParticleShape.Puff => Fade(
                0.9f + 0.05f * MathF.Cos(5 * angle) + 0.04f * MathF.Sin(3 * angle) - radius,
                0.3f
            ),
            ParticleShape.Disc => Fade(1 - radius, Edge),
            ParticleShape.Ring => Fade(1 - radius, 2 * Edge) * Fade(radius - 0.62f, 0.3f),
            ParticleShape.Sparkle => Fade(1 - MathF.Sqrt(x) - MathF.Sqrt(y), 0.2f) + 0.5f * Fade(0.55f - radius, 0.55f),
            ParticleShape.Star => Fade(InsideStar(radius, angle), Edge),
            ParticleShape.Chip => Fade(1 - Math.Max(x, y), Edge),
            ParticleShape.Rays => Fade(1 - radius, 0.9f)
                * Fade(MathF.Cos(12 * angle) + 0.2f + 2 * Fade(0.3f - radius, 0.3f), 0.9f),
            _ => MathF.Pow(Fade(1 - radius, 1), 1.3f),
        };
    }

    /// <summary>The distance inside the edge of a five-pointed star.</summary>
    private static float InsideStar(float radius, float angle)
    {
        // Folds the angle onto the nearest tip, 0 to 36 degrees away, so one straight line serves
        // all ten edges. It gives 0 at a tip of radius 1 and at an inner corner of radius about
        // 0.5.
        var fromTip = Math.Abs(MathF.IEEERemainder(angle, MathF.Tau / 5));
        var (alongTip, aside) = (radius * MathF.Cos(fromTip), radius * MathF.Sin(fromTip));
        return (1 - alongTip) * 0.44f - aside * 0.9f;
    }

    /// <summary>
    /// Eases from 0 at the edge to 1 at the given width inside it; halfway gives 0.5.
    /// </summary>
    private static float Fade(float inside, float width)
    {
        var t = Maths.Clamp01(inside / width);
        return t * t * (3 - 2 * t);
    }
}
