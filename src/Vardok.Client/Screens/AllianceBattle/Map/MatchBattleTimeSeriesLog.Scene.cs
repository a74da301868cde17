/*
 * Builds the log panel from a scrolling list, a hidden note for an empty log and one row that
 * CreateTimeSeriesLog clones.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattleTimeSeriesLog
{
    public static MatchBattleTimeSeriesLog Build() =>
        Widget<MatchBattleTimeSeriesLog>(panel =>
        {
            var list = ScrollList(null);
            panel.timeSeriesLogGroup = list.Content;
            panel.timeSeriesLogObject = MatchBattleTimeSeriesLogObject.Build();
            // The pattern row lies outside the list and stays hidden, so it never shows as an
            // entry.
            panel.timeSeriesLogObject.SetActive(false);
            return Box(
                    list.Fill(),
                    EmptyNote("AllianceBattle205").Fill().Hidden().As(out panel.noLogText),
                    panel.timeSeriesLogObject
                )
                .Named(nameof(MatchBattleTimeSeriesLog));
        });
}
