/*
 * Builds the common look of a mission row and leaves its content to subclasses. Lay creates the
 * widgets and stores them in the protected fields, with zeros as arguments and the claimed marks
 * hidden. A subclass therefore has to run Lay before it touches a field, and then fill in texts,
 * gauge, prize and marks itself.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>The face of an event mission in a list of prizes: its rung, name, progress and prize, stamped once claimed.</summary>
public abstract class EventMissionRow : CachedBehaviour
{
    /// <summary>
    /// The fixed height of the card, which lets a list reckon its length from the number of rows.
    /// </summary>
    public const float Height = 92;

    protected CustomText numberText = null!;
    protected CustomText titleText = null!;
    protected CustomText gaugeText = null!;
    protected CustomText iconText = null!;
    protected Image itemIcon = null!;
    protected Image vardokIcon = null!;
    protected Gauge slider = null!;
    protected SceneObject complete = null!;
    protected SceneObject completeBlack = null!;

    protected static RectTransform Lay(EventMissionRow row, Color accent)
    {
        // Both pictures lie on the same centre and the tank starts hidden, so a row with a tank
        // prize has to show one and hide the other.
        var prize = Box(
                row.itemIcon = Picture().Size(52).At(Anchor.Center),
                row.vardokIcon = Picture(ChallengeParts.TankPicture).Size(84, 52).At(Anchor.Center).Hidden(),
                row.iconText = Caption("EventLabel036")
                    .Args(0)
                    .Bold()
                    .Tinted(Theme.Paper)
                    .Outlined()
                    .At(Anchor.BottomRight, 2, 0)
            )
            .On(Plates.Well)
            .Size(88, 72);
        var body = Row(
                Box(row.numberText = Label("EventLabel041").Args(0).Bold().Tinted(Theme.Ink).At(Anchor.Center))
                    .On(Plates.Disc)
                    .Tinted(accent)
                    .Size(44),
                Column(
                        row.titleText = Label().Bold(),
                        Row(
                                (row.slider = Bar(accent, 12)).Grow(),
                                row.gaugeText = Caption("EventLabel042").Args(0, 0).Bold()
                            )
                            .Gap(8)
                            .Items(Align.Center)
                    )
                    .Gap(6)
                    .Grow(),
                prize
            )
            .Gap(12)
            .Items(Align.Center)
            .Pad(10, 8)
            .Fill();
        // The veil covers the body to dim it. It is a separate object from the stamp, so marking a
        // row as claimed takes switching on both completeBlack and complete.
        var veil = Solid(Theme.Ink.WithAlpha(0.55f)).Fill().Hidden().As(out row.completeBlack);
        var stamp = ChallengeParts
            .CompleteStamp("EventLabel047")
            .At(Anchor.Right, 110, 0)
            .Hidden()
            .As(out row.complete);
        return Box(body, veil, stamp).On(Plates.Card).Height(Height).Named("Mission");
    }
}
