/*
 * Scans this assembly once, on first use, for marked static methods and builds two lookup tables
 * from them: request handlers by record type and code, and web routes by path. A duplicate key or
 * a method of the wrong shape makes that first use throw.
 */
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>Finds the methods marked with <see cref="HandlesAttribute"/> and <see cref="ServesAttribute"/>.</summary>
internal static class HandlerTable
{
    /// <summary>
    /// Static initializers run in textual order, so this must stay above the tables that read it.
    /// </summary>
    private static readonly MethodInfo[] Methods =
    [
        .. typeof(HandlerTable)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)),
    ];

    private static readonly Dictionary<string, Route> Routes = (
        from method in Methods
        from serves in method.GetCustomAttributes<ServesAttribute>()
        select (serves.Path, method.CreateDelegate<Route>())
    ).ToDictionary();

    /// <summary>
    /// The declared return type is half the key, so one code can serve several record types.
    /// </summary>
    public static IReadOnlyDictionary<RequestKind, Handler> Handlers { get; } =
        (
            from method in Methods
            from handles in method.GetCustomAttributes<HandlesAttribute>()
            select (new RequestKind(method.ReturnType, handles.RequestCode), Bind(method))
        ).ToDictionary();

    /// <summary>
    /// An exact path wins, then the longest matching key that ends in a slash: of "/a/" and
    /// "/a/b/", "/a/b/c" takes the latter. Without a match the default pair yields null.
    /// </summary>
    public static Route? FindRoute(string path) =>
        Routes.GetValueOrDefault(path)
        ?? Routes
            .Where(route => route.Key.EndsWith('/') && path.StartsWith(route.Key, StringComparison.Ordinal))
            .OrderByDescending(route => route.Key.Length)
            .FirstOrDefault()
            .Value;

    private static Handler Bind(MethodInfo method)
    {
        if (
            !method
                .GetParameters()
                .Select(parameter => parameter.ParameterType)
                .SequenceEqual([typeof(Request), method.ReturnType])
        )
            throw new InvalidOperationException(
                $"{method.DeclaringType}.{method.Name} must take the request and the record that it returns."
            );
        // Unwrapped, a handler's exception reaches the caller as its own type, not as a
        // TargetInvocationException.
        return (request, record) =>
            (BaseVardokStruct)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [request, record], null)!;
    }
}

internal readonly record struct RequestKind(Type Record, int Code);

internal delegate BaseVardokStruct Handler(Request request, BaseVardokStruct record);

internal delegate WebReply Route(Transaction transaction, WebCall call);
