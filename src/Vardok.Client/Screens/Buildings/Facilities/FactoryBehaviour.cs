/*
 * Follows the first order of a factory through a cycle of routines. Restart stops what is running
 * and starts Refresh, which asks the server to check the factories, fetches this one's orders and
 * shows the first. ShowOrder draws the gauge and the tank icon and starts Follow, which counts
 * down at the normal or the boosted pace and then calls Restart again. Received records enter the
 * same cycle through Restart. The two routine handles are the shared state: they keep countdowns
 * from overlapping and tell the listeners whether one is running.
 */
namespace Vardok.Client.View.Home;

/// <summary>Counts a factory's running order down on the map and has the server settle it when it ends.</summary>
public sealed class FactoryBehaviour : BuildingBehaviour
{
    /// <summary>Null while no order is being counted down.</summary>
    private Routine? statusRoutine;
    /// <summary>
    /// The server round trip under way; Restart stops it so that two answers cannot both draw an
    /// order.
    /// </summary>
    private Routine? refresh;
    private SceneObject? vardokIcon;
    /// <summary>
    /// OnSetupDatas can run repeatedly, and without this flag each run would register the receivers
    /// once more.
    /// </summary>
    private bool isListening;

    public override void OnShow() => UpdateDisp();

    public void OnSetupDatas()
    {
        vardokIcon?.SetActive(!Building.IsCreateOrUpgrade);
        if (Home is null || Building.IsCreateOrUpgrade)
            return;
        Restart();
        if (!isListening)
            Listen();
    }

    public void UpdateDisp()
    {
        var item = Menu.Activate<MenuItemFactory>();
        item.CreationButton.Runs(OpenFactory);
        item.CreationButton.Interactable = Data.BuildingStatus != BuildingStatus.Create;
        item.NumberText.SetTextParams(IndexAmongItsType + 1);
    }

    public void OpenFactory() =>
        ViewService.Instance.AddView(new FactoryView.Context { UserBuildingId = Data.UserBuildingId });

    private static void ShowMaxPopup()
    {
        if (Home is { IsShowHome: true } home)
            home.ShowPopup(TextId.Popup055);
    }

    private void Listen()
    {
        isListening = true;
        // A new order matters only when none is being counted down, since the display follows the
        // first order in the list.
        RestartOn<FactoryReserveStruct>(order => order.UserBuildingId == Data.UserBuildingId && statusRoutine is null);
        // A changed hangar may give room to a finished order that was held back. A running
        // countdown is left alone, as it refreshes at its end anyway.
        RestartOn<UserBuildingStruct>(row => row.BuildingTypeId == BuildingTypeId.Hangar && statusRoutine is null);
        RestartOn<FactorySkipStruct>(skip => skip.UserBuildingId == Data.UserBuildingId);
        RestartOn<FactoryCancelStruct>(cancel => cancel.UserBuildingId == Data.UserBuildingId);
        // Deleted tanks can free hangar room too, so this restarts without a condition.
        RestartOn<UserVardokDeleteList>(_ => true);
    }

    private void RestartOn<T>(Predicate<T> matters)
        where T : BaseVardokStruct =>
        Receive<T>(record =>
        {
            if (matters(record))
                Restart();
        });

    private void Restart()
    {
        StopRoutine(statusRoutine);
        statusRoutine = null;
        StopRoutine(refresh);
        refresh = StartRoutine(Refresh());
    }

    private IEnumerator Refresh()
    {
        if (!IsOwn || IsTutorial || Building.IsCreateOrUpgrade)
            yield break;

        // Cleared before the requests go out, so that an order that has since ended or been
        // cancelled leaves no icon or gauge behind if the method stops early below.
        vardokIcon?.Destroy();
        vardokIcon = null;
        HideGauge();

        FactoryStruct? factory = null;
        // The check comes before the fetch, so the list read next already reflects what the check
        // settled.
        yield return WebAPIService.Instance.SendCoroutine(FactoryCheckStruct.CheckFactory());
        yield return WebAPIService.Instance.SendCoroutine(
            FactoryStruct.GetFactory(Data.UserBuildingId),
            answer => factory = answer
        );
        // A missing answer and an empty list both end here. The upgrade is tested a second time
        // because one may have begun while the requests were waiting.
        if (factory?.Statuses is not [var order, ..] || Building.IsCreateOrUpgrade)
            yield break;

        // An order that is still there after its end has found no room in the hangars.
        if (SecondsUntil(order.EndTime) > 0)
            ShowOrder(order);
        else
            ShowMaxPopup();
    }

    private void ShowOrder(FactoryStatusStruct order)
    {
        var remaining = SecondsUntil(order.EndTime);
        ShowGauge(order.ProductNeedTime, remaining, remaining);
        var tank = Cache.Get<UserVardokList>().ListData.Find(owned => owned.UserVardokId == order.UserVardokId);
        if (tank is not null)
            vardokIcon = GetComponent<BalloonSideVardokIcon>()!
                .CreateWorldVardokIcon(Building.Gauge.Transform, GaugeWidth, tank);
        statusRoutine = StartRoutine(Follow(order.EndTime));
    }

    private IEnumerator Follow(long endTime)
    {
        // The pace is chosen once. Both countdowns leave early when the boost starts or stops, and
        // the Restart below then chooses again.
        yield return IsBoost ? CountDownBoosted(endTime) : CountDown(endTime);

        // Even an order that ends at once takes a frame, so that its handle is stored before it is cleared.
        yield return null;
        // Cleared before Restart, which would otherwise stop the very routine it is being called
        // from.
        statusRoutine = null;
        Restart();
    }

    private IEnumerator CountDown(long endTime)
    {
        while (SecondsUntil(endTime) is > 0 and var remaining)
        {
            if (IsBoost)
                yield break;
            // The gauge fills as time passes: with a maximum of 600 and 150 seconds left it stands
            // at 450.
            if (!Building.IsCreateOrUpgrade)
                MoveGauge(Building.Gauge.MaxValue - remaining, remaining);
            yield return Wait.Seconds(PollSeconds);
        }

        if (!Building.IsCreateOrUpgrade)
            PlayFinishEffect();
    }

    /// <summary>Shows the work that is left at the normal pace, which runs out twice as fast as the clock.</summary>
    private IEnumerator CountDownBoosted(long endTime)
    {
        var remaining = SecondsUntil(endTime);
        // The boosted stretch ends with the order or with the boost, whichever comes first.
        var boostTime = Math.Min(remaining, SecondsUntil(Data.CompleteAt));
        for (var elapsed = 0f; elapsed < boostTime; elapsed += Time.Delta)
        {
            if (!IsBoost)
                yield break;
            // With 100 seconds left, 60 of them boosted, and a rate of 2, the work starts at 160.
            // After 30 seconds it is 100, and after 60 it is 40, which is just the unboosted time
            // that remains.
            var work = remaining + boostTime - (int)MathF.Round(SharedConfig.FactoryBoostRate * elapsed);
            MoveGauge(work, work);
            yield return null;
        }

        // If the boost ran out first, the order is not finished: no effect plays, and Follow
        // restarts at the normal pace.
        if (boostTime == remaining)
            PlayFinishEffect();
    }

    private void PlayFinishEffect() => AnnounceJobDone(PathHelper.FactoryFinish(), SeId.Se010, VoiceId.Voice8);
}
