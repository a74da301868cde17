/*
 * Wraps a callback in a parameterless Action whose arguments are captured when Closure is called,
 * not when the Action runs.
 */
namespace Vardok.Client;

/// <summary>Binds arguments to a callback for later.</summary>
public static class MethodHelper
{
    public static Action Closure<T1>(T1 t1, Action<T1> action) => () => action(t1);

    public static Action Closure<T1, T2>(T1 t1, T2 t2, Action<T1, T2> action) => () => action(t1, t2);

    public static Action Closure<T1, T2, T3>(T1 t1, T2 t2, T3 t3, Action<T1, T2, T3> action) =>
        () => action(t1, t2, t3);
}
