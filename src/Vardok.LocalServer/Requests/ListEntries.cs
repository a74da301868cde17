using System.Collections;
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>The lists of a record that a client sent, made ready for its handler: no request of the game has a null
/// entry in a list, so one that holds one is refused before any handler reads it, and a list left out reads as empty.</summary>
internal static class ListEntries
{
    /// <summary>Deeper than any record of the game nests; the reader of frames bounds the depth well before this.</summary>
    private const int MaxDepth = 64;

    private static readonly Assembly Records = typeof(BaseVardokStruct).Assembly;

    /// <summary>Gives each list that the record and its nested records leave out an empty one; false if a list holds a
    /// null entry.</summary>
    public static bool Complete(object? value) => Complete(value, 0);

    private static bool Complete(object? value, int depth)
    {
        if (value is null or string || depth > MaxDepth)
            return true;
        if (value is IList list)
        {
            foreach (var element in list)
            {
                if (element is null || !Complete(element, depth + 1))
                    return false;
            }
            return true;
        }

        var type = value.GetType();
        if (type.Assembly != Records || type.IsValueType)
            return true;
        foreach (var field in TypeNames.FieldsOf(type))
        {
            var member = field.GetValue(value);
            if (member is null && Empty(field.FieldType) is { } empty)
                field.SetValue(value, empty);
            else if (!Complete(member, depth + 1))
                return false;
        }
        return true;
    }

    private static IList? Empty(Type type) =>
        type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0)
        : typeof(IList).IsAssignableFrom(type) && !type.IsAbstract && !type.IsInterface
            ? (IList?)Activator.CreateInstance(type)
        : null;
}
