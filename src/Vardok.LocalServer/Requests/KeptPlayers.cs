namespace Vardok.LocalServer;

/// <summary>Players kept parsed between transactions, with the image of their cached records; this server is the only
/// writer of its database.</summary>
/// <remarks>A transaction takes a player out while it works and gives it back only once it has committed, so that one
/// which fails or is refused leaves nothing behind and the next reads the stored text again.</remarks>
internal sealed class KeptPlayers
{
    private const int MaxKept = 256;

    private readonly Dictionary<long, Kept> kept = [];

    /// <summary>Counts the commits that changed a player's or a document's stored state, from which records are made.</summary>
    public long Generation { get; private set; }

    /// <summary>The player as the last committed transaction left it, which the database holds unless it is damaged.</summary>
    public Kept? Take(long userId) => kept.Remove(userId, out var player) ? player : null;

    /// <summary>Takes back the players of a transaction that has committed.</summary>
    /// <param name="changedState">Whether it wrote the state of a player or a document.</param>
    public void Return(IEnumerable<(long UserId, Kept Player)> players, bool changedState)
    {
        if (changedState)
            Generation++;
        if (kept.Count > MaxKept)
            kept.Clear();
        foreach (var (userId, player) in players)
            kept[userId] = player with { Generation = Generation };
    }
}

/// <param name="Stored">The stored text, in UTF-8, that the player was read from or written to.</param>
/// <param name="Spare">The buffer of the text before, which the next is written over.</param>
/// <param name="Members">Where each of its members lies in <paramref name="Stored"/>, if known.</param>
/// <param name="Records">Its cached records while the database stood at <paramref name="Generation"/>, if known.</param>
internal sealed record Kept(
    Player Player,
    StoredText Stored,
    StoredText? Spare,
    StateJson.Member[]? Members,
    CachedRecords.Image? Records,
    long Generation
)
{
    /// <summary>The image of its records; what others have changed since may show in any of them.</summary>
    public CachedRecords.Image? RecordsAt(long generation) => Generation == generation ? Records : Records?.Outdated();
}
