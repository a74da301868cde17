using System.Runtime.InteropServices;

namespace Vardok.Desktop;

/// <summary>Describes this computer to the game.</summary>
public static class LocalDevice
{
    private const string IdentifierKey = "DeviceIdentifier";

    /// <summary>The identifier is made up once per data folder, so that nothing of the machine itself is handed on.</summary>
    public static DeviceInfo Describe(IPreferenceStore preferences)
    {
        if (preferences.GetString(IdentifierKey) == "")
            preferences.SetString(IdentifierKey, Guid.NewGuid().ToString());

        return new DeviceInfo
        {
            UniqueIdentifier = preferences.GetString(IdentifierKey),
            OperatingSystem = RuntimeInformation.OSDescription,
            Model = "Desktop",
            Processor = $"{RuntimeInformation.ProcessArchitecture} x {Environment.ProcessorCount}",
            SystemMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        };
    }
}
