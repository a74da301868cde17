/*
 * Walks through the ranking window in a running game: the player and alliance tabs, their switch
 * to the own row, the grade and reward tables, and the reload after rewards are paid out. The
 * first test is one long journey whose steps build on each other, as it keeps rows and records
 * from earlier steps to tell reuse from reload. The second opens on the alliance tab without an
 * alliance and checks loading and a refused row. PlayerRows and AllianceRows read the scene afresh
 * at each call, so the waits can poll them.
 */
using Vardok.Client.View;
using Vardok.Client.View.Ranking;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using ServerAlliance = Vardok.LocalServer.Alliance;

namespace Vardok.Client.Tests.Rankings;

public sealed class RankingJourneyTests
{
    /// <summary>
    /// Id of the alliance the first test puts the player in, and of the one the second test
    /// disbands.
    /// </summary>
    private const long Irregulars = 3;

    [Fact]
    public void BothRankingsSlideToTheOwnRowShowTheirTablesAndReloadWithTheRewardAfterTheDistribution()
    {
        using var game = Journey.LogIn(Account.MidGame, JoinIrregulars);
        game.Tap("Ranking");
        var view = game.WaitFor<RankingView>();
        var players = view.Players;
        // The rows are compared with the record only when there are as many as it lists; before
        // that the table is still filling.
        game.WaitUntil(() => PlayerRows().Count == players.Record!.TopRankingList.Count);
        game.WaitUntilIdle();
        // Rows must run by place, and by user id where places are equal, so the order is fixed
        // even for ties.
        Assert.Equal(
            [
                .. players
                    .Record!.TopRankingList.OrderBy(row => row.Ranking)
                    .ThenBy(row => row.UserId)
                    .Select(row => row.UserId),
            ],
            PlayerRows().Select(row => row.Record.UserId)
        );
        Assert.Single(PlayerRows(), row => row.IsOwn);
        game.Picture("RankingView");

        // The player is in the top list already, so the switch keeps its rows and slides down to his.
        var shown = PlayerRows().First();
        game.Tap("Switch");
        // Stops part of the way through the slide, when the button must refuse a second tap. The
        // next pass brings the total to 1.4 seconds.
        game.Pass(0.2f);
        Assert.False(players.RankingButton.Interactable);
        game.Pass(1.2f);
        game.WaitUntilIdle();
        // The same row object proves that the table was moved and not built again.
        Assert.Same(shown, PlayerRows().First());
        Assert.True(players.RankingObjectGroup.AnchoredPosition.Y > 0);
        Assert.True(players.IsTopRanking);
        game.Picture("RankingView.own");

        // Picks a neighbour of the own row, as that is near the spot the list has slid to: the row
        // above, or the row below when the player is first and index 0 has nothing above it.
        var own = PlayerRows().FindIndex(row => row.IsOwn);
        game.Tap(PlayerRows()[own > 0 ? own - 1 : own + 1]);
        game.WaitFor<OtherUserView>();
        game.Tap("Back");
        game.WaitUntilClosed<OtherUserView>();
        game.WaitUntilIdle();
        Assert.Same(shown, PlayerRows().First());

        game.Tap("Grades");
        var grades = game.WaitFor<GradeView>();
        // Single makes sure that just one grade is marked as the player's, and the range check
        // then shows that it is the right one.
        var ownGrade = Assert.Single(grades.Rows, row => row.IsMe);
        Assert.InRange(
            players.Record.UserRanking,
            ownGrade.UserRankReward.MinRanking,
            ownGrade.UserRankReward.MaxRanking
        );
        Assert.Equal(UserRank.Ga, grades.Rows.First().UserRankReward.UserRank);
        game.Picture("GradeView");
        game.Tap("Close");
        game.WaitUntilClosed<GradeView>();

        game.Tap("Rewards");
        var rewards = game.WaitFor<RewardView>();
        var ownReward = Assert.Single(rewards.Rows, row => row.IsMine);
        Assert.InRange(players.Record.UserRanking, ownReward.RewardDate.MinRanking, ownReward.RewardDate.MaxRanking);
        // Medals go to the first three places; the fourth row is included to show where they stop.
        Assert.Equal([true, true, true, false], rewards.Rows.Take(4).Select(row => row.ShowsMedal));
        Assert.Equal("10000+", rewards.Rows.Last().RangeText);
        game.Picture("RewardView");
        game.Tap("Close");
        game.WaitUntilClosed<RewardView>();

        game.Tap("Ranking003");
        var alliances = view.Alliances;
        // Waits for the record as well as the four rows, since the checks after it read both.
        game.WaitUntil(() => AllianceRows().Count == 4 && alliances.Record is not null);
        game.WaitUntilIdle();
        Assert.False(players.SceneObject.ActiveSelf);
        Assert.Single(AllianceRows(), row => row.IsOwn && row.Record.AllianceId == Irregulars);
        game.Picture("RankingView.alliance");
        // The alliance page is passed along because the player page has a button of the same name.
        game.Tap("Switch", alliances);
        game.Pass(1.4f);
        game.WaitUntilIdle();
        Assert.True(alliances.IsTopRanking);
        game.Picture("RankingView.alliance-own");

        game.Tap("Grades", alliances);
        var allianceGrades = game.WaitFor<AllianceGradeView>();
        // The player's alliance falls in the first grade listed, which gives no ring. The last
        // grade has no upper end, so its text stops at the dash.
        Assert.Same(allianceGrades.Rows.First(), Assert.Single(allianceGrades.Rows, row => row.IsMine));
        Assert.Equal((false, "1100–"), (allianceGrades.Rows.First().ShowsRing, allianceGrades.Rows.Last().StarText));
        game.Picture("AllianceGradeView");
        game.Tap("Close");
        game.WaitUntilClosed<AllianceGradeView>();

        game.Tap("Rewards", alliances);
        var allianceRewards = game.WaitFor<AllianceRewardView>();
        Assert.Equal("3", Assert.Single(allianceRewards.Rows, row => row.IsMine).RangeText);
        game.Picture("AllianceRewardView");
        game.Tap("Close");
        game.WaitUntilClosed<AllianceRewardView>();

        // Over the day the player climbs to the top; the distribution pays him and both lists come again.
        var before = alliances.Record!;
        // Must come before the jump: the places that the distribution leaves behind are worked out
        // from the medals held by then.
        game.Arrange(player => player.Medal = 9000);
        // The distance is taken from the server's clock, so the jump ends at the moment the
        // distribution falls due.
        game.JumpAhead(
            TimeSpan.FromSeconds(before.RewardDistributionDate - game.Server.Transact(transaction => transaction.Now))
        );
        game.WaitUntil(() => alliances.Record is { } fresh && !ReferenceEquals(fresh, before));
        game.WaitUntilIdle();
        // One present for each ranking, the player's first; a missing, doubled or swapped payment
        // fails here.
        Assert.Equal(
            [RankingSeason.PlayerPresentTitle, RankingSeason.AlliancePresentTitle],
            game.Inspect(player => player.Presents.Select(present => present.Title).ToList())
        );
        Assert.Equal(
            before.RewardDistributionDate + RankingSeason.DistributionEverySeconds,
            alliances.Record!.RewardDistributionDate
        );
        Assert.Equal(alliances.Record.TopRankingList.Count, AllianceRows().Count);
        // Compares by reference, so a row still holding an entry of the old record fails even if
        // its values are the same.
        Assert.All(
            AllianceRows(),
            row => Assert.Contains(alliances.Record.TopRankingList, fresh => ReferenceEquals(fresh, row.Record))
        );

        game.Tap("Ranking002");
        // The date is measured against the old alliance record, as both rankings are paid out
        // together. A later date shows that the player list has been fetched again.
        game.WaitUntil(() =>
            players.Record is { RewardDistributionDate: var date } && date > before.RewardDistributionDate
        );
        game.WaitUntilIdle();
        Assert.Equal(1, players.Record!.UserRanking);

        // The rows shown came with the record before, so the switch builds the top list again from the new one.
        Assert.True(players.IsTopRanking);
        game.Tap("Switch", players);
        game.WaitUntilIdle();
        Assert.Equal(game.UserId, PlayerRows().First().Record.UserId);
        Assert.True(PlayerRows().First().IsOwn);
    }

