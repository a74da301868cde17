/*
 * Plays the hangar through a logged-in game: tanks are counted down in cells, a confirmation sends
 * the scrap request, and the checks compare the screen with the player held by the local server.
 * Each test starts its own Journey and disposes of it at the end, so scrapped tanks do not carry
 * over by way of a shared field. Taps only queue work; WaitFor and WaitUntilIdle stand between a
 * tap and the checks that depend on the server's answer. The tests cover a scrap that succeeds,
 * one that the server refuses, and a deck leader left without tanks.
 */
using Vardok.Client.Tests.Units;
using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.UnitCare;

public sealed class HangarJourneyTests
{
    /// <summary>
    /// Needs at least two cells, and at least two tanks in both the first and the second, because
    /// each is lowered by two.
    /// </summary>
    [Fact]
    public void TwoUnitsLessAreScrappedAndTheStockAndTheServerAgree()
    {
        using var game = Journey.LogIn();
        var view = game.OpenHangar();
        // Taken from the server's player before any tap, so the later check of stored - 2 does not
        // rest on what the screen claims.
        var stored = game.Inspect(player => player.Tanks.Sum(tank => tank.Unit));
        Assert.True(game.Sees($"{stored:N0}/{game.User.VardokMax:N0}"));
        Assert.False(view.DeleteButton.Interactable);
        game.Picture("HangarView");

        var (first, second) = (game.Cells(view)[0], game.Cells(view)[1]);
        var units = first.UserVardok.Unit;
        game.Tap(first.MinusButton);
        game.Tap(first.MinusButton);
        Assert.Equal(units - 2, first.VardokCount);
        Assert.True(view.DeleteButton.Interactable);
        game.Picture("HangarView.lowered");

        // Cancelling puts every count back; only the cells touched afterwards are sent.
        game.Tap(DialogText.Cancel);
        // Cancelling must restore the displayed count, empty the pending list and lock the button
        // again; a leftover in any of the three could scrap tanks that the player had given up.
        Assert.Equal(units, first.VardokCount);
        Assert.Empty(view.DeleteVardoks);
        Assert.False(view.DeleteButton.Interactable);
        // Recording starts after the first cancel. The first cell is then lowered and cancelled
        // without being touched again, while the second is lowered by two once more, so one
        // request with one entry of 2 must arrive, not 4 and not two entries.
        var sent = game.Record<UserVardokDeleteList>();
        game.Tap(first.MinusButton);
        game.Tap(first.MinusButton);
        game.Tap(second.MinusButton);
        game.Tap(second.MinusButton);
        game.Tap(DialogText.Cancel);
        game.Tap(second.MinusButton);
        game.Tap(second.MinusButton);

        game.Tap(TextId.Hangar007);
        // The question must name the total before Yes is tapped, which shows that the cancelled
        // taps are not counted in it either.
        game.WaitFor("Tanks to scrap: 2. Scrapped tanks are gone for good.");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Tanks scrapped: 2.");
        game.WaitUntilIdle();

        var entry = Assert.Single(Assert.Single(sent).ListData);
        Assert.Equal((second.UserVardok.UserVardokId, 2), (entry.UserVardokId, entry.DeleteCount));
        Assert.Equal(stored - 2, game.Inspect(player => player.Tanks.Sum(tank => tank.Unit)));
        Assert.True(game.Sees($"{stored - 2:N0}/{game.User.VardokMax:N0}"));
        Assert.False(view.DeleteButton.Interactable);
        // The lowered tank still has units and keeps its place in the list, and its counter now
        // starts from the new stock.
        Assert.Equal(entry.UserVardokId, game.Cells(view)[1].UserVardok.UserVardokId);
        Assert.Equal(game.Cells(view)[1].UserVardok.Unit, game.Cells(view)[1].VardokCount);
    }

    [Fact]
    public void TheFactoryLeadsToTheHangarAndBackAndARefusedScrapKeepsEveryTank()
    {
        using var game = Journey.LogIn();
        game.OpenMenu(BuildingTypeId.Factory);
        game.Tap("BuildingMenuLabel012");
        var factory = game.WaitFor<FactoryView>();
        game.WaitUntilIdle();
        // Remembered to prove that the way back opens the factory last shown: one step forward
        // here must give shown + 1 at the end.
        var shown = factory.GetFactoryIndex();
        game.Tap("NextFactory");
        game.WaitUntilIdle();
        game.Tap(TextId.Factory014);
        var view = game.WaitFor<HangarView>();
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<FactoryView>());

