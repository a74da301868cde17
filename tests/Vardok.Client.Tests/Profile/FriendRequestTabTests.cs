/*
 * Covers the tab of friend requests in the communication window, where sent and received requests
 * are listed together. The tests withdraw a sent request, accept and decline received ones, and
 * let one arrive while the tab is open. Rows, the badge on the window's handle and the server's
 * lists are compared after each step. The badge counts received requests only, so it can be lower
 * than the number of rows.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Profile;

public sealed class FriendRequestTabTests
{
    private const long Muddy = 1004;
    private const long Biscuit = 1006;

    [Fact]
    public void ARequestFoundByIdShowsAmongTheSentOnesAndIsWithdrawn()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.TypePlayerId($"{Muddy:D9}");
        game.Tap("ProfileLabel034");
        game.WaitFor<OtherUserView>();
        game.WaitUntilIdle();
        game.Tap("FriendButton");
        game.WaitFor(TextId.Popup018);
        game.TapBandAway();
        // The back key waits until the player's page has closed and gone.
        game.WaitUntilClosed<OtherUserView>();
        game.WaitUntilIdle();
        game.Escape();
        game.WaitUntilClosed<ProfileView>();

        var window = game.WaitFor<CommunicationMenuView>();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel003");
        game.WaitUntilIdle();
        var tab = window.GetComponentInChildren<BattleFriend>()!;
        var row = Assert.Single(tab.Rows);
        game.Tap(row);
        game.Tap(TextId.Button072);
        game.Tap(DialogText.Yes);
        game.WaitFor(TextId.Friend116);
        game.WaitUntil(() => !tab.Rows.Any());
        Assert.Empty(game.Inspect(player => player.SentFriendRequests));
    }

    [Fact]
    public void AcceptingAReceivedRequestTakesItsRowAndOneFromTheBadges()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Each request is entered with both players, since answering it changes the lists
                // of both.
                foreach (var rivalId in new[] { Muddy, Biscuit })
                {
                    var rival = player.Transaction.GetPlayer(rivalId);
                    rival.SentFriendRequests.Add(player.UserId);
                    player.ReceivedFriendRequests.Add(rivalId);
                }

                // A request sent by the player himself: it adds a third row but nothing to the
                // badge, which stays at 2.
                player.SentFriendRequests.Add(1010);
                player.Transaction.GetPlayer(1010).ReceivedFriendRequests.Add(player.UserId);
            }
        );
        var window = game.WaitFor<CommunicationMenuView>();
        // Found by the name of its scene object, as other tabs may carry a badge of the same type.
        var total = game.Find<TabText>(badge => badge.SceneObject.Name == "CommunicationSlide");
        Assert.Equal(2, total.Count);
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel003");
        game.WaitUntilIdle();
        var tab = window.GetComponentInChildren<BattleFriend>()!;
        Assert.Equal(3, tab.Rows.Count());
        game.WaitFor("Friends 0 / 30");
        game.Picture("CommunicationMenuView.requests");

        game.Tap(Row(tab, "Biscuit"));
        game.Picture("CommunicationMenuView.requests.popup");
        game.Tap("CommunicationLabel010");
        game.Tap(DialogText.Yes);
        game.WaitFor(TextId.Friend119);
        game.WaitUntil(() => tab.Rows.Count() == 2);
        game.WaitUntilIdle();
        // Accepting Biscuit takes the badge from 2 to 1; Muddy's request is still waiting.
        Assert.Equal(1, total.Count);
        Assert.Equal([Biscuit], game.Inspect(player => player.FriendIds));

        // A request that was taken back meanwhile goes as well, but the badge never drops below none.
        game.Server.Arrange(Muddy, rival => rival.DropFriendRequest(rival.Transaction.GetPlayer(game.UserId)));
        game.WaitUntilIdle();
        game.Tap(Row(tab, "Muddy"));
        game.Tap("CommunicationLabel011");
        game.Tap(DialogText.Yes);
        game.WaitFor(TextId.Friend122);
        game.WaitUntil(() => tab.Rows.Count() == 1);
        Assert.Equal(0, total.Count);
        // Leaving the tab and returning checks that the answered rows stay away: only the request
        // sent to 1010 is left, and it does not count for the badge.
        game.Tap("CommunicationLabel002");
        game.Tap("CommunicationLabel003");
        game.WaitUntilIdle();
        Assert.Single(tab.Rows);
        Assert.Equal(0, total.Count);
    }

    [Fact]
    public void ARivalsRequestArrivesWhileTheTabIsOpen()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var window = game.WaitFor<CommunicationMenuView>();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel003");
        game.WaitUntilIdle();
        var tab = window.GetComponentInChildren<BattleFriend>()!;
        Assert.Empty(tab.Rows);

        // The tab is empty and stays open while time moves on, so the row that follows must come
        // from a new request and not from opening the tab.
        game.JumpAhead(TimeSpan.FromMinutes(10));
        game.WaitUntil(() => tab.Rows.Count() == 1);
        game.Tap("CommunicationLabel016");
        game.WaitFor<ProfileView>();
    }

    /// <summary>
    /// Finds a visible row by the exact nickname; hidden rows are passed over, and none or two
    /// matches throw.
    /// </summary>
    private static UserParameterObject Row(BattleFriend tab, string nickname) =>
        tab.Rows.Single(row =>
            row.SceneObject.ActiveInHierarchy
            && row.GetComponentsInChildren<CustomText>().Any(text => text.Text == nickname)
        );
}
