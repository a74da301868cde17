namespace Vardok.LocalServer;

/// <summary>What the player's raids have counted in one run of an event, and which of its prizes have been told.</summary>
public sealed class EventTally
{
    public long EndsAt { get; set; }

    /// <summary>By the name of the mission kind.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    public int Battles { get; set; }
    public int Wins { get; set; }
    public int Streak { get; set; }
    public int BestStreak { get; set; }

    /// <summary>The officer of the vote that the player gave tickets to last.</summary>
    public int LastVoteCharacterId { get; set; }

    /// <summary>A mission is told once as attained; from then on it is confirmed, and its prize has been sent.</summary>
    public HashSet<int> ReportedMissionIds { get; } = [];

    public int CountOf(string kind) => Counts.GetValueOrDefault(kind);

    public void Add(string kind, int count) => Counts[kind] = CountOf(kind) + count;
}

public sealed partial class Player
{
    /// <summary>The tallies of the runs that have not ended, by <see cref="EventRun.Key"/>.</summary>
    [Unlisted]
    public Dictionary<string, EventTally> EventTallies { get; } = [];

    public EventTally TallyOf(EventRun run)
    {
        foreach (
            var ended in EventTallies.Where(entry => entry.Value.EndsAt <= Now).Select(entry => entry.Key).ToList()
        )
            EventTallies.Remove(ended);
        if (!EventTallies.TryGetValue(run.Key, out var tally))
            EventTallies[run.Key] = tally = new EventTally { EndsAt = run.EndsAt };
        return tally;
    }
}
