/*
 * Plays the start of the first run, the greeting, the nickname and the first collection, mostly
 * through the shared steps of FirstRunPlay. Greet must come before Collect, as it returns only
 * once the server holds the collection's first step. The other tests enter at the collection
 * directly or launch as the web edition.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A new player's first run: the greeting, the nickname, and the first collection on the prepared base.</summary>
public sealed class FirstRunJourneyTests
{
    [Fact]
    public void ANewPlayerIsGreetedNamedAndCollectsMetalWhileOtherClicksDoNothing()
    {
        using var game = Journey.LogInAsNewPlayer();
        Greet(game, "Tamsin");
        Collect(game);
    }

    /// <summary>The lit metal gauge stays over its place in the top bar while the window changes its shape.</summary>
    [Fact]
    public void TheLitGaugeFollowsItsPlaceThroughEveryChangeOfTheWindowsSize()
    {
        using var game = Journey.LogInAsNewPlayer();
        Greet(game, "Tamsin", pictures: false);
        // Made after the greeting, so that only what the collection lifts is looked at; that is
        // the gauge alone, hence the count of 1.
        using var resized = new ResizedLifts(game, "Collect");
        Collect(game, pictures: false, lit: resized.Look);
        Assert.Equal(1, resized.Count);
    }

    [Fact]
    public void APlayerWhoQuitsInTheCollectionComesBackToItsFirstStep()
    {
        using var game = Journey.LogIn(
            Account.Stranger,
            player =>
            {
                player.StartFirstRun();
                player.SaveTutorialStep(TutorialType.Start, (int)StartTutorialProgress.Collect_Message01);
            }
        );
        game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial005);
        var producer = Building(BuildingTypeId.MetalProduction);
        game.Tap(MapManager.GetPosition(producer.LayoutPosition));
        // This text follows the metal's collection, so the player quits past the first step.
        Read(game, TextId.Tutorial006);

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.WaitFor(TextId.Tutorial005);
        Assert.DoesNotContain(TextId.Tutorial001, game.Texts);
    }

    [Fact]
    public void TheWebEditionKeepsItsRegisteredNameAndGoesStraightToTheCollection()
    {
        // Built by hand, because the platform has to be set before the launch.
        using var game = new Journey { TakesNewcomersThroughTheFirstRun = true };
        game.Config.PlatformType = PlatformType.WebGl;
        game.Launch();
        game.TapTitle();

        Read(game, TextId.Tutorial001);
        Read(game, TextId.Tutorial004);
        // The collection's first text follows with no nickname asked for in between.
        game.WaitFor(TextId.Tutorial005);
        Assert.False(game.IsOpen<NicknameView>());
    }
}
