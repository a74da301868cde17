using Vardok.Structs.Rivals;

namespace Vardok.LocalServer;

/// <summary>
/// The rivals among the members of both sides attack over the battle term, each as often as a member may, in real
/// battles that the rivals' process fights as a player would: it loads the base of the other side and opens the battle
/// as a match. Their attacks are spread over the term, each on the base of its own ranking on the other side first,
/// so the player's base is attacked too; each is handed out as an order once it falls due.
/// </summary>
public static class AllianceBattleRivals
{
    /// <summary>An order that failed this often is given up.</summary>
    private const int MostFailures = 3;

    /// <summary>Plans every attack of the rivals in the battle, when its term begins.</summary>
    internal static void Plan(Transaction transaction, AllianceBattleRound round, MatchBattle battle)
    {
        var attacks = new List<(long Attacker, long Defender)>();
        for (var turn = 0; turn < SharedConfig.MatchBattleAttackCount; turn++)
            foreach (var side in battle.Sides)
            {
                var targets = battle.OtherSide(side.AllianceId).MemberIds;
                foreach (var (attacker, at) in side.MemberIds.Select((id, at) => (id, at)))
                    if (Player.IsRival(attacker))
                        attacks.Add((attacker, targets[(at + turn) % targets.Count]));
            }

        // The last attack still ends within the term.
        var span = Math.Max(0, round.BattleEndDate - World.LongestBattleSeconds - round.BattleStartDate);
        battle.Planned.Clear();
        battle.Planned.AddRange(
            attacks.Select(
                (attack, at) =>
                    new PlannedAttack(
                        attack.Attacker,
                        attack.Defender,
                        round.BattleStartDate + span * at / attacks.Count
                    )
            )
        );
    }

    /// <summary>The next attack of a rival that has fallen due, as an order with a fresh login for him; null for none.</summary>
    public static RivalOrder? NextOrder(Transaction transaction, string environmentUrl)
    {
        var round = AllianceBattleRound.Current(transaction);
        if (round.Term != AllianceBattleTerm.Battle)
            return null;
        foreach (var battle in round.Battles(transaction).Where(battle => !battle.IsOver))
        {
            battle.Planned.RemoveAll(planned =>
                battle.SideOfMember(planned.AttackerId) is not { } side
                || side.AttacksLeft.GetValueOrDefault(planned.AttackerId) <= 0
            );
            var due = battle
                .Planned.Where(planned => planned.DueAt <= transaction.Now)
                .Where(planned => !MatchBattleAttacks.IsUnderAttack(battle, planned.DefenderId, transaction.Now))
                .OrderBy(planned => planned.DueAt)
                .FirstOrDefault();
            if (
                due is null
                || !Player.IsRival(due.AttackerId)
                || transaction.FindPlayer(due.AttackerId) is not { } rival
            )
                continue;

            return RivalRaids.OrderFor(transaction, rival, due.DefenderId, environmentUrl, isMatch: true);
        }

        return null;
    }

    /// <summary>Counts a failed order against its attack, and gives the attack up when it has failed too often.</summary>
    public static void Failed(Transaction transaction, RivalOrder order)
    {
        var round = AllianceBattleRound.Current(transaction);
        if (
            transaction.FindPlayer(order.RivalId) is not { } rival
            || round.BattleOf(transaction, rival.AllianceId) is not { } battle
        )
            return;
        if (Planned(battle, order.RivalId, order.TargetId) is { } planned && ++planned.Failures >= MostFailures)
            battle.Planned.Remove(planned);
    }

    /// <summary>A rival's attack is under way: it is no longer to be handed out. The rivals' process runs a battle
    /// faster than the clock, so its start is dated a battle's length back, as a raid's is.</summary>
    internal static long? Started(MatchBattle battle, Player attacker, Player defender)
    {
        if (!Player.IsRival(attacker.UserId))
            return null;
        if (Planned(battle, attacker.UserId, defender.UserId) is { } planned)
            battle.Planned.Remove(planned);
        return attacker.Now - World.LongestBattleSeconds;
    }

    private static PlannedAttack? Planned(MatchBattle battle, long attackerId, long defenderId) =>
        battle.Planned.Find(planned => planned.AttackerId == attackerId && planned.DefenderId == defenderId);
}
