/*
 * Shows two columns of prizes, buildings first and headquarters second. BuildScene makes the
 * containers, the counters and a hidden row template for each column. When the view is added,
 * OnViewDidAdd takes the status from the Context, and SetupMission picks out the two kinds and has
 * AddRows clone a template for each mission.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

/// <summary>The demolition challenge's prizes in two fixed lists: the buildings, then the headquarters.</summary>
public sealed class BattleChallengeRewardView : ViewBase
{
    /// <summary>
    /// The two row objects are patterns that AddRows clones; the two transforms are the columns
    /// that receive the clones.
    /// </summary>
    private SceneObject destoryHeadquarterObject = null!;
    private SceneObject destoryBuildingObject = null!;
    private Transform destoryHeadquarterTransfrom = null!;
    private Transform destoryBuildingTransfrom = null!;
    private CustomText destoryHeadquarterCount = null!;
    private CustomText destoryBuildingCount = null!;

    [NotCloned]
    private UserEventMissionStatusStruct eventMissionStatusStruct = new();

    /// <summary>
    /// Stays null when the status holds no ladder of this kind, and its column then gets no rows.
    /// </summary>
    [NotCloned]
    private UserEventMissonTypeStruct? destoryHeadquarterMission;

    [NotCloned]
    private UserEventMissonTypeStruct? destoryBuildingMission;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        eventMissionStatusStruct = viewLoadEvent.GetContext<Context>()?.EventMissionStatusStruct ?? new();
        SetupMission();
    }

    /// <summary>
    /// Rows are added without clearing the columns, so a second call on the same view would list
    /// the missions again.
    /// </summary>
    public void SetupMission()
    {
        // Other kinds are passed over. If a kind came twice, the later one would replace both the
        // count and the missions of the earlier.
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

        // The rows are added after the loop, once both kinds are settled, so the order of the
        // kinds in the status does not matter here.
        AddRows(destoryBuildingMission, destoryBuildingObject, destoryBuildingTransfrom);
        AddRows(destoryHeadquarterMission, destoryHeadquarterObject, destoryHeadquarterTransfrom);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private static void AddRows(UserEventMissonTypeStruct? kind, SceneObject template, Transform parent)
    {
        foreach (var mission in kind?.EventMissions ?? [])
        {
            var row = SceneObjectHelper.Instantiate(template, parent);
            // The template is hidden, so its clone has to be shown explicitly.
            row.SetActive(true);
            row.GetComponent<BattleChallengeMissionObject>()!.SetupMission(mission);
        }
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BattleChallengeRewardView>(view =>
        {
            var look = EventLooks.Of(EventId.BattleChallenge);
            // Both templates have the same look and differ only in name; each column clones its
            // own.
            view.destoryHeadquarterObject = BattleChallengeMissionObject
                .Build(look.Color)
                .Named("HeadquartersRow")
                .Hidden()
                .SceneObject;
            view.destoryBuildingObject = BattleChallengeMissionObject
                .Build(look.Color)
                .Named("BuildingRow")
                .Hidden()
                .SceneObject;
            var buildings = Column().Gap(Theme.Unit).Named("Buildings");
            var headquarters = Column().Gap(Theme.Unit).Named("Headquarters");
            (view.destoryBuildingTransfrom, view.destoryHeadquarterTransfrom) = (
                buildings.Transform,
                headquarters.Transform
            );
            // The count starts at 0 and keeps that value if the status has no ladder of this kind,
            // since SetupMission sets it only for a kind it finds.
            view.destoryBuildingCount = Caption("EventLabel040").Args(0).Bold().Tinted(Theme.Paper);
            view.destoryHeadquarterCount = Caption("EventLabel040").Args(0).Bold().Tinted(Theme.Paper);
            var close = CloseButton(view.OnClose);
            var lists = Row(
                    Column(
                            Row(
                                    ChallengeParts.KindHeader(EventMissionType.DestoryBuilding, look.Color).Grow(),
                                    view.destoryBuildingCount
                                )
                                .Items(Align.Center),
                            ScrollList("EventLabel050", buildings).Grow()
                        )
                        .Gap(8)
                        .Grow(),
                    Column(
                            Row(
                                    ChallengeParts.KindHeader(EventMissionType.DestoryHeadquarter, look.Color).Grow(),
                                    view.destoryHeadquarterCount
                                )
                                .Items(Align.Center),
                            ScrollList("EventLabel050", headquarters).Grow()
                        )
                        .Gap(8)
                        .Grow()
                )
                .Gap(Theme.Padding)
                .Items(Align.Stretch);
            // The templates sit in a box of no size beside the lists. They belong to the scene and
            // can be cloned, yet take no place in the columns.
            var templates = Box(view.destoryHeadquarterObject.Transform, view.destoryBuildingObject.Transform)
                .Size(0, 0)
                .Named("Templates");
            var window = Window(DialogSize.Full, Heading("EventLabel038"), close, Box(lists.Fill(), templates).Grow());
            return Popup(window, close);
        });

    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct EventMissionStatusStruct { get; set; } = new();
    }
}
