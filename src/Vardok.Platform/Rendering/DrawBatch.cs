namespace Vardok.Platform;

/// <summary>What unlit, see-through triangles must share to be drawn in one go; no texture means white.</summary>
/// <param name="Premultiplied">Whether the corners' colours are, which lets glowing and covering triangles share a batch.</param>
public readonly record struct TriangleStyle(
    Texture? Texture,
    bool Premultiplied = false,
    bool TestsDepth = false,
    Matrix4x4? ColorMatrix = null
);

/// <summary>What copies of a mesh must share to be drawn in one go.</summary>
public readonly record struct MeshStyle(
    Mesh Mesh,
    Texture? Texture,
    BlendMode Blend,
    bool Lit,
    bool CastsShadow,
    bool ReceivesShadows,
    bool Mirrored
);

/// <summary>Where one copy of a mesh stands, and its tint.</summary>
public readonly record struct Placement(Matrix4x4 Matrix, Color Tint);

/// <summary>One draw call: a run of the pass's placements when it has a mesh, else a run of its vertices.</summary>
public readonly record struct DrawBatch(MeshStyle? Mesh, TriangleStyle Triangles, int First, int Count);
