using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>Gives every record that a client sent the name of its own class, so that whatever the server keeps or
/// answers with of it carries the server's type name and never one that the client wrote in.</summary>
internal static class TypeNames
{
    private static readonly Assembly Records = typeof(BaseVardokStruct).Assembly;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Correct(object? value)
    {
        switch (value)
        {
            case null or string:
                return;
            case IList list:
                foreach (var element in list)
                    Correct(element);
                return;
        }

        var type = value.GetType();
        if (type.Assembly != Records || type.IsValueType)
            return;
        if (value is BaseVardokStruct record)
            record.ActualDataType = type.FullName!;
        foreach (var field in FieldsOf(type))
            Correct(field.GetValue(value));
    }

    /// <summary>The fields of a record that may hold further records: records, lists and values of any type.</summary>
    public static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, Walked);

    private static FieldInfo[] Walked(Type type) =>
        [
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field =>
                    !field.FieldType.IsValueType
                    && field.FieldType != typeof(string)
                    && (
                        field.FieldType.Assembly == Records
                        || typeof(IList).IsAssignableFrom(field.FieldType)
                        || field.FieldType == typeof(object)
                    )
                ),
        ];
}
