/*
 * Lays out the balloon and, while the tree is being built, stores its labels, attack button and
 * two arrows in the new instance's fields. Show and LeftArrow work on those fields, so a balloon
 * is usable only when it comes from Build.
 */
namespace Vardok.Client.View;

public sealed partial class StageDetailBalloon
{
    /// <summary>The balloon's rectangle starts at the middle of the point, so it has a clear margin for the base to show in.</summary>
    public static StageDetailBalloon Build() =>
        Widget<StageDetailBalloon>(balloon =>
        {
            var panel = Panel(
                balloon.stageName = Subheading(),
                Fact("CampaignLabel006", balloon.difficulty = Label().Bold().Tinted(Theme.Brass)),
                Section(
                    "CampaignLabel007",
                    Columns(
                        2,
                        30,
                        Amount("gold", balloon.gold = Number()),
                        Amount("oil", balloon.oil = Number()),
                        Amount("metal", balloon.metal = Number()),
                        Amount("gift", balloon.gift = Number())
                    )
                ),
                balloon.sortieButton = TextButton(Tone.Primary, "CampaignLabel008", balloon.Sortie, "attack"),
                Pointer(Symbols.Left, Anchor.Left).As(out balloon.leftParts),
                Pointer(Symbols.Right, Anchor.Right).As(out balloon.rightParts)
            );
            // The panel is 300 wide in a box of 500, so 200 units of width stay free of it.
            return Box(panel.Width(300).PopsIn()).Size(500, 280).Named(nameof(StageDetailBalloon));
        });

    /// <summary>
    /// Nothing here hides either arrow; setting LeftArrow is what leaves just one of the two
    /// showing.
    /// </summary>
    private static RectTransform Pointer(Symbol symbol, Anchor side) =>
        Box(Surface(Plates.Gloss).Tinted(Theme.Brass).Fill(), Mark(symbol, 20).Tinted(Theme.Ink))
            .Size(32)
            .At(side, -24);
}
