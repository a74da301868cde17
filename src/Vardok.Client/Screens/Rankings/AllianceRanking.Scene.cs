/*
 * Lays out the alliance ranking tab. It hands the shared BuildTab the row template, the own
 * emblem, the reward texts, the handlers of the two table buttons and the column titles, and keeps
 * the texts and emblem that AllianceRanking fills once a record arrives.
 */
namespace Vardok.Client.View.Ranking;

public sealed partial class AllianceRanking
{
    public static AllianceRanking Build() =>
        Widget<AllianceRanking>(tab =>
        {
            var emblem = Picture().Size(56);
            tab.emblemIcon = AllianceEmblem.AddTo(emblem);
            return tab.BuildTab(
                AllianceRankingObject.Build().SceneObject,
                emblem,
                [
                    Caption("Ranking011"),
                    Amount("ring", tab.userRewardText = Number("Ranking025").Args(0)),
                    tab.allianceRewardText = Caption("Ranking024").Args(0),
                ],
                tab.OnAddAllianceRankRewardView,
                tab.OnAddAllianceGradeRewardView,
                Title("Ranking012", 92),
                Title("Ranking026", 0).Grow(),
                Title("Ranking027", 120),
                Title("Ranking029", 100)
            );
        });
}
