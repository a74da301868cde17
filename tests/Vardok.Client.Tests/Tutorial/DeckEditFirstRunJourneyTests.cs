using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The first run's deck lesson: the leader's slot filled with the one tank and officer, and home again.</summary>
public sealed class DeckEditFirstRunJourneyTests
{
    [Fact]
    public void TheLeadersSlotIsFilledWithThePointedTankAndOfficerAndTheLessonEndsAtHome()
    {
        using var game = AtTheDeckLesson();
        var realLeader = game.Inspect(player => (player.Leader.TankId, player.Leader.OfficerId));
        var home = game.WaitFor<HomeView>();

        Read(game, TextId.Tutorial020, "Tutorial.Edit_Message01");
        var button = home.EditButton;
        var mainButtons = button.Transform.Parent;
        Read(game, TextId.Tutorial021, "Tutorial.Edit_Message01b");
        game.WaitUntil(() => button.Transform.Parent != mainButtons);
        game.WaitUntilIdle();
        game.Picture("Tutorial.Edit_Message02");
        Assert.NotNull(Sight.Obstacle(home.ShopButton.Transform));
        game.Tap(button);

        var view = game.WaitFor<DeckEditView>();
        game.WaitUntil(() => button.Transform.Parent == mainButtons);
        Assert.Same(home, ViewService.Instance.GetView<HomeView>());
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 32);
        PlayTheDeckLesson(game, view);

        game.WaitUntilClosed<DeckEditView>();
        Assert.Same(home, Sight.Views.First());
        Assert.Equal(46, TutorialService.Instance.GetProgress(TutorialType.Start)!.UserTutorialProgress);
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 46);
        Assert.Equal(realLeader, game.Inspect(player => (player.Leader.TankId, player.Leader.OfficerId)));
        game.WaitUntilIdle();
        game.Picture("Tutorial.Edit_Finish");
    }

    [Fact]
    public void APlayerWhoQuitsOnceTheTankIsInIsBroughtBackToTheDeckEditScreenAndTheLessonsFirstStepThere()
    {
        using var game = AtTheDeckLesson();
        var view = OpenTheDeck(game);
        PlayToTheTank(game, view, pictures: false);
        game.WaitFor(TextId.Tutorial027);
        Assert.Equal(
            (int)StartTutorialProgress.Edit_Message09,
            TutorialService.Instance.GetProgress(TutorialType.Start)!.UserTutorialProgress
        );
        Assert.Equal(
            (int)StartTutorialProgress.Edit_Message03,
            game.Inspect(player => player.TutorialStep(TutorialType.Start))
        );

        game.Relaunch();
        view = game.WaitFor<DeckEditView>();
        Assert.Same(view, Sight.Views.First());
        Assert.False(game.IsOpen<HomeView>());
        Assert.Equal(0, LeaderOf().UserVardokId);
        game.WaitFor(TextId.Tutorial022);
        game.WaitUntilIdle();
        game.Pass(1);
        game.Picture("Tutorial.Edit_Resumed");
        PlayTheDeckLesson(game, view, pictures: false);

        // With no home screen beneath it, the deck edit screen gives way to a new one.
        var back = game.WaitFor<HomeView>();
        game.WaitUntilClosed<DeckEditView>();
        Assert.Same(back, Sight.Views.First());
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 46);
    }

    /// <summary>
    /// At each step that shows a part above the veil, the window takes two other shapes and its own again: the part and
    /// its arrow stay over the part's place in the screen, the debug log says where it has gone, and the lesson goes on.
    /// </summary>
    [Fact]
    public void WhatIsLitFollowsItsPlaceThroughEveryChangeOfTheWindowsSizeAndStillTakesTheClick()
    {
        using var game = AtTheDeckLesson();
        using var resized = new ResizedLifts(game, "Edit");
        var view = OpenTheDeck(game, lit: resized.Look);
        PlayTheDeckLesson(game, view, pictures: false, lit: resized.Look);
        game.WaitUntilClosed<DeckEditView>();
        Assert.Equal(8, resized.Count);
        game.WaitUntil(() => game.Inspect(player => player.TutorialStep(TutorialType.Start)) == 46);
    }

    private static Journey AtTheDeckLesson() =>
        Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.TutorialSteps[TutorialType.Start] = (int)StartTutorialProgress.Edit_Message01;
            }
        );
}
