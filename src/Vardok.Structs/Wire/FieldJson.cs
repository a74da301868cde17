using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vardok.Structs.Helper;

/// <summary>Compact JSON of an object's public fields, those of its base classes first, with enumerations as numbers.</summary>
public static class FieldJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsBaseFirst } },
    };

    public static string Serialize(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>Reads an object; a member that the text lacks keeps the value that the constructor gave it.</summary>
    /// <exception cref="InvalidDataException">The text is not the JSON of such an object.</exception>
    public static object Deserialize(string json, Type type)
    {
        try
        {
            // A text deciphered without decompression still ends in its padding.
            return JsonSerializer.Deserialize(json.AsSpan().TrimEnd('\0'), type, Options)
                ?? throw new InvalidDataException($"The JSON holds null in place of a {type.Name}.");
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or ArgumentException)
        {
            throw new InvalidDataException($"The text is not the JSON of a {type.Name}: {error.Message}", error);
        }
    }

    private static void KeepFieldsBaseFirst(JsonTypeInfo contract)
    {
        if (contract.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in contract.Properties.ToArray())
        {
            if (member.AttributeProvider is FieldInfo field)
                member.Order = InheritanceDepth(field.DeclaringType);
            else
                contract.Properties.Remove(member);
        }
    }

    private static int InheritanceDepth(Type? type) => type is null ? 0 : 1 + InheritanceDepth(type.BaseType);
}
