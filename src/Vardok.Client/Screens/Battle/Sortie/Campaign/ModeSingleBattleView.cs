/*
 * Runs the campaign map: fetches the areas, shows the stages of one and sends the chosen stage to
 * battle. OnViewDidLoad sets up the buttons, moves to the newest stage, attaches the listeners and
 * plays a pending unlock effect. After that, an area button leads to ChangeArea, which rebinds the
 * same StageBase points. A tap on a point leads to ShowStageDetail, whose balloon starts the
 * battle through OnSortie.
 */
namespace Vardok.Client.View;

/// <summary>The campaign map, which shows one area at a time and lets the player pick a stage to attack.</summary>
public sealed partial class ModeSingleBattleView : ViewBase
{
    private const int StagesPerCell = 5;

    private Image mapImage = null!;
    private MapScroller map = null!;
    private CustomText areaName = null!;
    private AreaButton areaButtonTemplate = null!;
    private Transform areaButtonsRoot = null!;
    private Transform stagesRoot = null!;
    private StageDetailBalloon stageDetail = null!;
    private UnlockEffect unlockEffectTemplate = null!;
    private Transform uiCanvas = null!;
    private CustomText clearAreaNum = null!;
    private CustomText rewardStarText = null!;
    private SingleBattleAreaList areas = new();
    /// <summary>
    /// Stays null when no area or stage is unlocked, and AnnounceUnlock then does nothing.
    /// </summary>
    private SingleBattleStageStruct? latestStage;

    public StageDetailBalloon StageDetail => stageDetail;

    public StageBase[] GetStageBases(bool includeInactive = false) =>
        stagesRoot.GetComponentsInChildren<StageBase>(includeInactive);

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm005);
        // A null answer keeps the list the view started with, so areas is never null below.
        yield return WebAPIService.Instance.SendCoroutine(
            SingleBattleAreaList.GetFactory(),
            answer => areas = answer ?? areas
        );
        // Has to finish before MoveLatestCell, because choosing an area resets the map to cell 1,
        // and before AnnounceUnlock, which searches the points bound here.
        yield return SetupAreas();
        HideStageDetail();
        MoveLatestCell();

        map.BeginDragEvent.AddListener(_ => HideStageDetail());
        map.ClickEvent.AddListener(HideStageDetail);
        map.ChangeEvent.AddListener(HideStageDetail);
        stageDetail.OnSortie = stage =>
            ViewService.Instance.ChangeView(new BattleView.SingleContext { SingleStage = stage });
        AnnounceUnlock();
    }

    private IEnumerator SetupAreas()
    {
        AreaButton? latest = null;
        foreach (var area in areas)
        {
            var button = areaButtonTemplate.CloneObject(areaButtonsRoot);
            button.Set(area, ChangeArea);
            button.SetActive(true);
            // Ends on the last unlocked area in list order, so the list must ascend by AreaId for
            // this to be the area MoveLatestCell picks.
            if (!area.Locked)
                latest = button;
            yield return AssetBundleService.Instance.LoadAssetBundleAsync(
                PathHelper.SingleMapBgPath(area.BackgroundImage),
                level: AssetBundleCacheLevel.ViewWillChange
            );
        }

        // Switching the toggle on runs ChangeArea, which loads the background sprite, so this
        // waits until the bundles are loaded.
        latest?.IsOn = true;
    }

    private void ChangeArea(SingleBattleAreaStruct area)
    {
        var stages = area.Stages.ListData;
        // Inactive points are included because they all start hidden and an area with fewer stages
        // hides some again. Eight stages on ten points leave indexes 8 and 9 hidden.
        foreach (var (index, point) in GetStageBases(includeInactive: true).Index())
        {
            point.SetActive(index < stages.Count);
            if (index < stages.Count)
                point.Set(stages[index], ShowStageDetail);
        }

        map.ChangeCell(1);
        mapImage.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(
            PathHelper.SingleMapBgPath(area.BackgroundImage)
        );
        // Area names are bare numbers, so the header reads "Area 1" like the battle does.
        areaName.SetTextId("BattleLabel004", LanguageService.Instance.Text(area.Name));
        SetAreaRewardInfo(stages);
        HideStageDetail();
    }

    private void SetAreaRewardInfo(List<SingleBattleStageStruct> stages)
    {
        // The furthest unlocked stage without a star, or -1 when there is none.
        var front = stages.FindLastIndex(stage => !stage.Locked && stage.Star == 0);
        // Counts from that stage to the end, itself included: index 3 of 10 stages gives 7.
        clearAreaNum.SetTextParams(front < 0 ? 0 : stages.Count - front);
        // Stars still to be won: 3, 2 and 0 stars leave 0 + 1 + 3 = 4.
        rewardStarText.SetTextParams(stages.Sum(stage => AreaButton.MaxStar - stage.Star));
    }

    private void MoveLatestCell()
    {
        if (areas.ListData.Where(area => !area.Locked).MaxBy(area => area.AreaId) is not { } newest)
            return;

        var stages = newest.Stages.ListData.OrderBy(stage => stage.StageId).ToList();
        var position = stages.FindLastIndex(stage => !stage.Locked);
        latestStage = stages.ElementAtOrDefault(position);
        // Index 4 is still in cell 1 and index 5 opens cell 2. With no unlocked stage, -1 / 5
        // rounds to 0 and gives cell 1.
        map.ChangeCell(position / StagesPerCell + 1);
    }

    private void AnnounceUnlock()
    {
        var unlock = UserService.Instance.UserData.Unlock;
        if (!unlock.Check(UserUnlock.UnlockType.SingleBattleMap) || latestStage == null)
            return;

        // Searches active points only, since a hidden one may have no Stage yet. The unlock flag
        // is removed below even if no point matches.
        if (Array.Find(GetStageBases(), point => point.Stage.StageId == latestStage.StageId) is { } unlocked)
            StartRoutine(PlayUnlockEffect(unlocked));
        unlock.Remove(UserUnlock.UnlockType.SingleBattleMap);
        UserService.Instance.SaveUserData();
    }

    /// <summary>Waits for the cover to clear, or the padlock would spring open unseen.</summary>
    private IEnumerator PlayUnlockEffect(StageBase point)
    {
        yield return Wait.Until(() => IsLoaded);
        var effect = unlockEffectTemplate.CloneObject(uiCanvas);
        effect.Transform.Position = point.Transform.Position;
        effect.SetActive(true);
        effect.PlayEffect(UnlockEffect.EffectType.Normal);
    }

    private void ShowStageDetail(StageBase point)
    {
        // Read before HideStageDetail closes the balloon. A second tap on the same stage only
        // closes it.
        var isSecondTap = stageDetail.IsShow && stageDetail.Stage.StageId == point.Stage.StageId;
        HideStageDetail();
        if (isSecondTap)
            return;

        point.IsSelect = true;
        stageDetail.Show(point.Stage);
        var at = point.Transform.Position;
        var halfWidth = stageDetail.RectTransform.SizeDelta.X / 2;
        stageDetail.LeftArrow = at.X < 0;
        // Opens towards the middle: at a width of 400, a point at x -300 puts the balloon at -100,
        // and one at 300 puts it at 100. Halving y draws it to the middle too.
        stageDetail.Transform.Position = new Vector3(at.X + (at.X < 0 ? halfWidth : -halfWidth), at.Y / 2, 0);
    }

    private void HideStageDetail()
    {
        foreach (var point in GetStageBases())
            point.IsSelect = false;
        stageDetail.Hide();
    }

    private void OnClose()
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext;
}
