/*
 * Follows a building's job from its start to its completion. OnSetupDatas reads the row in Data,
 * puts up the scaffolding and starts CountDown, which ends by setting IsComplete and showing the
 * balloon. A tap then leads to Complete, while paying stones leads to UpgradeImmediate; both go
 * through Finish, which changes the map only when the server answers Ok. Cancel sends its own
 * request and ends in Cancelled. The IsComplete of this class says that the time is up,
 * Data.IsComplete that the row itself is finished, so between the two a job waits for its
 * completion request.
 */
namespace Vardok.Client.View.Home;

/// <summary>Follows a facility's construction or upgrade: scaffolding, countdown, completion and the offers in its menu.</summary>
public sealed partial class BuildingUpgradeBehaviour : BuildingBehaviour
{
    /// <summary>Sent to the building's object with the scaffolding, once that stands.</summary>
    public const string CreatedConstructModelEvent = "OnCreatedConstructModel";

    [NotCloned]
    private ModelObject constructionModel = null!;
    /// <summary>
    /// Kept so that OnSetupDatas can stop the running countdown before it starts another.
    /// </summary>
    private Routine? timer;

    /// <summary>The timer has run out, or there is none.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>
    /// Stays true after the time is up, until the row itself is marked complete.
    /// </summary>
    private bool IsAtWork => !Data.IsComplete && !IsBoost;

    /// <summary>
    /// Worked out from the remaining time at each read, so two reads may differ; a caller that
    /// needs one price must keep it.
    /// </summary>
    private int SkipPrice => IsTutorial ? 0 : StoneHelper.CalcNeedStone(GetRemainingTime());

    public int GetRemainingTime() => SecondsUntil(Data.CompleteAt);

    public void OnSetupDatas()
    {
        if (Home is null)
            return;

        // Without this a second setup would leave two countdowns moving the same gauge.
        StopRoutine(timer);
        var remaining = GetRemainingTime();
        // The same limit as in CountDown: 1 second left still counts as running, 0 as over.
        IsComplete = remaining < 1;
        // Asks for IsAtWork, not for the time, so a job that is up but not yet completed keeps its
        // scaffolding.
        if (IsAtWork)
            constructionModel.CreateModel(PathHelper.ConstructionModelPath(Building));

        if (IsComplete || IsBoost)
        {
            HideGauge();
        }
        else
        {
            var isUpgrade = Data.BuildingStatus == BuildingStatus.Upgrade;
            ShowGauge(isUpgrade ? Data.NextNeedTime : Data.ConstructionNeedTime, remaining, remaining);
            timer = StartRoutine(CountDown());
        }
        ShowBalloon();
    }

    /// <summary>A tap on a building whose time is up completes it.</summary>
    public override bool SelectedMenu()
    {
        if (!IsAtWork || !IsComplete)
            return true;
        Complete();
        return false;
    }

    /// <param name="onComplete">Runs when the server has agreed.</param>
    public void Complete(Action? onComplete = null) =>
        Finish(UserBuildingStruct.CompleteFactory(Data.UserBuildingId), onComplete);

    /// <summary>Pays the stones without asking.</summary>
    public void UpgradeImmediate(Action? onUpgrade)
    {
        Finish(UserBuildingStruct.SkipFactory(Data.UserBuildingId), onUpgrade);
        Menu.Hide(false);
    }

    public void UpgradeImmediateConfirm(Action? onUpgrade)
    {
        // Read once, because SkipPrice falls while the dialog is open; menu, question and stone
        // check must all use the same number.
        var price = SkipPrice;
        // The offer in the open menu names the same price as the question, though its countdown had not yet come to it.
        if (Menu.IsShow && Menu.Buildings.FirstOrDefault() == Building)
            Menu.Item<MenuItemCost>().CountDownToFinish(GetRemainingTime(), price);
        Dialogs.OfferForStones(
            Text(TextId.Popup074),
            Text(TextId.Popup075),
            price,
            () => ConsumeCheck.StoneCheck(price, () => UpgradeImmediate(onUpgrade))
        );
    }

    public void Cancel()
    {
        // The answer is not looked at here; Cancelled judges the outcome by whether the building's
        // row is still there.
        SendModal(UserBuildingCancelStruct.CancelFactory(Data.UserBuildingId), _ => Cancelled());
        Menu.Hide(false);
    }

    /// <param name="announce">Adds the word and the sound, which a line of walls needs only once.</param>
    public void PlayEffect(bool announce = true) => StartRoutine(Celebrate(announce));

    /// <summary>Leaves word for the screen that shows the new seat or line to play its unlock effect.</summary>
    public void SaveUnlockFlag()
    {
        var index = IndexAmongItsType;
        // The arm for index 0 must stand before the general one for the same type: the first
        // defense base opens slot one, a later one slot two. A factory beyond the table gives
        // null, and then no flag is set.
        UserUnlock.UnlockType? unlock = Data.BuildingTypeId switch
        {
            BuildingTypeId.Headquarters => UserUnlock.UnlockType.ScoutSlot,
            BuildingTypeId.Laboratory => UserUnlock.UnlockType.LaboratorySlot,
            BuildingTypeId.DefenseBase when index == 0 => UserUnlock.UnlockType.DefenseDeckSlotOne,
            BuildingTypeId.DefenseBase => UserUnlock.UnlockType.DefenseDeckSlotTwo,
            BuildingTypeId.Factory when index < UserUnlock.FactoryLines.Length => UserUnlock.FactoryLines[index],
            _ => null,
        };
        if (unlock is { } code)
            UserService.Instance.UserData.Unlock.Set(code);
        UserService.Instance.SaveUserData();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The callback reads the field only when a model is ready, and CreateModel is first called
        // in OnSetupDatas, so OnCreated has to run before that.
        constructionModel = new ModelObject(Transform)
        {
            OnCreatedModel = _ => SceneObject.Send(CreatedConstructModelEvent, constructionModel),
        };
    }

