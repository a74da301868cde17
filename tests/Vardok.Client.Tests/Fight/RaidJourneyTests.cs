using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class RaidJourneyTests
{
    private const long Rival = 1006;

    [Fact]
    public void ARaidReplaysToTheSameEndAtBothSpeedsAndForTheDefender()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var defenderId = game.Server.Transact(transaction =>
            Credentials.TestAccount(transaction, (long)Account.MidGame)
        );
        game.OpenRaid(defenderId);
        game.SetOut();
        game.DeployEverything();
        game.Pass(1);
        game.Picture("BattleView.raid");
        game.WaitFor<BattleResultView>(LongestBattle);
        var fought = Outcome();
        Assert.NotEmpty(fought.Deaths);

        Replay(game, game.Inspect(player => player.BattleLog.Attacks[0]));
        game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, Outcome());
        game.Picture("ReplayResultView");

        game.Tap("ReplayResultLabel008");
        game.WaitUntilClosed<ReplayResultView>();
        game.Press(game.Reach("PlaySpeed"));
        game.Picture("BattleView.replay", 3);
        Assert.Equal(2, FrameUpdateService.Instance.PlaySpeed);
        game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, Outcome());
        game.Release();

        game.SwitchTo(Account.MidGame);
        Replay(game, game.Inspect(player => player.BattleLog.Defenses[0]));
        game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, Outcome());
    }

    [Fact]
    public void ARaidThatTheClientDiesInIsFinishedAtTheNextLogin()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var reports = game.Record<MultiBattleFinishStruct>();
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        game.WaitUntil(
            () => Director.BattleObjectList.Exists(o => o is IBattleResultObject { IsStorage: true, Hp: 0 }),
            LongestBattle
        );
        var rate = (int)(Director.DestroyRate * 100);

        // The log is uploaded every five seconds.
        game.Pass(7);
        var lastRate = (int)(Director.DestroyRate * 100);
        Assert.Empty(reports);

        game.Relaunch();

        Assert.Equal(FinishType.Restore, Assert.Single(reports).FinishType);
        var entry = game.Inspect(player => player.BattleLog.Attacks.Single());
        Assert.InRange(entry.DestructionRate, rate, lastRate);
        Assert.NotEqual(0, entry.Resource.Total);
        Assert.Equal(0, game.Inspect(player => player.OpenBattleId));
    }

    [Fact]
    public void ABaseThatWasRearrangedSendsThePlayerBackToTheSearch()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.OpenRaid(Rival);
        game.Server.Arrange(Rival, rival => rival.Headquarters.Angle += 90);

        game.ConfirmDeck();

        game.WaitFor(TextId.Popup087);
        game.WaitUntil(game.IsOpen<BattleUserFindView>);
    }

    private static (int Stars, float Rate, int Seconds, string Deaths) Outcome() =>
        (
            Director.Star,
            Director.DestroyRate,
            (int)Director.BattleElapsedTime,
            string.Join(
                ' ',
                Director.BattleObjectList.Index().Where(entry => entry.Item.Hp == 0).Select(entry => entry.Index)
            )
        );

    private static void Replay(Journey game, BattleLogStruct log)
    {
        var start = game.Ask(BattleStartInfoStruct.GetFactory(log.BattleId));
        var enemy = new MultiBattleEnemyStruct
        {
            EnemyUser = new(log.DefenseUserId)
            {
                NickName = log.DefenseUserNickname,
                UserLevel = start.DefenseUser.Level,
                Rank = start.DefenseUser.Rank,
            },
            Buildings = start.DefenseBuildings,
            DefenseDecks = start.DefenseDecks,
            DefenseVardoks = start.DefenseVardoks,
            AvailableLootResource = start.AvailableLootResource,
            AvailableLootResourceFromStorage = start.AvailableLootResourceFromStorage,
            AvailableLootGift = start.AvailableLootGift,
            AvailableLootGiftFromStorage = start.AvailableLootGiftFromStorage,
        };
        game.OpenBattle(
            new BattleView.MultiContext
            {
                Enemy = enemy,
                StartInfo = start,
                BattleLog = log,
                ReplayBattleId = log.BattleId,
            }
        );
    }
}
