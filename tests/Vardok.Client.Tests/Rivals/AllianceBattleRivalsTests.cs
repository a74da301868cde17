using Vardok.LocalServer;
using Vardok.Structs;
using Guild = Vardok.LocalServer.Alliance;

namespace Vardok.Client.Tests;

public sealed class AllianceBattleRivalsTests
{
    /// <summary>Unattached rivals, who make the player's alliance five strong.</summary>
    private static readonly long[] Recruits = [1001, 1002, 1003, 1004];

    [Fact]
    public void TheRivalsFightTheAllianceBattlesAttacksAsMatchBattlesThatCountAndReplay()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.Launch();
        game.TapTitle();
        var allianceId = game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Put(
                Guild.FirstFoundedId + 1,
                new Guild
                {
                    Id = Guild.FirstFoundedId + 1,
                    Name = "Brass Hats",
                    LeaderId = game.UserId,
                }
            );
            foreach (var member in (long[])[game.UserId, .. Recruits])
            {
                alliance.MemberIds.Add(member);
                transaction.GetPlayer(member).AllianceId = alliance.Id;
            }

            AllianceBattleRound.Current(transaction).EnteredAllianceIds.Add(alliance.Id);
            return alliance.Id;
        });
        var round = game.Server.Transact(AllianceBattleRound.Current);
        game.JumpAhead(TimeSpan.FromSeconds(round.BattleStartDate - game.Inspect(player => player.Now)));

        using var rivals = RivalTroop.Call(game);
        rivals.WaitForReports(game, 1, TimeSpan.FromMinutes(20));

        var (order, report) = rivals.Reports.Single();
        Assert.True(order.IsMatch && report is { IsFought: true }, rivals.Describe());
        var (log, hasActions) = game.Server.Transact(transaction =>
        {
            var battle = AllianceBattleRound.Current(transaction).BattleOf(transaction, allianceId)!;
            var row = battle.Logs.Single();
            return (row, transaction.Documents.Find<ActionLog>(row.BattleId) is { Entries.Count: > 0 });
        });
        Assert.Equal((order.RivalId, order.TargetId, report.Star), (log.AttackUserId, log.DefenseUserId, log.Star));
        Assert.True(log.CanReplay && hasActions);
    }
}
