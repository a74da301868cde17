/*
 * Plays the mission screen against the local server: claiming, refusal, switching tabs, odd data
 * and badges. Collect earns the first beginner mission through the map, while other tests tally
 * deeds on the player before login to start with it attained. OpenMissions then brings up the
 * list, and the tests compare its rows with the player's state on the server, read through
 * Inspect. As answers and animations take time, nearly every tap is followed by a wait for the
 * state it should lead to.
 */
using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.Events;

public sealed class MissionJourneyTests
{
    /// <summary>The first beginner mission: one collection.</summary>
    private const int FirstBeginner = 2001;

    [Fact]
    public void AClaimedMissionGivesWayToTheNextOfItsChainAndTheHomeShowsTheExperience()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Comes before the list is opened, so that the first row is already claimable when it is
        // built.
        Collect(game);
        var view = OpenMissions(game);
        var row = view.Rows[0];
        Assert.Equal((FirstBeginner, true), (row.MissionStatus!.MissionId, row.GetButton.Interactable));
        Assert.True(game.Sees("1 / 1"));
        game.Picture("MissionView");

        // Taken before the claim, as the starting point for the reward of 500 gold and 10
        // experience checked below.
        var (exp, gold) = (game.User.Exp, game.Inspect(player => player.Resource.Gold));
        game.Tap("Claim", row);
        game.WaitFor("Mission complete!");
        game.Picture("MissionView.claiming", settleSeconds: 0.2f);
        // The same row object takes on the next mission of the chain, 2002, so row stays valid
        // after the claim.
        game.WaitUntil(() => row.MissionStatus!.MissionId == FirstBeginner + 1);
        game.Pass(0.4f);
        // The next mission is not attained yet: its button stays visible but cannot be pressed.
        Assert.True(row.GetButton.SceneObject.ActiveInHierarchy);
        Assert.False(row.GetButton.Interactable);
        Assert.True(game.Sees("Not yet"));
        Assert.Equal(gold + 500, game.Inspect(player => player.Resource.Gold));
        game.Picture("MissionView.next");

        game.Tap(TextId.Mission006);
        // Matches only a list of exactly one row that carries a record of the claimed mission. A
        // row without a record does not match, so the wait lasts until the completed list has
        // replaced the old one.
        game.WaitUntil(() => view.Rows is [{ MissionRecord.MissionId: FirstBeginner }]);
        game.WaitUntilIdle();
        game.Picture("MissionView.completed");

