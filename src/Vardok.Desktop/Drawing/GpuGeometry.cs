/*
 * Holds a vertex array with its vertex and index buffers, built from a lit mesh or from a shadow's
 * bare positions. Both Of methods call Upload, which leaves the new array and vertex buffer bound,
 * and then describe the vertex layout to them. Draw adds the placements, which come from a
 * separate buffer shared between draws.
 */
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>Indexed triangles on the graphics card.</summary>
internal sealed unsafe class GpuGeometry : IDisposable
{
    private readonly uint array = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private uint indexBuffer;
    private int indexCount;

    /// <summary>
    /// The array must be bound before the buffers load, as it records the index buffer and the
    /// vertex layout.
    /// </summary>
    private GpuGeometry() => Rlgl.EnableVertexArray(array);

    public static GpuGeometry Of(Mesh mesh)
    {
        var vertices = new LitVertex[mesh.Positions.Length];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new LitVertex(new Vertex(mesh.Positions[i], mesh.UvAt(i), mesh.ColorAt(i)), mesh.NormalAt(i));
        var geometry = Upload<LitVertex>(vertices, mesh.Indices);
        VertexInputs.Vertices(sizeof(LitVertex));
        // The normal lies straight after the Vertex part, so its offset is sizeof(Vertex) and its
        // stride the whole LitVertex.
        VertexInputs.Floats(VertexInputs.Normal, 3, sizeof(LitVertex), sizeof(Vertex));
        return geometry;
    }

    public static GpuGeometry Of(ShadowShape shape)
    {
        var geometry = Upload<Vector3>(shape.Positions, shape.Indices);
        VertexInputs.Floats(VertexInputs.Position, 3, sizeof(Vector3), 0);
        return geometry;
    }

    /// <summary>Draws one copy for each of the batch's placements.</summary>
    public void Draw(StreamBuffer placements, in DrawBatch batch)
    {
        if (indexCount == 0)
            return;
        Rlgl.EnableVertexArray(array);
        // Binding comes first, because the inputs read from whichever buffer is bound when they
        // are set. The draw call has no argument for a first copy, so the inputs are set again to
        // start at batch.First.
        placements.Bind();
        VertexInputs.Placements(batch.First);
        Gl.DrawElementsInstanced(Gl.Triangles, indexCount, Gl.UnsignedInt, 0, batch.Count);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
    }

    private static GpuGeometry Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices)
        where T : unmanaged
    {
        var geometry = new GpuGeometry { indexCount = indices.Length };
        fixed (T* first = vertices)
            geometry.vertexBuffer = Rlgl.LoadVertexBuffer(first, vertices.Length * sizeof(T), false);
        fixed (int* first = indices)
            geometry.indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(int), false);
        return geometry;
    }

    /// <summary>
    /// The order of the fields is the layout in the buffer; a change here must be matched in Of.
    /// </summary>
    private readonly record struct LitVertex(Vertex Vertex, Vector3 Normal);
}
