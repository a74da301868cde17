using System.Globalization;
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Golden week's result: a newly reached streak prize, then a wins prize, then the next prizes, then home.</summary>
public sealed class GoldenWeekPopupView : ViewBase
{
    private GoldenWeekBoard board = null!;
    private SceneObject rewardWinningTransform = null!;
    private ImageSelector rewardWinningCount10 = null!;
    private ImageSelector rewardWinningCount1 = null!;
    private SceneObject winningRewardVardok = null!;
    private SceneObject winningRewardItem = null!;
    private Image rewardWinningItem = null!;
    private CustomText rewardWinningItemDetail = null!;
    private SceneObject rewardWinTransform = null!;
    private ImageSelector rewardWinCount100 = null!;
    private ImageSelector rewardWinCount10 = null!;
    private ImageSelector rewardWinCount1 = null!;
    private SceneObject winRewardVardok = null!;
    private SceneObject winRewardItem = null!;
    private Image rewardWinItem = null!;
    private CustomText rewardWinItemDetail = null!;
    private SceneObject nextTransform = null!;

    [NotCloned]
    private UserGoldenWeekMissionStruct goldenWeekMission = new();

    [NotCloned]
    private UserGoldenWeekMissionStatusStruct? clearWinningMission;

    [NotCloned]
    private UserGoldenWeekMissionStatusStruct? clearWinMission;

    [NotCloned]
    private UserGoldenWeekMissionStatusStruct? winningMission;

    [NotCloned]
    private UserGoldenWeekMissionStatusStruct? winMission;

    [NotCloned]
    private ShowRewardType showRewardType;

    public enum ShowRewardType
    {
        RewardWin = 0,
        Next = 1,
        GoHome = 2,
    }

    public ShowRewardType State => showRewardType;

    public GoldenWeekBoard Board => board;

    public UserGoldenWeekMissionStatusStruct? ClearWinningMission => clearWinningMission;

