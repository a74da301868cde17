namespace Vardok.Platform;

/// <summary>What the device says about itself.</summary>
public sealed record DeviceInfo
{
    /// <summary>The value of anything that the device does not tell.</summary>
    public const string Unknown = "n/a";

    public string UniqueIdentifier { get; init; } = Unknown;

    public string OperatingSystem { get; init; } = Unknown;

    public string Model { get; init; } = Unknown;

    public string GraphicsDevice { get; init; } = Unknown;

    public string Processor { get; init; } = Unknown;

    public int GraphicsMegabytes { get; init; }

    public int SystemMegabytes { get; init; }

    /// <summary>A phone or a tablet, with a store to rate the game in; a desktop computer is not.</summary>
    public bool IsHandheld { get; init; }
}
