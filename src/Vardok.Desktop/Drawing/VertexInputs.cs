using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>Tells the bound vertex array where in the bound buffer the shaders' inputs lie.</summary>
internal static class VertexInputs
{
    public const uint Position = 0;
    public const uint Uv = 1;
    public const uint Color = 2;
    public const uint Normal = 3;

    /// <summary>The first of five: the rows of a placement's matrix, then its tint.</summary>
    private const uint Placement = 4;

    public static void Floats(uint input, int count, int stride, int offset) =>
        Describe(input, count, Rlgl.FLOAT, stride, offset);

    /// <summary>For a buffer whose elements each begin with a <see cref="Vertex"/>.</summary>
    public static void Vertices(int stride)
    {
        Floats(Position, 3, stride, 0);
        Floats(Uv, 2, stride, 3 * sizeof(float));
        Describe(Color, 4, Rlgl.UNSIGNED_BYTE, stride, 5 * sizeof(float));
    }

    /// <summary>For a buffer of placements, one to each copy of the mesh, from the given one on.</summary>
    public static void Placements(int first)
    {
        var stride = Unsafe.SizeOf<Placement>();
        for (var row = 0u; row < 5; row++)
        {
            Floats(Placement + row, 4, stride, first * stride + (int)row * 4 * sizeof(float));
            Rlgl.SetVertexAttributeDivisor(Placement + row, 1);
        }
    }

    private static void Describe(uint input, int count, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(input, count, type, type != Rlgl.FLOAT, stride, offset);
        Rlgl.EnableVertexAttribute(input);
    }
}
