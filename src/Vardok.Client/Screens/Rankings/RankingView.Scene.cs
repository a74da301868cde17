/*
 * Builds the ranking screen as one window in which both tabs fill the same box, so that ActiveTab
 * can show either in the other's place.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class RankingView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<RankingView>(view =>
        {
            // The titles follow the order of RankingTabType, because OnChangeTab casts the chosen
            // index to it.
            view.tabHeader = TabHeader.Build(view.OnChangeTab, "Ranking002", "Ranking003");
            view.playerRanking = PlayerRanking.Build();
            view.allianceRanking = AllianceRanking.Build();
            var window = Window(
                DialogSize.Full,
                Heading("Ranking001"),
                CloseButton(view.OnClose).BackKey(),
                Column(
                        view.tabHeader,
                        Box(view.playerRanking.RectTransform.Fill(), view.allianceRanking.RectTransform.Fill()).Grow()
                    )
                    .Gap(12)
            );
            // Both tabs sit in this one window, so they are given the same popup.
            var popup = Popup(window.At(Anchor.Center));
            view.playerRanking.PopupAnimator = popup;
            view.allianceRanking.PopupAnimator = popup;
            return [popup, view.playerRanking.Bands, view.allianceRanking.Bands];
        });
}
