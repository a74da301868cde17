/*
 * Builds the prize window of the demolition challenge and stores in the view the parts that
 * SetupMission fills in later: two hidden row templates, two empty columns and two count captions.
 * KindList wraps each column in a scroll list under its kind's header, with the count beside that
 * header. The building list comes before the headquarters list, and both go into a full-size
 * popup.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.BattleChallenge;

public sealed partial class BattleChallengeRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BattleChallengeRewardView>(view =>
        {
            var look = EventLooks.Of(EventId.BattleChallenge);
            // Serves as a pattern: AddRows clones it for each headquarters mission and switches
            // the clone on.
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
            // The 0 is a starting argument that SetupMission replaces with the kind's KeepCount,
            // so a kind missing from the status goes on showing 0.
            view.destoryBuildingCount = Caption("EventLabel040").Args(0).Bold().Tinted(Theme.Paper);
            view.destoryHeadquarterCount = Caption("EventLabel040").Args(0).Bold().Tinted(Theme.Paper);
            var close = CloseButton(view.OnClose);
            // A column for each kind of mission: its header with the count kept, and the rungs that it paid.
            RectTransform KindList(EventMissionType kind, CustomText count, RectTransform rungs) =>
                Column(
                        Row(ChallengeParts.KindHeader(kind, look.Color).Grow(), count).Items(Align.Center),
                        ScrollList("EventLabel050", rungs).Grow()
                    )
                    .Gap(8)
                    .Grow();
            var lists = Row(
                    KindList(EventMissionType.DestoryBuilding, view.destoryBuildingCount, buildings),
                    KindList(EventMissionType.DestoryHeadquarter, view.destoryHeadquarterCount, headquarters)
                )
                .Gap(Theme.Padding)
                .Items(Align.Stretch);
            // Keeps the templates inside the scene in a box of no size, so that they take no room
            // from the lists.
            var templates = Box(view.destoryHeadquarterObject.Transform, view.destoryBuildingObject.Transform)
                .Size(0, 0)
                .Named("Templates");
            var window = Window(DialogSize.Full, Heading("EventLabel038"), close, Box(lists.Fill(), templates).Grow());
            return Popup(window, close);
        });
}
