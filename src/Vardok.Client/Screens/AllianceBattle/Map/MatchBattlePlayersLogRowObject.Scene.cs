/*
 * Builds one row with the rank number and two equal cards, ally in blue tones and enemy in alert
 * colours, which SetLog fills.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattlePlayersLogRowObject
{
    /// <summary>
    /// The bracketed assignments keep each card itself in its field, while Grow() only shapes it
    /// for the row.
    /// </summary>
    public static MatchBattlePlayersLogRowObject Build() =>
        Widget<MatchBattlePlayersLogRowObject>(row =>
            Row(
                    row.rankingText = Number("AllianceBattle206")
                        .Args(0)
                        .FontSize(Theme.TitleSize)
                        .Bold()
                        .Centered()
                        .Width(48),
                    (row.allyObject = MatchBattlePlayerObject.Build(Theme.Sky)).Grow(),
                    (row.enemyObject = MatchBattlePlayerObject.Build(Theme.Alert)).Grow()
                )
                .Gap(8)
                .Items(Align.Stretch)
                .Named(nameof(MatchBattlePlayersLogRowObject))
        );
}
