using System.Text.Json.Serialization;

namespace Vardok.LocalServer;

/// <summary>The end of a battle: the stars of both sides decide it and join each alliance's total, every member is paid
/// by the outcome, and both alliances keep it in their histories.</summary>
internal static class AllianceBattleResult
{
    public static void Count(Transaction transaction, MatchBattle battle)
    {
        if (battle.IsOver)
            return;
        battle.IsOver = true;
        foreach (var side in battle.Sides)
        {
            var enemy = battle.OtherSide(side.AllianceId);
            side.Result = AllianceBattleHelper.GetMatchBattleResultType(
                battle.StarsOf(side.AllianceId),
                battle.StarsOf(enemy.AllianceId)
            );
            // The stars that its members won in the battle count into the alliance's own, by which it is graded and
            // ranked.
            if (transaction.FindAlliance(side.AllianceId) is { } alliance)
                alliance.TotalStar += battle.StarsOf(side.AllianceId);
            foreach (var (attackerId, stars) in battle.StarsByAttacker(side.AllianceId))
                if (transaction.FindPlayer(attackerId) is { } attacker && attacker.AllianceId == side.AllianceId)
                    attacker.AllianceStars += stars;
            var reward = RewardOf(side);
            foreach (var member in side.MemberIds.Select(transaction.FindPlayer).OfType<Player>())
            {
                member.Store(reward.Resourse);
                member.Store(reward.Gift);
                member.Ring += reward.Ring;
            }

            AllianceBattleHistory
                .Of(transaction.Documents, side.AllianceId)
                .Enter(
                    new AllianceBattleHistory.Entry(
                        transaction.Now,
                        side.Result.Value,
                        side.AllianceId,
                        battle.DestructionOf(side.AllianceId),
                        battle.StarsOf(side.AllianceId),
                        enemy.AllianceId,
                        enemy.Name,
                        enemy.Emblem,
                        battle.DestructionOf(enemy.AllianceId),
                        battle.StarsOf(enemy.AllianceId),
                        side.MemberIds.Count
                    )
                );
        }

        // Each player among the members is shown the outcome and his pay once, whenever he next looks at the map.
        foreach (var side in battle.Sides)
        {
            var ending = MatchBattleRecords.Ending(transaction, battle, side.AllianceId);
            foreach (var memberId in side.MemberIds.Where(id => !Player.IsRival(id)))
                transaction.Documents.Put(memberId, new UnseenBattleEnd { Ending = ending });
        }

        // Attacks still under way may be finished, but no longer count.
        battle.Planned.Clear();
    }

    /// <summary>What each member of the side gets: the whole reward for a win, a share of it otherwise.</summary>
    public static MatchBattleRewardStruct RewardOf(MatchSide side) =>
        ResourceHelper.CalcMatchBattleReward(side.Reward)[side.Result ?? MatchBattleResultType.Win];
}

/// <summary>The closing scene of a member's last counted battle, stored by his user id until his own map has shown it;
/// it outlasts the round, whose battles go when the next one opens.</summary>
public sealed class UnseenBattleEnd
{
    public MatchBattleEndingAnimationStruct Ending { get; init; } = new();

    /// <summary>The scene not shown yet, which is then shown.</summary>
    public static MatchBattleEndingAnimationStruct? Take(Transaction transaction, long userId)
    {
        if (transaction.Documents.Find<UnseenBattleEnd>(userId) is not { } unseen)
            return null;
        transaction.Documents.Remove<UnseenBattleEnd>(userId);
        return unseen.Ending;
    }
}

/// <summary>An alliance's past battles, the newest first, stored by alliance id.</summary>
public sealed class AllianceBattleHistory : IJsonOnDeserialized
{
    /// <summary>The history screen shows this many.</summary>
    public const int Kept = 15;

    public int Battles { get; set; }
    public int Wins { get; set; }
    public int Defeats { get; set; }
    public int Draws { get; set; }

    /// <summary>The battles won since the last one that was not.</summary>
    public int Streak { get; set; }

    public List<Entry> Entries { get; init; } = [];

    public static AllianceBattleHistory Of(Documents documents, long allianceId) =>
        documents.Find<AllianceBattleHistory>(allianceId) ?? documents.Put(allianceId, new AllianceBattleHistory());

    /// <summary>The history read without storing one where there is none.</summary>
    public static AllianceBattleHistory Read(Documents documents, long allianceId) =>
        documents.Find<AllianceBattleHistory>(allianceId) ?? new AllianceBattleHistory();

    public void Enter(Entry entry)
    {
        Battles++;
        Wins += entry.Result == MatchBattleResultType.Win ? 1 : 0;
        Defeats += entry.Result == MatchBattleResultType.Lose ? 1 : 0;
        Draws += entry.Result == MatchBattleResultType.Draw ? 1 : 0;
        Streak = entry.Result == MatchBattleResultType.Win ? Streak + 1 : 0;
        Entries.Insert(0, entry);
        if (Entries.Count > Kept)
            Entries.RemoveRange(Kept, Entries.Count - Kept);
    }

    /// <summary>A history stored before its run of victories was kept has none after a win, which a kept run never
    /// is: it takes the run that its newest battles show.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (Streak == 0 && Entries is [{ Result: MatchBattleResultType.Win }, ..])
            Streak = Entries.TakeWhile(entry => entry.Result == MatchBattleResultType.Win).Count();
    }

    /// <summary>Fills the totals of an alliance's record.</summary>
    public void Fill(AllianceStruct record)
    {
        record.MatchBattleCount = Battles;
        record.MatchBattleWinCount = Wins;
        record.MatchBattleLoseCount = Defeats;
        record.MatchBattleDrawCount = Draws;
        record.ContinuingVictoryCount = Streak;
    }

    /// <summary>One battle; the destruction rates are in hundredths of a percent.</summary>
    public sealed record Entry(
        long Date,
        MatchBattleResultType Result,
        long AllianceId,
        int DestructionRate,
        int Star,
        long EnemyAllianceId,
        string EnemyName,
        EmblemId EnemyEmblem,
        int EnemyDestructionRate,
        int EnemyStar,
        int UserCount
    );
}
