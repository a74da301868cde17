using System.Collections.Concurrent;
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>Starts a player's record from the master record that it extends.</summary>
public static class MasterRecords
{
    private static readonly ConcurrentDictionary<(Type From, Type To), FieldInfo[]> SharedFields = [];

    /// <summary>A new record with every field that both classes inherit; nested records are shared, not copied.</summary>
    public static T As<T>(this BaseVardokStruct master)
        where T : BaseVardokStruct, new()
    {
        var record = new T();
        foreach (var field in SharedFields.GetOrAdd((master.GetType(), typeof(T)), FindShared))
            field.SetValue(record, field.GetValue(master));
        return record;
    }

    private static FieldInfo[] FindShared((Type From, Type To) types) =>
        [
            .. types
                .From.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field =>
                    field.DeclaringType != typeof(BaseVardokStruct) && field.DeclaringType!.IsAssignableFrom(types.To)
                ),
        ];
}
