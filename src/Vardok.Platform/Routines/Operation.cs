namespace Vardok.Platform;

/// <summary>Work that ends on a later frame; a routine can yield it.</summary>
public class Operation : Wait
{
    public virtual bool IsDone { get; protected set; }

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress => IsDone ? 1 : 0;

    public sealed override bool KeepWaiting => !IsDone;

    protected internal void Complete() => IsDone = true;
}
