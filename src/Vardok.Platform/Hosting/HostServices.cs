namespace Vardok.Platform;

/// <summary>What the outside world gives a run of the game.</summary>
public sealed partial class HostServices
{
    /// <summary>The device's clock. Frames advance by what <see cref="Host.Tick"/> is told, not by this.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The source behind <see cref="Dice"/>; a test seeds it.</summary>
    public Random Chance { get; init; } = new();
}
