/*
 * Builds the row for one past battle: result and time at the left, then the own side, the member
 * count and the enemy side. Build creates the labels with empty or zero values and stores them in
 * the row's fields, through Side for the two alliances. SetLog later fills those same fields, so a
 * label that is not stored here cannot be updated.
 */
namespace Vardok.Client.View;

public sealed partial class HistoryLogObject
{
    private static readonly Plate WinPlate = new(Theme.Go.Darken(0.15f), Theme.Go.Darken(0.4f), Theme.Radius);
    private static readonly Plate LosePlate = new(Theme.Alert.Darken(0.1f), Theme.Alert.Darken(0.35f), Theme.Radius);
    private static readonly Plate DrawPlate = new(Theme.Line, Theme.Raised, Theme.Radius);

    public static HistoryLogObject Build() =>
        Widget<HistoryLogObject>(row =>
        {
            // The order is a contract: SetLog uses the number of the result type as the index into
            // this array, so win, lose and draw must stay in the order of that enum.
            var results = new[]
            {
                ("AllianceBattle512", WinPlate),
                ("AllianceBattle513", LosePlate),
                ("AllianceBattle514", DrawPlate),
            }
                .Select(result => Row(Label(result.Item1).Bold()).On(result.Item2).Justify(Align.Center).Fill())
                .ToArray();
            row.battleResultImages = [.. results.Select(result => result.SceneObject)];
            // The three result plates share one box and lie on top of each other; SetLog leaves a
            // single one active.
            return ListRow(
                    Column(Box([.. results]).Height(34), row.battleTimeText = Caption().Muted().Centered())
                        .Gap(4)
                        .Width(120),
                    Side(row, ally: true),
                    Column(
                            Heading("AllianceBattle207").Tinted(Theme.Brass).Centered(),
                            Amount("profile", row.battleMemberValueText = Number("AllianceBattle511").Args(0))
                                .Justify(Align.Center)
                        )
                        .Width(110),
                    Side(row, ally: false)
                )
                .Pad(12, 8)
                .Gap(12)
                .Height(84)
                .Named(nameof(HistoryLogObject));
        });

    /// <summary>
    /// Creates the same four parts for either side and stores them in that side's fields. The
    /// layout is mirrored, with the own emblem left of its figures and the enemy's right of them,
    /// so that the emblems stand at the outer edges.
    /// </summary>
    private static RectTransform Side(HistoryLogObject row, bool ally)
    {
        var picture = Picture().Size(48);
        var emblem = AllianceEmblem.AddTo(picture);
        var name = Label(TextId.Common073).Args("").Bold().PlayerText().Tinted(ally ? Theme.Sky : Theme.Alert);
        var stars = Number().Bold();
        // A double from the start, matching the fractional rate that SetLog passes later.
        var rate = Number("AllianceBattle508").Args(0d);
        if (ally)
            (row.allyEmblem, row.allyNameText, row.allyStarValueText, row.allyDestructionRateText) = (
                emblem,
                name,
                stars,
                rate
            );
        else
            (row.enemyEmblem, row.enemyNameText, row.enemyStarValueText, row.enemyDestructionRateText) = (
                emblem,
                name,
                stars,
                rate
            );
        var figures = Column(name, Row(Amount("star", stars), rate).Gap(Theme.Padding)).Gap(4).Grow();
        return (ally ? Row(picture, figures) : Row(figures, picture)).Gap(12).Grow();
    }
}
