/*
 * Checks how the result popup and the challenge view show statuses that no battle has produced.
 * Mission, Kind and Status build such a status from the inside out, and Open puts up a popup with
 * it; an attained mission gets a page to tap away, and the panels of next prizes follow. Two tests
 * open the challenge view instead, one with its status refused and one with the player's shield
 * still up. Each test starts its own game, so no player state passes between them.
 */
using Vardok.Client.View;
using Vardok.Client.View.Events.Challenges;
using Vardok.Client.View.Events.Event20170802;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.Events;

/// <summary>The result popup and its pages with statuses that the server does not send, but might.</summary>
public sealed class BattleChallengeScreenTests
{
    [Fact]
    public void PagesPastTheKindsAreSkippedAndAPrizelessOrTooLongMissionShowsNoPrizeAndNines()
    {
        using var game = Journey.Backstage();
        // The count of 1234 does not fit three digits, so the page and the panel both show 999.
        // The first mission is attained and gets a page, but it has no prize, so the prize text
        // stays hidden.
        var win = Kind(
            EventMissionType.Win,
            1234,
            Mission(1, need: 1000, keep: 1234, attained: true, prize: false),
            Mission(2, need: 2000, keep: 1234)
        );
        var popup = Open(game, Status(win));

        var page = popup.ShownPage!;
        Assert.Same(popup.RewardPages[0], page);
        Assert.Equal([9, 9, 9], page.Digits);
        Assert.False(page.ItemText.SceneObject.ActiveSelf);

        game.Tap("EventLabel044", page);
        game.Step(2);
        // The status holds one kind, so a single tap uses up the pages, and one panel is active
        // among the next prizes.
        Assert.Null(popup.ShownPage);
        Assert.Equal(ChallengePopupBase.ShowRewardType.GoHome, popup.State);
        var panel = popup.NextPanels[0];
        Assert.Equal([9, 9, 9], panel.Digits);
        Assert.True(panel.IsComplete);
        Assert.Single(popup.NextPanels, one => one.SceneObject.ActiveSelf);
        game.Picture("Event20170802BattleChallengePopupView.Climbed");
    }

