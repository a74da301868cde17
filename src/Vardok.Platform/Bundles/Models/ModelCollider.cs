namespace Vardok.Platform;

/// <summary>The collider of a model's node, in the node's own space.</summary>
public sealed record ModelCollider(ModelColliderShape Shape, Vector3 Center, Vector3 Size)
{
    /// <summary>A collider that stands for the bounds of the node's mesh.</summary>
    public static ModelCollider MeshBounds { get; } = new(ModelColliderShape.Mesh, default, default);

    public static ModelCollider Box(Vector3 center, Vector3 size) => new(ModelColliderShape.Box, center, size);

    public static ModelCollider Sphere(Vector3 center, float radius) =>
        new(ModelColliderShape.Sphere, center, new(radius * 2));
}

/// <summary>The kinds of <see cref="ModelCollider"/>.</summary>
public enum ModelColliderShape : byte
{
    Box,
    Sphere,
    Mesh,
}
