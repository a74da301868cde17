/*
 * Builds the slot's widget, 68 wide and 93 high, with the officer's band above the tank's. Build
 * keeps the pictures and texts in the unit's fields, where Setup later fills them. It lays an
 * empty plate and the filled column over the same area, of which Setup shows one.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class UnitObject
{
    private const float Width = 68;
    /// <summary>
    /// Three quarters of the width, 68 * 0.75 = 51, so the whole slot is 42 + 51 = 93 high.
    /// </summary>
    private const float TankHeight = Width * 0.75f;
    private const float OfficerHeight = 42;

    public static UnitObject Build() =>
        Widget<UnitObject>(unit =>
        {
            // The portrait is 80 high and the band only 42, so Clipped has to cut off what would
            // hang over the tank.
            var officer = Box(
                Box(
                        unit.chara = CharacterImage
                            .Build(CharacterImageSize.Small)
                            .Size(64, 80)
                            .At(Anchor.TopLeft, -12, -4)
                    )
                    .Fill(1)
                    .Clipped(),
                unit.skill = Picture().Size(35, 14).At(Anchor.BottomRight, 1, 2)
            );
            var tank = Box(
                unit.vardokBgImage = Picture().Fill(),
                unit.vardokImage = Picture().Fill(2),
                unit.vardokFrameImage = Picture().Fill(),
                unit.vardokType = CardParts.TypeIcon(VardokTypeIcon.IconSizeType.W18H18).At(Anchor.TopLeft, 3, 3),
                unit.vardokCount = Number(TextId.Result005)
                    .FontSize(Theme.CaptionSize)
                    .Outlined()
                    .At(Anchor.BottomRight, 4, 1)
            );
            return Box(
                    Surface(Plates.Well).Fill().Faded(0.5f).As(out unit.noneImage),
                    Column(officer.On(Plates.Well).Height(OfficerHeight), tank.Height(TankHeight))
                        .Gap(0)
                        .Fill()
                        .As(out unit.filledObject)
                )
                .Size(Width, OfficerHeight + TankHeight);
        });
}
