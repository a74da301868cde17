namespace Vardok.LocalServer;

/// <summary>A player's latest attacks and defences, the newest first, stored by user id.</summary>
public sealed class BattleLogBook
{
    public List<BattleLogStruct> Attacks { get; } = [];

    public List<BattleLogStruct> Defenses { get; } = [];

    public static BattleLogBook Of(Documents documents, long userId) => documents.FindOrNew<BattleLogBook>(userId);

    /// <summary>The player's log as the client reads it.</summary>
    public static UserBattleLogList Record(Player player)
    {
        var book = player.BattleLog;
        return new(player.UserId) { AttackLogList = book.Attacks, DefenseLogList = book.Defenses };
    }

    /// <summary>Enters a battle in the books of both sides, and forgets the replays that no book lists any longer.</summary>
    public static void Enter(Documents documents, BattleLogStruct entry, bool allowsRevenge)
    {
        var defense = entry.As<BattleLogStruct>();
        (entry.IsRead, defense.CanRevenge) = (true, allowsRevenge);
        BattleLogStruct[] dropped =
        [
            .. Prepend(Of(documents, entry.AttackUserId).Attacks, entry),
            .. Prepend(Of(documents, entry.DefenseUserId).Defenses, defense),
        ];
        foreach (var old in dropped)
        {
            var listed = Of(documents, old.AttackUserId).Attacks.Concat(Of(documents, old.DefenseUserId).Defenses);
            if (!listed.Any(kept => kept.BattleId == old.BattleId))
                Battle.Discard(documents, old.BattleId);
        }
    }

    private static List<BattleLogStruct> Prepend(List<BattleLogStruct> log, BattleLogStruct entry)
    {
        log.Insert(0, entry);
        List<BattleLogStruct> dropped = [.. log.Skip(SharedConfig.MaxBattleLogCount)];
        log.RemoveRange(log.Count - dropped.Count, dropped.Count);
        return dropped;
    }
}
