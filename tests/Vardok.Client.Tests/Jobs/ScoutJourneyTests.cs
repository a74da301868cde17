/*
 * Plays the scout screen as a player would and checks both what is shown and what the server then
 * holds for that player. Each test logs in to its own game and reaches the screen through
 * OpenScout, except for the first visit after an upgrade, which is tapped open by hand. Screen
 * state is read from the views, server state through Inspect. Where an outcome must be certain,
 * the server's answer is overridden or refused, and that holds only for the scope of its using.
 */
using Vardok.Client.View;
using Vardok.Client.View.Gacha;
using Vardok.Client.View.Home;
using Vardok.Client.View.Member;
using Vardok.Client.View.Scout;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Jobs;

public sealed class ScoutJourneyTests
{
    /// <summary>An officer the mid-game player has, at the first synthesis level.</summary>
    private const int HeldOfficer = 1020;

    [Fact]
    public void AFreeScoutShowsItsOfficerAndAPaidDuplicateIsPromoted()
    {
        using var game = Journey.LogIn();
        var scout = OpenScout(game);
        game.Picture("ScoutView");
        var before = game.Inspect(player => player.Officers.Count);

        game.Tap(scout.ScoutButton);
        var show = game.WaitFor<GachaView>();
        // A short step into the show, so that the picture catches the walk-in before any result
        // panel is up.
        game.Pass(0.3f);
        game.Picture("GachaView.WalkIn", settleSeconds: 0.1f);
        WatchToTheEnd(game);
        Assert.True(game.Sees("Click to continue"));
        game.Picture("GachaView");
        game.Tap("Touch");

        game.WaitFor<CharacterDetailView>();
        game.Escape();
        game.WaitUntilClosed<CharacterDetailView>();
        scout = game.WaitFor<ScoutView>();
        Assert.True(game.Sees("ScoutLabel006"));
        Assert.True(game.Sees("500"));
        // This draw is not fixed, so it may bring a duplicate that adds no officer; the count may
        // therefore stay the same but must not fall.
        Assert.True(game.Inspect(player => player.Officers.Count) >= before);
        game.Picture("ScoutView.Waiting");

        // Makes the paid draw certain to bring the held officer. The override replaces the whole
        // answer, so it has to charge the stones and grant the officer itself; the checks on
        // stones and level below rest on both.
        using var duplicate = game.Server.Override<ScoutSkipStruct>(
            ScoutSkipStructRequestCode.Skip,
            (request, asked) =>
            {
                var player = request.Player;
                // The price comes from the time left until the next free scout. The test needs it
                // to be 500, the figure shown on screen, tapped in the dialog and subtracted from
                // the balance.
                var stones = StoneHelper.CalcNeedStone(player.NextFreeScoutAt - request.Now);
                player.ChargeStones(stones);
                var result = player.GrantOfficer(HeldOfficer);
                (result.UserBuildingId, result.StatusCode) = (asked.UserBuildingId, StatusCode.Ok);
                return new(asked.UserBuildingId) { UsedStone = stones, ExecResult = result };
            }
        );
        var stonesBefore = game.Inspect(player => player.Stone);
        game.Tap(scout.ScoutButton);
        game.Tap("500", inside: game.WaitFor<ConfirmView>());
        game.WaitFor<GachaView>();
        // Looks for the promotion's own panel, so a show with another outcome fails here. The
        // level then goes from 1 to 2, because the officer was already held.
        var promotion = game.Find<ResultLevelUp>(seconds: 20);
        game.WaitFor("GachaLabel009", seconds: 20);
        game.Picture("GachaView.LevelUp");
        Assert.Equal(stonesBefore - 500, game.Inspect(player => player.Stone));
        Assert.Equal(
            2,
            game.Inspect(player => player.Officers.Find(held => held.CharacterId == HeldOfficer)!.SynthesisLevel)
        );
        Assert.NotNull(promotion);
        game.LeaveThroughTheCard<ScoutView, CharacterDetailView>("Touch");
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void ABoostItemShowsItsPortraitAndTheLineUpIsGroupedByRarity()
    {
        using var game = Journey.LogIn();
        var scout = OpenScout(game);
        var held = game.Inspect(player => player.ItemCounts.GetValueOrDefault((int)ItemId.BoostScout));

        game.Tap(scout.BoostButton);
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitUntilClosed<ConfirmView>();
        game.WaitFor("JobLabel001");
        game.WaitUntil(() => game.Find<BoostCharacter>().IsVisible);
        // Using the item takes exactly one, so the account must hold at least one at login.
        Assert.Equal(held - 1, game.Inspect(player => player.ItemCounts[(int)ItemId.BoostScout]));
        Assert.True(game.Sees("ScoutReport004"));
        game.Picture("ScoutView.Boost");

        game.Tap(scout.CharacterSlots[0]);
        game.Tap(game.Find<CharacterListObjectBehaviour>(cell => cell.Available).SelectButton);
        game.WaitFor("ScoutReport004");
        game.WaitUntilIdle();
        var seated = scout.CharacterSlots[0].UserCharacter!.UserCharacterId;
        // Single searches the seats of all buildings, so this also relies on no other building
        // having an officer at index 0.
        Assert.Equal(seated, game.Inspect(player => player.Seats.Single(seat => seat.Index == 0).OfficerId));
        game.Picture("ScoutView.Recruiters");

        game.Tap("JobLabel003");
        var list = game.WaitFor<ScoutListView>();
        game.Pass(0.5f);
        var cells = list.GetComponentsInChildren<ScoutListObject>();
        Assert.NotEmpty(cells);
        game.Picture("ScoutListView");
        game.Escape();
        game.WaitUntilClosed<ScoutListView>();

        // Counting starts here, after the screen has loaded its state, so the one request expected
        // below is the reload that follows the refusal.
        var states = game.CountRequests<ScoutStruct>();
        // The wait for the popup stays inside the block, so that the refusal is still in force
        // when the request arrives.
        using (game.Server.Refuse<ScoutExecStruct>(ScoutExecStructRequestCode.Exec, StatusCode.Cancel))
        {
            game.Tap(scout.ScoutButton);
            game.WaitFor(TextId.Popup082);
        }
        game.WaitUntilIdle();
        Assert.Equal(1, states());
        Assert.False(game.IsOpen<GachaView>());
        Assert.True(game.CanTap("ScoutButton"));
    }

    [Fact]
    public void AHeadquartersUpgradeAnnouncesItsNewSeatAtTheFirstVisitOnly()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var headquarters = game.OpenMenu(BuildingTypeId.Headquarters);
        game.OrderUpgrade();
        game.WaitUntil(() => headquarters.Shows(IconBalloon.BalloonType.Complete));
        game.Tap(headquarters.Balloon!.GetComponentInChildren<CustomButton>()!);
        game.WaitFor("Upgraded!");
        game.WaitUntilIdle();
        // The desktop has no store page, so it is never asked for a rating.
        Assert.False(game.IsOpen<EvaluationView>());

        // OpenScout is not used here: it waits until the game is idle, and the unlock effect could
        // be over by then.
        game.Tap("HomeLabel007");
        var effect = game.Find<UnlockEffect>();
        game.Picture("ScoutView.Unlock", settleSeconds: 0.3f);
        var scout = game.WaitFor<ScoutView>();
        Assert.Equal(scout.CharacterSlots[1].Transform.Position, effect.Transform.Position);
        // The effect may end by being destroyed or by being switched off, and either counts as
        // gone.
        game.WaitUntil(() => effect == null || !effect.SceneObject.ActiveInHierarchy);
        // The flag is used up by the first showing, which is why the second visit below shows no
        // effect.
        Assert.False(UserService.Instance.UserData.Unlock.Check(UserUnlock.UnlockType.ScoutSlot));
        Assert.Equal([false, false, true, true], scout.CharacterSlots.Select(slot => slot.IsLock));

        game.Tap("Back");
        game.WaitUntilClosed<ScoutView>();
        OpenScout(game);
        game.Pass(0.5f);
        // Effect objects may still exist under the screen, so only active ones count.
        Assert.DoesNotContain(
            game.WaitFor<ScoutView>().GetComponentsInChildren<UnlockEffect>(),
            shown => shown.SceneObject.ActiveInHierarchy
        );
    }

    /// <summary>
    /// Needs the home screen to be open or on its way. The wait for idle lets the screen finish
    /// loading before a caller taps or counts requests.
    /// </summary>
    private static ScoutView OpenScout(Journey game)
    {
        game.WaitFor<HomeView>();
        game.Tap("HomeLabel007");
        var scout = game.WaitFor<ScoutView>();
        game.WaitUntilIdle();
        return scout;
    }

    /// <summary>Waits through the walk-in, the stars and the voice until a tap may close the show.</summary>
    private static void WatchToTheEnd(Journey game)
    {
        // Accepts any result panel, as the draw is not fixed, and only then waits for the label
        // that invites the closing tap. Each wait has its own 20 seconds.
        game.Find<ResultBase>(seconds: 20);
        game.WaitFor("GachaLabel012", seconds: 20);
    }
}
