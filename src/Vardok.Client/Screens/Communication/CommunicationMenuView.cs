/*
 * Runs the communication window: loads its data, opens and closes it, and switches tabs.
 * OnViewDidLoad registers for pushes, loads the lists and only then sets isFinishLoad, before
 * which the window's push handlers do nothing. windowState guards the moves, and Enter changes it
 * together with the animation. The battle and friend lists are held here and handed to the tabs,
 * so a reload must finish before a tab is filled from them.
 */
using Vardok.Client.View.Communication;

namespace Vardok.Client.View;

/// <summary>The window that slides in from the left edge, and holds what its tabs share.</summary>
public sealed partial class CommunicationMenuView : ViewBase
{
    /// <summary>
    /// The animator's trigger names, all of which Enter resets before it sets one.
    /// </summary>
    private static readonly string[] Triggers = ["Show", "Hide", "Open", "Close"];

    private Transform content = null!;
    private BattleLog battleLog = null!;
    private BattleFriend battleFriend = null!;
    private TabHeader tabGroup = null!;
    private Animator rootAnimator = null!;
    private Transform popupArea = null!;
    private PopupCatcher popupKiller = null!;
    private Transform blackBandGroup = null!;

    /// <summary>
    /// Changes as soon as a move begins, not when its animation ends, so a second tap during the
    /// slide already acts on the new state.
    /// </summary>
    private WindowState windowState = WindowState.ShowSmall;
    /// <summary>
    /// Stays false when the start tutorial cuts OnViewDidLoad short.
    /// </summary>
    private bool isFinishLoad;
    /// <summary>
    /// Taken from the cache once, in OnViewDidLoad, and handed to the friend tab.
    /// </summary>
    private UserStruct userInfo = new();
    private UserBattleLogList battleLogList = new();
    /// <summary>
    /// Friend requests received by the player; their number is the friend badge.
    /// </summary>
    private UserFriendList acceptWaitingList = new();
    private Action<UserFriendList>? loadFriendInfo;

    /// <summary>The values are the positions of the tab buttons.</summary>
    public enum Tab
    {
        BattleLog,
        Friend,
        AllianceChat,
        AllianceManagement,
        Assistance,
    }

    public enum WindowState
    {
        Hide,
        ShowSmall,
        ShowLarge,
    }

    public WindowState State => windowState;

    /// <summary>The player's own friend requests that await an answer.</summary>
    public UserFriendList ApprovalFriendList { get; private set; } = new();

    /// <summary>
    /// True only while a tutorial runs and the Start one has at least one progress entry; no
    /// progress record counts as false.
    /// </summary>
    private static bool IsInStartTutorial =>
        TutorialService.Instance.IsTutorial
        && TutorialService.Instance.GetProgress(TutorialType.Start) is { TutorialProgresses.Count: > 0 };

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Leaves before the context is read, so nothing is registered or loaded.
        if (IsInStartTutorial)
            yield break;

        var context = viewLoadEvent.GetContext<Context>()!;
        loadFriendInfo = context.LoadFriendInfo;
        userInfo = UserService.Instance.Cache.Get<UserStruct>();
        var receiver = GetComponentInChildren<WebAPIReceiver>()!;
        receiver.AddReceiver(new WebAPIService.TypeReceiver<UserFriendStruct>(_ => ReloadBattleFriendList()));
        receiver.AddReceiver(new WebAPIService.TypeReceiver<UserStruct>(_ => OnDisplayAllianceManagementTab()));
        receiver.AddReceiver(
            new WebAPIService.TypeReceiver<AllianceMemberOperationStruct>(_ => OnDisplayAllianceManagementTab())
        );
        receiver.AddReceiver(new WebAPIService.TypeReceiver<UserBattleLogList>(OnBattleLogReceived));

