namespace Vardok.Client;

/// <summary>A screen: the component on the root of a scene that bears its name.</summary>
public abstract class ViewBase
    : CachedBehaviour,
        IViewDidAddHandler,
        IViewWillRemoveHandler,
        IViewDidChangeHandler,
        IViewWillChangeHandler
{
    /// <summary>Set when the opening has finished; a removal waits for it.</summary>
    public bool IsLoaded { get; set; }

    /// <summary>The scene that the screen was loaded in, and that is unloaded with it.</summary>
    [field: NotCloned]
    internal Scene? OwnScene { get; set; }

    /// <summary>The screen's set-up, run while it is still invisible: read the context and fetch data here.</summary>
    public virtual IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        yield break;
    }

    public virtual void OnViewDidAdd(ViewLoadEvent viewLoadEvent) { }

    public virtual IEnumerator OnViewWillRemove()
    {
        yield break;
    }

    public virtual void OnViewWillChange() { }

    public virtual void OnViewDidChange() { }
}