        game.Escape();
        game.WaitUntilClosed<MissionView>();
        // The experience is announced on the home screen, so the mission view has to be closed
        // first.
        game.WaitFor("+10 EXP");
        Assert.Equal(exp + 10, game.Inspect(player => player.Exp));
        game.Picture("HomeView.MissionExperience", settleSeconds: 0.3f);
    }

    [Fact]
    public void ARefusedClaimPlaysNothingAndShowsTheMissionAgain()
    {
        // The deed is tallied before login, so the mission is claimable without a collection on
        // the map.
        using var game = Journey.LogIn(Account.Newcomer, player => player.Tally(MissionDeed.Collect));
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        game.Tap("Menu");
        game.Tap("Missions", game.WaitFor<HomeMenuView>());
        var view = game.WaitFor<MissionView>();
        game.WaitUntilIdle();
        var row = view.Rows[0];
        Assert.True(row.GetButton.Interactable);
        // After a refusal the row shows the same mission, so its ID cannot tell when the reload is
        // done. A status other than this one can.
        var before = row.MissionStatus;
        // The refusal lasts only for this block, so the second claim below gets through.
        using (
            game.Server.Refuse<UserMissionConfirmStruct>(UserMissionConfirmStructRequestCode.Confirm, StatusCode.Cancel)
        )
        {
            game.Tap("Claim", row);
            game.WaitUntil(() => row.MissionStatus != before);
        }

        Assert.False(game.Sees("Mission complete!"));
        Assert.Equal((FirstBeginner, true), (row.MissionStatus!.MissionId, row.GetButton.Interactable));
        // Looks for the effect as well as the text, since either would tell the player that the
        // claim had worked.
        Assert.DoesNotContain(
            game.Find<MissionView>().GetComponentsInChildren<Animator>(),
            animator => animator.SceneObject.Name == "CompleteEffect"
        );
        // The refused claim must have left the row usable: pressing it again moves the chain on.
        game.Tap("Claim", row);
        game.WaitUntil(() => row.MissionStatus!.MissionId == FirstBeginner + 1);
    }

    [Fact]
    public void ATabChosenWhileTheCompletedListLoadsIsTheOnlyListShown()
    {
        using var game = Journey.LogIn(
            Account.Newcomer,
            player =>
            {
                player.Tally(MissionDeed.Collect);
                // Marks the mission as already claimed, so the completed list has an entry that
                // could wrongly turn up under the other tab.
                player.MissionClaims[FirstBeginner] = player.Now;
            }
        );
        var view = OpenMissions(game);
        // Makes the answers cross. The completed list is asked for with a delay of two seconds,
        // and 0.2 seconds later the daily tab is chosen without one, so the older answer comes in
        // last.
        game.Network.Delay = TimeSpan.FromSeconds(2);
        game.Tap(TextId.Mission006);
        game.Pass(0.2f);
        game.Network.Delay = TimeSpan.Zero;
        game.Tap(TextId.Mission003);
        // Longer than the delay, so the late answer has arrived before the rows are checked.
        game.Pass(3);
        game.WaitUntilIdle();

        Assert.Equal(MissionCategory.Daily, view.Category);
        Assert.NotEmpty(view.Rows);
        Assert.All(view.Rows, row => Assert.Equal(MissionCategory.Daily, row.MissionStatus?.MissionCategory));
    }

    [Fact]
    public void AClaimedDailyMissionLeavesTheListAndTheBadgeGoesWithIt()
    {
        using var game = Journey.LogIn(
            Account.Newcomer,
            player =>
            {
                // Five collections attain the first beginner mission, which needs one, and also
                // the daily mission claimed below, so at least two badges are expected.
                for (var i = 0; i < 5; i++)
                    player.Tally(MissionDeed.Collect);
            }
        );
        var view = OpenMissions(game);
        Assert.True(game.Find<MissionView>().GetComponentsInChildren<BadgeMark>().Length >= 2);
        game.Tap(TextId.Mission003);
        // The category alone is not enough: the rows may still be under construction, and their
        // count is the base for the check after the claim.
        game.WaitUntil(() => view.Category == MissionCategory.Daily && !view.IsBuilding);
        var rows = view.Rows.Count;
        var collect = view.Rows.Single(row => row.MissionStatus!.Attained);
        game.Picture("MissionView.daily");

        game.Tap("Claim", collect);
        // A daily mission has no successor to take over its row, so the list becomes one shorter.
        game.WaitUntil(() => view.Rows.Count == rows - 1);
        game.WaitUntilIdle();
        Assert.DoesNotContain(view.Rows, row => row.MissionStatus!.Attained);
        // Just the daily mission is recorded as claimed; the beginner mission, attained by the
        // same deeds, stays open.
        Assert.Equal([4101], game.Inspect(player => player.MissionClaims.Keys.ToList()));
    }

    [Fact]
    public void ARowShowsWhatItCanOfAnOddMissionAndTakesItsIconOnlyFromTheAssetIndex()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Replaces the server's answer for the mission list. Declared after game, it is disposed
        // before it, while the server is still there.
        using var missions = game.Server.Override<UserMissionStruct>(
            StructRequestCode.Get,
            (request, _) =>
                new(request.Player.UserId)
                {
                    Statuses = new()
                    {
                        ListData =
                        [
                            new(request.Player.UserId)
                            {
                                // An unlikely mission on purpose: its icon is a file path instead
                                // of an asset name, 7 are counted where 3 are needed, and its
                                // reward is left at the defaults.
                                MissionId = 9001,
                                MissionName = "MissionName3101",
                                MissionIcon = "../../settings.json",
                                MissionCategory = MissionCategory.Main,
                                GroupId = 11,
                                GroupIndex = 1,
                                NeedCount = 3,
                                KeepCount = 7,
                                Attained = true,
                                RewardItem = new(),
                            },
                        ],
                    },
                    Records = new(),
                }
        );
        var view = OpenMissions(game);

        var row = Assert.Single(view.Rows);
        // The count shown stops at the need, so 7 of 3 reads as 3 of 3.
        Assert.True(game.Sees("3 / 3"));
        // The reward part is expected to be hidden, so the search has to include inactive objects
        // or Single would find nothing and throw.
        var reward = row.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Single(part => part.SceneObject.Name == "Reward");
        Assert.False(reward.SceneObject.ActiveInHierarchy);
        // Leaves out an image on the reward object itself, so that the one remaining is the icon.
        var icon = reward
            .GetComponentsInChildren<Image>(includeInactive: true)
            .Single(image => image.SceneObject != reward.SceneObject);
        Assert.Null(icon.Sprite);
    }

    /// <summary>The ready accounts have missions done that the list does not offer: the scout board's, and ones
    /// further down a chain.</summary>
    [Theory]
    [InlineData(Account.Veteran, false)]
    [InlineData(Account.MidGame, false)]
    [InlineData(Account.Newcomer, true)]
    public void TheMenusMissionBadgeShowsOnlyWhenTheMissionListHasARewardToClaim(Account account, bool hasCollected)
    {
        using var game = Journey.LogIn(
            account,
            player =>
            {
                if (hasCollected)
                    player.Tally(MissionDeed.Collect);
            }
        );
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        game.Tap("Menu");
        var menu = game.WaitFor<HomeMenuView>();
        game.WaitUntilIdle();
        var entry = menu.GetComponentsInChildren<CustomButton>()
            .Single(button => button.SceneObject.Name == "HomeLabel009");
        // Read before the mission list opens, so it is what the menu promised without the list's
        // help.
        var promised = ShownBadges(entry).Length > 0;
        game.Tap("Missions", menu);
        var view = game.WaitFor<MissionView>();
        game.WaitUntilIdle();
        game.Picture($"MissionView.{account}");

        // Both badges must agree with each other and with the account: shown after a collection,
        // absent for the ready accounts.
        Assert.Equal((hasCollected, hasCollected), (promised, ShownBadges(view).Length > 0));
    }

    /// <summary>The first collection attains the first beginner mission; nobody has opened Missions since the login.</summary>
    [Fact]
    public void AMissionMadeClaimableIsBadgedAtOnceOnTheHomeAndInTheMenu()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        var home = game.Find<HomeView>();
        Assert.Empty(ShownBadges(home));

        // Starts counting before the collection, to show that the badges below follow from a
        // single collect request.
        var answered = game.CountRequests<ResourceCollectStruct>();
        Collect(game);
        Assert.Equal(1, answered());
        // One step is all the home gets to show the badge, which is what at once means here.
        game.Step();
        Assert.NotEmpty(ShownBadges(home));
        game.Tap("Menu");
        var menu = game.WaitFor<HomeMenuView>();
        var entry = menu.GetComponentsInChildren<CustomButton>()
            .Single(button => button.SceneObject.Name == "HomeLabel009");
        Assert.NotEmpty(ShownBadges(entry));
    }

    /// <summary>
    /// Counts a badge only if it and all its parents are active, so one that merely exists in the
    /// screen does not pass as shown.
    /// </summary>
    private static BadgeMark[] ShownBadges(Component screen) =>
        [.. screen.GetComponentsInChildren<BadgeMark>().Where(badge => badge.SceneObject.ActiveInHierarchy)];

    private static void Collect(Journey game)
    {
        // Lets the well produce for 20 minutes, so that it has enough to show its resource
        // balloon; without the balloon there is nothing to tap.
        game.JumpAhead(TimeSpan.FromMinutes(20));
        var well = game.LookAt(BuildingTypeId.GoldProduction);
        game.WaitUntil(() => well.Shows(IconBalloon.BalloonType.Resource));
        game.Tap(well.Balloon!.GetComponentInChildren<CustomButton>()!);
        // Waits for the collection to be finished, so that callers can rely on the mission being
        // attained.
        game.WaitUntilIdle();
    }

    /// <summary>
    /// Goes straight from the home screen without the menu, and returns only when the client is
    /// idle, so the rows can be read at once.
    /// </summary>
    private static MissionView OpenMissions(Journey game)
    {
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        game.Tap("HomeLabel009");
        var view = game.WaitFor<MissionView>();
        game.WaitUntilIdle();
        return view;
    }
}
