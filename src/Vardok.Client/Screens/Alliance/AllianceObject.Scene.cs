/*
 * Builds the row for one alliance and keeps the parts that SetAllianceInformation fills later;
 * until then the texts hold placeholders, such as 0 and 0 for the member count. A tap on the row
 * calls OpenAllianceView.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class AllianceObject
{
    public static AllianceObject Build() =>
        Widget<AllianceObject>(row =>
        {
            var emblem = Picture().Size(56);
            row.allianceEmblem = AllianceEmblem.AddTo(emblem);
            // The name column takes the spare width while the two amounts keep fixed widths of 110
            // and 90, so they line up from row to row.
            return ListRow(
                    Box(emblem).On(Plates.Well).Size(64),
                    Column(
                            row.allianceName = Subheading(TextId.Common073).Args("").PlayerText(),
                            Row(
                                    Tag(null, Theme.Brass).Expose(out row.allianceRankName),
                                    row.joinLevelConditions = Caption(),
                                    row.approvalConditions = Caption()
                                )
                                .Gap(12)
                        )
                        .Gap(4)
                        .Grow(),
                    Amount("alliance", row.allianceMemberCount = Label("Friend021").Args(0, 0).Bold()).Width(110),
                    Amount("star", row.allianceBattleEvaluation = Number()).Width(90),
                    Mark(Symbols.Right, 20).Tinted(Theme.Muted)
                )
                .Named(nameof(AllianceObject))
                .Tappable(row.OpenAllianceView);
        });
}