    public UserGoldenWeekMissionStatusStruct? ClearWinMission => clearWinMission;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        yield return WebAPIService.Instance.SendCoroutine(
            UserGoldenWeekMissionStruct.GetFactory(),
            answer => goldenWeekMission = answer ?? goldenWeekMission
        );
        WinningCheck();
    }

    public void SetShowType()
    {
        switch (showRewardType)
        {
            case ShowRewardType.RewardWin:
                WinCheck();
                break;
            case ShowRewardType.Next:
                SetNowMission();
                break;
            default:
                OnClose();
                break;
        }
    }

    public void OnClose() => ViewService.Instance.ChangeView(new HomeView.Context());

    public void OnGoldenWeekView() => ViewService.Instance.ChangeView(new HomeView.Context());

    private void WinningCheck()
    {
        showRewardType = ShowRewardType.RewardWin;
        clearWinningMission = Newest(GoldenWeekMissionType.WinningStreak);
        if (clearWinningMission is null)
        {
            SetShowType();
            return;
        }

        Show(rewardWinningTransform);
        rewardWinningCount10.SelectedIndex = clearWinningMission.NeedCount / 10;
        rewardWinningCount1.SelectedIndex = clearWinningMission.NeedCount % 10;
        ShowReward(
            clearWinningMission.RewardItem,
            winningRewardVardok,
            winningRewardItem,
            rewardWinningItem,
            rewardWinningItemDetail
        );
    }

    private void WinCheck()
    {
        showRewardType = ShowRewardType.Next;
        clearWinMission = Newest(GoldenWeekMissionType.WinCount);
        if (clearWinMission is null)
        {
            SetShowType();
            return;
        }

        Show(rewardWinTransform);
        if (goldenWeekMission.WinCount > 999)
        {
            (rewardWinCount100.SelectedIndex, rewardWinCount10.SelectedIndex, rewardWinCount1.SelectedIndex) = (
                9,
                9,
                9
            );
            return;
        }

        var digits = clearWinMission.NeedCount.ToString("D3", CultureInfo.InvariantCulture);
        (rewardWinCount100.SelectedIndex, rewardWinCount10.SelectedIndex, rewardWinCount1.SelectedIndex) = (
            digits[0] - '0',
            digits[1] - '0',
            digits[2] - '0'
        );
        ShowReward(clearWinMission.RewardItem, winRewardVardok, winRewardItem, rewardWinItem, rewardWinItemDetail);
    }

    private void SetNowMission()
    {
        winningMission = GoldenWeekBoard.SetNowMission(goldenWeekMission, GoldenWeekMissionType.WinningStreak);
        winMission = GoldenWeekBoard.SetNowMission(goldenWeekMission, GoldenWeekMissionType.WinCount);
        if (winningMission is null && winMission is null)
        {
            OnClose();
            return;
        }

        Show(nextTransform);
        SetupNextMission();
    }

    private void SetupNextMission()
    {
        board.SetupMission(goldenWeekMission, winningMission, winMission, isPopup: true);
        showRewardType = ShowRewardType.GoHome;
    }

    /// <summary>Of the track's newly attained missions only the lowest is shown.</summary>
    private UserGoldenWeekMissionStatusStruct? Newest(GoldenWeekMissionType type) =>
        goldenWeekMission
            .Statuses.Where(mission => mission.MissionType == type && mission.Attained && !mission.Confirmed)
            .OrderBy(mission => mission.MissionTypeIndex)
            .FirstOrDefault();

    private void Show(SceneObject content)
    {
        foreach (var one in new[] { rewardWinningTransform, rewardWinTransform, nextTransform })
            one.SetActive(one == content);
    }

    /// <summary>A tank counts as one.</summary>
    private void ShowReward(ItemStruct reward, SceneObject tank, SceneObject item, Image icon, CustomText detail)
    {
        var isTank = reward.EffectType == ItemEffectType.AddVardok;
        tank.SetActive(isTank);
        item.SetActive(!isTank);
        var name = LanguageService.Instance.Text(reward.ItemName);
        detail.SetTextParams(name, isTank ? "1" : ChallengeParts.Amount(reward.ItemQuantity));
        if (isTank)
            StartRoutine(EventAssets.LoadIcon(icon, reward.ItemIcon, force: true));
        else
            GoldenWeekParts.ShowItemIcon(this, icon, reward.ItemIcon);
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GoldenWeekPopupView>(view =>
        {
            var look = EventLooks.Of(EventId.GoldenWeek);
            view.board = GoldenWeekBoard.Build();
            var streakDigits = ChallengeParts.DigitRow(64, out var streak, 2);
            (view.rewardWinningCount10, view.rewardWinningCount1) = (streak[0], streak[1]);
            var winDigits = ChallengeParts.DigitRow(64, out var wins, 3);
            (view.rewardWinCount100, view.rewardWinCount10, view.rewardWinCount1) = (wins[0], wins[1], wins[2]);
            var streakPage = RewardPage(
                "EventLabel086",
                Theme.Alert,
                streakDigits,
                out view.winningRewardVardok,
                out view.winningRewardItem,
                out view.rewardWinningItem,
                out view.rewardWinningItemDetail
            );
            var winPage = RewardPage(
                "EventLabel087",
                Theme.Sky,
                winDigits,
                out view.winRewardVardok,
                out view.winRewardItem,
                out view.rewardWinItem,
                out view.rewardWinItemDetail
            );
            view.rewardWinningTransform = streakPage.SceneObject;
            view.rewardWinTransform = winPage.SceneObject;
            var next = Column(
                    Subheading("EventLabel045").Centered(),
                    view.board.RectTransform.Grow(),
                    Row(Spacer(), PrimaryButton("EventLabel084", view.OnGoldenWeekView)).Gap(12)
                )
                .Gap(Theme.Padding)
                .Fill()
                .Named("Next");
            view.nextTransform = next.SceneObject;
            var catcher = Box().Fill().Named("Continue").Tappable(view.SetShowType);
            var content = Box(catcher, streakPage.Fill(), winPage.Fill(), next).Grow().Named("Content");
            foreach (var page in new[] { streakPage, winPage, next })
                page.SceneObject.SetActive(false);
            var close = CloseButton(view.OnClose);
            var window = Window(
                DialogSize.Full,
                Heading(look.TitleId),
                close,
                Column(content, Caption("EventLabel088").Centered()).Gap(8)
            );
            return Popup(window, close);
        });

    private static RectTransform RewardPage(
        string titleId,
        Color accent,
        RectTransform digits,
        out SceneObject tank,
        out SceneObject item,
        out Image icon,
        out CustomText detail
    )
    {
        var prize = ChallengeParts.PrizeWell(accent, out tank, out item, out icon);
        return Column(
                Headline(titleId).FontSize(40).Tinted(accent).Outlined().Centered().PopsIn(),
                Box(digits.At(Anchor.Center)).On(Plates.Well).Size(240, 88),
                prize,
                detail = Subheading("EventLabel048").Args("", 0).Centered().Size(520, 40)
            )
            .CenterItems()
            .Gap(12)
            .Named(titleId);
    }

    public sealed class Context : ViewContext;
}
