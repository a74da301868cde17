namespace Vardok.LocalServer;

/// <summary>What the player has been told of the running events.</summary>
public sealed partial class Player
{
    /// <summary>The runs whose news page the player has been shown, by <see cref="EventRun.Key"/>.</summary>
    [Unlisted]
    public HashSet<string> AnnouncedEventRuns { get; } = [];

    /// <summary>Whether one of the runs is news to the player; each is news once. A rival, who only comes home to
    /// raid, is never shown the news page, which would hold its input while it goes to battle.</summary>
    public bool Announce(IEnumerable<EventRun> runs) =>
        !IsRival(UserId) && runs.Aggregate(false, (isNews, run) => AnnouncedEventRuns.Add(run.Key) | isNews);
}
