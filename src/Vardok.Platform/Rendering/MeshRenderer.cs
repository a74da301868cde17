namespace Vardok.Platform;

/// <summary>Draws a mesh where its object stands; renderers that look alike are drawn in one go.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Multiplies the material's tint for this renderer alone, without splitting its batch.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether it casts a shadow; only lit, opaque materials do.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>False for a part that keeps moving and so must never be merged into a combined mesh.</summary>
    public bool Combinable { get; set; } = true;

    public override void Draw(DrawPass pass)
    {
        if (Mesh is { TriangleCount: > 0 } && Material is not null)
        {
            pass.Add(this, Mesh, Material);
        }
    }
}
