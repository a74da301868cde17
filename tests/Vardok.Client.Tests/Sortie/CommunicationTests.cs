/*
 * Checks the communication window on the home screen: its request badge, its hiding and opening,
 * and the alliance texts it relies on. The badge test builds a popup and a row by hand for each
 * decision and wires them to the live window, so that server answers hard to reach by play can be
 * forced. The other tests tap through the window or call the helpers directly.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class CommunicationTests
{
    /// <summary>
    /// Sender of one received request; the next id sends another, so the badge starts at 2.
    /// </summary>
    private const long Rival = 1006;

    [Fact]
    public void TheBadgeDropsOnlyWithAReceivedRequestThatIsGone()
    {
        // The decisions run in order against one running badge. The first two fail and leave the
        // row. Withdrawing removes a row but no received request, so the badge stays at 2. An
        // accept for a request already gone brings it to 1 and a successful one to 0, where the
        // last must leave it instead of going below.
        const int Accept = UserFriendStructRequestCode.Approval,
            Reject = UserFriendStructRequestCode.Reject,
            Withdraw = UserFriendStructRequestCode.RequestCancel;
        (int Request, StatusCode Answer, string Band, bool IsRemoved, int Badge)[] decisions =
        [
            (Accept, StatusCode.NoUserFriendApproval, TextId.Popup037, false, 2),
            (Accept, StatusCode.NoOtherFriendApproval, TextId.Popup039, false, 2),
            (Withdraw, StatusCode.NoFriendRequestUser, TextId.Friend116, true, 2),
            (Accept, StatusCode.NoFriendRequestUser, TextId.Friend270, true, 1),
            (Accept, StatusCode.Ok, TextId.Friend119, true, 0),
            (Reject, StatusCode.NoFriendReject, TextId.Friend122, true, 0),
        ];
        using var game = Journey.LogIn(
            Account.MidGame,
            player => player.ReceivedFriendRequests.AddRange([Rival, Rival + 1])
        );
        var window = game.WaitFor<CommunicationMenuView>();
        var total = game.Find<TabText>(badge => badge.SceneObject.Name == "CommunicationSlide");
        var request = game.Ask(UserFriendList.ReceiveFriendRequestFactory()).ListData[0];
        game.Picture("CommunicationMenuView.collapsed");

        foreach (var (code, answer, band, isRemoved, badge) in decisions)
        {
            // Disposed of at the end of each pass, so a refusal covers one decision only. For Ok
            // there is none, and using accepts null.
            using var refusal = answer == StatusCode.Ok ? null : game.Server.Refuse<UserFriendStruct>(code, answer);
            var row = new SceneObject("Row", window.Transform);
            var popup = new SceneObject("Popup", window.Transform).AddComponent<CommunicationPopupAction>();
            popup.SetCallbacks(window.UpdateFriendCount, window.CreateBlackBand, window.AddConfirmView);
            popup.SetPopupInformation(request, popup.SceneObject, row);
            Action press =
                code == Accept ? popup.OnAcceptClick
                : code == Reject ? popup.OnRejectionClick
                : popup.OnRequestCancelClick;

            press();
            game.Tap(DialogText.Yes);
            game.WaitFor(band);
            // Clears the message at once, so that the next pass cannot be met by this one.
            window.OnKillBlackBand();
            game.Step();

            Assert.Equal((isRemoved, badge), (row == null, total.Count));
        }
    }

    [Fact]
    public void AWindowThatWasHiddenComesBackCollapsed()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var window = game.WaitFor<CommunicationMenuView>();
        game.Tap("Menu");
        game.Tap("Signals");
        game.WaitFor(TextId.Friend168);

        // Opening the window while it is hidden must not bring it back; only ShowButton does, and
        // then collapsed.
        window.HideButton();
        window.OpenWindow();
        game.Pass(1);
        Assert.False(game.CanTap("CommunicationSlide"));
        window.ShowButton();
        game.Pass(1);
        Assert.True(game.CanTap("CommunicationSlide") && game.CanTap("Attack"));

        game.Tap("CommunicationSlide");
        game.Pass(1);
        // The open window covers the Attack button, and Escape collapses it so that the button can
        // be tapped again.
        Assert.False(game.CanTap("Attack"));
        game.Escape();
        game.Tap("Attack");
    }

    [Fact]
    public void AllianceConditionsAndRatesReadAsTheyShould()
    {
        using var game = Journey.LogIn(Account.MidGame);
        // The cast lets every number from 0 to 11 be tried, and this account meets only conditions
        // 1 and 2.
        Assert.Equal(
            [1, 2],
            Enumerable.Range(0, 12).Where(level => AllianceHelper.CheckJoinLevel((AllianceLevelConditions)level))
        );
        // Rates are held in ten-thousandths: 15000 / 10000 reads "1.5". Up to four decimals are
        // kept and trailing zeros dropped.
        Assert.Equal(
            ["1.5", "1", "1.2345", "0"],
            new[] { 15000, 10000, 12345, 0 }.Select(AllianceHelper.GetRankingRewardRateText)
        );
        Assert.Equal(
            [TextId.Friend238, TextId.Friend109],
            new[] { PlayStyle.NoSelect, PlayStyle.Whim }.Select(AllianceHelper.GetPlayStyleString)
        );
    }
}
