/*
 * Runs the match battle map from a single record, mapData, which comes from the context or from
 * the server. UpdateDisplay loads the record, leaves for another screen if the record demands it,
 * and otherwise redraws everything behind a fade. It also keeps one ObserveRemainingTime routine
 * alive, which counts down to CompleteAt and calls UpdateDisplay again once that time has passed.
 * Entry and cancel requests pass through Ask and SendEntryChange, which refetch the record but
 * redraw only the entry buttons. The field isAlly selects which side is fetched, so it must be set
 * before UpdateMapData runs.
 */
using Vardok.Client.View.Ranking;

namespace Vardok.Client.View;

/// <summary>The map of an alliance match battle: the term and its countdown, entry, and both sides' members.</summary>
public sealed partial class AllianceBattleMapView : ViewBase
{
    /// <summary>
    /// The countdown text, the expiry and the cancel deadline are all checked at this pace.
    /// </summary>
    private const float ObservePollSeconds = 0.2f;

    private MatchBattleMap map = null!;
    private MatchBattleSituation situation = null!;
    private CustomButton entryButton = null!;
    private CustomButton entryCancelButton = null!;
    private CustomButton logButton = null!;
    private SceneObject entryButtonBaseObject = null!;

    /// <summary>By term: entry, matching, battle.</summary>
    private SceneObject[] termTexts = [];
    private CustomText remainingTimeText = null!;
    private Transform popupParent = null!;

    /// <summary>How often the record is fetched again once its term is over.</summary>
    private float updateDisplayIntervalSeconds;
    private SceneObject[] simulationOnlyTermObjects = [];
    private SceneObject[] otherTermObjects = [];

    /// <summary>Own alliance first, then the enemy.</summary>
    private ToggleGroup sideTabs = null!;

    /// <summary>
    /// Turned off when the record says the player has no alliance; OnViewDidLoad then stops before
    /// adding the communication menu.
    /// </summary>
    private bool canDisplayMap = true;
    private MatchBattleMapStruct mapData = new();
    private bool isAlly = true;
    /// <summary>
    /// The running countdown, or null once it has stopped itself; UpdateDisplay checks it so that
    /// two countdowns never run side by side.
    /// </summary>
    private Routine? watcher;

    public MatchBattleMap Map => map;

    public MatchBattleMapStruct MapData => mapData;

    public bool IsAlly => isAlly;

    /// <summary>
    /// The comparison is strict. With CompleteAt at 1000 and a deadline of 300, cancelling is still
    /// open at 700 and locked from 701.
    /// </summary>
    private bool isEntryCancelDeadLine =>
        TimeService.Instance.NowUnixTime > mapData.CompleteAt - SharedConfig.MatchBattleCancelDeadline;

