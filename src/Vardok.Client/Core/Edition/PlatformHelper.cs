/*
 * Derives facts about the running edition from the configured PlatformType, which the store
 * address, the device type and the use of the keychain in DeviceId all follow. The class keeps no
 * state of its own, so each read works its value out afresh.
 */
namespace Vardok.Client;

/// <summary>Which edition is running, on what device, and where its store page is.</summary>
public static class PlatformHelper
{
    public static PlatformType PlatformType => ConfigService.Config.PlatformType;

    /// <summary>Whether this is one of the smartphone editions.</summary>
    public static bool IsSP => PlatformType is PlatformType.Android or PlatformType.Ios;

    /// <summary>Whether this is the web edition.</summary>
    public static bool IsPC => !IsSP;

    public static string DeviceType => PlatformType.ToString().ToLowerInvariant();

    /// <summary>
    /// The id kept in the keychain wins, so on iOS it stays the same even if the device's
    /// identifier changes. In the other editions the keychain yields null and the hash is made
    /// again on each read.
    /// </summary>
    public static string DeviceId
    {
        get
        {
            if (KeychainStore.GetItem() is { Length: > 0 } kept)
                return kept;

            var identifier = Host.Services.Device.UniqueIdentifier;
            // Returned unhashed and not stored, so that a later read can still pick up a real
            // identifier.
            if (identifier == DeviceInfo.Unknown)
                return DeviceInfo.Unknown;

            var id = EncryptHelper.Md5hex(identifier);
            KeychainStore.SetItem(id);
            return id;
        }
    }

    public static string StoreURL =>
        PlatformType switch
        {
            PlatformType.Ios => Prefer(ConfigService.ExternalConfig?.AppStoreURL, ConfigService.Config.AppStoreURL),
            PlatformType.Android => Prefer(
                ConfigService.ExternalConfig?.GooglePlayURL,
                ConfigService.Config.GooglePlayURL
            ),
            _ => "",
        };

    public static DeviceParameter GetDeviceParameter()
    {
        var device = Host.Services.Device;
        return new DeviceParameter
        {
            os = device.OperatingSystem,
            device_type = DeviceType,
            device_model = device.Model,
            graphics_device = device.GraphicsDevice,
            processor_type = device.Processor,
            graphics_memory = device.GraphicsMegabytes,
            system_memory = device.SystemMegabytes,
        };
    }

    /// <summary>
    /// An empty delivered address counts as missing, just like null, and gives way to the built-in
    /// one.
    /// </summary>
    private static string Prefer(string? delivered, string builtIn) =>
        string.IsNullOrEmpty(delivered) ? builtIn : delivered;
}
