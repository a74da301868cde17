namespace Vardok.Platform;

public sealed partial class HostServices
{
    /// <summary>Null when the machine has no audio device: the game then runs silently.</summary>
    public IAudioOutput? Audio { get; init; }
}
