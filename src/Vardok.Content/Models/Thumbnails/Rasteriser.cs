/*
 * Turns faces into a small antialiased picture, held in rented buffers as a colour and a depth for
 * each sample. Draw and CastShadows send triangles through Fill, which hands every covered sample
 * to their callback, and Resolve averages the samples into a PixelGrid. The order of calls
 * matters: ground faces, CastShadows, solid faces, Outline, Resolve. Solids drawn before the
 * shadows would be tinted by them.
 */
using System.Buffers;

namespace Vardok.Content.Models;

/// <summary>Draws faces in parallel projection with the game's lighting, needing no display.</summary>
internal sealed class Rasteriser : IDisposable
{
    /// <summary>
    /// Resolve reads exactly two by two samples for a pixel and divides by four, so a change here
    /// needs one there.
    /// </summary>
    private const int Samples = 2;
    /// <summary>
    /// Marks a sample that no face has covered. Shadows and ink leave it in place, so they never
    /// count as something drawn.
    /// </summary>
    private const float Nothing = float.MaxValue;

    private static readonly Vector4 Ink = new(.08f, .125f, .11f, 1);
    private static readonly Vector4 Shadow = new(.02f, .04f, .06f, .3f);

    private readonly int width;
    private readonly int height;
    private readonly Matrix4x4 toSamples;
    private readonly Vector4[] colours;
    private readonly float[] depths;

    /// <param name="toPixels">Takes a point of the model to pixels from the top left and a depth.</param>
    public Rasteriser(int width, int height, Matrix4x4 toPixels)
    {
        this.width = width * Samples;
        this.height = height * Samples;
        toSamples = toPixels * Matrix4x4.CreateScale(Samples);
        colours = ArrayPool<Vector4>.Shared.Rent(this.width * this.height);
        depths = ArrayPool<float>.Shared.Rent(this.width * this.height);
        // Rented arrays may be longer than asked for and hold old values, so both are reset.
        Array.Clear(colours);
        Array.Fill(depths, Nothing);
    }

    /// <summary>
    /// Slides the point along the sun's direction until its height is 0; a point at or below the
    /// ground stays put. With a sun of (1, -2, 0), the point (0, 4, 0) lands on (2, 0, 0).
    /// </summary>
    public static Vector3 ShadowOf(Vector3 point)
    {
        var sun = Lighting.Daylight.SunDirection;
        return point - sun * (MathF.Max(0, point.Y) / sun.Y);
    }

    public void Draw(Face face, PaintTexture? paint)
    {
        var points = face.Points;
        var light = Lighting.Daylight.Shade(Vector3.Normalize(face.Area));
        var pattern = face.Colour.Painted ? paint : null;
        Vector3 Lit(int i) => ModelExport.Grounded(face, i, points[i].Y) * new Vector3(light.R, light.G, light.B);
        for (int i = 2; i < points.Length; i++)
        {
            var (a, b, c) = (points[0], points[i - 1], points[i]);
            var (litA, litB, litC) = (Lit(0), Lit(i - 1), Lit(i));
            Fill(
                a,
                b,
                c,
                bothSides: false,
                (at, share, depth) =>
                {
                    if (depth >= depths[at])
                        return;
                    var colour = litA * share.X + litB * share.Y + litC * share.Z;
                    if (pattern is not null)
                        colour *= pattern.At(PaintTexture.UvOf(face.Colour, a * share.X + b * share.Y + c * share.Z));
                    depths[at] = depth;
                    // Capped for each sample, or an overbright one would outweigh its neighbours
                    // in Resolve's average.
                    colours[at] = new Vector4(Vector3.Min(colour, Vector3.One), 1);
                }
            );
        }
    }

