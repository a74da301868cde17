/*
 * Sorts the missions into a building list and a headquarters list when the view is added.
 * OnViewDidAdd takes the status from the Context and calls SetupMission, which shows each kind's
 * count and remembers the kind; AddRows then clones a row for each of its missions. BuildScene
 * must have set the templates, columns and captions before that.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>The demolition challenge's prizes in two fixed lists: the buildings, then the headquarters.</summary>
public sealed partial class BattleChallengeRewardView : ViewBase
{
    private SceneObject destoryHeadquarterObject = null!;
    private SceneObject destoryBuildingObject = null!;
    private Transform destoryHeadquarterTransfrom = null!;
    private Transform destoryBuildingTransfrom = null!;
    private CustomText destoryHeadquarterCount = null!;
    private CustomText destoryBuildingCount = null!;

    [NotCloned]
    private UserEventMissionStatusStruct eventMissionStatusStruct = new();

    [NotCloned]
    private UserEventMissonTypeStruct? destoryHeadquarterMission;

    [NotCloned]
    private UserEventMissonTypeStruct? destoryBuildingMission;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // Falls back to a new status when there is no Context or its status is null, so
        // SetupMission has an object to read.
        eventMissionStatusStruct = viewLoadEvent.GetContext<Context>()?.EventMissionStatusStruct ?? new();
        SetupMission();
    }

    /// <summary>
    /// Call it once for a view: rows are added to what the columns already hold.
    /// </summary>
    public void SetupMission()
    {
        // Kinds other than these two are passed over, and if one came twice, the later would
        // replace the earlier.
        foreach (var kind in ChallengeOrder.KindOrder(eventMissionStatusStruct))
        {
            if (kind.MissionType == EventMissionType.DestoryHeadquarter)
            {
                destoryHeadquarterCount.SetTextParams(kind.KeepCount);
                destoryHeadquarterMission = kind;
            }
            else if (kind.MissionType == EventMissionType.DestoryBuilding)
            {
                destoryBuildingCount.SetTextParams(kind.KeepCount);
                destoryBuildingMission = kind;
            }
        }

        AddRows(destoryBuildingMission, destoryBuildingObject, destoryBuildingTransfrom);
        AddRows(destoryHeadquarterMission, destoryHeadquarterObject, destoryHeadquarterTransfrom);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    /// <summary>
    /// A kind that the status lacks arrives as null and adds no rows, which leaves its column
    /// empty.
    /// </summary>
    private static void AddRows(UserEventMissonTypeStruct? kind, SceneObject template, Transform parent)
    {
        foreach (var mission in kind?.EventMissions ?? [])
        {
            var row = SceneObjectHelper.Instantiate(template, parent);
            // The template is hidden, so its clone has to be switched on.
            row.SetActive(true);
            row.GetComponent<BattleChallengeMissionObject>()!.SetupMission(mission);
        }
    }

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct EventMissionStatusStruct { get; set; } = new();
    }
}
