/*
 * Checks that rival players fight their attacks in an alliance battle and that the result lands in
 * the battle's log with a replay. The alliance is entered in the round and the clock moved to the
 * start of battle before the rivals are called, since their attacks belong to a running battle.
 * The first report is then compared with the row the server logged.
 */
using Vardok.LocalServer;
using Vardok.Structs;

namespace Vardok.Client.Tests;

public sealed class AllianceBattleRivalsTests
{
    [Fact]
    public void TheRivalsFightTheAllianceBattlesAttacksAsMatchBattlesThatCountAndReplay()
    {
        using var game = Journey.LogIn(Account.AllianceLeader);
        game.Launch();
        game.TapTitle();
        var allianceId = game.Inspect(player => player.AllianceId);
        // Adds the alliance to the current round directly, in place of entering through the
        // client.
        game.Server.Transact(transaction =>
            AllianceBattleRound.Current(transaction).EnteredAllianceIds.Add(allianceId)
        );
        var round = game.Server.Transact(AllianceBattleRound.Current);
        // Moves the clock by the time still left, so play resumes just as the battle phase begins.
        game.JumpAhead(TimeSpan.FromSeconds(round.BattleStartDate - game.Inspect(player => player.Now)));

        using var rivals = RivalTroop.Call(game);
        rivals.WaitForReports(game, 1, TimeSpan.FromMinutes(20));

        var (order, report) = rivals.Reports.First();
        Assert.True(order.IsMatch && report is { IsFought: true }, rivals.Describe());
        // The row and its recorded actions are read in one transaction, so both come from the same
        // state. An action log with no entries counts as missing, as it would leave nothing to
        // replay.
        var (log, hasActions) = game.Server.Transact(transaction =>
        {
            var battle = AllianceBattleRound.Current(transaction).BattleOf(transaction, allianceId)!;
            var row = battle.Logs.First(entry => entry.AttackUserId == order.RivalId);
            return (row, transaction.Documents.Find<ActionLog>(row.BattleId) is { Entries.Count: > 0 });
        });
        // Attacker, target and stars must agree between the order given, the fight reported and
        // the row logged.
        Assert.Equal((order.RivalId, order.TargetId, report.Star), (log.AttackUserId, log.DefenseUserId, log.Star));
        Assert.True(log.CanReplay && hasActions);
    }
}