        // Has to come before OpenAtOnce, which builds the battle log from the list loaded here.
        yield return LoadFirstInformation();
        if (context.Open)
            OpenAtOnce(context.FirstShowTab);
        yield return allianceChat.SetChatReceiver(receiver.SceneObject);
        yield return SetMatchBattleStatus(context.Map);
        isFinishLoad = true;
    }

    public void ShowButton()
    {
        if (windowState == WindowState.Hide)
            Enter(WindowState.ShowSmall, "Show");
    }

    public void HideButton()
    {
        if (windowState != WindowState.Hide)
            Enter(WindowState.Hide, "Hide");
    }

    public void OpenWindow()
    {
        // A hidden window must be shown by ShowButton before it can open, and an open one is left
        // as it is.
        if (windowState != WindowState.ShowSmall)
            return;
        // Later openings keep the tab and the content from last time.
        if (!battleLog.IsCreatedLog)
            OnCreateBattleLog(isAttackLog: true);
        Enter(WindowState.ShowLarge, "Open");
        SoundService.Instance.PlaySeAsync(SeId.Se070);
    }

    public void CloseWindow()
    {
        // The counts are brought up to date behind the player's back, who may already be clicking beside the window.
        StartRoutine(ReloadInfo(friendOnly: true, holdsInput: false));
        // Called in another state it only reloads the counts and reports the list, without sound
        // or motion.
        if (windowState == WindowState.ShowLarge)
        {
            OnDeleteAllPopUp();
            Enter(WindowState.ShowSmall, "Close");
            SoundService.Instance.PlaySeAsync(SeId.Se004);
        }

        // Passes on the list as it stands now; the reload started above reports again once its
        // answers are in.
        loadFriendInfo?.Invoke(acceptWaitingList);
    }

    public void OpenDefenseLog()
    {
        // Clears the badge and tells the server that the log has been read.
        OnOffDisplayBattleLogNotice();
        OnDeleteAllPopUp();
        // Done before OpenWindow, which builds the attack log if battleLog has none yet. If the
        // window is already large, OpenWindow does nothing and the defence log is still shown.
        OnCreateBattleLog(isAttackLog: false);
        OpenWindow();
        battleLog.ShowDefenseLog();
    }

    public void OnSlide()
    {
        if (windowState == WindowState.ShowLarge)
            CloseWindow();
        else
            OpenWindow();
    }

    /// <summary>
    /// Uses the list already held and sends no request.
    /// </summary>
    public void OnCreateBattleLog(bool isAttackLog)
    {
        OnSetContet(battleLog.SceneObject, Tab.BattleLog);
        battleLog.CreateLogDate(battleLogList, CreateBlackBand, isAttackLog, popupArea);
    }

    public void OnCreateBattleFriendList()
    {
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(CreateBattleFriend());
    }

    public void CreateBlackBand(string showTextId) => PopupBlackBand.CreatePopup(blackBandGroup).ShowPopup(showTextId);

    public void AddConfirmView(string titleText, string bodyText, Action<ConfirmView> onYes) =>
        Dialogs.Open(new ConfirmView.YesNoContext { OnYes = onYes }, titleText, bodyText);

    public void OnKillBlackBand() => blackBandGroup.DestroyChildren();

    /// <summary>
    /// The catcher goes together with the popups; left active over an empty area it would take the
    /// next tap.
    /// </summary>
    public void OnDeleteAllPopUp()
    {
        popupKiller.SetActive(false);
        popupArea.DestroyChildren();
    }

    /// <summary>A popup that has gone by itself, after its decision, leaves no catcher to swallow the next tap.</summary>
    protected override void OnFrame()
    {
        if (popupKiller.SceneObject.ActiveSelf && popupArea.ChildCount == 0)
            popupKiller.SetActive(false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // A window that is enabled again counts as collapsed, whatever it was before, so the next
        // tap on the handle opens it.
        windowState = WindowState.ShowSmall;
    }

    /// <summary>A raid on the base reaches the log by push as soon as it has been fought.</summary>
    private void OnBattleLogReceived(UserBattleLogList list)
    {
        // Compares battle ids in order, attacks before defences. With 7, 5 and 9 held, a push of
        // 7, 5, 9 is ignored even if other values differ, while 7, 5, 9, 12 replaces the list.
        if (!isFinishLoad || Battles(list).SequenceEqual(Battles(battleLogList)))
            return;
        battleLogList = list;
        battleLog.Refresh(list);
        SetNoticeCount(friendOnly: false);

        static IEnumerable<long> Battles(UserBattleLogList log) =>
            log.AttackLogList.Concat(log.DefenseLogList).Select(entry => entry.BattleId);
    }

    private IEnumerator LoadFirstInformation()
    {
        // The log comes first because ReloadInfo then sets the battle badge from it. A missing
        // answer gives an empty log.
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserBattleLogList.GetLogFactory(),
            answer => battleLogList = answer ?? new()
        );
        yield return ReloadInfo(friendOnly: false);
        yield return SetAllianceManagementTab();
    }

    private IEnumerator ReloadInfo(bool friendOnly, bool holdsInput = true)
    {
        // The lock spans both requests and is released before the lists are reported. A using on
        // null does nothing, so CloseWindow can reload without holding up input.
        using (holdsInput ? ModalService.Instance.ScopeLock() : null)
        {
            var api = WebAPIService.Instance;
            // The requests run one after the other, and a missing answer becomes an empty list, so
            // a badge falls to 0.
            yield return api.SendCoroutine(
                UserFriendList.GetFactory(UserFriendStatus.Unapproval),
                answer => ApprovalFriendList = answer ?? new()
            );
            yield return api.SendCoroutine(
                UserFriendList.ReceiveFriendRequestFactory(),
                answer => acceptWaitingList = answer ?? new()
            );
        }

        loadFriendInfo?.Invoke(acceptWaitingList);
        SetNoticeCount(friendOnly);
    }

    /// <summary>
    /// Unlike OpenWindow it plays no sound and does not look at windowState.
    /// </summary>
    private void OpenAtOnce(Tab tab)
    {
        if (tab == Tab.BattleLog)
        {
            OnOffDisplayBattleLogNotice();
            OnCreateBattleLog(isAttackLog: true);
        }
        else if (tab == Tab.Friend)
        {
            OnCreateBattleFriendList();
        }

        OnDeleteAllPopUp();
        Enter(WindowState.ShowLarge, "Open");
        tabGroup.SelectedIndex = (int)tab;
    }

    private IEnumerator CreateBattleFriend()
    {
        OnSetContet(battleFriend.SceneObject, Tab.Friend);
        // The callbacks are set before the wait, but SetFriendInfo has to follow it, because
        // ReloadInfo replaces both lists.
        battleFriend.SetCallbacks(UpdateFriendCount, CreateBlackBand, AddConfirmView);
        yield return ReloadInfo(friendOnly: true);
        battleFriend.SetFriendInfo(ApprovalFriendList, acceptWaitingList, userInfo, popupArea);
    }

    /// <summary>While another tab is shown a change of friends waits until the requests are next shown.</summary>
    private void ReloadBattleFriendList()
    {
        if (isFinishLoad && SceneObject.ActiveInHierarchy)
            StartRoutine(ReloadBattleFriend());
    }

    private IEnumerator ReloadBattleFriend()
    {
        if (!battleFriend.SceneObject.ActiveInHierarchy)
            yield break;
        yield return ReloadInfo(friendOnly: true);
        battleFriend.SetFriendInfo(ApprovalFriendList, acceptWaitingList, userInfo, popupArea);
    }

    private IEnumerator SetMatchBattleStatus(MatchBattleMapStruct? map)
    {
        if (map is null)
            yield return WebAPIService.Instance.SendCoroutine(AllianceBattleStatusStruct.GetFactory());
        // Without a map the status is null, which hides the support tab.
        SetActiveSupportTab(map?.AllianceBattleStatus);
    }

    /// <summary>Support is asked and sent only over the map of a match battle, and not once only practice is open.</summary>
    private void SetActiveSupportTab(AllianceBattleStatus? status) =>
        allianceSupportTab.SetActive(status is not null and not AllianceBattleStatus.SimulationOnly);

    private void OnTabChosen(int index)
    {
        switch ((Tab)index)
        {
            case Tab.Friend:
                OnCreateBattleFriendList();
                break;
            case Tab.AllianceChat:
                OnCreateAllianceChatList();
                break;
            case Tab.AllianceManagement:
                OnCreateAllianceManagement();
                break;
            case Tab.Assistance:
                OnCreateAssistance();
                break;
            // Takes the battle log and any index without a case of its own.
            default:
                OnCreateBattleLog(isAttackLog: true);
                break;
        }
    }

    private void OnSetContet(SceneObject shown, Tab tab)
    {
        // Exactly the given content is left active, provided it is a child of content.
        foreach (var child in content.Children)
            child.SetActive(child.SceneObject == shown);
        tabGroup.SelectedIndex = (int)tab;
    }

    /// <summary>Of several changes within one frame only the last is animated.</summary>
    private void Enter(WindowState state, string trigger)
    {
        windowState = state;
        // Close and then Hide in the same frame: Close is taken back and only Hide stays set, in
        // step with windowState.
        Array.ForEach(Triggers, rootAnimator.ResetTrigger);
        rootAnimator.SetTrigger(trigger);
    }

    /// <summary>
    /// What the opener of the window can pass in. LoadFriendInfo and Map may be null, and
    /// FirstShowTab counts only when Open is true; left unset it is the battle log, the enum's zero
    /// value.
    /// </summary>
    public sealed class Context : ViewContext
    {
        /// <summary>Shows the window enlarged at once, on <see cref="FirstShowTab"/>.</summary>
        public bool Open { get; set; }

        public Tab FirstShowTab { get; set; }

        /// <summary>Gets the received friend requests whenever they have been loaded, and when the window is collapsed.</summary>
        public Action<UserFriendList>? LoadFriendInfo { get; set; }

        /// <summary>Given only over the map of an alliance battle.</summary>
        public MatchBattleMapStruct? Map { get; set; }
    }
}
