using System.Buffers;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vardok.LocalServer;

/// <summary>The stored form of state: public fields and auto-properties, and nothing that is computed.</summary>
/// <remarks>A member that a stored text lacks keeps its initial value, so adding one needs no migration.</remarks>
internal static class StateJson
{
    /// <summary>Where a player's text is written before it is compared with the stored one, many times a second; it grows
    /// to the largest that its thread has written.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? threadBuffer;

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

    /// <summary>The text of <see cref="WriteUtf8(object)"/>, valid until the thread writes the next, and where the value
    /// of each of its members lies in it.</summary>
    /// <remarks>A member whose fields are as they were when the former text was written is copied from that text rather
    /// than written again: most of a grown base, its buildings, stays as it was through most changes.</remarks>
    public static ReadOnlySpan<byte> WriteUtf8(
        object state,
        ReadOnlySpan<byte> former,
        Member[]? formerMembers,
        out Member[] members
    )
    {
        var contract = Options.GetTypeInfo(state.GetType());
        var buffer = threadBuffer ??= new ArrayBufferWriter<byte>();
        var fields = FieldBytes.OfStateForThread;
        buffer.ResetWrittenCount();
        members = new Member[contract.Properties.Count];
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Options.Encoder }))
        {
            writer.WriteStartObject();
            for (var i = 0; i < members.Length; i++)
            {
                var member = contract.Properties[i];
                var value = member.Get!(state);
                var bytes = fields.Of(value);
                writer.WritePropertyName(member.Name);
                writer.Flush();
                var start = buffer.WrittenCount;
                if (
                    formerMembers?.ElementAtOrDefault(i) is { Fields: { } held } old
                    && old.Name == member.Name
                    && bytes.SequenceEqual(held)
                )
                {
                    writer.WriteRawValue(former[old.Value], skipInputValidation: true);
                    writer.Flush();
                    members[i] = new(member.Name, start..buffer.WrittenCount, held);
                    continue;
                }
                var copy = bytes.ToArray();
                JsonSerializer.Serialize(writer, value, member.PropertyType, Options);
                writer.Flush();
                members[i] = new(member.Name, start..buffer.WrittenCount, copy);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan;
    }

    /// <summary>The members of an object's text, as <see cref="WriteUtf8(object, out Member[])"/> gives them.</summary>
    public static Member[] Members(ReadOnlySpan<byte> utf8)
    {
        var members = new List<Member>();
        var reader = new Utf8JsonReader(utf8);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            members.Add(new(name, start..(int)reader.BytesConsumed, null));
        }
        return [.. members];
    }

    /// <summary>The names of the members whose text differs between two texts of one object, or that only one holds.</summary>
    public static HashSet<string> ChangedMembers(
        ReadOnlySpan<byte> before,
        Member[] formerMembers,
        ReadOnlySpan<byte> after,
        Member[] members
    )
    {
        var changed = new HashSet<string>();
        var isAligned = formerMembers.Length == members.Length;
        for (var i = 0; i < members.Length && isAligned; i++)
            isAligned = formerMembers[i].Name == members[i].Name;
        if (isAligned)
        {
            for (var i = 0; i < members.Length; i++)
                if (!before[formerMembers[i].Value].SequenceEqual(after[members[i].Value]))
                    changed.Add(members[i].Name);
            return changed;
        }

        var former = formerMembers.ToDictionary(member => member.Name, member => member.Value);
        foreach (var member in members)
            if (!former.Remove(member.Name, out var old) || !before[old].SequenceEqual(after[member.Value]))
                changed.Add(member.Name);
        changed.UnionWith(former.Keys);
        return changed;
    }

    /// <summary>A member of a stored object, by name, where its value lies in the object's text, and the bytes of its
    /// fields when the text was written (<see cref="FieldBytes.OfStateForThread"/>), if known.</summary>
    public readonly record struct Member(string Name, Range Value, byte[]? Fields);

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
