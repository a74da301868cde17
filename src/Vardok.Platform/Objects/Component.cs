namespace Vardok.Platform;

/// <summary>One facet of a scene object, with hooks that follow the object's life.</summary>
public abstract class Component : SceneEntity
{
    private bool enabled = true;
    private bool created;
    private bool destroying;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform of an interface element.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncEnabled();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HadFirstFrame { get; set; }

    internal int FrameSlot = -1;
    internal int LateFrameSlot = -1;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Removes this component alone; its object stays.</summary>
    public override void DestroyNow()
    {
        if (destroying)
            return;
        BeginDestroy();
        EndDestroy();
        SceneObject.Detach(this);
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Runs once, when the object is first active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    /// <summary>Runs once, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnLateFrame() { }

    /// <summary>Runs when the object, or one of its ancestors, has been given another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Runs when a direct child is added, removed, reordered, activated or deactivated.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>Runs when the world placement goes stale, and not again until someone has read it.</summary>
    protected internal virtual void OnMoved() { }

    /// <summary>Runs when the rectangle of an interface element has changed its size or pivot.</summary>
    protected internal virtual void OnRectChanged() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Runs only on a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    internal virtual void OnDeactivated() { }

    internal void Create()
    {
        if (created || destroying || !SceneObject.ActiveInHierarchy)
            return;
        created = true;
        Log.Guard(this, static c => c.OnCreated());
    }

    internal void SyncEnabled()
    {
        var wanted = created && enabled && !destroying && SceneObject.ActiveInHierarchy;
        if (wanted == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = wanted;
        if (wanted)
        {
            Host.System<Lifecycle>().Add(this);
            Log.Guard(this, static c => c.OnEnabled());
        }
        else
        {
            Host.System<Lifecycle>().Remove(this);
            Log.Guard(this, static c => c.OnDisabled());
        }
    }

    internal void BeginDestroy()
    {
        if (destroying)
            return;
        destroying = true;
        SyncEnabled();
        OnDeactivated();
        if (created)
            Log.Guard(this, static c => c.OnDestroyed());
    }

    internal void EndDestroy()
    {
        IsAlive = false;
        OnDeactivated();
    }
}
