/*
 * Builds the scene objects of one player row and puts each part that changes from player to player
 * into a field of that row. SetPlayerInfo later fills these fields, so a row has to come out of
 * Build before it is given a record. The empty and zero text arguments stand only until then.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Ranking;

public sealed partial class RankingPlayer
{
    public static RankingPlayer Build() =>
        Widget<RankingPlayer>(row =>
        {
            var disc = Surface(RankingBase.MedalPlates[0]).Size(40).At(Anchor.Center);
            row.topRankingImage = RankingBase.PlaceMedalOn(disc);
            var arrow = Icon("minus", 20).Hinted("Ranking052");
            row.rankingComparison = RankingBase.MovementOn(arrow);
            var emblem = Picture().Size(32);
            row.allianceImage = emblem;
            // The plate that marks the own row joins the card as its last child below;
            // SetPlayerInfo switches it on or off.
            row.isUser = Surface(Plates.Selection).Fill(-2).Tinted(Theme.Brass).Named("Own").SceneObject;
            // The number lies in the box beside the disc, not inside it, so it can stand alone for
            // places that have no medal.
            var card = ListRow(
                    Box(disc, row.rankingText = Number("Ranking004").Args(0).Centered().Fill()).Size(48),
                    arrow,
                    row.rankIcon = RankInsignia(),
                    Column(
                            row.nameText = Subheading(TextId.Common073).Args("").PlayerText(),
                            Row(
                                    row.lvText = Caption("Ranking019").Args(0),
                                    row.rankText = Caption(TextId.Common073).Args("")
                                )
                                .Gap(12)
                        )
                        .Gap(2)
                        .Grow(),
                    Row(emblem, row.allianceText = Caption(TextId.Common073).Args("").PlayerText().Grow())
                        .Gap(8)
                        .Width(200),
                    Amount("medal", row.medalText = Number()).Width(100),
                    row.isUser.Transform
                )
                .Named(nameof(RankingPlayer));
            // The own row cannot be opened, yet it stays as plain to read as the rest.
            row.button = card.Tappable(row.OpenOtherUserMenu)
                .Set(button => button.Colors = button.Colors with { Disabled = Color.White });
            return card;
        });
}
