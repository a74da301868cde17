/*
 * Builds the full-size dialog of alliance grades: a card for the viewer's own alliance, a line of
 * column headings and a scrolling list. Only the frame is made here. The list stays empty until
 * AllianceGradeView.CreateGrade copies the row template into it, once for each reward entry.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class AllianceGradeView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceGradeView>(view =>
        {
            var list = ScrollList(null).Grow();
            view.gradeGroup = list.Content;
            // The template for the rows. It sits in a hidden box at the end of the column, so it
            // stays available for copying without being seen.
            view.gradeObject = AllianceGradeObject.Build().SceneObject;
            var emblem = Picture().Size(56);
            view.allianceEmblem = AllianceEmblem.AddTo(emblem);
            // The heading widths of 160, the growing one, 150, 150, 110 and 130 follow the cells
            // in AllianceGradeObject.Build; changing one side alone would misalign the columns.
            return Dialog(
                DialogSize.Full,
                Heading("Ranking043"),
                CloseButton(view.OnClose).BackKey(),
                Column(
                        Row(
                                emblem,
                                Column(
                                        view.allianceNameText = Subheading(TextId.Common073).Args("").PlayerText(),
                                        view.allianceGradeText = Caption(TextId.Common073).Args("")
                                    )
                                    .Gap(2)
                                    .Grow(),
                                Amount("star", view.allianceStarText = Number()),
                                view.allianceHpIncreaseText = Label("Ranking044").Bold().Tinted(Theme.Go).Args(0)
                            )
                            .On(Plates.Card)
                            .Pad(Theme.Padding, 8)
                            .Gap(Theme.Padding)
                            .Items(Align.Center),
                        Row(
                                Caption("Ranking036").Bold().Width(160),
                                Caption("Ranking045").Bold().Grow(),
                                Caption("Ranking046").Bold().Width(150),
                                Caption("Ranking047").Bold().Width(150),
                                Caption("Ranking048").Bold().Width(110),
                                Caption("Ranking049").Bold().Width(130)
                            )
                            .Pad(Theme.Padding, 0)
                            .Gap(12),
                        list,
                        Box(view.gradeObject.Transform).Hidden()
                    )
                    .Gap(8)
            );
        });
}
