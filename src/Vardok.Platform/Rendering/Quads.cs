namespace Vardok.Platform;

/// <summary>Writes four-cornered pieces as the two triangles that a pass takes.</summary>
internal static class Quads
{
    public const int VertexCount = 6;

    /// <summary>Writes the corners, given in order around the edge, to the start of <paramref name="target"/>.</summary>
    public static void Write(Span<Vertex> target, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        target[0] = target[3] = a;
        target[1] = b;
        target[2] = target[4] = c;
        target[5] = d;
    }
}
