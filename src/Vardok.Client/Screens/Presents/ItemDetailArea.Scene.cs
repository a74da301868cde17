/*
 * Builds the detail pane as two layers in one box, the detail column and a placeholder, of which
 * only the placeholder shows at first. Build also fills the private fields through which SetDetail
 * and the display switches work later.
 */
namespace Vardok.Client.View;

public sealed partial class ItemDetailArea
{
    private const float GoodsSide = 96;

    public static ItemDetailArea Build() =>
        Widget<ItemDetailArea>(area =>
        {
            area.itemObject = PresentIcon.Build(GoodsSide).Hidden();
            var goods = Row().Gap(12).Named("Goods");
            area.itemGroup = goods.Transform;
            // The goods well is 96 + 24 = 120 high, the icon plus 12 of padding above and below.
            // The receive button has no handler yet; SelectObject attaches one at each selection.
            var detail = Column(
                    area.detailTitleText = Heading().PlayerText(),
                    Divider(),
                    area.detailDescriptionText = Paragraph().Muted(),
                    Caption(TextId.Present008).Bold(),
                    goods.On(Plates.Well).Pad(12).Height(GoodsSide + 24),
                    Spacer(),
                    area.detailGotText = Label(TextId.Common073).Args("").Centered(),
                    area.detailButton = TextButton(Tone.Primary, TextId.Present004, WiredByCode, "present")
                        .Large()
                        .Self(Align.Center)
                        .Named("DetailReceive")
                )
                .Gap(12)
                .Fill()
                .As(out area.onDetail)
                .Hidden();
            var placeholder = Column(
                    Icon("present", 96).Faded(0.5f),
                    area.offDetailText = Paragraph(TextId.Present013).Muted().Centered()
                )
                .CenterItems()
                .Gap(16)
                .Fill()
                .As(out area.offDetail);
            // The icon template stays outside the Goods row, because ItemDetail destroys all of
            // that row's children.
            return Box(Box(detail, placeholder).Fill(20), area.itemObject)
                .On(Plates.Card)
                .Named(nameof(ItemDetailArea));
        });
}
