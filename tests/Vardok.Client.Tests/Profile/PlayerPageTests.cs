/*
 * Drives the profile page through the running client: the player's own page, the battle count of a
 * new account, and a rival's page reached from the battle log. Each test logs in through Journey,
 * sometimes changing the player on the server first, then taps its way to the view and compares
 * what is on screen with the server's record. Tapping comes before WaitFor and WaitUntilIdle
 * because the checks read the settled scene.
 */
using Vardok.Client.View;
using Vardok.Client.View.Profile;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Profile;

public sealed class PlayerPageTests
{
    /// <summary>
    /// User id of the rival. It must match in three places: the attacker in the log entry, the
    /// server record the page is compared with, and the friend request that ends up stored.
    /// </summary>
    private const long Tundra = 1020;

    [Fact]
    public void TheOwnPageShowsThePlayersStandingLeaderRecordAndActiveDeck()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Set above the largest figure the page is expected to write: the test looks for
                // "99,999", not "123,456".
                player.AttackWinCount = 123_456;
                // Clears the last slot of the active deck, so the deck is sure to have an empty
                // slot. The lookup of the first empty slot further down fails without one.
                var last = player.AttackDecks[player.ActiveAttackDeckIndex][^1];
                (last.TankId, last.OfficerId) = (0, 0);
            }
        );
        game.Tap("Profile");
        var profile = game.WaitFor<ProfileView>();
        game.WaitUntilIdle();

        var user = game.Inspect(player => player.UserRecord());
        Assert.All(
            ["Veteran", "Lv 20", user.PlayerId, "99,999", "Best winning streak"],
            text => Assert.True(game.Sees(text), text)
        );
        var deck = game.Inspect(player => player.AttackDecks[player.ActiveAttackDeckIndex]);
        // Inactive slot objects are left out, so the count compares the deck's slots with those
        // actually shown.
        var slots = profile.GetComponentsInChildren<UnitObject>().Where(slot => slot.SceneObject.ActiveSelf).ToList();
        Assert.Equal(deck.Count(), slots.Count);
        // Compares the empty flags in order, so a gap drawn at the wrong position fails even when
        // the number of gaps is right.
        Assert.Equal(deck.Select(slot => slot.TankId == 0), slots.Select(slot => slot.IsEmpty));
        // Neither befriending nor visiting is offered on one's own page.
        Assert.False(game.CanTap("FriendButton") || game.CanTap("VisitButton"));
        game.Picture("ProfileView");

        // The page only shows the deck, so an empty slot says so and offers nothing to fill it with.
        var empty = slots.First(slot => slot.IsEmpty);
        Assert.True(game.Sees("ProfileLabel021"));
        Assert.DoesNotContain(
            empty.GetComponentsInChildren<Image>(),
            image => image.Sprite == Bundled.Sprite(PathHelper.IconTexturePath("plus"))
        );
    }

    [Fact]
    public void TheBattlesFoughtCountTheCampaignStagesWon()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        // Two battles make the count differ from the first stage's 3 stars, so the "2" on the page
        // cannot come from the stars.
        for (var battle = 0; battle < 2; battle++)
        {
            game.OpenStage();
            game.SetOut();
            game.DeployEverything();
            game.TapThroughToExperience();
            game.TapResult();
            game.WaitFor<HomeView>();
            game.WaitUntilIdle();
        }

        Assert.Equal(3, game.Inspect(player => player.StageStars[Fighting.FirstStage]));

        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.WaitUntilIdle();
        // Single also checks that just one object bears this name. Blank labels in the row are
        // dropped before its texts are compared.
        var row = Sight.Named("Battles").Single();
        Assert.Equal(
            ["Battles fought", "2"],
            row.GetComponentsInChildren<TextGraphic>().Select(label => label.Text).Where(text => text != "")
        );
        game.Picture("ProfileView.newcomer");
    }

    [Fact]
    public void ARivalsPageFromTheBattleLogShowsHisDeckAndTakesAFriendRequest()
    {
        // Enters a raid by the rival, dated ten minutes back, in the server's log before play
        // starts, so the log has an opponent to tap without a battle being fought.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
                BattleLogBook.Enter(
                    player.Transaction.Documents,
                    new BattleLogStruct
                    {
                        BattleId = 77,
                        AttackUserId = Tundra,
                        AttackUserNickname = "Tundra",
                        AttackUserMedal = 1376,
                        AttackUserDeck = new(),
                        DefenseUserId = player.UserId,
                        DefenseUserNickname = player.Nickname,
                        Star = 2,
                        Resource = new(),
                        Gift = new(),
                        BattleDate = player.Now - 600,
                    },
                    allowsRevenge: true
                )
        );
        game.Tap("CommunicationSlide");
        game.Tap("Defence log");
        game.Tap("Opponent");
        game.Tap("CommunicationLabel007");
        var other = game.WaitFor<OtherUserView>();
        game.WaitUntilIdle();

        // Read from the server as the rival's own record, so the level, id and deck on screen are
        // checked against the source and not against the log entry.
        var rival = game.Server.Inspect(Tundra, player => player.OtherUserRecord());
        // Waiting for the alliance name holds back the checks below until it is on screen.
        game.WaitFor("Rust Belt Irregulars");
        Assert.All(["Tundra", "Lv 19", rival.PlayerId, "Add friend"], text => Assert.True(game.Sees(text), text));
        Assert.Equal(
            rival.AttackDeck.Slots.Count,
            other.GetComponentsInChildren<UnitObject>().Count(slot => slot.SceneObject.ActiveSelf && !slot.IsEmpty)
        );
        Assert.False(game.CanTap("Back"));
        Assert.True(game.CanTap("VisitButton"));
        game.Picture("OtherUserView");

        // Sending the request brings up a message and closes the page, so the rival has to be
        // opened again from the log, which is still showing.
        game.Tap("FriendButton");
        game.WaitFor(TextId.Popup018);
        game.WaitUntilClosed<OtherUserView>();
        Assert.Equal([Tundra], game.Inspect(player => player.SentFriendRequests));

        game.Tap("Opponent");
        game.Tap("CommunicationLabel007");
        game.WaitFor<OtherUserView>();
        game.WaitFor("Rust Belt Irregulars");
        Assert.True(game.Sees("Withdraw request"));
        // Following the alliance link replaces the rival's page: once the alliance view is up, the
        // page must be gone.
        game.Tap("AllianceLink");
        game.WaitFor<OtherAllianceView>();
        Assert.False(game.IsOpen<OtherUserView>());
    }
}
