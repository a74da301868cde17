/*
 * Lists the missions of all kinds in one scrolling column, with a column of kind headers beside
 * it. Lay prepares a hidden row template and a hidden header for each kind of the set;
 * OnViewDidAdd then takes the status, and SetupMission shows the headers and clones the templates
 * into rows. The two columns line up only because each header is as tall as the longest ladder and
 * shorter ladders are filled up with empty places. Changing a row height or a gap on one side
 * breaks that match.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>Every prize of every ladder, a line of rows to each kind, each line as long as the longest ladder.</summary>
public abstract class LadderRewardViewBase : ViewBase
{
    /// <summary>
    /// A single column for the rows of all kinds, one kind's block after another.
    /// </summary>
    private Transform listParent = null!;
    private MissionRewardInfo[] rewardInfos = [];

    [NotCloned]
    private UserEventMissionStatusStruct eventMissionStatusStruct = new();

    protected abstract ChallengeSet Set { get; }

    public Transform ListParent => listParent;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        eventMissionStatusStruct = Status(viewLoadEvent) ?? new();
        SetupMission(eventMissionStatusStruct);
    }

    /// <summary>A kind with fewer rungs than the longest is padded with empty places, so that every kind fills as many.</summary>
    public void SetupMission(UserEventMissionStatusStruct status)
    {
        var kinds = ChallengeOrder.KindOrder(status);
        // DefaultIfEmpty gives 0 when there are no kinds, where Max alone would throw on an empty
        // sequence.
        var max = kinds.Select(kind => kind.EventMissions.Count).DefaultIfEmpty().Max();
        foreach (var (index, kind) in kinds.Index())
        {
            // Kinds beyond the prepared templates are not shown.
            if (index >= rewardInfos.Length)
                break;
            var info = rewardInfos[index];
            info.countText.SetTextParams(kind.KeepCount);
            // Relies on Lay having put the count text directly into the header column; wrapping
            // the text in another box would make this show and size the wrong object.
            var header = info.countText.Transform.Parent!;
            header.SceneObject.SetActive(true);
            // Room for max rows with the gaps between them, less the gap after the last: three
            // rows take three heights and two units. At least one row is assumed, so the height
            // cannot turn negative when all ladders are empty.
            header
                .GetComponent<RectTransform>()!
                .Height(Math.Max(1, max) * (ChallengeMissionRow.Height + Theme.Unit) - Theme.Unit);
            foreach (var mission in kind.EventMissions)
            {
                // The template is hidden, so its copy has to be switched on. Rows are only ever
                // added here, so the method expects an empty list.
                var row = SceneObjectHelper.Instantiate(info.prefab, listParent);
                row.SetActive(true);
                row.GetComponent<ChallengeMissionRow>()!.SetupMission(mission);
            }

            // With two missions and a longest ladder of four, this adds "empty2" and "empty3", and
            // the next kind starts level with its header.
            for (var n = kind.EventMissions.Count; n < max; n++)
                SceneObjectHelper
                    .NewSceneObject($"empty{n}", listParent, typeof(RectTransform))
                    .GetComponent<RectTransform>()!
                    .Height(ChallengeMissionRow.Height);
        }
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    protected abstract UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent);

    protected static SceneObject BuildScreen<TView, TRow>(ChallengeSet set, Func<Color, TRow> row)
        where TView : LadderRewardViewBase, new()
        where TRow : ChallengeMissionRow => ScreenOf<TView>(view => Lay(view, set, row));

    private static Component Lay<TRow>(LadderRewardViewBase view, ChallengeSet set, Func<Color, TRow> row)
        where TRow : ChallengeMissionRow
    {
        var look = EventLooks.Of(set.EventId);
        var list = Column().Gap(Theme.Unit).Grow().Named("Missions");
        view.listParent = list.Transform;
        // Holds the row templates at no size and outside the list, so they take up no place among
        // the rows.
        var templates = Box().Size(0, 0).Named("Templates");
        view.rewardInfos =
        [
            .. set.Kinds.Select(kind => new MissionRewardInfo
            {
                prefab = row(look.Color).Named($"{kind}Row").Hidden().SceneObject,
                countText = Caption("EventLabel040").Args(0).Bold().Tinted(Theme.Paper),
            }),
        ];
        templates.Holding([.. view.rewardInfos.Select(info => info.prefab.Transform)]);
        // Zip pairs each kind with the info made from it above, so both must keep the set's order.
        // The gap equals that of the list, which the height sum in SetupMission depends on.
        var headers = Column([
                .. set
                    .Kinds.Zip(view.rewardInfos)
                    .Select(pair =>
                        Column(ChallengeParts.KindHeader(pair.First, look.Color), pair.Second.countText)
                            .Gap(4)
                            .Width(220)
                            .Hidden()
                    ),
            ])
            .Gap(Theme.Unit)
            .Named("Kinds");
        var close = CloseButton(view.OnClose);
        var window = Window(
            DialogSize.Full,
            Heading("EventLabel038"),
            close,
            Box(ScrollList("EventLabel050", Row(headers, list).Gap(Theme.Padding).Items(Align.Start)).Fill(), templates)
                .Grow()
        );
        return Popup(window, close);
    }

    /// <summary>The row template of one kind, and where its count shows.</summary>
    public sealed class MissionRewardInfo
    {
        /// <summary>
        /// A template that is cloned for each mission and not filled in itself.
        /// </summary>
        public SceneObject prefab = null!;
        public CustomText countText = null!;
    }
}
