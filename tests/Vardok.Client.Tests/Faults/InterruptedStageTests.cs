using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.Faults;

/// <summary>The client dies in the middle of play; the next start resumes it with nothing lost or given twice.</summary>
public sealed class InterruptedStageTests
{
    /// <summary>
    /// Where the client dies: who plays, how the play gets there, and what the next start must find. A place in the
    /// first run is one more row, played on a new account up to its segment.
    /// </summary>
    private static readonly Dictionary<string, Interruption> Interruptions = new()
    {
        ["stage battle"] = new(Account.Newcomer, null, game => DieInAStageBattle(game, deploy: true)),
        ["stage battle before a unit is out"] = new(
            Account.Newcomer,
            null,
            game => DieInAStageBattle(game, deploy: false)
        ),
        ["alliance battle"] = new(Account.MidGame, Lead, game => DieInAMatch(game, deploy: true)),
        ["alliance battle before a unit is out"] = new(Account.MidGame, Lead, game => DieInAMatch(game, deploy: false)),
    };

    public static TheoryData<string> Places => [.. Interruptions.Keys];

    [Theory, MemberData(nameof(Places))]
    public void TheNextStartAfterTheClientDiesResumesWithNothingLostOrGivenTwice(string place)
    {
        var interruption = Interruptions[place];
        using var game = Journey.LogIn(interruption.Account, interruption.Arrange);
        var resumed = interruption.PlayUntilTheClientDies(game);

        game.Relaunch();
        resumed();

        // A start after that finds nothing more to resume.
        game.Relaunch();
        resumed();
    }

    private static void Lead(Player player) => AllianceSteps.Lead(player, AllianceSteps.Recruits);

    /// <summary>Dies in the first stage once it has begun; the battle is reported as restored.</summary>
    private static Action DieInAStageBattle(Journey game, bool deploy)
    {
        var reports = game.Record<SingleBattleFinishStruct>();
        game.OpenStage();
        game.SetOut();
        Fight(game, deploy);
        Assert.Empty(reports);
        Assert.NotEqual(0, game.Inspect(player => player.OpenBattleId));

        return () =>
        {
            Assert.Equal(FinishType.Restore, Assert.Single(reports).FinishType);
            AssertNoBattleIsOpen(game);
        };
    }

    /// <summary>
    /// Dies while attacking an enemy base in the alliance battle once it has begun; the attack is reported as restored
    /// and counts once in the battle's log, its action log closed, and the base is free for the next attack.
    /// </summary>
    private static Action DieInAMatch(Journey game, bool deploy)
    {
        var defender = EnterTheBattleTerm(game);
        var reports = game.Record<MatchBattleFinishStruct>();
        var enemy = game.Ask(MatchBattleEnemyStruct.GetFactory(defender));
        game.OpenBattle(new BattleView.MatchContext { Enemy = enemy, IsSimulation = false });
        game.SetOut();
        Fight(game, deploy);
        Assert.Empty(reports);
        var battleId = game.Inspect(player => player.OpenBattleId);
        Assert.NotEqual(0, battleId);

        return () =>
        {
            Assert.Equal((battleId, FinishType.Restore), (Assert.Single(reports).BattleId, reports[0].FinishType));
            AssertNoBattleIsOpen(game);
            var match = game.Server.Transact(transaction =>
                AllianceBattleRound
                    .Current(transaction)
                    .BattleOf(transaction, transaction.GetPlayer(game.UserId).AllianceId)!
            );
            Assert.Single(match.Logs, log => log.BattleId == battleId);
            Assert.False(match.OpenAttacks.ContainsKey(defender));

            // The server kept the step with which the start closed the log, one after its last, so a replay ends there.
            var log = game.Ask(BattleActionList.GetFactory(battleId, 0, int.MaxValue)).ListData;
            var (end, before) = (log[^1], log.Count > 1 ? log[^2] : null);
            Assert.Equal(
                (true, (before?.Index ?? -1) + 1, before is null ? 0 : before.Frame + 1),
                (end.IsEnd, end.Index, end.Frame)
            );
        };
    }

    private static void Fight(Journey game, bool deploy)
    {
        if (deploy)
            game.DeployEverything();
        game.Pass(7);
    }

    /// <summary>Enters the player's alliance and moves on into the battle term; an enemy base to attack.</summary>
    private static long EnterTheBattleTerm(Journey game)
    {
        game.Ask(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        var round = game.Server.Transact(AllianceBattleRound.Current);
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        game.JumpAhead(TimeSpan.FromSeconds(round.BattleStartDate - now + 1));

        // The battle's opening scene plays on the first load of the map, which is not what this is about.
        game.Ask(MatchBattleMapStruct.GetAllianceMapFactory());
        return game.Ask(MatchBattleMapStruct.GetEnemyAllianceMapFactory()).MatchingBattleUsers[0].UserId;
    }

    private static void AssertNoBattleIsOpen(Journey game)
    {
        Assert.Equal(0, game.Inspect(player => player.OpenBattleId));
        Assert.False(game.Ask(BattleTempStruct.TryGetFactory()).Exists);
    }

    /// <param name="PlayUntilTheClientDies">Plays up to the moment of the death; gives back the checks of the next start.</param>
    private sealed record Interruption(
        Account Account,
        Action<Player>? Arrange,
        Func<Journey, Action> PlayUntilTheClientDies
    );
}
