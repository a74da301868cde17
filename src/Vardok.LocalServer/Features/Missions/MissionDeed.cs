namespace Vardok.LocalServer;

/// <summary>What the player does that the mission chains count, each time it is done.</summary>
public enum MissionDeed
{
    Collect,
    Build,
    Win,
    Research,
    Scout,
}
