using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Vardok.LocalServer.Tests;

/// <summary>A change to members marked unlisted alone builds no list of records but the one a mark names: a member that
/// no list reads must be marked, or every change of it builds the whole base again, and a marked member must be read by
/// no other list, or a change of it goes unsent.</summary>
public sealed class UnlistedMemberTests : IDisposable
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void EveryStoredMemberOfThePlayerIsReadByAListOrMarked()
    {
        // What a list shows can hang on what is locked, built or left, so each member is changed at three stages.
        var readers = new Dictionary<string, HashSet<Type>>();
        foreach (var account in (Account[])[Account.Newcomer, Account.MidGame, Account.Veteran])
            server.Game.Inspect(server.Login(account).UserId, player => FindReaders(player, readers));

        var faults = typeof(Player)
            .GetProperties(Members)
            .Where(member => member.IsDefined(typeof(UnlistedAttribute)) && !readers.ContainsKey(member.Name))
            .Select(member => $"{member.Name} is marked unlisted but not stored.")
            .ToList();
        foreach (var (name, kinds) in readers)
        {
            var listedIn = ListedIn(name);
            if (listedIn is null && kinds.Count == 0)
                faults.Add($"{name} is read by no list of records: mark it unlisted.");
            else if (listedIn is not null && kinds.Except(listedIn).ToList() is { Count: > 0 } unlisted)
                faults.Add(
                    $"{name} is marked unlisted but read by {string.Join(", ", unlisted.Select(type => type.Name))}."
                );
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The lists that a member's mark allows to read it, or null if it is not marked.</summary>
    private static Type[]? ListedIn(string member) =>
        typeof(Player).GetProperty(member, Members)!.GetCustomAttribute<UnlistedAttribute>() is { } unlisted
            ? [.. new[] { unlisted.Except }.OfType<Type>()]
            : null;

    /// <summary>Changes each stored member in each way it can, one field or one entry at a time, and adds the lists of
    /// records that then read otherwise to its readers.</summary>
    private static bool FindReaders(Player player, Dictionary<string, HashSet<Type>> readers)
    {
        var lists = CachedRecords.Kinds.Where(kind => kind.Type != typeof(UserStruct)).ToList();
        var forms = lists.ToDictionary(kind => kind, kind => Forms(kind, player));
        var text = StateJson.Write(player);
        var state = JsonNode.Parse(text)!.AsObject();
        foreach (var (name, value) in state)
        {
            var found = readers.TryGetValue(name, out var known) ? known : readers[name] = [];
            var listedIn = ListedIn(name);
            // Of a member that is not marked, one reader is enough.
            if (listedIn is null && found.Count > 0)
                continue;
            var others = lists.Where(kind => listedIn?.Contains(kind.Type) == false).ToList();
            if (listedIn is not null && IsUntouched(text, name, player.Transaction, others, forms))
                continue;
            var type = typeof(Player).GetProperty(name, Members)!.PropertyType;
            foreach (var variant in Variants(value, type, player.Now))
            {
                var changed = state.DeepClone().AsObject();
                changed[name] = variant;
                if (Read(changed, player.Transaction) is not { } other)
                    continue;
                found.UnionWith(
                    lists
                        .Where(kind => !found.Contains(kind.Type) && listedIn?.Contains(kind.Type) != true)
                        .Where(kind => !forms[kind].SequenceEqual(Forms(kind, other)))
                        .Select(kind => kind.Type)
                );
                if (listedIn is null && found.Count > 0)
                    break;
            }
        }
        return true;
    }

    /// <summary>Whether the member is a collection that none of the lists touches at all: with it taken away, each
    /// makes its records as before. What a list never touches it cannot read, whatever the entries hold, so this stands
    /// for changing them one by one, which over a full present box takes most of the test's time.</summary>
    /// <remarks>It holds while the player works nothing out from its members as it is read, and a list reads a
    /// collection only through it, never by asking whether it is there; a list that touches it is held to every change
    /// of its entries, as any other member is.</remarks>
    private static bool IsUntouched(
        string state,
        string name,
        Transaction transaction,
        List<CachedRecords.Kind> lists,
        Dictionary<CachedRecords.Kind, List<string>> forms
    )
    {
        var type = typeof(Player).GetProperty(name, Members)!.PropertyType;
        if (
            type == typeof(string)
            || !typeof(IEnumerable).IsAssignableFrom(type)
            || typeof(IJsonOnDeserialized).IsAssignableFrom(typeof(Player))
            || typeof(Player).GetField($"<{name}>k__BackingField", Members) is not { } field
        )
            return false;
        var player = StateJson.Read<Player>(state);
        player.Transaction = transaction;
        field.SetValue(player, null);
        return lists.All(kind => forms[kind].SequenceEqual(Forms(kind, player)));
    }

    private static Player? Read(JsonObject state, Transaction transaction)
    {
        try
        {
            var player = StateJson.Read<Player>(state.ToJsonString());
            player.Transaction = transaction;
            return player;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The fields of the kind's records in order; failing to make them at all is reading otherwise.</summary>
    private static List<string> Forms(CachedRecords.Kind kind, Player player)
    {
        try
        {
            var forms = FieldBytes.ForThread;
            return
            [
                .. CachedRecords.Image.FormsOf(kind, player, forms).Select(form => Convert.ToBase64String(form.Bytes)),
            ];
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            return [exception.GetType().Name];
        }
    }

    /// <summary>The value with one field changed or one entry taken out; an empty or absent value gets one. A number
    /// also becomes an hour from now, as a time that has not come.</summary>
    private static IEnumerable<JsonNode?> Variants(JsonNode? value, Type type, long now)
    {
        switch (value)
        {
            case null:
                if (Made(Nullable.GetUnderlyingType(type) ?? type) is { } made)
                    yield return JsonNode.Parse(StateJson.Write(made));
                break;
            case JsonArray { Count: 0 } or JsonObject { Count: 0 }:
                if (Element(type) is { } element)
                    yield return JsonNode.Parse(StateJson.Write(element));
                break;
            case JsonObject entries:
                foreach (var (key, field) in entries.ToList())
                {
                    var without = entries.DeepClone().AsObject();
                    without.Remove(key);
                    yield return without;
                    foreach (var variant in Variants(field, FieldType(type, key), now))
                    {
                        var changed = entries.DeepClone().AsObject();
                        changed[key] = variant;
                        yield return changed;
                    }
                }
                break;
            case JsonArray items:
                for (var i = 0; i < items.Count; i++)
                {
                    var without = items.DeepClone().AsArray();
                    without.RemoveAt(i);
                    yield return without;
                    foreach (var variant in Variants(items[i], ElementType(type), now))
                    {
                        var changed = items.DeepClone().AsArray();
                        changed[i] = variant;
                        yield return changed;
                    }
                }
                break;
            case JsonValue leaf when leaf.GetValueKind() == JsonValueKind.Number:
                yield return JsonValue.Create(leaf.GetValue<double>() + 1);
                yield return JsonValue.Create(now + 3600);
                break;
            case JsonValue leaf when leaf.GetValueKind() is JsonValueKind.True or JsonValueKind.False:
                yield return JsonValue.Create(!leaf.GetValue<bool>());
                break;
            case JsonValue leaf when leaf.GetValueKind() == JsonValueKind.String:
                yield return JsonValue.Create(leaf.GetValue<string>() + "x");
                break;
        }
    }

    /// <summary>A collection of the type with one element of its kind, made empty.</summary>
    private static object? Element(Type type)
    {
        var collection = Activator.CreateInstance(type);
        switch (collection)
        {
            case IDictionary dictionary:
                var (key, item) = (type.GetGenericArguments()[0], type.GetGenericArguments()[1]);
                dictionary.Add(key.IsEnum ? Enum.GetValues(key).GetValue(0)! : Convert.ChangeType(1, key), Made(item));
                return dictionary;
            case IList list:
                list.Add(Made(ElementType(type)));
                return list;
            default:
                return null;
        }
    }

    private static object? Made(Type type) =>
        type == typeof(string) ? "x"
        : type.IsPrimitive ? Convert.ChangeType(1, type)
        : type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)
        : RuntimeHelpers.GetUninitializedObject(type);

    private static Type ElementType(Type type) =>
        type.IsArray ? type.GetElementType()!
        : type.IsGenericType ? type.GetGenericArguments()[^1]
        : typeof(object);

    /// <summary>The type of an entry of a dictionary, or of a field of an object, by its name in the text.</summary>
    private static Type FieldType(Type type, string key) =>
        typeof(IDictionary).IsAssignableFrom(type)
            ? ElementType(type)
            : (
                type.GetProperty(key, Members)?.PropertyType ?? type.GetField(key, Members)?.FieldType ?? typeof(object)
            );
}
