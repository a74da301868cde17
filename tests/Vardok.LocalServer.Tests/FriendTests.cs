/*
 * Exercises friend requests, player search, recommendations and the lookup of deck units through
 * clients logged in to a test server. Each test starts its own server, so no players or requests
 * carry over between tests. Time-driven behaviour is reached by moving the server on with Advance,
 * counted in seconds, rather than by waiting. Messages the server sends unasked are read with
 * Received after a Poll, while Inspect and Arrange reach straight into a player's state to check
 * or prepare what requests alone would not show.
 */
namespace Vardok.LocalServer.Tests;

public sealed class FriendTests : IDisposable
{
    /// <summary>Level 3, close enough to a newcomer to say yes.</summary>
    private const long Muddy = 1004;

    /// <summary>Level 17, too far above a newcomer.</summary>
    private const long Foxglove = 1018;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own folder.
    /// </summary>
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Runs after the test method has ended, by which time its using declaration has already
    /// disposed the server that kept its database here.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Fact]
    public void ARivalAnswersWithinMinutesEvenAcrossARestartAndTurnsDownThoseFarBelowHim()
    {
        // The database needs a path here because the pending requests have to outlive the restart
        // below.
        using var server = new TestServer(folder["server.db"]);
        var client = server.Login();
        client.Ok(UserFriendStruct.SetUserFriendFactory(Muddy));
        client.Ok(UserFriendStruct.SetUserFriendFactory(Foxglove));
        Assert.Equal(2, client.Ok(UserFriendList.GetFactory(UserFriendStatus.Unapproval)).ListData.Count);

        server.Restart();
        client = server.Login();
        // One second short of a minute, both requests must still be pending. The next step brings
        // the total to 359 seconds, by when both must be answered.
        server.Advance(59);
        Assert.Equal(2, client.Ok(UserFriendList.GetFactory(UserFriendStatus.Unapproval)).ListData.Count);
        server.Advance(5 * 60);
        client.Poll();

        // Sorting the pairs puts the lower id, 1004, first, so the test does not depend on which
        // rival answers first.
        Assert.Equal(
            [(Muddy, UserFriendStatus.Approval), (Foxglove, UserFriendStatus.Uninvolved)],
            client.Received<UserFriendStruct>().Select(told => (told.FriendUser.UserId, told.Status)).Order()
        );
        Assert.Equal([Muddy], client.Inspect(player => player.FriendIds));
        Assert.Empty(client.Ok(UserFriendList.GetFactory(UserFriendStatus.Unapproval)).ListData);
        // Asks for the rival's own count, which shows that the friendship was recorded on his side
        // too.
        Assert.Equal(1, client.Ok(OtherUserStruct.GetFactory(Muddy)).FriendCount);
    }

    [Fact]
    public void AWithdrawnRequestIsNotAnsweredAndARefusedOneMayBeSentAgain()
    {
        using var server = new TestServer();
        var client = server.Login();
        client.Ok(UserFriendStruct.SetUserFriendFactory(Muddy));
        client.Ok(UserFriendStruct.RequestCancelUserFriendFactory(Muddy));
        client.Ok(UserFriendStruct.SetUserFriendFactory(Foxglove));
        // The same wait that brings answers in the restart test, so an empty friend list means the
        // withdrawn request was dropped and the other refused.
        server.Advance(5 * 60);

        Assert.Empty(client.Inspect(player => player.FriendIds));
        Assert.Equal(UserFriendStatus.Unapproval, client.Ok(UserFriendStruct.SetUserFriendFactory(Foxglove)).Status);
    }

    [Fact]
    public void TheClosestRivalAsksANewPlayerAfterTenMinutesAndAgainEverySixHoursUpToThreeWaiting()
    {
        using var server = new TestServer();
        var client = server.Login(Account.MidGame);
        // Stops at 599 seconds, so the single second added next lands exactly on the 600 second
        // mark.
        server.Advance(10 * 60 - 1);
        Assert.Empty(client.Ok(UserFriendList.ReceiveFriendRequestFactory()).ListData);

        server.Advance(1);
        client.Poll();
        var asker = client.Received<UserFriendStruct>().Single();
        Assert.Equal(UserFriendStatus.Unapproval, asker.Status);
        Assert.True(Player.IsRival(asker.FriendUser.UserId));

        // Four more rounds of six hours could bring the total to five requests. The first is still
        // unanswered and takes one of the three places.
        for (var day = 0; day < 4; day++)
            server.Advance(6 * 60 * 60);
        var waiting = client.Ok(UserFriendList.ReceiveFriendRequestFactory()).ListData;
        Assert.Equal(3, waiting.Select(request => request.FriendUser.UserId).Distinct().Count());

        client.Ok(UserFriendStruct.ApprovalUserFriendFactory(asker.FriendUser.UserId));
        // The rival has no client of his own, so his side of the friendship is read from the game
        // directly.
        Assert.Contains(client.User.UserId, server.Game.Inspect(asker.FriendUser.UserId, player => player.FriendIds));
    }

