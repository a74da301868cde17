/*
 * Carries one raid through a server restart. The test opens a battle, uploads a log, restarts the
 * server on the same database, logs in afresh and compares the open battle, its log and the oil
 * with what it noted before. Finishing comes last, because it closes the battle that those checks
 * read.
 */
namespace Vardok.LocalServer.Tests;

/// <summary>The server stops without warning while a battle is open.</summary>
public sealed class InterruptedBattleTests : IDisposable
{
    private const long Rival = 1004;

    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AnOpenBattleAndItsUploadedLogOutliveARestartAndAreFinishedOnce()
    {
        // The database is a file in the folder, so it can outlive the restart; the server is
        // disposed as the method ends, before the folder is.
        using var server = new TestServer(folder["server.db"]);
        var attacker = server.Login();
        var record = attacker.Inspect(Record);
        attacker.Ok(MultiBattleEnemyStruct.AttackFactory(Rival));
        var battleId = attacker.Ok(MultiBattleStartStruct.StartFactory(Rival, 0, null, 0)).BattleId;
        attacker.Ok(Log(battleId, 0, 1, 2));
        // Read once the battle is open, so an equal amount after the restart means neither a
        // refund nor a second charge.
        var paid = attacker.User.Resource.Oil;

        server.Restart();
        server.Advance(FoughtBattle.Seconds);
        attacker = server.Login();

        var open = attacker.Ok(BattleTempStruct.TryGetFactory());
        Assert.Equal((true, battleId), (open.Exists, open.BattleId));
        Assert.Equal(
            [0, 1, 2],
            attacker.Ok(BattleActionList.GetFactory(battleId, 0, int.MaxValue)).ListData.Select(entry => entry.Index)
        );
        Assert.Equal(paid, attacker.User.Resource.Oil);

        var finish = new BattleOutcome
        {
            BattleId = battleId,
            Star = 1,
            DestructionRate = 40,
            FinishType = FinishType.Restore,
            Time = FoughtBattle.Seconds,
        }.ForMulti();
        attacker.Ok(finish);
        Assert.False(attacker.Ok(BattleTempStruct.TryGetFactory()).Exists);
        Assert.Equal(battleId, attacker.Inspect(player => player.BattleLog.Attacks.Single().BattleId));
        // The same finish under another GUID must not count again: the record below rises by one,
        // not two.
        Assert.NotEqual(StatusCode.Ok, attacker.Send(new APIStruct(finish) { GUID = "another" }).StatusCode);
        Assert.Equal((record.Fought + 1, record.Raids + 1), attacker.Inspect(Record));
    }

    private static (int Fought, int Raids) Record(Player player) => (player.BattleCount, player.RaidCount);

    /// <summary>
    /// Each index also serves as frame and x position, so index 2 acts in frame 2 at x 2.
    /// </summary>
    private static BattleActionList Log(long battleId, params int[] indexes) =>
        BattleActionList.SetFactory(
            battleId,
            [
                .. indexes.Select(index => new BattleActionStruct
                {
                    Index = index,
                    Frame = index,
                    Action = new(BattleReplayActionType.Vardok, new FixedPoint3(index, 0, 0), 0, true),
                }),
            ]
        );
}
