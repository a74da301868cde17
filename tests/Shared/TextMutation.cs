using System.Text.Json.Nodes;

namespace Vardok.Tests;

/// <summary>Small damage to a text of the wire, as a faulty line or a careless peer would do it.</summary>
internal static class TextMutation
{
    /// <summary>Numbers at the edges of what a field may hold.</summary>
    private static readonly long[] Numbers = [0, -1, 1, int.MaxValue, int.MinValue, long.MaxValue, 99_999_999];

    /// <summary>Changes, drops or doubles one to three characters.</summary>
    public static string Mutate(string text, System.Random chance)
    {
        var characters = new List<char>(text);
        for (var times = chance.Next(1, 4); times > 0 && characters.Count > 0; times--)
        {
            var at = chance.Next(characters.Count);
            switch (chance.Next(3))
            {
                case 0:
                    characters[at] = "{}[]\",:0123456789-eE.ntrufals \\x"[chance.Next(32)];
                    break;
                case 1:
                    characters.RemoveAt(at);
                    break;
                default:
                    characters.Insert(at, characters[at]);
                    break;
            }
        }
        return new string([.. characters]);
    }

    /// <summary>
    /// Keeps a JSON text well formed but gives one to three of its values another that a record may still be read
    /// with: a number at an edge, an empty or a long text, null, an empty list, a list twice as long, a flipped flag.
    /// A text that is no JSON object is changed by characters instead.
    /// </summary>
    public static string MutateValues(string text, System.Random chance)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return Mutate(text, chance);
        }
        if (root is not JsonObject)
            return Mutate(text, chance);

        var places = new List<(JsonNode Parent, object Key, JsonNode? Value)>();
        Gather(root, places);
        for (var times = chance.Next(1, 4); times > 0 && places.Count > 0; times--)
        {
            var (parent, key, value) = places[chance.Next(places.Count)];
            var replacement = Replacement(value, chance);
            if (parent is JsonObject record)
                record[(string)key] = replacement;
            else
                ((JsonArray)parent)[(int)key] = replacement;
        }
        return root.ToJsonString();
    }

    private static void Gather(JsonNode node, List<(JsonNode, object, JsonNode?)> places)
    {
        switch (node)
        {
            case JsonObject record:
                foreach (var (name, value) in record.ToList())
                {
                    places.Add((record, name, value));
                    if (value is not null)
                        Gather(value, places);
                }
                break;
            case JsonArray list:
                for (var at = 0; at < list.Count; at++)
                {
                    places.Add((list, at, list[at]));
                    if (list[at] is { } value)
                        Gather(value, places);
                }
                break;
        }
    }

    private static JsonNode? Replacement(JsonNode? value, System.Random chance) =>
        value switch
        {
            JsonArray list => chance.Next(2) == 0
                ? new JsonArray()
                : new JsonArray([.. list.Select(Copy), .. list.Select(Copy)]),
            JsonValue flag when flag.TryGetValue<bool>(out var on) => JsonValue.Create(!on),
            JsonValue number when number.TryGetValue<double>(out _) => JsonValue.Create(
                Numbers[chance.Next(Numbers.Length)]
            ),
            JsonValue => chance.Next(3) switch
            {
                0 => JsonValue.Create(""),
                1 => JsonValue.Create(new string('W', 2000)),
                _ => null,
            },
            _ => null,
        };

    private static JsonNode? Copy(JsonNode? node) => node?.DeepClone();
}
