using Vardok.Structs.Rivals;

namespace Vardok.LocalServer;

/// <summary>When the rivals raid whom, by the rules in the content; the raids themselves are fought by the rivals' process.</summary>
public static class RivalRaids
{
    /// <summary>A raid that failed this often is given up, and the next is planned from its date.</summary>
    private const int MostFailures = 3;

    /// <summary>Plans the raids that have fallen due and hands out the oldest as an order, with a fresh login for its rival.</summary>
    /// <param name="presentSince">Since when each connected player has been connected.</param>
    /// <returns>Null while no raid is to be fought.</returns>
    public static RivalOrder? NextOrder(
        Transaction transaction,
        IReadOnlyDictionary<long, long> presentSince,
        string environmentUrl
    )
    {
        var due = transaction
            .Database.Query<long>("SELECT id FROM players WHERE id >= $1 ORDER BY id", AccountFactory.FirstUserId)
            .Select(transaction.GetPlayer)
            .Select(player =>
                (Player: player, Raid: Plan(player, presentSince.GetValueOrDefault(player.UserId, long.MaxValue)))
            )
            .Where(planned => planned.Raid is not null)
            .OrderBy(planned => planned.Raid!.DueAt)
            .FirstOrDefault();
        if (due.Player is not { } target)
            return null;

        return OrderFor(transaction, transaction.GetPlayer(due.Raid!.RivalId), target.UserId, environmentUrl);
    }

    /// <summary>An order for a rival to attack a base, with its supplies topped up and a fresh login.</summary>
    internal static RivalOrder OrderFor(
        Transaction transaction,
        Player rival,
        long targetId,
        string environmentUrl,
        bool isMatch = false
    )
    {
        Supply(rival, transaction.World.Rivals.First(template => template.Id == rival.UserId));
        var login = Credentials.ReissueDevice(transaction, rival);
        return new RivalOrder
        {
            EnvironmentUrl = environmentUrl,
            Environment = transaction.Settings.EnvironmentName,
            RivalId = rival.UserId,
            SpId = login.SpId,
            Token = login.Token,
            TargetId = targetId,
            IsMatch = isMatch,
            Seed = transaction.Random.Next(),
        };
    }

    /// <summary>Counts a failed order against its raid, and gives the raid up when it has failed too often.</summary>
    public static void Failed(Transaction transaction, RivalOrder order)
    {
        var target = transaction.GetPlayer(order.TargetId);
        if (target.DueRaid is not { } raid || raid.RivalId != order.RivalId)
            return;
        if (++raid.Failures >= MostFailures)
            Close(target, raid);
    }

    /// <summary>The date of a raid that the attacker is fighting as the one due on this base, if it is one.</summary>
    public static long? DateOf(Player attacker, Player defender) =>
        Player.IsRival(attacker.UserId) && defender.DueRaid is { } raid && raid.RivalId == attacker.UserId
            ? raid.DueAt
            : null;

    /// <summary>Once the raid is fought, the next is planned from its date.</summary>
    public static void Fought(Player attacker, Player defender)
    {
        if (DateOf(attacker, defender) is not null)
            Close(defender, defender.DueRaid!);
    }

    /// <summary>The raid due on the player that can be fought now, planning it first if none is.</summary>
    private static DueRaid? Plan(Player player, long presentSince)
    {
        var rules = player.World.RivalRaidRules;

        // Under a shield nobody may attack; the next raid falls due when it is down.
        if (player.HasShield)
        {
            player.DueRaid = null;
            return null;
        }

        player.DueRaid ??= NextRaid(player, presentSince, rules);
        return player.DueRaid is { } raid && raid.DueAt + rules.FightAfterSeconds <= player.Now ? raid : null;
    }

    /// <param name="presentSince">When the player came and has stayed since; for one who is away, later than any date.</param>
    private static DueRaid? NextRaid(Player player, long presentSince, RivalRaidRules rules)
    {
        var last = player.LastRaidDueAt > 0 ? player.LastRaidDueAt : player.CreatedAt;
        var whileAway = last + rules.AwayMinutes * 60L;
        var due = whileAway >= presentSince ? Math.Max(last + rules.PresentMinutes * 60L, whileAway) : whileAway;
        var earliest = player.Now - rules.MostMissed * rules.AwayMinutes * 60L;
        due = Math.Max(Math.Max(due, earliest), player.ShieldExpireDate);
        if (due + rules.FightAfterSeconds > player.Now)
            return null;

        var pool = player
            .Transaction.Database.Query<long>(
                "SELECT id FROM players WHERE id < $1 ORDER BY abs(medal - $2), id LIMIT $3",
                AccountFactory.FirstUserId,
                player.Medal,
                rules.Pool
            )
            .Where(id => player.Transaction.FindPlayer(id) is not null)
            .ToList();
        return pool.Count == 0
            ? null
            : new DueRaid { RivalId = pool[player.Transaction.Random.Next(pool.Count)], DueAt = due };
    }

    private static void Close(Player target, DueRaid raid)
    {
        target.LastRaidDueAt = raid.DueAt;
        target.DueRaid = null;
    }

    /// <summary>Rivals never log in to rebuild, so before each raid they are given back what their template holds.</summary>
    private static void Supply(Player rival, AccountTemplate template)
    {
        foreach (var tank in rival.Tanks)
            tank.Unit = Math.Max(tank.Unit, template.Units);
        foreach (var officer in rival.Officers)
            officer.SetCondition(SharedConfig.MaxCharacterConditionHealth, rival.Now);
        rival.Resource = rival.ResourceMax;

        // A raid left unfinished by a failed order is not taken up again: its battle goes with it.
        Battle.Discard(rival.Transaction.Documents, rival.OpenBattleId);
        rival.OpenBattleId = 0;
    }
}
