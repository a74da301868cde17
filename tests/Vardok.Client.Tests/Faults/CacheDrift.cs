using System.Text.Json.Nodes;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Faults;

/// <summary>The player's cached records, element by element, as the server keeps them and as the client holds them.</summary>
internal static class CacheDrift
{
    /// <summary>
    /// What the wire sets on a record that carries an answer, and the fields that grow with the clock, which the server
    /// reckons when asked: a building's stock and an officer's rest.
    /// </summary>
    private static readonly string[] Unkept =
    [
        "ActualRequestCode",
        "ActualStatusCode",
        "StorageResource",
        "StorageGift",
        "ConditionHealth",
    ];

    /// <summary>Each cached kind's elements as the server keeps them, by kind and key.</summary>
    public static SortedDictionary<string, JsonObject> OfServer(Journey game) =>
        Forms(game.Inspect(player => Kinds(player).ToList()), Now(game));

    /// <summary>The elements that the cache holds otherwise than the server, or lacks or holds alone, for each kind that
    /// it holds at all.</summary>
    public static List<string> Drifts(Journey game)
    {
        game.WaitUntilIdle();
        game.Step(3);
        var server = OfServer(game);
        var cache = UserService.Instance.Cache;
        var cached = Forms(KindTypes(game).Select(cache.Get), Now(game));
        var heldKinds = cached.Keys.Select(KindOf).ToHashSet();
        return
        [
            .. server
                .Where(element => heldKinds.Contains(KindOf(element.Key)))
                .SelectMany(element =>
                    cached.TryGetValue(element.Key, out var mine)
                        ? FieldDrifts(mine, element.Value).Select(field => $"{element.Key} {field}")
                        : [$"{element.Key} is missing from the cache"]
                ),
            .. cached
                .Keys.Where(key => heldKinds.Contains(KindOf(key)) && !server.ContainsKey(key))
                .Select(key => $"{key} is cached but the server has none"),
        ];
    }

    private static IEnumerable<string> FieldDrifts(JsonObject mine, JsonObject theirs) =>
        theirs
            .Where(field => !JsonNode.DeepEquals(mine[field.Key], field.Value))
            .Select(field =>
                $"{field.Key} is {Shortened(mine[field.Key]?.ToJsonString() ?? "null")} in the cache, {Shortened(field.Value?.ToJsonString() ?? "null")} on the server"
            );

    private static IEnumerable<Type> KindTypes(Journey game) =>
        game.Inspect(player => Kinds(player).Select(record => record.GetType()).ToList());

    /// <summary>The kinds of record that the server keeps the client's cache of.</summary>
    public static IEnumerable<IVardokStruct> Kinds(Player player) =>
        [
            player.UserRecord(),
            player.BuildingRecords(),
            player.SeatRecords(),
            player.TankRecords(),
            player.OfficerRecords(),
            player.AttackDeckRecords(),
            player.DefenseDeckRecords(),
            player.ItemRecords(),
            player.VoiceRecords(),
            player.ShopBuildingRecords(),
        ];

    private static long Now(Journey game) => game.Clock.GetUtcNow().ToUnixTimeSeconds();

    private static string KindOf(string key) => key[..key.IndexOf(' ')];

    private static SortedDictionary<string, JsonObject> Forms(IEnumerable<IVardokStruct?> records, long now)
    {
        var forms = new SortedDictionary<string, JsonObject>(StringComparer.Ordinal);
        foreach (var record in records.OfType<IVardokStruct>())
        foreach (var element in Elements(record))
            forms[$"{record.GetType().Name} {element.GetKeyString()}"] = Form(element, now);
        return forms;
    }

    private static IEnumerable<IVardokStruct> Elements(IVardokStruct record) =>
        record is IVardokList list ? Enumerable.Range(0, list.GetListCount()).Select(list.GetListData) : [record];

    private static JsonObject Form(IVardokStruct element, long now)
    {
        var fields = JsonNode.Parse(JsonMapper.ToJson(element))!.AsObject();
        foreach (var field in Unkept)
            fields.Remove(field);
        foreach (var (field, value) in fields.ToList())
            fields[field] = Current(field, value, now);
        return fields;
    }

    /// <summary>
    /// The server leaves out what has run out, or writes 0 for a time limit that has passed, where the client keeps it
    /// and compares it with the clock; both mean that it is over.
    /// </summary>
    public static JsonNode? Current(string field, JsonNode? value, long now) =>
        value switch
        {
            _ when field.EndsWith("ExpireDate", StringComparison.Ordinal) && IsPast(value, now) => JsonValue.Create(0),
            JsonArray items => new JsonArray([
                .. items
                    .Where(item => item is not JsonObject entry || !IsPast(entry["EndDate"], now))
                    .Select(item => item?.DeepClone()),
            ]),
            _ => value?.DeepClone(),
        };

    private static bool IsPast(JsonNode? time, long now) =>
        time is JsonValue value && value.TryGetValue<long>(out var at) && at <= now;

    private static string Shortened(string text) => text.Length > 160 ? $"{text[..160]}..." : text;
}