    /// <summary>The answer's status is not looked at; a refusal carries no kinds, and so no panel shows.</summary>
    [Fact]
    public void AStatusThatCannotBeFetchedShowsNoPanels()
    {
        using var game = Journey.Backstage();
        // The refusal holds only inside this block, so the view is added within it to have its
        // request refused.
        using (game.Server.Refuse<UserEventMissionStatusStruct>(StructRequestCode.Get, StatusCode.NoResource))
        {
            ViewService.Instance.AddView(new Event20170802BattleChallengeView.Context());
            var screen = game.WaitFor<Event20170802BattleChallengeView>();
            // Without this wait the panels might be checked before the answer had come.
            game.WaitUntilIdle();
            Assert.All(screen.Panels, panel => Assert.False(panel.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void APanelShowsItsTargetWithoutAPrizeAndALadderWithoutNewPrizesGoesStraightToTheNextOnes()
    {
        using var game = Journey.Backstage();
        var stars = Kind(EventMissionType.Star, 7, Mission(1, need: 30, keep: 7, prize: false));
        var popup = Open(game, Status(stars));

        // The mission is not attained, so there is no page to tap away.
        Assert.Null(popup.ShownPage);
        var panel = popup.NextPanels[0];
        Assert.Equal([0, 0, 7], panel.Digits);
        Assert.False(panel.IsComplete);
        // The label is filled with what is still to go: a need of 30 less the 7 kept leaves 23.
        Assert.True(game.Sees(LanguageService.Instance.Text("EventLabel035", 23)));
    }

    /// <summary>A picture's name from the server is looked up in the asset index; one that it lacks is never loaded.</summary>
    [Fact]
    public void APrizePictureThatTheIndexLacksIsLeftOutWithoutAFault()
    {
        using var game = Journey.Backstage();
        var mission = Mission(1, need: 5, keep: 1);
        // Missions have a prize by default, so there is a first entry to change.
        mission.Reward.ListData[0].ItemIcon = "../../content/tables/accounts.csv";
        var popup = Open(game, Status(Kind(EventMissionType.Win, 1, mission)));
        game.Step(30);

        Assert.Equal([0, 0, 1], popup.NextPanels[0].Digits);
        Assert.Empty(game.Errors);
    }

    /// <summary>Saying no to ending the shield leaves the player where he was before the event screen.</summary>
    [Fact]
    public void AShieldStillUpClosesTheScreenAndAsksBeforeTheSearch()
    {
        using var game = Journey.Backstage(arrange: player => player.ShieldExpireDate = player.Now + 3600);
        // The home is put up first, so that there is something to come back to once the event
        // screen has closed.
        ViewService.Instance.ChangeView(new HomeView.Context());
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        ViewService.Instance.AddView(new Event20170802BattleChallengeView.Context());
        var screen = game.WaitFor<Event20170802BattleChallengeView>();
        game.WaitUntilIdle();
        game.Tap("Raid", screen);
        game.WaitFor(TextId.Popup006);
        Assert.False(game.IsOpen<Event20170802BattleChallengeView>());
        Assert.False(game.Sees(DialogText.Confirm), "the warning is a question with no title");
        game.Picture("ConfirmView.shield");
        game.Tap(DialogText.No);
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<BattleUserFindView>());
        Assert.True(game.IsOpen<HomeView>());
    }

    [Fact]
    public void AStatusWithoutKindsClosesThePopupAtOnce()
    {
        using var game = Journey.Backstage();
        // Open is not used, because it waits for the popup to be up, and this one may be gone
        // before that.
        ViewService.Instance.AddView(
            new Event20170802BattleChallengePopupView.Context { BattleChallengeMission = Status() }
        );
        game.Step(10);
        game.WaitUntilClosed<Event20170802BattleChallengePopupView>();
    }

    private static Event20170802BattleChallengePopupView Open(Journey game, UserEventMissionStatusStruct status)
    {
        ViewService.Instance.AddView(
            new Event20170802BattleChallengePopupView.Context { BattleChallengeMission = status }
        );
        return game.WaitFor<Event20170802BattleChallengePopupView>();
    }

    private static UserEventMissionStatusStruct Status(params UserEventMissonTypeStruct[] kinds) =>
        new(1, EventId.Event20170802BattleChallenge) { EventMissionTypes = [.. kinds] };

    /// <summary>
    /// The count stands both on the kind and on its missions, and nothing here keeps them equal, so
    /// the callers pass the same number to both.
    /// </summary>
    private static UserEventMissonTypeStruct Kind(
        EventMissionType type,
        int keep,
        params UserEventMissionStruct[] missions
    ) =>
        new()
        {
            MissionType = type,
            KeepCount = keep,
            EventMissions = [.. missions],
        };

    /// <summary>
    /// The id is derived from the rung, so rung 2 is mission 7002, and rungs must differ within a
    /// status to keep the ids apart. Without a prize the reward is given no goods.
    /// </summary>
    private static UserEventMissionStruct Mission(
        int rung,
        int need,
        int keep,
        bool attained = false,
        bool prize = true
    ) =>
        new()
        {
            MissionId = 7000 + rung,
            MissionName = "EventMission003",
            MissionTypeIndex = rung,
            NeedCount = need,
            KeepCount = keep,
            Attained = attained,
            Reward = prize
                ? new()
                {
                    ListData =
                    [
                        new PresentGoodsStruct
                        {
                            ItemId = 6000008,
                            ItemName = "ItemName6000008",
                            ItemIcon = "UI/icon_rarestone.png",
                            ItemQuantity = 30,
                        },
                    ],
                }
                : new(),
        };
}
