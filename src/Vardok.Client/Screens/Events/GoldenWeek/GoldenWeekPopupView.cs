/*
 * Leads the player through the result in steps, each started by a tap: a new streak prize, a new
 * wins prize, the next prizes and then home. Loading the missions starts WinningCheck; after that
 * SetShowType picks the step from showRewardType. A step with nothing to show calls SetShowType
 * itself or closes the popup, so no empty page appears. With only a new wins prize, for example,
 * WinningCheck passes straight on to WinCheck, whose page is the first one seen.
 */
using System.Globalization;
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Golden week's result: a newly reached streak prize, then a wins prize, then the next prizes, then home.</summary>
public sealed partial class GoldenWeekPopupView : ViewBase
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

    /// <summary>
    /// The clear missions are prizes reached but not yet confirmed; winningMission and winMission
    /// below are the ones still open.
    /// </summary>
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

    /// <summary>
    /// Each value names what the next call of SetShowType does, not the page on screen: while the
    /// streak prize is shown the state is RewardWin, and while the wins prize is shown it is Next.
    /// </summary>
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
        // A null answer leaves the instance that is already there, and the steps run on that.
        yield return WebAPIService.Instance.SendCoroutine(
            UserGoldenWeekMissionStruct.GetFactory(),
            answer => goldenWeekMission = answer ?? goldenWeekMission
        );
        WinningCheck();
    }

    /// <summary>
    /// Called by a tap on the content area, and by the checks themselves when they have nothing to
    /// show.
    /// </summary>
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
        // Set before the search, because the early exit below calls SetShowType, which reads it to
        // go on to WinCheck.
        showRewardType = ShowRewardType.RewardWin;
        clearWinningMission = Newest(GoldenWeekMissionType.WinningStreak);
        if (clearWinningMission is null)
        {
            SetShowType();
            return;
        }

        Show(rewardWinningTransform);
        // A prize for 15 wins in a row shows 1 and 5. These are the wins the prize needed, not the
        // current streak.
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
        // The state has to move on before the early exit; if it were still RewardWin, SetShowType
        // would call WinCheck again without end.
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

        // Padded to three places as on the board: a need of 50 becomes "050" and shows 0, 5 and 0.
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
        // Only when both tracks are done is the page left out. With one still open the page is
        // shown, and the board stamps the other as complete.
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
        // From here the next tap falls to the default case of SetShowType and closes the popup.
        showRewardType = ShowRewardType.GoHome;
    }

    /// <summary>Of the track's newly attained missions only the lowest is shown.</summary>
    private UserGoldenWeekMissionStatusStruct? Newest(GoldenWeekMissionType type) =>
        goldenWeekMission
            .Statuses.Where(mission => mission.MissionType == type && mission.Attained && !mission.Confirmed)
            .OrderBy(mission => mission.MissionTypeIndex)
            .FirstOrDefault();

    /// <summary>
    /// Turns on the given page and turns off the other two, so callers need not know which page was
    /// showing.
    /// </summary>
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
        // The name is looked up here because it goes into another text as an argument, next to the
        // amount.
        var name = LanguageService.Instance.Text(reward.ItemName);
        detail.SetTextParams(name, isTank ? "1" : ChallengeParts.Amount(reward.ItemQuantity));
        // Both kinds of prize use the same image; only the way its picture is loaded differs.
        if (isTank)
            StartRoutine(EventAssets.LoadIcon(icon, reward.ItemIcon, force: true));
        else
            GoldenWeekParts.ShowItemIcon(this, icon, reward.ItemIcon);
    }

    public sealed class Context : ViewContext;
}
