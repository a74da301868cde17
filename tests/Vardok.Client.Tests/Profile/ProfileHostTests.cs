/*
 * Checks the profile window as the host of its tabs: which tabs can be tapped, which page each
 * shows, and when the window closes by itself or gives way to the shop. Each test first arranges a
 * condition, such as a missing building or a waiting period, then opens the window and reads its
 * Shown mode or what can be tapped. Conditions set on the server must reach the client before the
 * window opens, which is why they are arranged at login or fetched again.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests.Profile;

public sealed class ProfileHostTests
{
    [Fact]
    public void TheNameInTheLeaderPanelOpensTheProfileWhoseTabsEachShowTheirPage()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.Tap("Profile");
        var profile = game.WaitFor<ProfileView>();
        Assert.Equal(ProfileView.DisplayMode.PlayerProfile, profile.Shown);

        // The window starts on PlayerProfile, so that tab comes last. Each tap then has to change
        // the page, and none can pass because its page was already showing.
        foreach (
            var (label, mode) in new[]
            {
                ("ProfileLabel005", ProfileView.DisplayMode.BattleFriendList),
                ("ProfileLabel006", ProfileView.DisplayMode.BattleFriendSeach),
                ("ProfileLabel004", ProfileView.DisplayMode.SearchAlliance),
                ("ProfileLabel003", ProfileView.DisplayMode.Alliance),
                ("ProfileLabel002", ProfileView.DisplayMode.PlayerProfile),
            }
        )
        {
            game.Tap(label);
            game.WaitUntilIdle();
            Assert.Equal(mode, profile.Shown);
        }

        // The window is closed first so that the second way in, through the menu, has to open it
        // anew.
        game.Escape();
        game.WaitUntilClosed<ProfileView>();
        game.Tap("Menu");
        game.Tap("HomeMenuLabel010");
        game.WaitFor<ProfileView>();
    }

    [Fact]
    public void WithoutACommunicationBuildingTheAllianceTabOffersToBuildOne()
    {
        // Taking the building away on the server before play begins makes the alliance tab ask its
        // question instead of showing a page.
        using var game = Journey.LogIn(
            Account.MidGame,
            player => player.Buildings.Remove(player.FirstBuilding(BuildingTypeId.Communication))
        );
        // The shop has been open before, as in a game played a while, so it opens again quickly: quickly enough to
        // stand before the profile begins to close.
        game.Tap("Shop");
        game.WaitFor<HomeShopView>();
        game.Tap("Close");
        game.WaitUntilClosed<HomeShopView>();
        game.WaitUntilIdle();
        game.Tap("Profile");
        var profile = game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor(TextId.Friend233);
        // Declining must leave the window on the page it had, so the tab can be tapped a second
        // time to try the other answer.
        game.Tap(DialogText.No);
        game.WaitUntilIdle();
        Assert.Equal(ProfileView.DisplayMode.PlayerProfile, profile.Shown);

        game.Tap("ProfileLabel003");
        game.WaitFor(TextId.Friend233);
        game.Tap(DialogText.Yes);
        game.WaitFor<HomeShopView>();
        // Gives the closing profile time to finish, so the check below sees the end state: the
        // shop must have outlived the profile that led to it.
        game.Pass(2);
        game.WaitUntilIdle();
        Assert.Equal((true, false), (game.IsOpen<HomeShopView>(), game.IsOpen<ProfileView>()));
        game.Picture("ProfileView.no-station.shop");
    }

    [Fact]
    public void WhileTheCommunicationBuildingIsFirstBuiltTheAllianceTabSaysSoAndCloses()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Level 1 in Create status is a first construction, not an upgrade. Completion
                // lies an hour ahead, so the building stays unfinished during the test.
                var building = player.FirstBuilding(BuildingTypeId.Communication);
                (building.Level, building.Status) = (1, BuildingStatus.Create);
                (building.StartAt, building.CompleteAt) = (player.Now, player.Now + 3600);
            }
        );
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor(TextId.Friend253);
        // No tap closes the window here; after its message it has to go by itself and leave the
        // home view open.
        game.WaitUntilClosed<ProfileView>(10);
        Assert.True(game.IsOpen<HomeView>());
    }

    [Fact]
    public void ARejectedDescriptionOffersTheAllianceTabAloneAndNoWayBack()
    {
        // Counts the calls to OnClose, so the last check catches a second call as well as a
        // missing one.
        var closed = 0;
        // Opens the profile directly with a rewrite context. The player is made an alliance leader
        // beforehand.
        using var game = Journey.Open(
            new ProfileView.Context { RewriteType = InspectionType.AllianceDescription, OnClose = () => closed++ },
            arrange: player => Alliance.AllianceSteps.Lead(player)
        );
        var profile = game.WaitFor<ProfileView>();
        Assert.Equal(ProfileView.DisplayMode.Alliance, profile.Shown);
        Assert.False(game.CanTap("ProfileLabel002") || game.CanTap("ProfileLabel005"));
        // Asks for the back button outright and steps once to let that take effect; the rewrite
        // context must still keep it out of reach.
        profile.BackButtonActive(true);
        game.Step();
        Assert.False(game.CanTap("Back"));

        game.Escape();
        game.WaitUntilClosed<ProfileView>();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void APlayerWaitingToJoinAgainHasNoAllianceTabUntilTheWaitIsOver()
    {
        using var game = Journey.LogIn(Account.MidGame);
        // The wait ends 60 seconds from the server's present time, and the jump of 61 seconds
        // below lands just past it.
        var soon = game.Inspect(player => player.Now) + 60;
        // Changes the server's answer, not the stored player: the usual record is built and the
        // entry date alone is replaced.
        game.Server.Override<UserStruct>(
            StructRequestCode.Get,
            (request, _) =>
            {
                var record = request.Player.UserRecord();
                record.AllianceEntryPossibleDate = soon;
                return record;
            }
        );
        // Login fetched its user record before the override existed, so the client has to ask
        // again to learn of the wait.
        game.Run(ModalHelper.WebAPIModalSendCoroutine(UserStruct.GetFactory()));
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        Assert.False(game.CanTap("ProfileLabel003"));
        game.Escape();
        game.WaitUntilClosed<ProfileView>();

        // The window is opened again after the jump, and the tab is judged by the new time with no
        // further request made by the test.
        game.JumpAhead(TimeSpan.FromSeconds(61));
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        Assert.True(game.CanTap("ProfileLabel003"));
    }
}
