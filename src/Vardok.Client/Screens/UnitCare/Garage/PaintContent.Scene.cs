/*
 * Stacks the paint panel in one column: the parts handed in, a spacer that pushes the rest down,
 * then the worn row and the buy button. Both foot rows start hidden, and ShowWorn and ShowPrice
 * later show one while hiding the other. The build also stores the two rows and the cost text on
 * the panel, so selecting a paint relies on Build having run.
 */
namespace Vardok.Client.View;

public sealed partial class PaintContent
{
    /// <summary>The panel around the garage's own parts, with the worn paint's name or the locked paint's price at its foot.</summary>
    public static PaintContent Build(params Component[] parts) =>
        Widget<PaintContent>(content =>
        {
            // ShowWorn finds this row's label by searching for a CustomText, so another one added
            // here could receive the paint's name instead.
            var worn = Row(
                    Box(Mark(Symbols.Check, 20).Tinted(Theme.Ink).At(Anchor.Center))
                        .On(Plates.Disc)
                        .Tinted(Theme.Go)
                        .Size(28),
                    Label(TextId.Garage003).Args("").Bold().Grow()
                )
                .On(Plates.Well)
                .Pad(12, 0)
                .Gap(10)
                .Height(52)
                .Named("Worn")
                .Hidden();
            var buy = CostButton(
                    "GarageLabel002",
                    Icon("gold", 28),
                    content.costText = Number(),
                    content.BuyConfirm,
                    Tone.Primary
                )
                .Named("BuyPaint")
                .Hidden();
            (content.paintDetailText, content.paintBuyButton) = (worn.SceneObject, buy.SceneObject);
            return Column([.. parts, Spacer(), worn, buy])
                .On(Plates.Glass)
                .Blocking()
                .Pad(Theme.Padding, 12)
                .Gap(8)
                .Named("PaintPanel");
        });
}
