/*
 * Lays out the player ranking tab through the shared BuildTab, with a RankingPlayer row template,
 * a medal as the own figure, a single reward amount and the handlers of the reward and grade
 * buttons.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Ranking;

public sealed partial class PlayerRanking
{
    public static PlayerRanking Build() =>
        Widget<PlayerRanking>(tab =>
            tab.BuildTab(
                RankingPlayer.Build().SceneObject,
                Icon("medal", 48),
                [Caption("Ranking011"), Amount("rarestone", tab.userRankingReward = Number("Ranking008").Args(0))],
                tab.OnAddRankinRewardView,
                tab.OnAddGradeRewardView,
                Title("Ranking012", 92),
                Title("Ranking013", 0).Grow(),
                Title("Ranking014", 200),
                Title("Ranking018", 100)
            )
        );
}
