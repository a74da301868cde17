namespace Vardok.Client;

/// <summary>A development aid that counts the triangles of the model below it.</summary>
public sealed class MeshRoot : CachedBehaviour
{
    public int totalPolygone =>
        GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.SceneObject != SceneObject)
            .Sum(renderer => renderer.Mesh?.Indices.Length ?? 0) / 3;
}
