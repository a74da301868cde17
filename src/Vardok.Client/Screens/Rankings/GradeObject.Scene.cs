/*
 * Builds the row template for one grade: insignia, name, range of places, bonus and own highlight.
 * The widths of 200 and 120 match the column titles in GradeView.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Ranking;

public sealed partial class GradeObject
{
    public static GradeObject Build() =>
        Widget<GradeObject>(row =>
        {
            row.isMe = Surface(Plates.Selection).Fill(-2).Tinted(Theme.Brass).Named("Own").SceneObject;
            return ListRow(
                    row.rankImage = RankInsignia(),
                    (row.rankText = Subheading("Rank001")).Grow(),
                    (row.rankingRangeText = Label(TextId.Common073).Args("")).Width(200),
                    (row.bonusText = Label("Ranking035").Bold().Tinted(Theme.Go).Args(0)).Width(120),
                    row.isMe.Transform
                )
                .Named(nameof(GradeObject));
        });
}
