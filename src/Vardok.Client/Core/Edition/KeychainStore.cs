namespace Vardok.Client;

/// <summary>The device's keychain, which only the iOS edition uses.</summary>
public static class KeychainStore
{
    private static IKeychain? Keychain =>
        PlatformHelper.PlatformType == PlatformType.Ios ? Host.Services.Keychain : null;

    public static string? GetItem() => Keychain?.GetItem();

    public static bool SetItem(string item) => Keychain?.SetItem(item) ?? false;
}
