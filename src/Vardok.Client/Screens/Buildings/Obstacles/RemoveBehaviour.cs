/*
 * Runs the removal of an obstacle from request to disappearance. OnRemove checks the cost and
 * StartRemove sends the start; OnSetupDatas then reads the state from the data, shows the gauge
 * and starts Observe, which counts down and asks for completion. RemoveImmediate takes the shorter
 * way for stones. Both endings go through End, which calls Vanish on success. The flags removing
 * and isSendRemove and the observer routine are shared by all of these and keep two endings from
 * being sent at once.
 */
namespace Vardok.Client;

/// <summary>Clears a rock, a tree, a bush or a piece of forest: the offer, the countdown and what is found beneath.</summary>
public sealed partial class RemoveBehaviour : BuildingBehaviour
{
    /// <summary>
    /// The pause after a completion request before Observe looks again, so that a refused one is
    /// not repeated at once.
    /// </summary>
    private const float RetrySeconds = 1;

    /// <summary>A removal runs, or has just been asked for.</summary>
    private bool removing;

    /// <summary>
    /// Null before the first countdown and after StopObserver; a finished routine may also still be
    /// held here.
    /// </summary>
    private Routine? observer;

    /// <summary>The end of the removal has been asked for, by time or for stones.</summary>
    private bool isSendRemove;

    /// <summary>
    /// Complete ends a removal whose time has run out, Skip one that is cut short for stones.
    /// </summary>
    private enum Step
    {
        Start,
        Cancel,
        Complete,
        Skip,
    }

    private bool IsForest => Data.BuildingTypeId == BuildingTypeId.Forest;

    public override void OnShow() => UpdateDisp();

    /// <summary>
    /// Drops below zero once the end has passed, which is why Observe asks for at least 1 before it
    /// counts on.
    /// </summary>
    public int GetRemainingTime() => (int)(Data.CompleteAt - Now);

    public void OnSetupDatas()
    {
        // The data has the last word: this overwrites the value that StartRemove sets ahead of the
        // answer.
        removing = Data.BuildingStatus == BuildingStatus.Remove;
        if (!removing)
            return;

        // A forest's duration is taken from its own start and end, any other obstacle's from the
        // required time. With a duration of 60 and 45 seconds remaining, the gauge starts at 15.
        var duration = IsForest ? Data.CompleteAt - Data.StartAt : Data.RemoveNeedTime;
        var remaining = SecondsUntil(Data.CompleteAt);
        ShowGauge(duration, duration - remaining, remaining);
        // True when there is no routine or the last one is done, so repeated setups during one
        // removal do not start a second countdown.
        if (observer is not { IsDone: false })
            observer = StartRoutine(Observe());
    }

    public void OnRemove()
    {
        if (!removing)
            ConsumeCheck.CheckFlow(Data.RemoveNeedResource, Home!.PopupParent, StartRemove);
    }

    /// <summary>Finishes the removal now, for stones; the callback runs once the obstacle has gone.</summary>
    public void RemoveImmediate(Action? onRemoved)
    {
        // A second call is dropped while an end is under way, and its callback is not run.
        if (isSendRemove)
            return;

        // Stopped before the skip is sent, or the countdown could reach zero and ask for
        // completion too.
        StopObserver();
        StartRoutine(End(Step.Skip, onRemoved));
        Menu.Hide(force: false);
    }

    private static void RefreshForests()
    {
        foreach (var building in MapManager.Instance.BuildingList)
            if (building.Data.BuildingTypeId == BuildingTypeId.Forest)
                MapHelper.UpdateBuildingData(building, building.Data.UserBuildingId);
    }

    private void StartRemove()
    {
        // The cost check may call back late, when the obstacle is no longer there.
        if (!IsAlive)
            return;

        // Set before the answer arrives, so that another press in OnRemove is ignored in the
        // meantime.
        removing = true;
        StartRoutine(Request(Step.Start, (_, _) => Redraw()));
    }

    private void CancelRemove()
    {
        if (!IsAlive || GetRemainingTime() == 0 || isSendRemove)
            return;

        // Keeps the countdown from asking for completion while the cancel is on its way.
        StopObserver();
        StartRoutine(Request(Step.Cancel, (_, _) => Redraw()));
    }

