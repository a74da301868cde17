/*
 * Covers friends from the profile: recommended rivals, search by id, the list of friends and
 * visits to a friend's base. Most tests open the friend search, wait until its six recommendations
 * are drawn and then send a request, comparing the rows with the friend lists on the server. A
 * request or friendship concerns two players, and tests reach the other one through the server.
 * The search's Rows and ShownUserIds run in the same order, which is how a row is matched to its
 * player.
 */
using Vardok.Client.View;
using Vardok.Client.View.Profile;
using Vardok.Structs;
using Vardok.Structs.Config;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.Profile;

public sealed class FriendJourneyTests
{
    /// <summary>Level 3, who says yes to anybody.</summary>
    private const long Muddy = 1004;

    [Fact]
    public void ARecommendedRivalAcceptsAfterAWhileAndThenHisBaseCanBeVisited()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var profile = game.OpenFriendSearch();
        var search = Recommendations(game, profile);
        Assert.True(game.Sees("0 / 30"));
        game.Picture("ProfileView.friend-search");

        var first = search.Rows.First();
        game.Tap(first);
        game.Picture("ProfileView.friend-search.popup");
        game.Tap(TextId.Button142);
        game.WaitFor(TextId.Popup018);
        // The count alone would be true before the answer arrives, so the wait also asks that the
        // row be gone: a new rival must have filled its place.
        game.WaitUntil(() => search.Rows.Count() == 6 && !search.Rows.Contains(first));
        game.TapBandAway();
        // The row itself was picked by place, so the server's only sent request tells who was
        // asked; the visit is compared with this id later.
        var rivalId = game.Inspect(player => player.SentFriendRequests.Single());

        // Moves the game's time on far enough for the rival to have accepted, and only then opens
        // the list of friends.
        game.JumpAhead(TimeSpan.FromMinutes(5));
        game.Tap("ProfileLabel005");
        game.WaitUntilIdle();
        var friends = profile.GetComponentInChildren<BattleFriendList>()!;
        Assert.Single(friends.Rows);
        Assert.True(game.Sees("1 / 30"));
        game.Picture("ProfileView.friends");

        game.Tap(friends.Rows.Single());
        game.Tap("CommunicationLabel008");
        var visit = game.WaitFor<VisitView>(30);
        Assert.Equal(rivalId, visit.Visited!.UserId);
        game.Picture("VisitView");

        var ui = game.Find<VisitUI>();

        // The camera comes down onto the base first.
        game.Pass(1.5f);
        var gun = MapManager.Instance.BuildingList.First(building => building.GetComponent<DefenseFacility>() != null);
        // Brings the building into view first, as the tap is made at its position on the screen.
        ui.SetLookAt(gun.Transform.Position);
        game.Step();
        game.Tap(MapManager.GetPosition(gun.LayoutPosition));
        Assert.Equal(gun, ui.ShownRange);
        game.Picture("VisitView.range");
        // A second tap on the same building takes its range away again.
        game.Tap(MapManager.GetPosition(gun.LayoutPosition));
        game.Step();
        Assert.Null(ui.ShownRange);

