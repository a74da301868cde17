/*
 * Builds the row template for one alliance: place with medal, movement arrow, emblem, name and
 * members, rank and stars. Each part is stored in the field that SetAllianceInformation fills
 * later, and a tap on the card leads to OpenOtherAllainceMenu.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class AllianceRankingObject
{
    public static AllianceRankingObject Build() =>
        Widget<AllianceRankingObject>(row =>
        {
            // The first plate is only a starting picture. The disc shares a box of 48 with the
            // place number, so a medal shows behind the number.
            var disc = Surface(RankingBase.MedalPlates[0]).Size(40).At(Anchor.Center);
            row.topRankingImage = RankingBase.PlaceMedalOn(disc);
            var arrow = Icon("minus", 20).Hinted("Ranking052");
            // MovementOn knows the keys Up, Same and Down, which the row later selects by the name
            // of the record's status.
            row.rankingComparison = RankingBase.MovementOn(arrow);
            var emblem = Picture().Size(40);
            row.emblemIcon = AllianceEmblem.AddTo(emblem);
            // The highlight of the own row. Its active state is also what IsOwn reports, so it
            // must not be switched for any other reason.
            row.myAlliance = Surface(Plates.Selection).Fill(-2).Tinted(Theme.Brass).Named("Own").SceneObject;
            var card = ListRow(
                    Box(disc, row.allianceRankingText = Number("Ranking004").Args(0).Centered().Fill()).Size(48),
                    arrow,
                    emblem,
                    Column(
                            row.allianceNameText = Subheading(TextId.Common073).Args("").PlayerText(),
                            row.allianceMemberText = Caption("Ranking030").Args(0, 0)
                        )
                        .Gap(2)
                        .Grow(),
                    (row.allianceRankText = Label(TextId.Common073).Args("")).Width(120),
                    Amount("star", row.allianceStarText = Number()).Width(100),
                    row.myAlliance.Transform
                )
                .Named(nameof(AllianceRankingObject));
            // The own row cannot be opened, yet it stays as plain to read as the rest.
            row.otherAllianceButton = card.Tappable(row.OpenOtherAllainceMenu)
                .Set(button => button.Colors = button.Colors with { Disabled = Color.White });
            return card;
        });
}
