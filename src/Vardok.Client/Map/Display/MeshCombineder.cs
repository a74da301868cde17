namespace Vardok.Client;

/// <summary>Merges the still meshes of a base into a few large ones, and rebuilds those that have changed.</summary>
public sealed class MeshCombineder : CachedBehaviour
{
    /// <summary>The most source meshes in one chunk, which keeps each rebuild small.</summary>
    public const int ChunkedNum = 100;

    private readonly Dictionary<string, List<MeshGroup>> meshGroups = [];
    private readonly HashSet<MeshGroup> dirtyGroups = [];
    private readonly Dictionary<MeshRenderer, MeshGroup> meshDictionary = [];

    public IEnumerable<MeshGroup> Groups => meshGroups.Values.SelectMany(groups => groups);

    /// <summary>The key that the renderers of one chunk have in common.</summary>
    public static string GetMeshGroup(MeshRenderer meshRenderer) =>
        $"{meshRenderer.Material?.Name}_{meshRenderer.SceneObject.Layer}";

    /// <summary>Merges the renderers and switches their objects off, except for the parts that keep moving.</summary>
    public void Combine(MeshRenderer[]? combineMeshRenderers)
    {
        foreach (var renderer in combineMeshRenderers ?? [])
        {
            if (!meshDictionary.TryGetValue(renderer, out var group))
            {
                if (renderer is not { Combinable: true, Mesh: { } mesh })
                    continue;
                meshDictionary[renderer] = group = GroupWithRoom(renderer);
                group.Combines[renderer] = new MeshInstance(mesh, renderer.Transform.LocalToWorld);
                group.IsStale = true;
                renderer.SetActive(false);
            }

            dirtyGroups.Add(group);
        }
    }

    public void Separate(MeshRenderer[]? combineMeshRenderers)
    {
        foreach (var renderer in combineMeshRenderers ?? [])
        {
            if (Release(renderer))
                renderer.SetActive(true);
        }
    }

    public void UpdateCombine(MeshRenderer[]? combineMeshRenderers)
    {
        foreach (var renderer in combineMeshRenderers ?? [])
        {
            if (meshDictionary.TryGetValue(renderer, out var group))
                dirtyGroups.Add(group);
        }
    }

    public void UpdateCombineAll() => dirtyGroups.UnionWith(Groups);

    // Late, so that a chunk and the objects that it replaces change in the same picture. While nobody looks, the
    // chunks wait until somebody does.
    protected override void OnLateFrame()
    {
        if (dirtyGroups.Count == 0 || !Host.IsShown)
            return;
        foreach (var group in dirtyGroups.ToArray())
            Rebuild(group);
        dirtyGroups.Clear();
    }

    private void Rebuild(MeshGroup group)
    {
        foreach (var (renderer, instance) in group.Combines.ToArray())
        {
            if (renderer == null)
            {
                Release(renderer!);
            }
            else if (renderer.Transform.LocalToWorld != instance.Matrix)
            {
                group.Combines[renderer] = instance with { Matrix = renderer.Transform.LocalToWorld };
                group.IsStale = true;
            }
        }

        if (group.IsStale)
            group.Mesh.Combine(group.Combines.Values);
        group.IsStale = false;
    }

    private bool Release(MeshRenderer renderer)
    {
        if (!meshDictionary.Remove(renderer, out var group))
            return false;
        group.Combines.Remove(renderer);
        group.IsStale = true;
        dirtyGroups.Add(group);
        return true;
    }

    private MeshGroup GroupWithRoom(MeshRenderer renderer)
    {
        var key = GetMeshGroup(renderer);
        if (!meshGroups.TryGetValue(key, out var groups))
            meshGroups[key] = groups = [];
        if (groups.Find(group => group.Combines.Count < ChunkedNum) is { } roomy)
            return roomy;

        var added = new MeshGroup(key);
        groups.Add(added);
        var chunk = new SceneObject(key, CachedTransform).AddComponent<MeshRenderer>();
        chunk.Transform.Position = Vector3.Zero;
        chunk.Mesh = added.Mesh;
        chunk.Material = renderer.Material;
        chunk.CastsShadow = renderer.CastsShadow;
        return added;
    }

    /// <summary>One combined mesh and what it is made of.</summary>
    public sealed class MeshGroup(string name)
    {
        public string Name { get; } = name;

        public Mesh Mesh { get; } = new();

        public Dictionary<MeshRenderer, MeshInstance> Combines { get; } = [];

        /// <summary>Whether the sources differ from what the mesh shows.</summary>
        internal bool IsStale { get; set; }
    }
}
