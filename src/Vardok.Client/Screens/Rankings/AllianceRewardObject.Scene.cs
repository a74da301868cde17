/*
 * Builds the row template for one range of places in the alliance reward table: medal, range, rate
 * and own highlight.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class AllianceRewardObject
{
    public static AllianceRewardObject Build() =>
        Widget<AllianceRewardObject>(row =>
        {
            var disc = Surface(RankingBase.MedalPlates[0]).Size(36);
            // SetParameter selects these by index and not by key, so their order must stay first,
            // second, third place.
            row.rankingImage = ImageSelector.AddTo(
                disc.SceneObject,
                new("1", RankingBase.MedalPlates[0]),
                new("2", RankingBase.MedalPlates[1]),
                new("3", RankingBase.MedalPlates[2])
            );
            row.myAllianceRankingObject = Surface(Plates.Selection)
                .Fill(-2)
                .Tinted(Theme.Brass)
                .Named("Own")
                .SceneObject;
            return ListRow(
                    disc,
                    (row.rankingText = Subheading("Ranking032").Args("")).Grow(),
                    (row.rewardText = Label("Ranking042").Bold().Tinted(Theme.Go).Args("")).Width(160),
                    row.myAllianceRankingObject.Transform
                )
                .Named(nameof(AllianceRewardObject));
        });
}