        game.Escape();
        game.WaitFor<HomeView>();
    }

    /// <summary>A full list of sent requests is named as such, not as a refusal to join an alliance.</summary>
    [Fact]
    public void ARequestBeyondTheLimitOfSentRequestsSaysSoAndKeepsTheRow()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Uses up the whole allowance of sent requests, with ids from 1010 upwards, and
                // enters each request on both sides as a real one would be.
                foreach (
                    var rivalId in Enumerable.Range(0, SharedConfig.AddUserFriendEntryCount).Select(i => 1010L + i)
                )
                {
                    player.SentFriendRequests.Add(rivalId);
                    player.Transaction.GetPlayer(rivalId).ReceivedFriendRequests.Add(player.UserId);
                }
            }
        );
        var profile = game.OpenFriendSearch();
        var search = Recommendations(game, profile);
        var first = search.Rows.First();
        game.Tap(first);
        game.Tap(TextId.Button142);
        game.WaitFor("You cannot send any more friend requests.");
        Assert.False(game.Sees(TextId.Popup036));
        Assert.Contains(first, search.Rows);
        game.Picture("ProfileView.friend-requests-full");
    }

    /// <summary>A player whose list of requests filled up while the search was open cannot take one more, and the
    /// words say what may stand in the way.</summary>
    [Fact]
    public void ARequestToAPlayerWhoseRequestsFilledMeanwhileSaysWhatStandsInTheWay()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var profile = game.OpenFriendSearch();
        var search = Recommendations(game, profile);
        var (first, userId) = (search.Rows.First(), search.ShownUserIds.First());
        // Done after the recommendations are drawn, so the client still offers a player whose list
        // is full by now. The ids from 900000 upwards only take up places; nothing is entered for
        // their senders.
        game.Server.Arrange(
            userId,
            other =>
                other.ReceivedFriendRequests.AddRange(
                    Enumerable.Range(0, SharedConfig.AddUserFriendReceiveApprovalCount).Select(i => 900_000L + i)
                )
        );

        game.Tap(first);
        game.Tap(TextId.Button142);
        game.WaitFor(
            "That player cannot take a request from you: you are friends already, a request between you is waiting, or their list is full."
        );
        game.Picture("ProfileView.friend-request-refused");
        // The refused request must leave no trace with the sender either.
        Assert.Equal(0, game.Inspect(player => player.SentFriendRequests.Count));
    }

    [Fact]
    public void TwoRequestsOnTheirWayAtOnceEachReplaceTheirOwnRow()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var profile = game.OpenFriendSearch();
        var search = Recommendations(game, profile);
        var kept = search.ShownUserIds.ToList();

        // The second answer comes once the first has already rebuilt the rows.
        game.Network.Delay = TimeSpan.FromSeconds(1);
        var asked = new[] { kept[0], kept[2] };
        foreach (var userId in asked)
        {
            // The place is looked up anew for each request, because an answer may have rebuilt the
            // rows since the ids were noted.
            game.Tap(search.Rows.ElementAt(search.ShownUserIds.ToList().IndexOf(userId)));
            game.Tap(TextId.Button142);
        }

        game.WaitUntil(() => game.Inspect(player => player.SentFriendRequests.Count) == 2);
        // The server can hold both requests before the delayed answers reach the client, so time
        // is given for the rows to be replaced.
        game.Pass(3);
        var shown = search.ShownUserIds.ToList();
        Assert.Equal(6, shown.Count);
        Assert.Equal(6, search.Rows.Count());
        Assert.DoesNotContain(shown, asked.Contains);
        // With A to F shown and A and C asked, B, D, E and F must still be there next to two new
        // rivals. Both sides are sorted, so their places in the list do not matter.
        Assert.Equal(kept.Except(asked).Order(), shown.Intersect(kept).Order());
    }

    [Fact]
    public void ARemovedFriendGoesAtOnceAndDoesNotComeBack()
    {
        // Two friends, so that after the removal one row must remain and an emptied list would be
        // noticed.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                var rival = player.Transaction.GetPlayer(Muddy);
                player.Befriend(rival);
                player.Befriend(player.Transaction.GetPlayer(Muddy + 1));
            }
        );
        game.Tap("Profile");
        var profile = game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel005");
        game.WaitUntilIdle();
        var friends = profile.GetComponentInChildren<BattleFriendList>()!;
        Assert.Equal(2, friends.Rows.Count());

        game.Tap(friends.Rows.First(row => row.SceneObject.GetComponentInChildren<CustomText>() is not null));
        game.Tap(TextId.Button074);
        game.Tap(DialogText.Yes);
        game.WaitFor(TextId.Friend150);
        game.WaitUntil(() => friends.Rows.Count() == 1);
        Assert.True(game.Sees("1 / 30"));
        game.TapBandAway();

        // Going to another tab and back gives the list the chance to bring the removed friend
        // back, which it must not do.
        game.Tap("ProfileLabel002");
        game.Tap("ProfileLabel005");
        game.WaitUntilIdle();
        Assert.Single(friends.Rows);
        Assert.Single(game.Inspect(player => player.FriendIds));
    }

    [Fact]
    public void APlayerIsSearchedByHisIdAndAskedFromHisPage()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var profile = game.OpenFriendSearch();

        game.Tap("PlayerIdField");
        game.Type("123456");
        game.Tap("ProfileLabel034");
        game.WaitFor(TextId.Friend074);
        game.TapBandAway();
        // The player's own id is refused with a text of its own, different from the one for an id
        // that finds nobody.
        game.Type(game.Inspect(player => player.PlayerId));
        game.Tap("ProfileLabel034");
        game.WaitFor(TextId.Friend177);
        game.TapBandAway();

        // Padded with zeros to nine digits, so 1004 is typed as 000001004.
        game.Type($"{Muddy:D9}");
        game.Tap("ProfileLabel034");
        game.WaitFor<OtherUserView>();
        game.WaitUntilIdle();
        Assert.True(game.Sees("Muddy"));
        game.Tap("FriendButton");
        game.WaitFor(TextId.Popup018);
        game.WaitUntilClosed<OtherUserView>();
        // Once the other player's page has closed, the profile must still stand at the friend
        // search.
        Assert.Equal(ProfileView.DisplayMode.BattleFriendSeach, profile.Shown);
        Assert.Equal([Muddy], game.Inspect(player => player.SentFriendRequests));
    }

    [Fact]
    public void AVisitToNobodyLeadsBackHomeInsteadOfLoadingForEver()
    {
        using var game = Journey.LogIn(Account.MidGame);
        ViewService.Instance.ChangeView(new VisitView.Context { UserId = 999_999 });
        // The home view is open at the start, so the visit must be seen to open first; otherwise
        // the wait for home could end before anything happened.
        game.WaitUntil(() => game.IsOpen<VisitView>());
        game.WaitFor<HomeView>(30);
        game.WaitUntilIdle();
        Assert.False(game.IsOpen<VisitView>());
    }

    /// <summary>The friend search once its six recommended rivals are drawn.</summary>
    private static RecommendFriendSearch Recommendations(Journey game, ProfileView profile)
    {
        var search = profile.GetComponentInChildren<RecommendFriendSearch>()!;
        game.WaitUntil(() => search.Rows.Count() == 6);
        return search;
    }
}
