namespace Vardok.Client;

/// <summary>Keeps subscriptions to the cache for as long as its object exists.</summary>
public sealed class StructCacheHandler : CachedBehaviour
{
    [NotCloned]
    private readonly List<StructCache.UpdateAction> updateHandlers = [];

    [field: NotCloned]
    public StructCache? Target { get; private set; }

    /// <summary>Like <see cref="SetTarget"/>, for chaining a subscription.</summary>
    public StructCacheHandler Initialize(StructCache target)
    {
        SetTarget(target);
        return this;
    }

    /// <summary>Cancels the subscriptions made so far and directs further ones to this cache.</summary>
    public void SetTarget(StructCache? target)
    {
        ClearEventHandler();
        Target = target;
    }

    public void AddEventHandler<T>(StructCache.UpdateHandler<T> onUpdate)
        where T : IVardokStruct
    {
        if (Target == null)
            return;
        updateHandlers.Add(new StructCache.UpdateAction<T>(onUpdate));
        Target.AddEventHandler(onUpdate);
    }

    public void ClearEventHandler()
    {
        if (Target == null)
            return;
        updateHandlers.ForEach(Target.RemoveEventHandler);
        updateHandlers.Clear();
    }

    protected override void OnDestroyed() => ClearEventHandler();
}