    /// <summary>Darkens the ground faces drawn so far, and the empty picture around them, where the faces hide the sun.</summary>
    public void CastShadows(IEnumerable<Face> faces)
    {
        // Shadows of several faces overlap, so a sample is darkened only the first time it is
        // reached.
        bool[] shaded = new bool[width * height];
        var tint = Lighting.Daylight.ShadowTint;
        foreach (var face in faces.Where(face => Vector3.Dot(face.Area, Lighting.Daylight.SunDirection) < 0))
            for (int i = 2; i < face.Points.Length; i++)
                Fill(
                    ShadowOf(face.Points[0]),
                    ShadowOf(face.Points[i - 1]),
                    ShadowOf(face.Points[i]),
                    bothSides: true,
                    (at, _, _) =>
                    {
                        if (!shaded[at])
                            colours[at] =
                                depths[at] == Nothing ? Shadow : colours[at] * new Vector4(tint.R, tint.G, tint.B, 1);
                        shaded[at] = true;
                    }
                );
    }

    /// <summary>Inks a line of the given width in pixels around everything drawn, as the icons have.</summary>
    public void Outline(float pixels)
    {
        // In samples, so 2 pixels give 4. Keeping this far from the border lets the disc of ink
        // stay within the rows and the buffer.
        int reach = (int)(pixels * Samples);
        for (int y = reach; y < height - reach; y++)
        for (int at = y * width + reach; at < (y + 1) * width - reach; at++)
        {
            if (
                depths[at] == Nothing
                || !(IsEmpty(at - 1) || IsEmpty(at + 1) || IsEmpty(at - width) || IsEmpty(at + width))
            )
                continue;
            for (int down = -reach; down <= reach; down++)
            for (int across = -reach; across <= reach; across++)
                if (down * down + across * across <= reach * reach + 1 && IsEmpty(at + down * width + across))
                    colours[at + down * width + across] = Ink;
        }
    }

    public PixelGrid Resolve()
    {
        var grid = new PixelGrid(width / Samples, height / Samples);
        for (int y = 0; y < grid.Height; y++)
        for (int x = 0; x < grid.Width; x++)
        {
            // Steps over whole blocks of samples: with rows of 512, pixel (3, 1) starts at 1030,
            // which is row 2, column 6.
            int at = (y * width + x) * Samples;
            grid.Set(x, y, (colours[at] + colours[at + 1] + colours[at + width] + colours[at + width + 1]) / 4);
        }
        return grid;
    }

    public void Dispose()
    {
        ArrayPool<Vector4>.Shared.Return(colours);
        ArrayPool<float>.Shared.Return(depths);
    }

    private bool IsEmpty(int at) => depths[at] == Nothing;

    /// <summary>Visits each sample of a triangle with its index, each corner's share in it and its depth.</summary>
    private void Fill(Vector3 a, Vector3 b, Vector3 c, bool bothSides, Action<int, Vector3, float> visit)
    {
        (a, b, c) = (Vector3.Transform(a, toSamples), Vector3.Transform(b, toSamples), Vector3.Transform(c, toSamples));
        // Twice the signed area, positive for one winding only, which is how Draw drops faces that
        // are turned away. Slivers go too, since the steps below divide by it.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if ((bothSides ? MathF.Abs(area) : area) < 1e-4f)
            return;

        // How much each corner's share changes from one column or row to the next. For corners (0,
        // 0), (4, 0) and (0, 4) the area is 16, and the first sample, centred on (.5, .5), has the
        // shares .75, .125 and .125.
        var perColumn = new Vector3(b.Y - c.Y, c.Y - a.Y, a.Y - b.Y) / area;
        var perRow = new Vector3(c.X - b.X, a.X - c.X, b.X - a.X) / area;
        var cornerDepths = new Vector3(a.Z, b.Z, c.Z);
        var low = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(width - 1, height - 1, 0));
        for (int y = (int)low.Y; y <= high.Y; y++)
        {
            var rowShare = Vector3.UnitX + perRow * (y + .5f - a.Y);
            for (int x = (int)low.X; x <= high.X; x++)
            {
                var share = rowShare + perColumn * (x + .5f - a.X);
                // The tolerance lets triangles with a common edge both claim a sample on it, so
                // rounding leaves no gap. Callers must cope with the second visit.
                if (share.X >= -1e-5f && share.Y >= -1e-5f && share.Z >= -1e-5f)
                    visit(y * width + x, share, Vector3.Dot(share, cornerDepths));
            }
        }
    }
}
