/*
 * Tests the player and alliance rankings and the rewards paid out when a ranking day turns. The
 * inherited server and client supply a mid-game player among the world's rivals, and tests move
 * that player by setting medals or joining an alliance. Time passes only through Advance, so a
 * test can stop one second short of a turn, cross it and then look at the present box. Restarting
 * the server in between shows that payments are remembered and missed turns are caught up.
 */
namespace Vardok.LocalServer.Tests;

public sealed class RankingTests : MidGameServerTest
{
    private const long Lanterns = 1,
        Rovers = 2,
        Irregulars = 3;

    [Fact]
    public void EveryPlayerIsRankedByMedalsAndThoseWithAsManyShareAPlaceInTheOrderOfTheirIds()
    {
        // The client's own account holds 900 medals as well, so this makes a tie between a rival
        // and the player.
        const long rival = 1001;
        server.Game.Arrange(rival, player => player.Medal = 900);
        var page = client.Ok(PlayerRankingStruct.GetFactory());

        var top = page.TopRankingList;
        // The ids are sorted before comparing, which checks only that nobody is missing or listed
        // twice. It relies on the rivals' ids being ascending and below the client's.
        Assert.Equal([.. RivalIds(), client.UserId], top.Select(row => row.UserId).Order());
        Assert.True(top.Zip(top.Skip(1)).All(pair => pair.First.Medal >= pair.Second.Medal));
        // A place is one more than the number of players with more medals. Two players tied behind
        // two others both take place 3, and the next one takes 5.
        Assert.All(top, row => Assert.Equal(1 + top.Count(other => other.Medal > row.Medal), row.Ranking));

        var tied = top.Where(row => row.Medal == 900).ToList();
        // Within a tie the lower id comes first, though both share the place.
        Assert.Equal([rival, client.UserId], tied.Select(row => row.UserId));
        Assert.Equal(tied[0].Ranking, tied[1].Ranking);
        Assert.Equal((tied[0].Ranking, client.User.PlayerRank), (page.UserRanking, (long)page.UserRanking));

        // FindIndex gives -1 when the player's own row is missing, which the range check rejects
        // along with a row too far down the excerpt.
        var own = page.ArroundRankingList.FindIndex(row => row.UserId == client.UserId);
        Assert.InRange(own, 0, 10);
        // The excerpt around the player must be an unbroken run of the full list, in the same
        // order.
        Assert.Equal(
            top.SkipWhile(row => row.UserId != page.ArroundRankingList[0].UserId)
                .Take(page.ArroundRankingList.Count)
                .Select(row => row.UserId),
            page.ArroundRankingList.Select(row => row.UserId)
        );
        Assert.Equal(client.User.Rank, page.UserRank);
        Assert.Equal(RankingSeason.NextTurn(server.Now), page.RewardDistributionDate);
        Assert.Equal(TestServer.World.RankRewards.Count, page.RankRewards.Count);
        // A MaxRanking of 0 marks the last range as open-ended, so that even the lowest place
        // earns something.
        Assert.Equal(0, page.PlayerRankingRewards[^1].MaxRanking);
    }

    [Fact]
    public void AllianceRankingListsEveryAllianceByStarsAndTheOwnOneOnlyForAMember()
    {
        var outside = client.Ok(UserAllianceRankingStruct.GetFactory());
        Assert.Equal(client.UserId, outside.UserId);
        Assert.Equal([Lanterns, Rovers, 3, 4], outside.TopRankingList.Select(row => row.AllianceId));
        Assert.Equal([1, 2, 3, 4], outside.TopRankingList.Select(row => row.Ranking));
        // A player without an alliance still gets the full list, but with zeros for the own place
        // and id and no excerpt.
        Assert.Equal((0, 0L), (outside.UserAllianceRanking, outside.UserAllianceId));
        Assert.Empty(outside.AroundRankingList);

        JoinIrregulars();
        var member = client.Ok(UserAllianceRankingStruct.GetFactory());
        Assert.Equal(
            (Irregulars, 3, "Rust Belt Irregulars", 95),
            (member.UserAllianceId, member.UserAllianceRanking, member.AllianceName, member.UserAllianceStar)
        );
        Assert.Equal((AllianceRank.Ft, 0), (member.AllianceRank, member.UserAllianceHpIncrease));

        // Third place earns 40 rings at one and a half times, which the lowest grade passes on to each member unchanged.
        Assert.Equal((60, 60), (member.AllianceReward, member.UserReward));
        Assert.Contains(member.AroundRankingList, row => row is { AllianceId: Irregulars, MemberCount: 6, Star: 95 });
    }

