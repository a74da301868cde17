using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vardok.LocalServer;

/// <summary>The stored form of state: public fields and auto-properties, and nothing that is computed.</summary>
/// <remarks>A member that a stored text lacks keeps its initial value, so adding one needs no migration.</remarks>
internal static class StateJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepState } },
    };

    public static string Write(object state) => JsonSerializer.Serialize(state, state.GetType(), Options);

    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options)!;

    /// <summary>The text of <see cref="Write"/> in UTF-8, as the database keeps it, for state too large to copy twice.</summary>
    public static byte[] WriteUtf8(object state) =>
        JsonSerializer.SerializeToUtf8Bytes(state, state.GetType(), Options);

    public static T Read<T>(ReadOnlySpan<byte> utf8) => JsonSerializer.Deserialize<T>(utf8, Options)!;

    private static void KeepState(JsonTypeInfo contract)
    {
        if (contract.Kind != JsonTypeInfoKind.Object)
            return;

        foreach (var member in contract.Properties.ToArray())
        {
            if (member.AttributeProvider is FieldInfo field && field.DeclaringType == typeof(BaseVardokStruct))
            {
                contract.Properties.Remove(member);
            }
            else if (member.AttributeProvider is PropertyInfo property)
            {
                var storage = property.DeclaringType!.GetField(
                    $"<{property.Name}>k__BackingField",
                    BindingFlags.Instance | BindingFlags.NonPublic
                );
                if (storage is null || member.Get is null)
                    contract.Properties.Remove(member);
                else
                    member.Set ??= storage.SetValue;
            }
        }
    }
}
