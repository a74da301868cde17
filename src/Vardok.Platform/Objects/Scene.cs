namespace Vardok.Platform;

/// <summary>A named set of root objects that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    /// <summary>Makes the object a root of this scene, waking it if it was dormant.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Transform.SetParent(null);
        if (root.Scene == this)
            return root;
        root.Transform.Unlink();
        root.SetRootScene(this);
        RootList.Add(root.Transform);
        root.SyncHierarchy();
        return root;
    }

    public override string ToString() => Name;

    internal void DestroyRoots()
    {
        foreach (var root in RootList.ToArray())
            root.SceneObject.DestroyNow();
    }
}