    [Fact]
    public void AtTheTurnOfTheDayPositionsArePaidIntoThePresentBoxOnceAndMovementsAreShown()
    {
        JoinIrregulars();
        var before = client.Ok(PlayerRankingStruct.GetFactory());
        // Finds the range that holds the player's place, reading a MaxRanking of 0 as no lower
        // end. It has to be worked out before the turn, while the place that will be paid still
        // stands.
        var expected = before
            .PlayerRankingRewards.First(range =>
                range.MinRanking <= before.UserRanking
                && (range.MaxRanking == 0 || before.UserRanking <= range.MaxRanking)
            )
            .PlayerRankingReward[0];
        Assert.All(before.TopRankingList, row => Assert.Equal(RankingStatus.Same, row.UserRankingStatus));

        // Stops one second before the turn, so the next step proves that payment happens at that
        // second and not earlier.
        server.Advance(before.RewardDistributionDate - server.Now - 1);
        Assert.Empty(client.Inspect(player => player.Presents));
        server.Advance(1);
        client.Poll();
        // One present is for the player's own place and one for the alliance's.
        Assert.Equal(2, client.Received<PresentBoxStruct>().Count);

        var paid = client.Inspect(player =>
            player.Presents.Select(present => (present.Title, present.ItemId, present.Quantity)).ToList()
        );
        Assert.Equal(
            [
                (RankingSeason.PlayerPresentTitle, expected.ItemId, expected.ItemQuantity),
                (RankingSeason.AlliancePresentTitle, 6000009, 60),
            ],
            paid
        );

        // Movement is measured against the places at the last turn. Lifting the player above
        // everyone therefore shows Up at once, and the former leader, pushed to second, shows
        // Down.
        client.Arrange(player => player.Medal = 5000);
        var after = client.Ok(PlayerRankingStruct.GetFactory());
        Assert.Equal(
            before.RewardDistributionDate + RankingSeason.DistributionEverySeconds,
            after.RewardDistributionDate
        );
        Assert.Equal((1, RankingStatus.Up), (after.UserRanking, after.TopRankingList[0].UserRankingStatus));
        Assert.Equal(RankingStatus.Down, after.TopRankingList[1].UserRankingStatus);

        server.Restart();
        // The clock stands one second before the following turn, so a third present here could
        // only come from the restart paying the same turn again.
        server.Advance(RankingSeason.DistributionEverySeconds - 1);
        Assert.Equal(2, server.Login(Account.MidGame).Inspect(player => player.Presents.Count));
    }

    [Fact]
    public void DaysMissedWhileTheServerWasDownArePaidOnceAtTheNextStart()
    {
        var due = client.Ok(PlayerRankingStruct.GetFactory()).RewardDistributionDate;
        // The game is stopped before the clock moves, so the turns pass while nothing is running
        // to pay them.
        server.Game.Dispose();
        // This lands on the fourth turn missed: the one due and three more after it.
        server.Advance(due - server.Now + 3 * RankingSeason.DistributionEverySeconds);
        server.Restart();

        var player = server.Login(Account.MidGame);
        // Four turns passed but one payment is made. The player is in no alliance here, so a
        // payment is a single present.
        Assert.Equal(1, player.Inspect(player => player.Presents.Count));
        Assert.Equal(
            RankingSeason.NextTurn(server.Now),
            player.Ok(PlayerRankingStruct.GetFactory()).RewardDistributionDate
        );
    }

    private void JoinIrregulars() => client.Ok(AllianceEntryStruct.SetStructFactory(Irregulars));

    private static IEnumerable<long> RivalIds() => TestServer.World.Rivals.Select(rival => rival.Id);
}