    protected override void OnDestroyed() => constructionModel.StopLoad();

    /// <summary>The gauge over the building and the early finish in its open menu count down together.</summary>
    private IEnumerator CountDown()
    {
        // The time left is taken from the clock on each turn instead of being counted down, so a
        // late turn does not make the countdown drift.
        while (GetRemainingTime() is >= 1 and var remaining)
        {
            MoveGauge(Building.Gauge.MaxValue - remaining, remaining);
            // The open menu may belong to another building, whose offer must not get this one's
            // price.
            if (Menu.IsShow && Menu.Buildings.FirstOrDefault() == Building && IsAtWork && !Data.IsMaxLevel)
                Menu.Item<MenuItemCost>().CountDownToFinish(remaining, SkipPrice);
            yield return Wait.Seconds(PollSeconds);
        }

        if (Data.BuildingStatus == BuildingStatus.Create && !IsTutorial)
            CharacterVoiceService.Instance.PlayLeaderVoiceHomeAsync(VoiceId.Voice6);
        // Has to be set before ShowBalloon, which returns at once while it is false.
        IsComplete = true;
        ShowBalloon();
        HideGauge();
    }

    private void ShowBalloon()
    {
        // The test for an existing balloon lets both OnSetupDatas and CountDown call this without
        // making a second one.
        if (Home is null || Building.Balloon != null || !IsComplete || !Building.IsCreateOrUpgrade)
            return;
        var balloon = CreateBalloon();
        balloon.OnClick = () => Complete();
        balloon.SetCompleteIcon();
    }

    private void Finish(UserBuildingStruct request, Action? onDone)
    {
        EndBalloon();
        // Noted before the request, since Completed replaces the building's data. If seats go from
        // 2 to 3 the unlock is saved; if they stay at 2 it is not.
        var (seats, lines) = (Data.AssignCapacity, Data.VardokProductionLine);
        SendModal(
            IsTutorial ? UserBuildingStruct.CompleteTutorialBuildingFactory(Data.BuildingId) : request,
            answer =>
            {
                // On failure the building is redrawn, and onDone does not run.
                if (answer.StatusCode != StatusCode.Ok)
                {
                    Redraw();
                    return;
                }

                Completed(answer);
                if (answer.AssignCapacity > seats || answer.VardokProductionLine > lines)
                    SaveUnlockFlag();
                onDone?.Invoke();
            }
        );
    }

    private void Completed(UserBuildingStruct answer)
    {
        // Comes before PlayEffect, which picks the model and the words from the new data.
        MapHelper.UpdateBuildingData(Building, answer.UserBuildingId);
        PlayEffect();
        RemoveScaffolding();
        if (!IsTutorial)
            SendModal(UserGrowthStruct.GrowthFactory());
        EvaluationService.Instance.UpdateHeadquartersLevel(answer);
    }

    private void Cancelled()
    {
        MapInput?.ReleaseBuilding();
        BalloonDestroy();
        // A row that is still there means the building stays and is only redrawn; otherwise it
        // leaves the map.
        if (OwnBuildings.Exists(row => row.UserBuildingId == Data.UserBuildingId))
        {
            Redraw();
            return;
        }

        MapManager.Instance.RemoveBuilding(Building);
    }

    /// <summary>Shows the building as the cache has it, whether or not its job goes on.</summary>
    private void Redraw()
    {
        // IsAtWork reads Data, so the reload must come first.
        Reload();
        if (!IsAtWork)
            RemoveScaffolding();
    }

    private void RemoveScaffolding()
    {
        MapManager.Instance.UpdateCombine(Building);
        constructionModel.DestroyModel();
    }

    private IEnumerator Celebrate(bool announce)
    {
        var screen = GetComponentInParent<ViewBase>()!;
        SceneObject? effect = null;
        var loader = new ModelObject(screen.Transform)
        {
            OnCreatedModel = model => (effect = model).Transform.Position = Transform.Position,
        };
        loader.CreateModel(PathHelper.UpgradePath(Data));
        yield return Wait.Until(() => effect != null);

        SceneObject? words = null;
        // Level 1 means that the building has just been built, a higher level that it was
        // upgraded.
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            Data.Level == 1 ? PathHelper.CompleteTextPath() : PathHelper.UpgradeTextPath(),
            template => words = template,
            AssetBundleCacheLevel.NoCache
        );

        LayerHelper.SetLayerChild(effect!.Transform, SceneObject.Layer);
        // Runs on the screen, not on this building, and starts before the exit below, so a silent
        // effect is cleaned up too.
        screen.StartRoutine(RemoveWhenPlayed(effect, loader));
        if (!announce)
            yield break;

        SceneObjectHelper.Instantiate(words!, LayerHelper.GetWorldCanvas().Transform).Transform.Position =
            Transform.Position;
        SoundService.Instance.PlaySe(SeId.Se071);
    }

    private static IEnumerator RemoveWhenPlayed(SceneObject effect, ModelObject loader)
    {
        var animators = effect.GetComponentsInChildren<Animator>();
        // Waits for the slowest animator; an effect without one is removed at once.
        yield return Wait.While(() => animators.Any(animator => animator.GetCurrentState().NormalizedTime < 1));
        loader.DestroyModel();
    }
}
