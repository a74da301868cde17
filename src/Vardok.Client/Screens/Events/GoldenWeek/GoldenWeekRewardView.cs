using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Every golden week prize: the streak's, then the wins'.</summary>
public sealed class GoldenWeekRewardView : ViewBase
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
        goldenWeekMission = viewLoadEvent.GetContext<Context>()?.GoldenWeekMission ?? new();
        winningCount.SetTextParams(goldenWeekMission.WinningStreakCount);
        winCount.SetTextParams(goldenWeekMission.WinCount);
        AddRows(GoldenWeekMissionType.WinningStreak, winningMissionObject, winningTransfrom);
        AddRows(GoldenWeekMissionType.WinCount, winMissionObject, winTransfrom);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private void AddRows(GoldenWeekMissionType type, SceneObject template, Transform parent)
    {
        foreach (var mission in goldenWeekMission.Statuses.Where(mission => mission.MissionType == type))
        {
            var row = SceneObjectHelper.Instantiate(template, parent);
            row.SetActive(true);
            row.GetComponent<GoldenWeekMissionObject>()!.SetupMission(mission);
        }
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GoldenWeekRewardView>(view =>
        {
            var red = GoldenWeekMissionObject.Build(Theme.Alert).Named("StreakRow").Hidden();
            var blue = GoldenWeekMissionObject.Build(Theme.Sky).Named("WinRow").Hidden();
            (view.winningMissionObject, view.winMissionObject) = (red.SceneObject, blue.SceneObject);
            var streak = Column().Gap(Theme.Unit).Named("Streak");
            var wins = Column().Gap(Theme.Unit).Named("Wins");
            (view.winningTransfrom, view.winTransfrom) = (streak.Transform, wins.Transform);
            var close = CloseButton(view.OnClose);
            var lists = Row(
                    Track(
                        "EventLabel080",
                        Theme.Alert,
                        view.winningCount = Caption("EventLabel040").Args(0).Bold(),
                        streak
                    ),
                    Track("EventLabel081", Theme.Sky, view.winCount = Caption("EventLabel040").Args(0).Bold(), wins)
                )
                .Gap(Theme.Padding)
                .Items(Align.Stretch);
            var templates = Box(red.RectTransform, blue.RectTransform).Size(0, 0).Named("Templates");
            var window = Window(DialogSize.Full, Heading("EventLabel038"), close, Box(lists.Fill(), templates).Grow());
            return Popup(window, close);
        });

    private static RectTransform Track(string titleId, Color accent, CustomText count, RectTransform rows) =>
        Column(
                Row(Box().On(Plates.Disc).Tinted(accent).Size(14), Subheading(titleId).Tinted(accent).Grow(), count)
                    .Gap(10)
                    .Items(Align.Center),
                ScrollList("EventLabel050", rows).Grow()
            )
            .Gap(8)
            .Grow();

    public sealed class Context : ViewContext
    {
        public UserGoldenWeekMissionStruct GoldenWeekMission { get; set; } = new();
    }
}
