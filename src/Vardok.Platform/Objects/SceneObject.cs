namespace Vardok.Platform;

/// <summary>A named node of the scene graph that carries components.</summary>
/// <remarks>
/// A new object is dormant: no hook of its components runs until it is put into a scene or under an object that is in
/// one. Scene builders and templates work on dormant trees.
/// </remarks>
public sealed partial class SceneObject : SceneEntity
{
    // Replaced rather than changed, so that a hook may add or remove components while the array is walked.
    private Component[] components = [];
    private bool destroying;

    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, new Transform(), parent) { }

    private SceneObject(string name, Transform transform, Transform? parent)
    {
        Name = name;
        Transform = transform;
        transform.SceneObject = this;
        if (parent is not null)
            transform.SetParent(parent, keepWorldPlacement: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>A number from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; private set; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' is not an interface element.");

    /// <summary>The scene that holds this object; null while it is dormant.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object is in a scene and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Whether the object goes at the end of this frame; the interface already leaves it out.</summary>
    internal bool IsDoomed { get; private set; }

    /// <summary>Creates an interface element: an object with a rectangle transform.</summary>
    public static SceneObject WithRect(string name = "Rect", Transform? parent = null) =>
        new(name, new RectTransform(), parent);

    /// <summary>Gives a plain object a rectangle transform; its former transform counts as destroyed.</summary>
    public RectTransform EnsureRectTransform()
    {
        if (Transform is RectTransform existing)
            return existing;
        var former = Transform;
        var rect = new RectTransform { SceneObject = this };
        Transform = rect;
        rect.TakePlaceOf(former);
        return rect;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        SyncHierarchy();
        Transform.Parent?.NotifyChildrenChanged();
    }

    /// <summary>Adds a component; <paramref name="configure"/> runs before any of its hooks.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Create();
        component.SyncEnabled();
        return component;
    }

    public Component AddComponent(Type type) => Adopt((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component that has been made but belongs to no object yet.</summary>
    public T Adopt<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Create();
        component.SyncEnabled();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>
    /// Copies this subtree, keeping its local placement, under the parent or else to the top of the active scene.
    /// </summary>
    public SceneObject Clone(Transform? parent = null)
    {
        var copy = CloneDormant();
        if (parent is null)
            Scenes.Active.Add(copy);
        else
            copy.Transform.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Copies this subtree without putting the copy into a scene.</summary>
    public SceneObject CloneDormant() => Cloner.Clone(this);

    public override void Destroy()
    {
        base.Destroy();
        IsDoomed = true;
        Layout.Invalidate(Transform);
    }

    public override void DestroyNow()
    {
        if (destroying)
            return;
        var doomed = new List<SceneObject>();
        Collect(doomed);
        foreach (var item in doomed)
            item.destroying = true;
        foreach (var item in doomed)
        foreach (var component in item.components)
            component.BeginDestroy();

        // A destroy hook may have moved objects into or out of the subtree.
        doomed.Clear();
        Collect(doomed);
        Transform.Unlink();
        foreach (var item in doomed)
            item.Die();
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components = [.. components, component];
    }

    internal void Detach(Component component) =>
        components = Array.FindAll(components, other => !ReferenceEquals(other, component));

    internal SceneObject CopyBare()
    {
        var copy = new SceneObject(Name, Transform.CopyPlacement(), null) { Tag = Tag, Layer = Layer };
        copy.ActiveSelf = ActiveSelf;
        return copy;
    }

    internal void SetRootScene(Scene? scene) => Scene = scene;

    /// <summary>Brings the subtree's scene and activity in line with its parent's, then runs the hooks that are due.</summary>
    internal void SyncHierarchy()
    {
        List<SceneObject>? changed = null;
        Propagate(ref changed);
        if (changed is null)
            return;
        foreach (var item in changed)
        foreach (var component in item.components)
            component.Create();
        foreach (var item in changed)
        foreach (var component in item.components)
        {
            component.SyncEnabled();
            if (!item.ActiveInHierarchy)
                component.OnDeactivated();
        }
    }

    private void Propagate(ref List<SceneObject>? changed)
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent is not null)
            Scene = parent.Scene;
        var active = IsAlive && ActiveSelf && (parent?.ActiveInHierarchy ?? Scene is not null);
        if (active != ActiveInHierarchy)
        {
            ActiveInHierarchy = active;
            (changed ??= []).Add(this);
        }
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.Propagate(ref changed);
    }

    private void Collect(List<SceneObject> into)
    {
        into.Add(this);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.Collect(into);
    }

    private void Die()
    {
        destroying = true;
        foreach (var component in components)
            component.BeginDestroy();
        IsAlive = false;
        ActiveInHierarchy = false;
        Scene = null;
        Transform.EndDestroy();
        foreach (var component in components)
            component.EndDestroy();
    }
}
