/*
 * Fills the prize screen when it is added: it takes the player's missions from the context, writes
 * the two counts, then copies one row for each mission into the column of its type. The templates
 * and columns come from BuildScene, which has to have set them before OnViewDidAdd runs.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Every golden week prize: the streak's, then the wins'.</summary>
public sealed partial class GoldenWeekRewardView : ViewBase
{
    private CustomText winningCount = null!;
    private CustomText winCount = null!;
    private SceneObject winningMissionObject = null!;
    private SceneObject winMissionObject = null!;
    private Transform winningTransfrom = null!;
    private Transform winTransfrom = null!;

    [NotCloned]
    private UserGoldenWeekMissionStruct goldenWeekMission = new();

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // A missing context, or one without missions, falls back to a fresh struct, so the fields
        // below are read from an object either way.
        goldenWeekMission = viewLoadEvent.GetContext<Context>()?.GoldenWeekMission ?? new();
        winningCount.SetTextParams(goldenWeekMission.WinningStreakCount);
        winCount.SetTextParams(goldenWeekMission.WinCount);
        AddRows(GoldenWeekMissionType.WinningStreak, winningMissionObject, winningTransfrom);
        AddRows(GoldenWeekMissionType.WinCount, winMissionObject, winTransfrom);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private void AddRows(GoldenWeekMissionType type, SceneObject template, Transform parent)
    {
        // Rows keep the order of Statuses, and a mission of neither type passed in gets no row.
        foreach (var mission in goldenWeekMission.Statuses.Where(mission => mission.MissionType == type))
        {
            var row = SceneObjectHelper.Instantiate(template, parent);
            // The template is hidden, so its copy has to be switched on.
            row.SetActive(true);
            row.GetComponent<GoldenWeekMissionObject>()!.SetupMission(mission);
        }
    }

    public sealed class Context : ViewContext
    {
        public UserGoldenWeekMissionStruct GoldenWeekMission { get; set; } = new();
    }
}
