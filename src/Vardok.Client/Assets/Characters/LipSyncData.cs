namespace Vardok.Client;

/// <summary>The content of a voice's lip-sync file: the mouth's frames in the order they show.</summary>
public sealed class LipSyncData
{
    public TimeKeyPair[]? Timeline;
}
