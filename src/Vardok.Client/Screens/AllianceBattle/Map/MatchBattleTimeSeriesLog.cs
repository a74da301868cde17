/*
 * Turns the battle logs into list rows by cloning a hidden pattern row for each, or shows a note
 * when there are none.
 */
namespace Vardok.Client.View;

/// <summary>Every attack of the match battle, the latest first.</summary>
public sealed partial class MatchBattleTimeSeriesLog : CachedBehaviour
{
    private SceneObject noLogText = null!;
    private MatchBattleTimeSeriesLogObject timeSeriesLogObject = null!;
    private Transform timeSeriesLogGroup = null!;

    /// <summary>
    /// Call it once for a built panel, as it only adds rows.
    /// </summary>
    public void CreateTimeSeriesLog(List<MatchIndividualBattleLogStruct> timeSeriesLog)
    {
        if (timeSeriesLog.Count == 0)
        {
            noLogText.SetActive(true);
            return;
        }

        foreach (var log in timeSeriesLog.OrderByDescending(log => log.BattleDate))
        {
            var row = timeSeriesLogObject.CloneObject(timeSeriesLogGroup);
            // The pattern is kept inactive, so each copy is switched on here.
            row.SetActive(true);
            row.SetTimeSeriesLog(log);
        }
    }
}
