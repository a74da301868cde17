/*
 * Plays the introduction of the scout missions, and the closing word on them, through a whole game
 * from login to the saved step. Each test sets up its player in Journey.LogIn, reaches home, then
 * follows the texts by waiting for one and tapping the click area; the tests share no state. The
 * missions stand differently in each: open, cleared before login, or with their missions confirmed
 * so that one scout clears them in play. A lesson counts as over once its component is gone, and
 * only then is the player's step read.
 */
using Vardok.Client.View;
using Vardok.Client.View.Gacha;
using Vardok.Client.View.ScoutMission;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The base's scout missions: introduced to a new player once the notices are over, and seen off when cleared.</summary>
public sealed class MissionTutorialJourneyTests
{
    [Fact]
    public void ANewPlayersFirstHomeIntroducesTheScoutMissionsOnceAfterTheNotices()
    {
        using var game = Journey.LogIn(Account.Stranger);
        var home = game.TakeLoginBonuses();

        game.WaitFor(TextId.TutorialBeginnerMission001);
        game.WaitUntilIdle();
        game.Picture("Tutorial.BeginnerMission_Message01");
        game.Tap(ClickArea);
        game.WaitFor(TextId.TutorialBeginnerMission002);
        game.Tap(ClickArea);
        game.WaitUntilIdle();
        Assert.False(IsGuideShown());
        game.Picture("Tutorial.BeginnerMission_Message02");
        // TapAt clicks whatever lies on top at that point. The lesson takes the click meant for
        // the banner, so the board stays closed and the loop below finds the third text.
        game.TapAt(Sight.ScreenPointOf(home.ScoutMissionBanner.GetComponent<RectTransform>()!));
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<ScoutMissionView>());

        // The guide stays in view from one of these texts to the next, while after the second text
        // she had left the banner free.
        foreach (var text in new[] { TextId.TutorialBeginnerMission003, TextId.TutorialBeginnerMission004 })
        {
            game.WaitFor(text);
            game.Tap(ClickArea);
            Assert.True(IsGuideShown());
        }
        game.WaitFor(TextId.TutorialBeginnerMission005);
        game.Picture("Tutorial.BeginnerMission_Message05");
        game.Tap(ClickArea);
        game.WaitUntil(() => !Scenes.FindComponents<HomeBeginnerMissionTutorial>().Any());
        game.WaitUntilIdle();
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.BeginnerMission)));
        Assert.False(game.CanTap(ClickArea));

        game.Relaunch();
        game.TakeLoginBonuses();
        // An absence cannot be waited for, so the game gets ten steps in which a repeated
        // introduction could turn up.
        game.Step(10);
        Assert.False(game.Sees(TextId.TutorialBeginnerMission001));
        Assert.False(game.CanTap(ClickArea));
    }

    /// <summary>
    /// Cleared before it could be shown, the introduction is saved unseen during the start pass, and the pass still
    /// reaches the word on the cleared missions.
    /// </summary>
    [Fact]
    public void MissionsClearedBeforeTheIntroductionSkipItAndBringTheirOwnWord()
    {
        // The group is already cleared when the first home opens, so the banner is hidden there
        // and the closing word comes in place of the introduction.
        using var game = Journey.LogIn(
            Account.Stranger,
            player => player.ClearedPanelMissionGroupIds.Add(PanelMissionGroupId.ScoutMission)
        );
        var home = game.TakeLoginBonuses();

        game.WaitFor(TextId.TutorialScoutMission001);
        game.WaitUntilIdle();
        Assert.False(home.ScoutMissionBanner.ActiveSelf);
        Assert.False(game.Sees(TextId.TutorialBeginnerMission001));
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.BeginnerMission)));
        game.Picture("Tutorial.PanelMissionEnd_Message01");
        game.Tap(ClickArea);
        game.WaitUntil(() => !Scenes.FindComponents<ITutorialObject>().Any());
        game.WaitUntilIdle();
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.PanelMissionEnd)));
        Assert.False(TutorialService.Instance.IsTutorial);
    }

    /// <summary>The scout that clears the scout missions brings the word on them once its show is over.</summary>
    [Fact]
    public void TheScoutThatClearsTheMissionsBringsTheirWordOnceItsShowIsOver()
    {
        // Confirming each panel's mission leaves the group itself out of
        // ClearedPanelMissionGroupIds, unlike in the test above, so the clearing is still to come
        // when the scout is made.
        using var game = Journey.LogIn(
            Account.Stranger,
            player =>
                player.ConfirmedMissionIds.UnionWith(
                    player
                        .World.PanelMissions.Where(panel => panel.GroupId == PanelMissionGroupId.ScoutMission)
                        .Select(panel => panel.Master.MissionId)
                )
        );
        var home = TutorialJourney.ReadBeginnerMission(game);
        game.Tap("ScoutMissionBanner");
        var board = game.WaitFor<ScoutMissionView>();
        game.WaitUntilIdle();
        game.Tap(board.ScoutButton);
        game.WaitFor<GachaView>();
        game.WaitFor("GachaLabel012", seconds: 20);
        // The word must not come up over the show, so its absence is checked while the show still
        // waits for its closing touch.
        Assert.False(game.Sees(TextId.TutorialScoutMission001));
        // On a slow line the missions, now cleared, come in after the show has gone.
        game.Network.Delay = TimeSpan.FromSeconds(1);
        game.Tap("Touch");
        game.WaitUntilClosed<GachaView>();

        game.WaitFor(TextId.TutorialScoutMission001);
        game.WaitUntilIdle();
        Assert.False(home.ScoutMissionBanner.ActiveSelf);
        game.Tap(ClickArea);
        game.WaitUntil(() => !Scenes.FindComponents<HomePanelMissionEndTutorial>().Any());
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(TutorialType.PanelMissionEnd)));
    }

    /// <summary>
    /// A guide object may exist and yet be hidden, so she counts as shown only when she is both
    /// active in the scene and visible.
    /// </summary>
    private static bool IsGuideShown() =>
        Scenes.FindComponents<GuideMessage>().Any(guide => guide.SceneObject.ActiveInHierarchy && guide.Visible);
}
