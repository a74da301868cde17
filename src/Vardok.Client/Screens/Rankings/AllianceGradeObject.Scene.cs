/*
 * Builds one row of the grade table and hands its texts and cells to the row's logic. The column
 * widths repeat those of the headings in AllianceGradeView, so both must change together.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class AllianceGradeObject
{
    public static AllianceGradeObject Build() =>
        Widget<AllianceGradeObject>(row =>
        {
            // Stays hidden until ActiveMyAlliance marks the row.
            row.myAlliance = Surface(Plates.Selection).Fill(-2).Tinted(Theme.Brass).Named("Own").Hidden().SceneObject;
            row.resourceObject = Row(row.resourceText = Label("Ranking042").Bold().Args("")).Width(150).SceneObject;
            row.ringObject = Amount("ring", row.ringText = Number()).Width(150).SceneObject;
            row.tochkaObject = Row(row.tochkaLevelText = Label("Ranking050").Args(0)).Width(130).SceneObject;
            // The fixed-width boxes around the three optional cells keep the columns in place when
            // a cell inside is switched off.
            return ListRow(
                    (row.gradeText = Subheading(TextId.Common073).Args("")).Width(160),
                    (row.starText = Label(TextId.Common073).Args("")).Grow(),
                    Box(row.resourceObject.Transform).Width(150),
                    Box(row.ringObject.Transform).Width(150),
                    (row.hpRateText = Label("Ranking051").Args("")).Width(110),
                    Box(row.tochkaObject.Transform).Width(130),
                    row.myAlliance.Transform
                )
                .Named(nameof(AllianceGradeObject));
        });
}
