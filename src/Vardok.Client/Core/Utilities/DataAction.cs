namespace Vardok.Client;

/// <summary>A callback together with the argument it will be called with.</summary>
public sealed class DataAction<T>(T arg, Action<T>? action)
{
    public T Arg = arg;
    public Action<T>? ActionFunction = action;

    public DataAction()
        : this(default!, null) { }

    public void Action() => ActionFunction?.Invoke(Arg);
}
