namespace Vardok.Platform;

/// <summary>An event whose authored listeners are copied with its owner and whose run-time listeners are not.</summary>
public abstract class SignalBase<TListener>
    where TListener : Delegate
{
    private TListener? authored;

    [NotCloned]
    private TListener? added;

    public bool HasListeners => authored is not null || added is not null;

    /// <summary>Whether a scene or template has given it a listener.</summary>
    public bool IsBound => authored is not null;

    private protected TListener? Authored => authored;

    private protected TListener? Added => added;

    /// <summary>Adds a listener as part of a scene or template: copies keep it, and it cannot be removed.</summary>
    public void Bind(TListener listener) => authored = (TListener)Delegate.Combine(authored, listener);

    public void AddListener(TListener listener) => added = (TListener)Delegate.Combine(added, listener);

    public void RemoveListener(TListener listener) => added = (TListener?)Delegate.RemoveAll(added, listener);

    /// <summary>Removes the listeners added at run time.</summary>
    public void RemoveAllListeners() => added = null;
}
