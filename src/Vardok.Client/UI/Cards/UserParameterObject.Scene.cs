/*
 * Builds the player card's widget tree in two variants and stores the parts in the fields that
 * Setup later fills. Build gives the plain row, while BuildSupporter also creates the
 * SupporterPart whose presence lets Setup show the supporter's figures. Both end in BuildRow,
 * which makes the name, rank and login column and the menu anchor. The tree has to be built before
 * data is set, since Setup writes to most of these fields without a null check.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client;

public sealed partial class UserParameterObject
{
    private const float PictureSide = 88;
    /// <summary>
    /// The name and rank labels share this text id and differ just in the argument that Setup
    /// passes.
    /// </summary>
    private const string Verbatim = "PlayerCard001";

    /// <summary>A list row, at least 480 wide; the parts given go at its right end.</summary>
    public static UserParameterObject Build(params Component?[] right) =>
        Widget<UserParameterObject>(card =>
            card.BuildRow(
                card.leaderCharacter = CharacterIcon.Build(PictureSide),
                card.leaderVardok = VardokIcon.Build(PictureSide),
                right
            )
        );

    /// <summary>A supporter's row, at least 800 wide, whose two pictures open their detail popups.</summary>
    public static UserParameterObject BuildSupporter(params Component?[] right) =>
        Widget<UserParameterObject>(card =>
        {
            // The local and the field are one object, so what is assigned through part below is
            // what ShowSupporter fills later.
            var part = card.supporterPart = new SupporterPart();
            var characterDetail = (card.leaderCharacter = CharacterIcon.Build(PictureSide)).Tappable(
                card.SetCharacterDetail
            );
            var vardokDetail = (card.leaderVardok = VardokIcon.Build(PictureSide)).Tappable(card.SetVardokDetail);
            var officer = Column(
                    Row(
                        part.friendCharacterLevel = Number(TextId.Common108),
                        part.friendCharacterCountry = FlagIcon(),
                        part.friendCharacterVardokIcon = TypeIcon(),
                        part.friendCharacterSkillIcon = SkillPlate()
                    ),
                    Row(
                            Tag("PlayerCard002", Theme.Go).As(out part.specialtyVardokBonus).Hidden(),
                            Tag("PlayerCard003", Theme.Sky).As(out part.matchCountryBonus).Hidden()
                        )
                        .Gap(4)
                        .Height(22)
                )
                .Width(220);
            // vardokNum is created only in this variant, which is why Setup reaches it through a
            // null check; its two zeros are replaced by the leader's Unit and MaxUnit.
            var terms = Column(
                    Amount("power", part.totalPower = Number()),
                    Amount("tank", card.vardokNum = Label("PlayerCard004").Bold().Args(0, 0)),
                    Amount("gold", part.costText = Number())
                )
                .Gap(0)
                .Width(104);
            return card.BuildRow(characterDetail, vardokDetail, [Separator().Height(72), officer, terms, .. right]);
        });

    private RectTransform BuildRow(Component character, Component vardok, Component?[] right)
    {
        var summary = Column(
                Row(
                    friendLevel = Number(TextId.Common108).Tinted(Theme.Brass),
                    friendName = Subheading(Verbatim).Args("").PlayerText().Grow()
                ),
                Row(
                        friendRankImage = RankInsignia(),
                        friendRankText = Caption(Verbatim).Args("").Grow(),
                        Amount("medal", friendScore = Number())
                    )
                    .Gap(4),
                lastLogin = Caption("PlayerCard005").Args("")
            )
            .Gap(0)
            .Grow();
        // TargetObj needs a transform of its own at the right edge, so a box of size 1 is added to
        // the row as its last child.
        var anchor = Box().Size(1).At(Anchor.Right);
        TargetObj = anchor;
        return ListRow([character, vardok, summary, .. right, anchor]).Height(PictureSide + 20).Named("PlayerCard");
    }
}
