namespace Vardok.Platform;

/// <summary>Work that ends on a later frame; a routine can yield it.</summary>
public class Operation : Wait
{
    Action? completed;

    public virtual bool IsDone { get; protected set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    public sealed override bool KeepWaiting => !IsDone;

    /// <summary>Calls back when the work ends, or at once if it has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            completed += callback;
    }

    protected internal void Complete()
    {
        IsDone = true;
        var callbacks = completed;
        completed = null;
        if (callbacks is not null)
            Log.Guard(callbacks, static run => run());
    }
}
