using System.Text.Json;

namespace Vardok.Platform;

/// <summary>Preferences kept as one JSON file in storage.</summary>
public sealed class StoredPreferences(IStorage storage) : IPreferenceStore
{
    private const string FileName = "preferences.json";

    public string GetString(string key, string fallback = "") => ReadAll().GetValueOrDefault(key) ?? fallback;

    public void SetString(string key, string value)
    {
        var values = ReadAll();
        values[key] = value;
        storage.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(values));
    }

    private Dictionary<string, string?> ReadAll()
    {
        if (!storage.Exists(FileName))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(storage.Read(FileName)) ?? [];
        }
        catch (JsonException)
        {
            // Falling back to the defaults is better than a game that can't start.
            return [];
        }
    }
}
