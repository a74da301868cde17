/*
 * Builds the alliance reward dialog: a card with the own place, an explanation, column titles and
 * a scrolling list. The list starts empty, and the view fills it with copies of the row template.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class AllianceRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceRewardView>(view =>
        {
            var list = ScrollList(null).Grow();
            view.allianceRewardGroup = list.Content;
            // One row is built as the template and kept in the hidden box at the end of the
            // dialog, where CreateReward copies it from.
            view.allianceRewardObject = AllianceRewardObject.Build().SceneObject;
            return Dialog(
                DialogSize.Tall,
                Heading("Ranking038"),
                CloseButton(view.OnClose).BackKey(),
                Column(
                        Row(
                                Label("Ranking039").Muted(),
                                Spacer(),
                                view.myAllianceRankingText = Subheading("Ranking004").Args("")
                            )
                            .On(Plates.Card)
                            .Pad(Theme.Padding, 8)
                            .Height(56),
                        Paragraph("Ranking040").Muted(),
                        Row(Caption("Ranking012").Bold().Grow(), Caption("Ranking041").Bold().Width(160))
                            .Pad(Theme.Padding, 0),
                        list,
                        Box(view.allianceRewardObject.Transform).Hidden()
                    )
                    .Gap(8)
            );
        });
}
