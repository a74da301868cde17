/*
 * Builds one deck slot: an officer picture with a skill plate above a tank icon, and a captioned
 * plate for the empty state, which starts hidden. The parts that the slot's logic switches on and
 * off are captured into fields along the way.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class UnitObject
{
    public const float Width = 96;
    private const float OfficerHeight = 72;
    private const float TankHeight = Width * 0.75f;

    /// <summary>
    /// 72 + 4 + 72 = 148; the 4 must match the Gap(4) between the two parts in Build.
    /// </summary>
    public const float Height = OfficerHeight + 4 + TankHeight;

    public static UnitObject Build() =>
        Widget<UnitObject>(unit =>
        {
            // The picture is 112 wide and starts at -8, so it overhangs the 96 of the slot on both
            // sides until Clipped cuts it.
            var officer = Box(
                    (unit.charaImage = CharacterImage.Build(CharacterImageSize.Small))
                        .Size(Width + 16, 124)
                        .At(Anchor.TopLeft, -8, -2),
                    unit.skillicon = CardParts.SkillPlate().At(Anchor.BottomRight, 4, 4).As(out unit.skill)
                )
                .Fill(1)
                .Clipped()
                .As(out unit.chara);
            return Box(
                    Column(
                            Box(officer).On(Plates.Well).Height(OfficerHeight),
                            unit.vardokIcon = VardokIcon.Build(Width, VardokThumbnailBgType.Oblong)
                        )
                        .Gap(4)
                        .Fill(),
                    Column(Caption("ProfileLabel021"))
                        .CenterItems()
                        .On(Plates.Well)
                        .Fill()
                        .As(out unit.noneImage)
                        .Hidden()
                )
                .Size(Width, Height)
                .Named("DeckSlot");
        });
}