    private IEnumerator Observe()
    {
        yield return Wait.Until(() => MapManager.Instance.IsBuildingsCreated);
        while (removing && !isSendRemove)
        {
            if (GetRemainingTime() is >= 1 and var remaining)
            {
                // The gauge fills as time runs out: with a maximum of 60 and 20 seconds remaining
                // it stands at 40.
                MoveGauge(Building.Gauge.MaxValue - remaining, remaining);

                // The early finish in the open menu counts down with the gauge.
                if (Menu.IsShow && Menu.Buildings.FirstOrDefault() == Building)
                    Menu.Item<MenuItemCost>().CountDownToFinish(remaining, StoneHelper.CalcNeedStone(remaining));
                yield return Wait.Seconds(PollSeconds);
                continue;
            }

            HideGauge();
            // Waits for the answer. On success isSendRemove stays true and the loop ends; on
            // failure End clears it, and while removing still holds the loop tries again after the
            // pause.
            yield return End(Step.Complete, onRemoved: null);
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private void StopObserver()
    {
        StopRoutine(observer);
        // Cleared so that OnSetupDatas can start a new countdown.
        observer = null;
    }

    private IEnumerator End(Step step, Action? onRemoved)
    {
        // This method is no iterator, so the flag is set as soon as it is called, before the
        // returned request takes its first step.
        isSendRemove = true;
        return Request(
            step,
            (status, foundStone) =>
            {
                if (status != StatusCode.Ok)
                {
                    // Opens the way for another attempt, by the countdown or for stones.
                    isSendRemove = false;
                    Refresh();
                    return;
                }

                // Before the obstacle leaves: letting go of it afterwards would draw it into the map again.
                if (step == Step.Complete)
                {
                    // Needed only for a completion, since RemoveImmediate hides the menu itself
                    // for a skip.
                    Menu.Hide(force: false);
                    MapInput?.ReleaseBuilding();
                }

                Vanish(foundStone);
                onRemoved?.Invoke();
            }
        );
    }

    private void Vanish(int foundStone)
    {
        // Effects come first because they read the building's transform.
        PlayEffects(foundStone);
        MapManager.Instance.RemoveBuilding(Building);
        // Started on the service and not on this behaviour, whose building has just been taken off
        // the map.
        WebAPIService.Instance.StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(
                UserGrowthStruct.GrowthFactory(),
                growth =>
                {
                    if (growth is not null)
                        Home?.ShowUserLevelNotice(growth.UserLevelNotices);
                }
            )
        );
        // Comes after the removal, so that the remaining forest pieces are updated without this
        // one.
        if (IsForest)
            RefreshForests();
    }

    private void Refresh()
    {
        if (IsForest)
            RefreshForests();
        else
            Reload();
        // Judged after the refresh, as OnSetupDatas may have changed removing by then.
        if (!removing)
            HideGauge();
    }

    private void Redraw()
    {
        // Data before menu, because UpdateDisp chooses its offer by removing. The callers ignore
        // the status, so a refused start or cancel is redrawn as well.
        Refresh();
        UpdateDisp();
    }

    /// <param name="onAnswer">Gets the status and the stones found.</param>
    private IEnumerator Request(Step step, Action<StatusCode, int> onAnswer)
    {
        var id = Data.UserBuildingId;
        // Forests and other obstacles use separate request types with the same four steps; the
        // last arm of each switch stands for Skip.
        return IsForest
            ? Ask(
                step switch
                {
                    Step.Start => ForestRemoveStruct.StartForestRemoveFactory(id),
                    Step.Cancel => ForestRemoveStruct.CancelForestRemoveFactory(id),
                    Step.Complete => ForestRemoveStruct.CompleteForestRemoveFactory(id),
                    _ => ForestRemoveStruct.SkipForestRemoveFactory(id),
                },
                answer => answer.FoundStone
            )
            : Ask(
                step switch
                {
                    Step.Start => UserBuildingRemoveStruct.StartRemoveFactory(id),
                    Step.Cancel => UserBuildingRemoveStruct.CancelRemoveFactory(id),
                    Step.Complete => UserBuildingRemoveStruct.CompleteRemoveFactory(id),
                    _ => UserBuildingRemoveStruct.SkipRemoveFactory(id),
                },
                answer => answer.FoundStone
            );

        // The constraint gives access to the status but not to the stones found, so each caller
        // passes its own way to read them.
        IEnumerator Ask<T>(T request, Func<T, int> foundStone)
            where T : BaseVardokStruct =>
            ModalHelper.WebAPIModalSendCoroutine(
                request,
                IfAnswered<T>(answer => onAnswer(answer.StatusCode, foundStone(answer)))
            );
    }
}
