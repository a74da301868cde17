namespace Vardok.Platform;

/// <summary>A mesh and where it stands, as one piece of a combined mesh.</summary>
public readonly record struct MeshInstance(Mesh Mesh, Matrix4x4 Matrix);

/// <summary>Indexed triangles; the cross product of a triangle's first two edges points out of its front.</summary>
public sealed class Mesh : Asset
{
    public Vector3[] Positions { get; private set; } = [];

    /// <summary>One for each position, or empty when every normal points up.</summary>
    public Vector3[] Normals { get; private set; } = [];

    /// <summary>One for each position, or empty when the mesh is white.</summary>
    public Color32[] Colors { get; private set; } = [];

    /// <summary>One for each position, or empty when the mesh takes no texture.</summary>
    public Vector2[] Uvs { get; private set; } = [];

    public int[] Indices { get; private set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>Grows with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Replaces the contents. The arrays are kept, not copied.</summary>
    public Mesh Set(
        Vector3[] positions,
        int[] indices,
        Vector3[]? normals = null,
        Color32[]? colors = null,
        Vector2[]? uvs = null
    )
    {
        if (indices.Length % 3 != 0 || indices.Any(index => (uint)index >= positions.Length))
        {
            throw new ArgumentException("The indices must be whole triangles of the given positions.", nameof(indices));
        }
        Normals = PerVertex(normals, positions.Length);
        Colors = PerVertex(colors, positions.Length);
        Uvs = PerVertex(uvs, positions.Length);
        Positions = positions;
        Indices = indices;
        Bounds = BoundsOf(positions);
        Version++;
        return this;
    }

    public void Clear() => Set([], []);

    /// <summary>Replaces the contents with the given pieces, each moved by its matrix.</summary>
    public Mesh Combine(IEnumerable<MeshInstance> instances)
    {
        var pieces = instances.ToList();
        var vertexCount = pieces.Sum(piece => piece.Mesh.Positions.Length);
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color32[vertexCount];
        var uvs = pieces.Any(piece => piece.Mesh.Uvs.Length > 0) ? new Vector2[vertexCount] : null;
        var indices = new int[pieces.Sum(piece => piece.Mesh.Indices.Length)];
        var (firstVertex, firstIndex) = (0, 0);
        foreach (var (mesh, matrix) in pieces)
        {
            Matrix4x4.Invert(matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                positions[firstVertex + i] = Vector3.Transform(mesh.Positions[i], matrix);
                normals[firstVertex + i] = Vector3.TransformNormal(mesh.NormalAt(i), normalMatrix).Normalized;
                colors[firstVertex + i] = mesh.ColorAt(i);
            }
            if (uvs is not null)
            {
                mesh.Uvs.CopyTo(uvs, firstVertex);
            }
            CopyTriangles(mesh.Indices, indices.AsSpan(firstIndex), firstVertex, matrix.GetDeterminant() < 0);
            firstVertex += mesh.Positions.Length;
            firstIndex += mesh.Indices.Length;
        }
        return Set(positions, indices, normals, colors, uvs);
    }

    public Vector3 NormalAt(int vertex) => Normals.Length > 0 ? Normals[vertex] : Vector3.UnitY;

    public Color32 ColorAt(int vertex) => Colors.Length > 0 ? Colors[vertex] : Color32.White;

    public Vector2 UvAt(int vertex) => Uvs.Length > 0 ? Uvs[vertex] : Vector2.Zero;

    private static void CopyTriangles(int[] source, Span<int> target, int firstVertex, bool mirrored)
    {
        var (second, third) = mirrored ? (2, 1) : (1, 2);
        for (var i = 0; i < source.Length; i += 3)
        {
            target[i] = firstVertex + source[i];
            target[i + 1] = firstVertex + source[i + second];
            target[i + 2] = firstVertex + source[i + third];
        }
    }

    private static T[] PerVertex<T>(T[]? values, int vertexCount) =>
        values is null || values.Length == 0 || values.Length == vertexCount
            ? values ?? []
            : throw new ArgumentException($"{values.Length} values were given for {vertexCount} positions.");

    private static Bounds BoundsOf(Vector3[] positions)
    {
        var min = positions.FirstOrDefault();
        var max = min;
        foreach (var position in positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }
        return new Bounds((min + max) / 2, max - min);
    }
}