    [Fact]
    public void OpenedOnTheAllianceTabWithoutAnAllianceTheHeaderHasNoPlaceAndEachTabLoadsOnce()
    {
        // Starts on the second tab with a player who belongs to no alliance.
        using var game = Journey.Open(
            new RankingView.Context { RankingTabType = RankingView.RankingTabType.AllianceRanking }
        );
        var view = game.WaitFor<RankingView>();
        var alliances = view.Alliances;
        game.WaitUntil(() => AllianceRows().Count == 4);
        game.WaitUntilIdle();
        // Tab index 1 is the alliance tab. The player page must be inactive and have no record,
        // which shows that it is not loaded before it is first opened.
        Assert.Equal(
            (1, false, true),
            (
                view.GetComponentInChildren<TabHeader>()!.SelectedIndex,
                view.Players.SceneObject.ActiveSelf,
                view.Players.Record is null
            )
        );
        // Place 0 stands for no place, and with no own row to slide to the switch is disabled.
        Assert.Equal(0, alliances.Record!.UserAllianceRanking);
        Assert.False(alliances.RankingButton.Interactable);
        Assert.DoesNotContain(AllianceRows(), row => row.IsOwn);
        game.Picture("RankingView.alliance-none");

        // Kept across a visit to the other tab: finding the same object on return shows that the
        // list was not fetched again.
        var first = alliances.Record;
        game.Tap("Ranking002");
        game.WaitUntil(() => view.Players.Record is not null);
        game.WaitUntilIdle();
        game.Tap("Ranking003");
        game.WaitUntilIdle();
        Assert.Same(first, alliances.Record);
        Assert.Equal(4, AllianceRows().Count);

        // An alliance disbanded since the list came is refused: its page does not open on the echoed id.
        game.Server.Transact(transaction => transaction.Documents.Remove<ServerAlliance>(Irregulars));
        game.Tap(AllianceRows().Single(row => row.Record.AllianceId == Irregulars));
        // Leaves time for the refusal to come back, so that the check does not pass merely because
        // the page had not opened yet.
        game.Pass(0.5f);
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<OtherAllianceView>());
        Assert.True(alliances.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Membership is held on both sides, in the alliance's member list and in the player's
    /// AllianceId, so both are written.
    /// </summary>
    private static void JoinIrregulars(Player player)
    {
        var alliance = player.Transaction.Documents.Find<ServerAlliance>(Irregulars)!;
        alliance.MemberIds.Add(player.UserId);
        player.AllianceId = Irregulars;
    }

    /// <summary>
    /// Rows of a hidden tab and rows already destroyed can still be found in the scene. Without the
    /// filter they would upset the counts and the first-row checks.
    /// </summary>
    private static List<RankingPlayer> PlayerRows() =>
        [.. Scenes.FindComponents<RankingPlayer>().Where(row => row.SceneObject.ActiveInHierarchy && row.IsAlive)];

    private static List<AllianceRankingObject> AllianceRows() =>
        [
            .. Scenes
                .FindComponents<AllianceRankingObject>()
                .Where(row => row.SceneObject.ActiveInHierarchy && row.IsAlive),
        ];
}
