using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>Starts a player's record from the master record that it extends.</summary>
public static class MasterRecords
{
    private static readonly ConcurrentDictionary<(Type From, Type To), Action<object, object>> Copiers = [];

    /// <summary>A new record with every field that both classes inherit; nested records are shared, not copied.</summary>
    public static T As<T>(this BaseVardokStruct master)
        where T : BaseVardokStruct, new()
    {
        var record = new T();
        Copiers.GetOrAdd((master.GetType(), typeof(T)), Copier)(master, record);
        return record;
    }

    /// <summary>Copies the shared fields, compiled once for each pair of classes since records are made by the hundred.</summary>
    private static Action<object, object> Copier((Type From, Type To) types)
    {
        var (from, to) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        var (master, record) = (Expression.Convert(from, types.From), Expression.Convert(to, types.To));
        var copies = types
            .From.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field =>
                field.DeclaringType != typeof(BaseVardokStruct)
                && field.DeclaringType!.IsAssignableFrom(types.To)
                && !field.IsInitOnly
            )
            .Select(field => Expression.Assign(Expression.Field(record, field), Expression.Field(master, field)));
        return Expression
            .Lambda<Action<object, object>>(Expression.Block([.. copies, Expression.Empty()]), from, to)
            .Compile();
    }
}
