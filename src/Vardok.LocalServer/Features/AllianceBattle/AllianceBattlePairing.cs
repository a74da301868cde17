/*
 * Turns a round's entry list into stored battles, called by the round as its entry term gives way
 * to matching. Pair walks the alliances in their order of entry, so earlier entrants choose first,
 * and each ends either in BattleOfAlliance, through which the round later finds its battle, or in
 * UnmatchedAllianceIds. Side copies members, ranking, attacks and reward into the battle as they
 * stand at that moment.
 */
namespace Vardok.LocalServer;

/// <summary>Pairs the entered alliances with opponents when the entry closes: another entered alliance if one is
/// left, else an alliance of rivals, each time the one nearest in size and then in stars.</summary>
internal static class AllianceBattlePairing
{
    public static void Pair(Transaction transaction, AllianceBattleRound round)
    {
        var alliances = transaction.Alliances().ToDictionary(alliance => alliance.Id);
        var fighting = new HashSet<long>();
        foreach (var allianceId in round.EnteredAllianceIds)
        {
            // An earlier entrant may already have drawn this alliance as its opponent.
            if (fighting.Contains(allianceId))
                continue;
            // Entering checked the size, but members may have left or the alliance may be gone
            // since, so both are tested again.
            if (!alliances.TryGetValue(allianceId, out var entered) || !IsStrongEnough(entered))
            {
                round.UnmatchedAllianceIds.Add(allianceId);
                continue;
            }

            // The query is lazy: each Nearest call below runs it afresh against the current
            // fighting set.
            var candidates = alliances.Values.Where(other =>
                other.Id != allianceId && !fighting.Contains(other.Id) && IsStrongEnough(other)
            );
            // An alliance with human members that did not enter is never drawn; only entrants and
            // alliances without humans qualify.
            var opponent =
                Nearest(candidates.Where(other => round.EnteredAllianceIds.Contains(other.Id)), entered)
                ?? Nearest(candidates.Where(other => !other.HumanIds.Any()), entered);
            if (opponent is null)
            {
                round.UnmatchedAllianceIds.Add(allianceId);
                continue;
            }

            var battle = new MatchBattle
            {
                Id = transaction.Documents.NextId<MatchBattle>(),
                Round = round.Number,
                Sides = [Side(transaction, entered, opponent), Side(transaction, opponent, entered)],
            };
            transaction.Documents.Put(battle.Id, battle);
            // Both sides point to the same battle id, which is why the round's Battles removes
            // duplicates.
            foreach (var side in (long[])[entered.Id, opponent.Id])
            {
                fighting.Add(side);
                round.BattleOfAlliance[side] = battle.Id;
            }
        }
    }

    private static bool IsStrongEnough(Alliance alliance) =>
        alliance.MemberIds.Count >= SharedConfig.MatchBattleMinAllianceMember;

    /// <summary>
    /// Stars only break ties in size: for an entrant of 10 members, one of 9 beats one of 12
    /// whatever their stars. The id settles the rest, so the result does not hang on enumeration
    /// order.
    /// </summary>
    private static Alliance? Nearest(IEnumerable<Alliance> candidates, Alliance entered) =>
        candidates
            .OrderBy(other => Math.Abs(other.MemberIds.Count - entered.MemberIds.Count))
            .ThenBy(other => Math.Abs(other.TotalStar - entered.TotalStar))
            .ThenBy(other => other.Id)
            .FirstOrDefault();

    private static MatchSide Side(Transaction transaction, Alliance alliance, Alliance opponent)
    {
        // The order matters: AllianceBattleRivals.Plan matches attackers to targets by their
        // position in this list.
        var members = alliance
            .MemberIds.Select(transaction.GetPlayer)
            .OrderByDescending(member => member.Medal)
            .ThenByDescending(member => member.Level)
            .ThenBy(member => member.UserId)
            .Select(member => member.UserId)
            .ToList();
        return new MatchSide
        {
            AllianceId = alliance.Id,
            Name = alliance.Name,
            Emblem = alliance.Emblem,
            MemberIds = members,
            AttacksLeft = members.ToDictionary(id => id, _ => SharedConfig.MatchBattleAttackCount),
            Reward = RewardAgainst(opponent.MemberIds.Select(transaction.GetPlayer).ToList()),
        };
    }

    /// <summary>A win pays each member what attacks on a few bases of the opponent's mean size would, and a ring a base.</summary>
    private static MatchBattleRewardStruct RewardAgainst(List<Player> opponents)
    {
        const int BasesWorth = 4;
        // Math.Round takes halves to the even number: a mean of 10.5 gives 10, 11.5 gives 12.
        var level = (int)Math.Round(opponents.Average(player => player.Level));
        var headquarters = (int)Math.Round(opponents.Average(player => player.Headquarters.Level));
        var resource = AllianceBattleHelper.CalcAllianceResourceReward(level, headquarters);
        var gift = AllianceBattleHelper.CalcAllianceGiftReward(level);
        return new MatchBattleRewardStruct
        {
            Resourse = new(resource.Oil * BasesWorth, resource.Metal * BasesWorth, resource.Gold * BasesWorth),
            Gift = new(
                Math.Max(1, gift.Flower * BasesWorth),
                Math.Max(1, gift.Wear * BasesWorth),
                Math.Max(1, gift.Cake * BasesWorth),
                Math.Max(1, gift.BathAdditive * BasesWorth)
            ),
            Ring = opponents.Count,
        };
    }
}
