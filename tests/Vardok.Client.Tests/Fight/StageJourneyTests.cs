/*
 * Plays single-player stages through the client against the local server, from opening the stage
 * to the return home. The tests compare three views of one battle: what the screen shows, what the
 * client reported and what the player owns afterwards. Requests are gathered by Record, which has
 * to be called before the step that sends them. Other tests limit storage before login or have the
 * server refuse the start, to reach the less usual endings.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class StageJourneyTests
{
    [Fact]
    public void ANewcomerWinsTheFirstStageAndTapsThroughToHome()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var reports = game.Record<SingleBattleFinishStruct>();
        // Read before the battle, so the gain can be checked as a difference whatever the newcomer
        // starts with.
        var gold = game.Inspect(player => player.Resource.Gold);
        game.OpenStage();
        game.WaitFor("3:00");
        game.ConfirmDeck();
        game.WaitFor("BattleLabel012");
        game.Picture("BattleView.start");
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);

        game.DeployEverything();
        game.WaitUntil(() => Director.Star > 0, LongestBattle);
        game.Picture("BattleView");
        var result = game.WaitFor<BattleResultView>(LongestBattle);
        game.Picture("BattleResultView.opening", 1.6f);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.Picture("BattleResultView");

        // Exactly one report may be sent for a battle; a second would fail here.
        var report = Assert.Single(reports);
        Assert.Equal((3, 100, FinishType.Normal), (report.Star, report.DestructionRate, report.FinishType));
        // The tanks counted on the battlefield must add up to those reported, so none is lost or
        // counted twice on the way.
        Assert.Equal(Director.BattleData.EntryCount.Sum(), report.SallyUserVardoks.Sum(tank => tank.SallyCount));
        Assert.Contains(
            report.DestroyBuildings,
            row => row is { BuildintTypeId: BuildingTypeId.Headquarters, DestroyCount: 1 }
        );
        // The loot is 480 and the three-star bonus adds a fifth: 480 + 96 = 576. The full 576 must
        // also reach the player's gold.
        Assert.True(game.Sees("480") && game.Sees("576"));
        Assert.Equal(gold + 576, game.Inspect(player => player.Resource.Gold));
        Assert.True(UserService.Instance.UserData.Unlock.Check(UserUnlock.UnlockType.SingleBattleMap));

        game.TapResult();
        game.WaitFor("BattleResultLabel019");
        game.Picture("BattleResultView.experience", 0.3f);
        game.TapResult();
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void LootBeyondTheStoragesRoomIsShownAsLeftBehindAndTheKeptAmountIsBanked()
    {
        // With room for 100 of the 576 gold won, the screen must show 100 as kept and 576 - 100 =
        // 476 as left behind.
        const int Room = 100;
        using var game = Journey.LogIn(Account.Newcomer, player => LeaveGoldRoom(player, Room));
        game.OpenStage();
        game.SetOut();
        game.DeployEverything();
        var result = game.WaitFor<BattleResultView>(LongestBattle);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.Picture("BattleResultView.StorageFull");

        Assert.True(
            game.Sees("100")
                && game.Sees(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        Sight.Wording("BattleResultLabel040"),
                        576 - Room
                    )
                )
        );
        // The room is filled exactly, so the gold ends at its maximum and not above it.
        Assert.Equal(game.Inspect(player => player.ResourceMax.Gold), game.Inspect(player => player.Resource.Gold));
    }

    [Fact]
    public void GiftsBeyondTheGiftSpaceAreShownAsLeftBehindAndTheKeptOnesAreStored()
    {
        // Leaves space for a single gift, so a stage that yields more has to leave some behind.
        using var game = Journey.LogIn(arrange: player => player.Gift = new GiftStruct(player.GiftMax - 1, 0, 0, 0));
        game.OpenStage(10010003);
        game.SetOut();
        game.DeployEverything();
        var result = game.WaitFor<BattleResultView>(LongestBattle);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.Picture("BattleResultView.GiftSpaceFull");

        // The starting total was one below the maximum. With a maximum of 50, for example, it goes
        // from 49 to 50, a gain of 1.
        var gained = game.Inspect(player => player.Gift.Total) - (game.Inspect(player => player.GiftMax) - 1);
        Assert.Equal(1, gained);
        // Only the wording before its first placeholder is looked for, so the test does not depend
        // on how many gifts were left over.
        Assert.True(
            game.Sees(Sight.Wording("BattleResultLabel041").Split('{')[0]),
            "the result says gifts had no room"
        );
    }

    [Fact]
    public void RetreatingAsksFirstAndEndsInADefeat()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var reports = game.Record<SingleBattleFinishStruct>();
        game.OpenStage();
        game.SetOut();

        // The first attempt is answered with No, which must close the question and leave the
        // battle running. Only the second one really retreats.
        game.Escape();
        game.Tap(DialogText.No);
        game.WaitUntilClosed<ConfirmView>();
        Assert.False(Director.IsEnded());
        game.Retreat();
        game.WaitFor<BattleResultView>();
        game.TapResult();
        game.Picture("BattleResultView.defeat");
        game.TapResult();

        game.WaitFor<HomeView>();
        // Single throws unless exactly one report was sent, so the refused first attempt must not
        // have produced one.
        Assert.Equal((0, FinishType.Withdraw), (reports.Single().Star, reports.Single().FinishType));
    }

    [Fact]
    public void WithoutAContextTheFirstStageOpensAndCanBeLeftForFree()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Gathers start requests from before the view opens. The list must still be empty at the
        // end, which shows that leaving from the deck selection never started the stage on the
        // server.
        var starts = game.Record<SingleBattleStartStruct>();
        ViewService.Instance.ChangeView(nameof(BattleView));
        game.WaitFor<BattleDeckSelectView>();
        Assert.True(game.Sees("StageName001"));

        game.Tap(game.WaitFor<BattleView>().RetireButton);

        game.WaitFor<HomeView>();
        Assert.Empty(starts);
    }

    [Fact]
    public void ARefusedStartLeadsHome()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Must be in place before the deck is confirmed, as that is when the start is requested.
        // The refusal is disposed before the game, in reverse order of declaration.
        using var refusal = game.Server.Refuse<SingleBattleStartStruct>(
            SingleBattleStartStructRequestCode.Start,
            StatusCode.NoResource
        );
        game.OpenStage();

        game.ConfirmDeck();

        // The player must first be told of the refusal and then be brought home, not left in a
        // battle that the server did not open.
        game.WaitFor("BattleLabel001");
        game.WaitFor<HomeView>();
    }
}
