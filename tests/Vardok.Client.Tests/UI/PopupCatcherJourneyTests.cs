using Vardok.Client.Tests.Jobs;
using Vardok.Client.Tests.Profile;
using Vardok.Client.Tests.Units;
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Client.View.Laboratory;
using Vardok.Client.View.Ranking;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.UI;

/// <summary>
/// A click that comes as a band or a popup appears, such as the second of a double click on the button that asked,
/// lands on the screen's catcher: it must not take the band or popup away before it is read, and a tap once it is must.
/// </summary>
public sealed class PopupCatcherJourneyTests
{
    private const long Muddy = 1004;

    [Fact]
    public void AFriendSearchForAnUnknownIdDoubleClickedLeavesItsRefusalToBeRead()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.TypePlayerId("123456");

        var search = game.Reach("ProfileLabel034");
        game.TapAt(search);
        var band = WaitForBand(game);
        game.TapAt(search);

        SeeItStandAndGoAtATap(game, band, TextId.Friend074, "ProfileView.double-click");
    }

    [Fact]
    public void AClickAsTheSaleOfADuplicateIsToldLeavesTheBandToBeRead()
    {
        using var game = Journey.LogIn(arrange: LaboratorySteps.HoldEveryTankWithTheLaboratoryFree);
        game.OpenLaboratory();
        game.SeatOfficer(0, 1019);
        game.Tap(game.Find<LaboratoryView>().ResearchButton);
        game.Reply(DialogText.Yes);
        game.SkipResearch();

        var band = WaitForBand(game);
        game.TapAt(game.Reach("PopupKiller"));

        SeeItStandAndGoAtATap(game, band, TextId.Popup041, "BluePrintView.click-at-the-sale");
        Assert.True(game.CanTap("Continue"));
    }

    /// <summary>
    /// The request is told on the ranking beneath the player's page, whose catcher a click reaches at once as the page
    /// goes, before the band has stood half a second.
    /// </summary>
    [Fact]
    public void AClickOnTheRankingAsTheFriendRequestIsToldLeavesTheBandToBeRead()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.Tap("Ranking");
        game.WaitFor<RankingView>();
        game.WaitUntil(() => Rivals().Any());
        game.WaitUntilIdle();
        game.Tap(Rivals().First());
        game.WaitFor<OtherUserView>();
        game.WaitUntilIdle();

        game.Tap("FriendButton");
        var band = WaitForBand(game);
        game.WaitUntil(() => !game.IsOpen<OtherUserView>());
        var catcher = game.Find<PopupCatcher>();
        Assert.False(catcher.IsRead, "The player's page went only after the band could be read.");
        game.TapAt(Sight.ScreenPointOf(catcher.Transform));

        SeeItStandAndGoAtATap(game, band, TextId.Popup018, "RankingView.click-at-the-request");

        static IEnumerable<RankingPlayer> Rivals() =>
            Scenes.FindComponents<RankingPlayer>().Where(row => row.SceneObject.ActiveInHierarchy && !row.IsOwn);
    }

    [Fact]
    public void ARequestDoubleClickedInTheSignalsWindowKeepsItsPopupUp()
    {
        using var game = LogInWithARequestFromMuddy();
        var row = OpenTheRequests(game);

        game.TapAt(row);
        game.WaitUntil(() => game.CanTap("CommunicationLabel010"));
        game.TapAt(row);
        game.Pass(1);
        Assert.True(game.CanTap("CommunicationLabel010"), "The second click of the double click took the popup away.");
        game.Picture("CommunicationMenuView.double-click", 0);

        // Over the map beside the window, clear of the popup.
        game.TapAt(new Vector2(Screen.Width * 0.8f, Screen.Height * 0.5f));
        game.WaitUntil(() => !game.CanTap("CommunicationLabel010"));
        Assert.False(game.CanTap("PopupKiller"));
        Assert.Equal([Muddy], game.Inspect(player => player.ReceivedFriendRequests));
    }

    /// <summary>
    /// The back key is pressed on purpose, unlike a click that comes with the popup: it takes a row popup away at once,
    /// and the window stays open.
    /// </summary>
    [Fact]
    public void TheBackKeyTakesARowPopupAwayAtOnce()
    {
        using var game = LogInWithARequestFromMuddy();
        game.TapAt(OpenTheRequests(game));
        game.WaitUntil(() => game.CanTap("CommunicationLabel010"));
        Assert.False(game.Find<CommunicationMenuView>().GetComponentInChildren<PopupCatcher>()!.IsRead);

        game.Escape();
        Assert.False(game.CanTap("CommunicationLabel010"), "The back key left the popup up.");
        Assert.False(game.CanTap("PopupKiller"));
        game.WaitUntilIdle();
        Assert.True(
            Sight.Named("CommunicationVeil").Any(veil => veil.SceneObject.ActiveInHierarchy),
            "The back key closed the window too."
        );
        Assert.Equal([Muddy], game.Inspect(player => player.ReceivedFriendRequests));
    }

    /// <summary>
    /// The menu opens over the button that opened it. The second click of a double click on that button comes once the
    /// menu stands, and lands on the menu: it must find nothing there that takes the player off the home.
    /// </summary>
    [Fact]
    public void ADoubleClickOnTheMenuButtonLeavesTheMenuOpen()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.WaitUntilIdle();
        var button = game.Reach("HomeLabel004");

        game.TapAt(button);
        game.WaitUntil(() => game.IsOpen<HomeMenuView>() && ModalService.IsSettled);
        game.TapAt(button);
        game.Pass(1);
        Assert.True(game.IsOpen<HomeView>(), "The second click of the double click left the home.");
        Assert.True(game.IsOpen<HomeMenuView>(), "The second click of the double click closed the menu.");
        game.Picture("HomeMenuView.double-click", 0);
    }

    private static Journey LogInWithARequestFromMuddy() =>
        Journey.LogIn(
            Account.MidGame,
            player =>
            {
                player.Transaction.GetPlayer(Muddy).SentFriendRequests.Add(player.UserId);
                player.ReceivedFriendRequests.Add(Muddy);
            }
        );

    /// <summary>Opens the signals window on its friend requests, and gives the point of the one request's row.</summary>
    private static Vector2 OpenTheRequests(Journey game)
    {
        var window = game.WaitFor<CommunicationMenuView>();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel003");
        game.WaitUntilIdle();
        return game.Reach(window.GetComponentInChildren<BattleFriend>()!.Rows.Single());
    }

    private static PopupBlackBand WaitForBand(Journey game)
    {
        game.WaitUntil(() => Bands().Any());
        return Bands().Single();
    }

    /// <summary>A second on, the band is up at full strength; a tap on the catcher then takes it away and the catcher.</summary>
    private static void SeeItStandAndGoAtATap(Journey game, PopupBlackBand band, string textId, string picture)
    {
        game.Pass(1);
        Assert.True(band != null, "The click that came as the band appeared took it away before it could be read.");
        Assert.Equal(textId, band.GetComponentInChildren<CustomText>()!.TextId);
        Assert.True(band.GetComponent<CanvasGroup>()!.Alpha > 0.9f, "The band is faint.");
        game.Picture(picture, 0);

        game.Tap("PopupKiller");
        game.WaitUntil(() => band == null);
        Assert.Empty(Bands());
        Assert.False(game.CanTap("PopupKiller"));
    }

    private static IEnumerable<PopupBlackBand> Bands() =>
        Scenes.FindComponents<PopupBlackBand>().Where(band => band.IsActiveAndEnabled);
}
