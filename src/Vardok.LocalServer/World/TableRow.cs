using System.Globalization;
using System.Reflection;

namespace Vardok.LocalServer;

/// <summary>One line of a table.</summary>
/// <remarks>
/// An empty cell leaves a member as it is. Enumerations are written by name, arrays with spaces between their elements,
/// amounts as "Oil 10 Metal 20". A column whose name ends in Name, Description or Message holds a text id.
/// </remarks>
public sealed class TableRow(
    Dictionary<string, string> cells,
    HashSet<string> unread,
    IReadOnlyDictionary<string, string> texts
)
{
    private static readonly string[] TextColumnEndings = ["Name", "Description", "Message"];

    public T Get<T>(string column) => Read(column, typeof(T)) is T value ? value : default!;

    /// <summary>Sets every public field or property for which the row has a cell.</summary>
    public T Fill<T>(T target)
        where T : class
    {
        foreach (var column in cells.Keys)
        {
            if (typeof(T).GetField(column) is { } field && Read(column, field.FieldType) is { } fieldValue)
                field.SetValue(target, fieldValue);
            else if (
                typeof(T).GetProperty(column) is { CanWrite: true } property
                && Read(column, property.PropertyType) is { } value
            )
                property.SetValue(target, value);
        }

        return target;
    }

    /// <summary>Passes over a column that is there for another reader.</summary>
    public void Ignore(string column) => unread.Remove(column);

    private object? Read(string column, Type type)
    {
        unread.Remove(column);
        var cell = cells[column];
        if (cell == "")
            return null;
        if (HoldsTextId(column))
            ContentFault.Unless(texts.ContainsKey(cell), $"There is no text {cell}.");
        return Parse(cell, type);
    }

    /// <summary>A shop entry's button is named after a picture.</summary>
    private static bool HoldsTextId(string column) =>
        column != nameof(ShopStruct.ButtonName)
        && TextColumnEndings.Any(ending => column.EndsWith(ending, StringComparison.Ordinal));

    private static object Parse(string cell, Type type)
    {
        if (type.IsEnum)
            return Enum.Parse(type, cell);
        if (type == typeof(ResourceStruct) || type == typeof(GiftStruct))
            return ParseAmounts(cell, type);
        if (!type.IsArray)
            return Convert.ChangeType(cell, type, CultureInfo.InvariantCulture);

        var elements = cell.Split(' ').Select(word => Parse(word, type.GetElementType()!)).ToArray();
        var array = Array.CreateInstanceFromArrayType(type, elements.Length);
        Array.Copy(elements, array, elements.Length);
        return array;
    }

    private static object ParseAmounts(string cell, Type type)
    {
        var amounts = Activator.CreateInstance(type)!;
        foreach (var pair in cell.Split(' ').Chunk(2))
        {
            if (
                pair is not [var kind, var amount]
                || type.GetField(kind, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                    is not { } field
            )
                throw new FormatException($"'{cell}' is not a list of kinds and amounts.");
            field.SetValue(amounts, Parse(amount, typeof(int)));
        }

        return amounts;
    }
}
