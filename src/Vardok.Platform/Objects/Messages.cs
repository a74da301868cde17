/*
 * Delivers a named message to a script through a cached method lookup. Bind finds the method,
 * Deliver invokes it, and a returned enumerator is started as a routine on the script.
 */
using System.Reflection;

namespace Vardok.Platform;

/// <summary>Calls script methods by name, looking each up once per type.</summary>
internal static class Messages
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null entry records that the type has no such method, so the search isn't repeated.
    /// </summary>
    private static readonly Dictionary<(Type, string, bool), Receiver?> Receivers = [];

    /// <summary>Whether the script has a method for the message.</summary>
    public static bool Deliver(Script script, string message, object? argument)
    {
        var key = (script.GetType(), message, argument is not null);
        if (!Receivers.TryGetValue(key, out var receiver))
            Receivers[key] = receiver = Bind(script.GetType(), message, argument is not null);
        if (receiver is null)
            return false;
        try
        {
            var result = receiver.TakesArgument
                ? receiver.Method.Invoke(script, argument)
                : receiver.Method.Invoke(script);
            if (result is IEnumerator routine)
                script.StartRoutine(routine);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        // A method that threw still counts as found; its exception is only logged.
        return true;
    }

    private static Receiver? Bind(Type scriptType, string message, bool hasArgument)
    {
        for (var type = scriptType; type != typeof(Script); type = type.BaseType!)
        {
            // False sorts before true, so the overload that fits the argument wins: with one,
            // Hit(x) beats Hit(). A misfit is still taken if alone, and a derived type's method
            // hides its base's.
            var method = type.GetMethods(Declared)
                .Where(m => m.Name == message && m.GetParameters().Length <= 1)
                .MinBy(m => m.GetParameters().Length == 1 != hasArgument);
            if (method is not null)
                return new Receiver(MethodInvoker.Create(method), method.GetParameters().Length == 1);
        }
        return null;
    }

    private sealed record Receiver(MethodInvoker Method, bool TakesArgument);
}
