namespace Vardok.Platform;

/// <summary>An event without an argument.</summary>
public class Signal : SignalBase<Action>
{
    public void Invoke()
    {
        var added = Added;
        Authored?.Invoke();
        added?.Invoke();
    }
}

/// <summary>An event with one argument.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Invoke(T argument)
    {
        var added = Added;
        Authored?.Invoke(argument);
        added?.Invoke(argument);
    }

    /// <summary>Calls every listener, logging what one throws, so that a faulty listener keeps none of the others from it.</summary>
    public void InvokeEach(T argument)
    {
        var added = Added;
        Each(Authored, argument);
        Each(added, argument);
    }

    private static void Each(Action<T>? listeners, T argument)
    {
        if (listeners is null)
            return;
        foreach (var listener in listeners.GetInvocationList())
            Log.Guard(argument, (Action<T>)listener);
    }
}

/// <summary>An event with two arguments.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second)
    {
        var added = Added;
        Authored?.Invoke(first, second);
        added?.Invoke(first, second);
    }
}
