namespace Vardok.Platform;

/// <summary>The collider of a model's node, in the node's own space.</summary>
public sealed record ModelCollider(ModelColliderShape Shape, Vector3 Center, Vector3 Size)
{
    /// <summary>A collider that stands for the bounds of the node's mesh.</summary>
    public static ModelCollider MeshBounds { get; } = new(ModelColliderShape.Mesh, default, default);

    public static ModelCollider Box(Vector3 center, Vector3 size) => new(ModelColliderShape.Box, center, size);

    public static ModelCollider Sphere(Vector3 center, float radius) =>
        new(ModelColliderShape.Sphere, center, new(radius * 2));

    internal void AddTo(SceneObject owner, Mesh? mesh)
    {
        switch (Shape)
        {
            case ModelColliderShape.Box:
                owner.AddComponent<BoxCollider>(box => (box.Center, box.Size) = (Center, Size));
                break;
            case ModelColliderShape.Sphere:
                owner.AddComponent<SphereCollider>(sphere => (sphere.Center, sphere.Radius) = (Center, Size.X / 2));
                break;
            case ModelColliderShape.Mesh:
                owner.AddComponent<MeshCollider>(collider => collider.LocalBounds = mesh?.Bounds ?? default);
                break;
        }
    }
}

/// <summary>The kinds of <see cref="ModelCollider"/>.</summary>
public enum ModelColliderShape : byte
{
    Box,
    Sphere,
    Mesh,
}
