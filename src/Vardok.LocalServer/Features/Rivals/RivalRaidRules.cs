namespace Vardok.LocalServer;

/// <summary>How often the rivals raid a player's base, and who does.</summary>
public sealed class RivalRaidRules
{
    /// <summary>The time between two raids while the player is away.</summary>
    public int AwayMinutes { get; init; }

    /// <summary>The time between two raids while the player plays; longer, so that the player is not always on guard.</summary>
    public int PresentMinutes { get; init; }

    /// <summary>At most this many raids are fought for one absence, however long it was.</summary>
    public int MostMissed { get; init; }

    /// <summary>The raider is drawn from this many rivals, those whose medals come closest to the player's.</summary>
    public int Pool { get; init; }

    /// <summary>A raid is fought once at least this long has passed since it fell due, the length of a whole battle:
    /// it is dated when it fell due, and a battle cannot end before it has lasted.</summary>
    public int FightAfterSeconds { get; init; }
}
