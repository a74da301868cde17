/*
 * Builds the reward dialog: the own place on top, the column captions, and a scrolling list whose
 * content RewardView fills with rows.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class RewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<RewardView>(view =>
        {
            var list = ScrollList(null).Grow();
            view.rewardGroup = list.Content;
            // This single row is the template that CreateReward copies. It sits in a hidden box
            // outside the list, so clearing the list does not destroy it.
            view.rewardObject = RewardObject.Build().SceneObject;
            return Dialog(
                DialogSize.Tall,
                Heading("Ranking031"),
                CloseButton(view.OnClose).BackKey(),
                Column(
                        Row(Label("Ranking028").Muted(), Spacer(), view.myRankText = Subheading("Ranking004").Args(""))
                            .On(Plates.Card)
                            .Pad(Theme.Padding, 8)
                            .Height(56),
                        Row(Caption("Ranking012").Bold().Grow(), Caption("Ranking011").Bold().Width(160))
                            .Pad(Theme.Padding, 0),
                        list,
                        Box(view.rewardObject.Transform).Hidden()
                    )
                    .Gap(8)
            );
        });
}
