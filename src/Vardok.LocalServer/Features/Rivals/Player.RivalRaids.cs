namespace Vardok.LocalServer;

/// <summary>The player as the rivals' target.</summary>
public sealed partial class Player
{
    /// <summary>When the last raid by a rival fell due; 0 before the first, which is reckoned from the account's start.</summary>
    [Unlisted]
    public long LastRaidDueAt { get; set; }

    /// <summary>The raid that has fallen due and waits to be fought; null for none.</summary>
    [Unlisted]
    public DueRaid? DueRaid { get; set; }
}

/// <summary>A raid on a player's base that a rival is to fight, dated when it fell due.</summary>
public sealed class DueRaid
{
    public long RivalId { get; init; }

    public long DueAt { get; init; }

    /// <summary>How often the rivals' process has set out on it and failed.</summary>
    public int Failures { get; set; }
}
