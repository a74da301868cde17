namespace Vardok.Desktop;

/// <summary>Keeps the keychain's item, which is a device id and no secret, among the preferences.</summary>
public sealed class LocalKeychain(IPreferenceStore preferences) : IKeychain
{
    private const string Key = "Keychain";

    public string? GetItem() => preferences.GetString(Key) is { Length: > 0 } item ? item : null;

    public bool SetItem(string item)
    {
        preferences.SetString(Key, item);
        return true;
    }
}
