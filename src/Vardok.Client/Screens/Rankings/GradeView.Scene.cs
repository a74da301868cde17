/*
 * Builds the grade dialog: a card with the own insignia, grade, place and bonus, then column
 * titles and a scrolling list of grades. The card and the list stay without figures until
 * GradeView is added with its context and fills them.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Ranking;

public sealed partial class GradeView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GradeView>(view =>
        {
            var list = ScrollList(null).Grow();
            // Only copied rows go into this group, since CreateGrade destroys all its children
            // before filling it.
            view.gradeGroup = list.Content;
            // The template lies in the hidden box below, outside the list, so clearing the list
            // does not destroy it.
            view.gradeObject = GradeObject.Build().SceneObject;
            return Dialog(
                DialogSize.Tall,
                Heading("Ranking033"),
                CloseButton(view.OnClose).BackKey(),
                Column(
                        Row(
                                view.myGradeIcon = RankInsignia(RankIcon.IconSizes.W67H67),
                                Column(
                                        view.myGradeText = Subheading(TextId.Common073).Args(""),
                                        view.myRankingText = Caption("Ranking034").Args("")
                                    )
                                    .Gap(2)
                                    .Grow(),
                                view.myGradeRewardText = Label("Ranking035").Bold().Tinted(Theme.Go).Args(0)
                            )
                            .On(Plates.Card)
                            .Pad(Theme.Padding, 8)
                            .Gap(Theme.Padding)
                            .Items(Align.Center),
                        Row(
                                Caption("Ranking036").Bold().Grow(),
                                Caption("Ranking012").Bold().Width(200),
                                Caption("Ranking037").Bold().Width(120)
                            )
                            .Pad(Theme.Padding, 0),
                        list,
                        Box(view.gradeObject.Transform).Hidden()
                    )
                    .Gap(8)
            );
        });
}
