/*
 * Lays out the result popup as three pages stacked in one place: the streak prize, the wins prize
 * and the next prizes. It fills the fields that the other half of the class uses to switch pages
 * and set their content. A tap area behind the pages calls SetShowType, which moves the popup one
 * step on.
 */
using System.Globalization;
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

public sealed partial class GoldenWeekPopupView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GoldenWeekPopupView>(view =>
        {
            var look = EventLooks.Of(EventId.GoldenWeek);
            view.board = GoldenWeekBoard.Build();
            // These digits belong to the reward pages and show the count that a prize needed; the
            // board has its own rows for the player's current counts.
            var streakDigits = ChallengeParts.DigitRow(64, out var streak, 2);
            (view.rewardWinningCount10, view.rewardWinningCount1) = (streak[0], streak[1]);
            var winDigits = ChallengeParts.DigitRow(64, out var wins, 3);
            (view.rewardWinCount100, view.rewardWinCount10, view.rewardWinCount1) = (wins[0], wins[1], wins[2]);
            var streakPage = RewardPage(
                "EventLabel086",
                Theme.Alert,
                streakDigits,
                out view.winningRewardVardok,
                out view.winningRewardItem,
                out view.rewardWinningItem,
                out view.rewardWinningItemDetail
            );
            var winPage = RewardPage(
                "EventLabel087",
                Theme.Sky,
                winDigits,
                out view.winRewardVardok,
                out view.winRewardItem,
                out view.rewardWinItem,
                out view.rewardWinItemDetail
            );
            view.rewardWinningTransform = streakPage.SceneObject;
            view.rewardWinTransform = winPage.SceneObject;
            var next = Column(
                    Subheading("EventLabel045").Centered(),
                    view.board.RectTransform.Grow(),
                    Row(Spacer(), PrimaryButton("EventLabel084", view.OnGoldenWeekView)).Gap(12)
                )
                .Gap(Theme.Padding)
                .Fill()
                .Named("Next");
            view.nextTransform = next.SceneObject;
            // Fills the whole content area, so that a tap anywhere there goes on to the next step.
            var catcher = Box().Fill().Named("Continue").Tappable(view.SetShowType);
            // The catcher comes first so that the pages lie over it; after them it would cover the
            // button on the next page.
            var content = Box(catcher, streakPage.Fill(), winPage.Fill(), next).Grow().Named("Content");
            // All three start hidden, because which page comes first is known only when the
            // missions have been loaded. Show then turns on one at a time.
            foreach (var page in new[] { streakPage, winPage, next })
                page.SceneObject.SetActive(false);
            var close = CloseButton(view.OnClose);
            var window = Window(
                DialogSize.Full,
                Heading(look.TitleId),
                close,
                Column(content, Caption("EventLabel088").Centered()).Gap(8)
            );
            return Popup(window, close);
        });

    /// <summary>
    /// Builds one prize page; both tracks use it with their own title, colour and digits. The out
    /// parameters are what ShowReward later needs to switch between tank and item and to set the
    /// picture and text.
    /// </summary>
    private static RectTransform RewardPage(
        string titleId,
        Color accent,
        RectTransform digits,
        out SceneObject tank,
        out SceneObject item,
        out Image icon,
        out CustomText detail
    )
    {
        var prize = ChallengeParts.PrizeWell(accent, out tank, out item, out icon);
        // The empty name and the 0 hold the places of the prize's name and amount.
        return Column(
                Headline(titleId).FontSize(40).Tinted(accent).Outlined().Centered().PopsIn(),
                Box(digits.At(Anchor.Center)).On(Plates.Well).Size(240, 88),
                prize,
                detail = Subheading("EventLabel048").Args("", 0).Centered().Size(520, 40)
            )
            .CenterItems()
            .Gap(12)
            .Named(titleId);
    }
}