    [Fact]
    public void ThePlayerOnTheOtherSideIsToldOfEachStepAndCanWithdrawFromAFullList()
    {
        using var server = new TestServer();
        var (asker, asked) = (server.Login(), server.Login(Account.MidGame));
        asker.Ok(UserFriendStruct.SetUserFriendFactory(asked.UserId));
        asked.Poll();
        Assert.Equal(UserFriendStatus.Unapproval, asked.Received<UserFriendStruct>().Single().Status);

        // Adds ids 1001 to 1009 to the request already waiting, which makes ten and fills the
        // list.
        asked.Arrange(player =>
            player.ReceivedFriendRequests.AddRange(Enumerable.Range(1, 9).Select(n => (long)1000 + n))
        );
        // The asker still sees true because his own request is among the ten, whereas the stranger
        // below, who has none there, is refused.
        Assert.True(asker.Ok(OtherUserStruct.GetFactory(asked.UserId)).CanReceiveFriendRequest);
        var stranger = server.Login(4);
        Assert.False(stranger.Ok(OtherUserStruct.GetFactory(asked.UserId)).CanReceiveFriendRequest);
        Assert.Equal(
            StatusCode.NoFriendUserRequest,
            stranger.Send(UserFriendStruct.SetUserFriendFactory(asked.UserId)).StatusCode
        );

        asked.Ok(UserFriendStruct.ApprovalUserFriendFactory(asker.UserId));
        asker.Poll();
        Assert.Equal(UserFriendStatus.Approval, asker.Received<UserFriendStruct>().Single().Status);
        Assert.Equal(1, asked.Ok(OtherUserStruct.GetFactory(asker.UserId)).FriendCount);
    }

    /// <summary>
    /// Padding with zeros or spaces is accepted, but length counts as well as value: 1004 written
    /// with 18 digits is found and with 19 is not. The last case has 20 digits, more than a long
    /// can hold.
    /// </summary>
    [Theory]
    [InlineData("000001004", StatusCode.Ok)]
    [InlineData(" 1004 ", StatusCode.Ok)]
    [InlineData("own", StatusCode.NoSearchMyUser)]
    [InlineData("999999", StatusCode.NoSearchUser)]
    [InlineData("1004; DROP TABLE players", StatusCode.NoSearchUser)]
    [InlineData("", StatusCode.NoSearchUser)]
    [InlineData("000000000000001004", StatusCode.Ok)]
    [InlineData("0000000000000001004", StatusCode.NoSearchUser)]
    [InlineData("99999999999999999999", StatusCode.NoSearchUser)]
    public void APlayerIsFoundByHisPlayerIdAndNobodyElse(string typed, StatusCode status)
    {
        using var server = new TestServer();
        var client = server.Login();
        // The word "own" is only a marker, replaced here by the player id of the logged-in client,
        // which is not known when the attributes are written.
        var search = UserFriendStruct.SearchUserFriendFactory(typed == "own" ? client.User.PlayerId : typed);

        var found = client.Send(search);

        Assert.Equal(status, found.StatusCode);
        if (status == StatusCode.Ok)
            Assert.Equal(("Muddy", Muddy), (found.FriendUser.NickName, found.FriendUser.UserId));
    }

    [Fact]
    public void RecommendationsAreStrangersWhoCouldTakeARequest()
    {
        using var server = new TestServer();
        var client = server.Login(Account.MidGame);
        var first = client.Ok(UserFriendList.RecommendFactory()).ListData;
        // The lower bound also guarantees the two entries picked by index below.
        Assert.InRange(first.Count, 7, 20);
        // Both ids come from the first list, so they were eligible until one became a friend and
        // the other was sent a request.
        var (friend, asked) = (first[0].FriendUser.UserId, first[1].FriendUser.UserId);
        client.Arrange(player => player.FriendIds.Add(friend));
        client.Ok(UserFriendStruct.SetUserFriendFactory(asked));

        var next = client.Ok(UserFriendList.RecommendFactory()).ListData.ConvertAll(user => user.FriendUser.UserId);

        Assert.DoesNotContain(friend, next);
        Assert.DoesNotContain(asked, next);
        Assert.DoesNotContain(client.UserId, next);
        Assert.All(first, user => Assert.Equal(UserFriendStatus.Uninvolved, user.Status));
    }

    [Fact]
    public void TheUnitsOfADeckSlotAreReadOneByOneAndOnlyThePlayersOwn()
    {
        using var server = new TestServer();
        var client = server.Login(Account.MidGame);
        var slot = client.User.ActiveAttackDeckIndex;
        var filled = client.Inspect(player => player.AttackDecks[slot][0]);

        Assert.Equal(filled.TankId, client.Ok(UserVardokStruct.GetUserVardokStructFactory(filled.TankId)).UserVardokId);
        Assert.Equal(filled.OfficerId, client.Ok(UserCharacterStruct.GetFactory(filled.OfficerId)).UserCharacterId);
        // A second account asks for the same tank id, which was just read successfully by its
        // owner, so the refusal can only come from who is asking.
        var other = server.Login();
        Assert.NotEqual(
            StatusCode.Ok,
            other.Send(UserVardokStruct.GetUserVardokStructFactory(filled.TankId)).StatusCode
        );
    }
}