        var stored = game.Inspect(player => player.Tanks.Sum(tank => tank.Unit));
        // Answers the delete request with a refusal until the test ends. The tap on Yes therefore
        // reaches the server, but the stock must stay as it was and the cell must return to its
        // full count.
        using var refusal = game.Server.Refuse<UserVardokDeleteList>(
            UserVardokDeleteListRequestCode.Delete,
            StatusCode.Cancel
        );
        game.Tap(game.Cells(view)[0].MinusButton);
        game.Tap(TextId.Hangar007);
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor(TextId.Popup038);
        game.WaitUntilIdle();
        Assert.False(game.Sees("Tanks scrapped: 1."));
        Assert.Equal(stored, game.Inspect(player => player.Tanks.Sum(tank => tank.Unit)));
        Assert.Equal(game.Cells(view)[0].UserVardok.Unit, game.Cells(view)[0].VardokCount);

        game.Tap("Factory");
        factory = game.WaitFor<FactoryView>();
        game.WaitUntilIdle();
        Assert.Equal(shown + 1, factory.GetFactoryIndex());
        Assert.False(game.IsOpen<HangarView>());
    }

    [Fact]
    public void ALeaderScrappedToNoTanksStaysBehindWhileTheRestOfTheDeckRaids()
    {
        using var game = Journey.LogIn();
        var leader = game.Inspect(player => player.Leader.TankId);
        var view = game.OpenHangar();
        var cell = game.Cells(view).First(cell => cell.UserVardok.UserVardokId == leader);
        // One tap scraps one tank. The count is read once before the loop, so a leader with 3
        // tanks gets three taps and ends at 0.
        for (var units = cell.UserVardok.Unit; units > 0; units--)
            game.Tap(cell.MinusButton);
        game.Picture("HangarView.leaderToNone");
        game.Tap(TextId.Hangar007);
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitUntilIdle();
        // The tank's entry survives with 0 units and still leads the deck; scrapping the last unit
        // does not clear the leader's slot.
        Assert.Equal(0, game.Inspect(player => player.Tank(leader).Unit));
        Assert.Equal(leader, game.Inspect(player => player.Leader.TankId));

        game.Tap("Back");
        game.WaitUntilIdle();
        game.OpenDecks();
        game.WaitUntilIdle();
        game.Picture("DeckEditView.leaderWithoutTanks");
        game.Tap("Back");
        game.WaitUntilIdle();

        game.Tap("Attack");
        game.Tap("Raid");
        var select = game.WaitFor<BattleDeckSelectView>(Fighting.LongestBattle);
        game.WaitUntilIdle();
        game.Picture("BattleDeckSelectView.leaderWithoutTanks");
        Assert.True(
            game.Sees("The leader has no tanks left and stays behind. Build some, or choose another leader in Decks.")
        );
        Assert.True(select.BattleStartButton.Interactable);
        // Recording must begin before the battle, since the handler does not see requests that
        // came earlier.
        var finishes = game.Record<MultiBattleFinishStruct>();
        game.SetOut();
        var setOut = Fighting.Director.BattleData.AttackVardoks;
        // Slot 0 is the leader's. It sets out as null, and at least one other tank must have units
        // or there would be nothing to deploy.
        Assert.Null(setOut[0]);
        Assert.Contains(setOut, tank => tank is { Unit: > 0 });

        game.DeployEverything();
        game.WaitFor<BattleResultView>(Fighting.LongestBattle);
        // The result view alone does not prove that the finish request has arrived, so the log is
        // read only after one has been recorded.
        game.WaitUntil(() => finishes.Count == 1);
        var sent = (finishes[0].Star, finishes[0].DestructionRate);
        Assert.Equal(
            sent,
            game.Inspect(player => (player.BattleLog.Attacks[0].Star, player.BattleLog.Attacks[0].DestructionRate))
        );
        Assert.Equal(0, game.Inspect(player => player.Tank(leader).Unit));
    }
}
