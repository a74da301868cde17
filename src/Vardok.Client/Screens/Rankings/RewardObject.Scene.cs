/*
 * Builds one row of the reward table and keeps the parts that SetParam fills: the medal, the
 * range, the amount and the plate for the own range.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class RewardObject
{
    public static RewardObject Build() =>
        Widget<RewardObject>(row =>
        {
            var disc = Surface(RankingBase.MedalPlates[0]).Size(36);
            // Indexes 0 to 2 hold the plates for places 1 to 3, the order on which SetParam's
            // index of max - 1 relies.
            row.rankImage = ImageSelector.AddTo(
                disc.SceneObject,
                new("1", RankingBase.MedalPlates[0]),
                new("2", RankingBase.MedalPlates[1]),
                new("3", RankingBase.MedalPlates[2])
            );
            row.isMyRank = Surface(Plates.Selection).Fill(-2).Tinted(Theme.Brass).Named("Own").SceneObject;
            return ListRow(
                    disc,
                    (row.rankingText = Subheading("Ranking032").Args("")).Grow(),
                    Amount("rarestone", row.rewardText = Number()).Width(160),
                    row.isMyRank.Transform
                )
                .Named(nameof(RewardObject));
        });
}