    private AllianceBattleStatus Status => mapData.AllianceBattleStatus;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>();
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm005);
        // A missing context or an empty MapStruct both pass null, which makes UpdateDisplay fetch
        // the own side.
        yield return UpdateDisplay(true, context?.MapStruct);
        if (!canDisplayMap)
            yield break;
        yield return ViewService.Instance.AddView(new CommunicationMenuView.Context { Map = mapData });
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        if (mapData.MatchingFailed)
            ShowPopup("AllianceBattle8181");
    }

    public void OnChangeMap(bool isAlly) => StartRoutine(UpdateDisplay(isAlly, null));

    /// <remarks>Only the own side's record lists the alliance's members; with the enemy's side shown, the server
    /// counts them.</remarks>
    public void OnEntryButtonClick()
    {
        // The shortage is tested before leadership, so an ordinary member of too small an alliance
        // is told about the member count.
        if (isAlly && mapData.MatchingBattleUsers.Count < SharedConfig.MatchBattleMinAllianceMember)
            ShowShortagePopup();
        else if (!mapData.IsLeader)
            ShowNotLeaderEntryPopup();
        else
            ConfirmEntry();
    }

    public void OnEntryCancelButtonClick()
    {
        if (mapData.IsLeader)
            ConfirmCancel();
        else
            ShowNotLeaderCancelPopup();
    }

    public void OnOpenScheduleView() =>
        ViewService.Instance.AddView(new AllianceBattleScheduleView.Context { Map = mapData });

    public void OnBattleLog() =>
        ViewService.Instance.AddView(
            new AllianceBattleLogView.Context
            {
                TabHeaderDisplay = true,
                AllianceTabType = AllianceBattleLogView.AllianceTabType.Reword,
                MatchBattleMapData = mapData,
            }
        );

    public void OnAllianceRanking() =>
        ViewService.Instance.AddView(
            new RankingView.Context { RankingTabType = RankingView.RankingTabType.AllianceRanking }
        );

    public void OnChangeHomeView() => ViewService.Instance.ChangeView(new HomeView.Context());

    /// <summary>The one place where the screen is drawn again, always from a record.</summary>
    private IEnumerator UpdateDisplay(bool isAlly, MatchBattleMapStruct? mapStruct)
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        using var fade = ModalService.Instance.ScopeFade();
        // Set before the fetch, because UpdateMapData reads this field to choose between the own
        // and the enemy map.
        this.isAlly = isAlly;
        if (mapStruct is not null)
            mapData = mapStruct;
        else
            yield return UpdateMapData();
        if (mapData.StatusCode == StatusCode.NoAlliance)
        {
            canDisplayMap = false;
            // Started rather than awaited, because ChangeHomeViewNoAlliance waits for this screen
            // to finish loading, and this routine may be part of that loading.
            ViewService.Instance.StartRoutine(ChangeHomeViewNoAlliance());
            yield break;
        }
        // Only a fetched record can lead to the start screen; one supplied by the caller is drawn
        // directly even if its flag is set.
        if (mapData.StartingAnimationFlag && mapStruct is null)
        {
            ViewService.Instance.ChangeView(new AllianceBattleStartView.Context { MapStruct = mapData });
            yield break;
        }
        // Everything from here to the fade in is redrawn while the screen is faded out.
        yield return fade.Out();
        SetActiveEntryButton();
        SetActiveLogButton();
        ShowSide();
        map.UpdateMap(mapData, isAlly);
        situation.SetActive(Status == AllianceBattleStatus.StartMatchBattle);
        if (Status == AllianceBattleStatus.StartMatchBattle)
            situation.Set(mapData, isAlly);
        SetTermObjects();
        SetTermText();
        this.isAlly = isAlly;
        // The pattern matches both null and a finished routine. When the reload comes from the
        // countdown itself, that routine is still running and simply carries on.
        if (watcher is not { IsRunning: true })
            watcher = StartRoutine(ObserveRemainingTime());
        yield return fade.In();
        // Started on its own because it waits for the communication menu, which OnViewDidLoad adds
        // only after UpdateDisplay returns; awaiting it here would block the first load for good.
        if (mapData.EndingAnimationFlag)
            StartRoutine(OpenMatchBattleResult());
    }

    /// <summary>A failed exchange leaves the record shown as it was.</summary>
    private IEnumerator UpdateMapData()
    {
        var request = isAlly
            ? MatchBattleMapStruct.GetAllianceMapFactory()
            : MatchBattleMapStruct.GetEnemyAllianceMapFactory();
        yield return WebAPIService.Instance.SendCoroutine(
            request,
            answer =>
            {
                if (answer is not null)
                    mapData = answer;
            }
        );
    }

    /// <summary>Counts down, reloads once the term is over, and locks the cancel at its deadline.</summary>
    private IEnumerator ObserveRemainingTime()
    {
        var accumulated = 0f;
        var deadlineHandled = false;
        while (true)
        {
            // Once the label is no longer visible the countdown ends and clears its field, so the
            // next UpdateDisplay can start a new one.
            if (!remainingTimeText.SceneObject.ActiveInHierarchy)
            {
                watcher = null;
                yield break;
            }
            var now = TimeService.Instance.NowUnixTime;
            remainingTimeText.Text = TimeHelper.GetRemainingTimeColonString(
                TimeHelper.GetDateTime(mapData.CompleteAt) - TimeHelper.GetDateTime(now)
            );
            // The count rises by 0.2 per poll, so repeated reloads are about 25 polls apart while
            // the record stays expired. If the countdown has already run longer than the interval
            // when the term ends, the first reload comes at once.
            if (now >= mapData.CompleteAt && accumulated >= updateDisplayIntervalSeconds)
            {
                yield return UpdateDisplay(true, null);
                accumulated = 0;
                // The new record may carry a later CompleteAt, so its cancel deadline has to be
                // watched afresh.
                deadlineHandled = false;
            }
            // The flag limits the redraw to one per record, instead of one on every poll after the
            // deadline.
            if (!deadlineHandled && isEntryCancelDeadLine)
            {
                SetActiveEntryButton();
                deadlineHandled = true;
            }
            accumulated += ObservePollSeconds;
            yield return Wait.Seconds(ObservePollSeconds);
        }
    }

    private IEnumerator OpenMatchBattleResult()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        // The result is added only after the communication menu is present; input stays locked
        // during the wait.
        yield return Wait.Until(() => ViewService.Instance.GetView<CommunicationMenuView>() is not null);
        yield return ViewService.Instance.AddView(
            new AllianceBattleResultView.Context { Ending = mapData.EndingAnimation }
        );
    }

    /// <summary>Runs on the screen service, since it outlives this screen.</summary>
    private IEnumerator ChangeHomeViewNoAlliance()
    {
        using var inputLock = ModalService.Instance.ScopeLock();
        using var fade = ModalService.Instance.ScopeFade();
        yield return fade.Out();
        // The missing alliance can be noticed while OnViewDidLoad is still running, so the change
        // of screen waits until loading is complete.
        yield return Wait.Until(() => IsLoaded);
        ViewService.Instance.ChangeView(new HomeView.Context { isSecededAlliance = true });
        // The fade in is held back until this map is gone, so the player does not see it again on
        // the way home.
        yield return Wait.Until(() => ViewService.Instance.GetView<AllianceBattleMapView>() is null);
        yield return fade.In();
    }

    private IEnumerator SendEntry() =>
        SendEntryChange(
            AllianceBattleStatusStruct.MatchingBattleParticipateFactory(),
            "AllianceBattle105",
            "AllianceBattle106"
        );

    private IEnumerator SendEntryCancel() =>
        SendEntryChange(
            AllianceBattleStatusStruct.MatchingBattleCancelFactory(),
            "AllianceBattle113",
            "AllianceBattle114"
        );

    /// <summary>Only the entry buttons are redrawn; the map, the term and the countdown wait for the next refresh.</summary>
    private IEnumerator SendEntryChange(AllianceBattleStatusStruct request, string titleId, string bodyId)
    {
        // Stays null when no answer arrives, and the method then ends without a message of its
        // own.
        AllianceBattleStatusStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(request, received => answer = received);
        // The question was itself a ConfirmView; waiting for it to go keeps the result message
        // from being added while it is still open.
        yield return Wait.Until(() => ViewService.Instance.GetView<ConfirmView>() is null);
        if (answer is null)
            yield break;
        if (answer.StatusCode != StatusCode.Ok)
        {
            ShowPopup(AllianceBattleHelper.GetPopupTextId(answer.StatusCode));
            yield break;
        }
        // The answer carries only the outcome, so the record is fetched again to give the buttons
        // their new status.
        yield return UpdateMapData();
        SetActiveEntryButton();
        Notify(titleId, bodyId);
    }

    public SceneObject ShowPopup(string textId)
    {
        var band = PopupBlackBand.CreatePopup(popupParent);
        band.ShowPopup(textId);
        return band.SceneObject;
    }

    private void SetActiveEntryButton()
    {
        entryButton.SetActive(Status == AllianceBattleStatus.NoBattle);
        entryCancelButton.SetActive(Status == AllianceBattleStatus.ParticipatedMatchBattle);
        // Past the deadline the cancel button stays visible but cannot be pressed.
        entryCancelButton.Interactable = !isEntryCancelDeadLine;
        // The frame holds both buttons, so it follows what they were set to, not what a hidden frame lets them show.
        entryButtonBaseObject.SetActive(entryButton.SceneObject.ActiveSelf || entryCancelButton.SceneObject.ActiveSelf);
    }

    private void SetActiveLogButton() => logButton.SetActive(Status == AllianceBattleStatus.StartMatchBattle);

    /// <summary>A reload after the term has passed always comes back to the own side, and the switch says so.</summary>
    private void ShowSide()
    {
        // Setting the toggles without notification keeps this from calling OnChangeMap, which
        // would start another UpdateDisplay.
        foreach (var (index, tab) in sideTabs.GetComponentsInChildren<Toggle>().Index())
            tab.SetIsOnWithoutNotify(index == (isAlly ? 0 : 1));
    }

    private void SetTermObjects()
    {
        var simulationOnly = Status == AllianceBattleStatus.SimulationOnly;
        foreach (var shown in simulationOnlyTermObjects)
            shown.SetActive(simulationOnly);
        foreach (var shown in otherTermObjects)
            shown.SetActive(!simulationOnly);
    }

    private void SetTermText()
    {
        if (Status == AllianceBattleStatus.SimulationOnly)
            return;
        foreach (var label in termTexts)
            label.SetActive(false);
        // MatchBattleTerm.None gives index −1, for which ElementAtOrDefault returns null, so an
        // unknown status leaves every label hidden.
        termTexts.ElementAtOrDefault((int)AllianceBattleHelper.GetTerm(Status) - 1)?.SetActive(true);
    }

    private void ShowShortagePopup() =>
        Notify("AllianceBattle107", "AllianceBattle108", SharedConfig.MatchBattleMinAllianceMember);

    private void ShowNotLeaderEntryPopup() => Notify("AllianceBattle101", "AllianceBattle102");

    private void ShowNotLeaderCancelPopup() => Notify("AllianceBattle109", "AllianceBattle110");

    private void ConfirmEntry() => Ask("AllianceBattle103", "AllianceBattle104", SendEntry);

    private void ConfirmCancel() => Ask("AllianceBattle111", "AllianceBattle112", SendEntryCancel);

    private static void Notify(string titleId, string bodyId, params object[] bodyArgs) =>
        ViewService.Instance.AddView(
            new ConfirmView.YesContext
            {
                Title = LanguageService.Instance.Text(titleId),
                Body = LanguageService.Instance.Text(bodyId, bodyArgs),
                CloseEnable = false,
            }
        );

    /// <summary>
    /// Takes a function rather than a started routine, so the request is created only when the
    /// player answers yes.
    /// </summary>
    private void Ask(string titleId, string bodyId, Func<IEnumerator> onYes) =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(titleId),
                Body = LanguageService.Instance.Text(bodyId),
                CloseEnable = false,
                OnYes = _ => StartRoutine(onYes()),
            }
        );

    public sealed class Context : ViewContext
    {
        /// <summary>Without it the screen fetches the map of the player's own alliance.</summary>
        public MatchBattleMapStruct? MapStruct { get; set; }
    }
}
