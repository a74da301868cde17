/*
 * Shows the player's attacks or defences, creating each list's rows the first time its toggle is
 * switched on. CreateLogDate stores the log, the popup callback and the popup area and then
 * switches a toggle on; OnLogChange runs SetLog, which shows the right list or the empty note and
 * has CreateLog clone a row per battle. A list that has children counts as built and is not filled
 * again, so Refresh empties both lists before it shows new data.
 */
namespace Vardok.Client.View.Communication;

/// <summary>The tab with the player's recent attacks and defences; each list is built when it is first shown.</summary>
public sealed partial class BattleLog : CachedBehaviour
{
    private ReplayObject replayObject = null!;
    private ScrollView replayAttackContent = null!;
    private ScrollView replayDefenseContent = null!;
    private CustomText noLogText = null!;
    private CustomToggle attackButton = null!;
    private CustomToggle defenseButton = null!;
    private CommunicationPopupAction popupObject = null!;
    private PopupCatcher popupKiller = null!;

    private UserBattleLogList battleLogList = new();
    private Action<string>? popup;
    private Transform? popupArea;

    /// <summary>
    /// False when both logs are empty, even after they have been shown, since it counts nothing but
    /// rows.
    /// </summary>
    public bool IsCreatedLog => replayAttackContent.Content.ChildCount + replayDefenseContent.Content.ChildCount > 0;

    /// <summary>
    /// The fields are set before the toggle, because switching it on leads to SetLog, which reads
    /// battleLogList.
    /// </summary>
    public void CreateLogDate(UserBattleLogList list, Action<string> popup, bool isAttackLog, Transform popupArea)
    {
        (battleLogList, this.popup, this.popupArea) = (list, popup, popupArea);
        (isAttackLog ? attackButton : defenseButton).IsOn = true;
    }

    public void ShowDefenseLog() => defenseButton.IsOn = true;

    /// <summary>Takes a newer log, such as one pushed when the base has been raided, and shows it in place of the old.</summary>
    public void Refresh(UserBattleLogList list)
    {
        battleLogList = list;
        // At once, for each list is built only while it has no rows.
        foreach (var row in replayAttackContent.Content.Children.Concat(replayDefenseContent.Content.Children).ToList())
            row.SceneObject.DestroyNow();
        // A hidden tab gets no rows now; its lists stay empty until SetLog next runs.
        if (SceneObject.ActiveInHierarchy && (attackButton.IsOn || defenseButton.IsOn))
            StartRoutine(SetLog(isAttackLog: attackButton.IsOn));
    }

    public void OnClearPopupArea() => popupArea?.DestroyChildren();

    private void OnLogChange(bool isOn)
    {
        if (!isOn)
            return;
        // An open popup belongs to a row of the list being left.
        OnClearPopupArea();
        StartRoutine(SetLog(isAttackLog: attackButton.IsOn));
    }

    private IEnumerator SetLog(bool isAttackLog)
    {
        using var modal = ModalService.Instance.ScopeLock();
        var (logList, list, noTextTitle) = isAttackLog
            ? (battleLogList.AttackLogList, replayAttackContent, TextId.Friend168)
            : (battleLogList.DefenseLogList, replayDefenseContent, TextId.Friend167);
        // Read before any rows are made. No rows and no battles shows the note; no rows and 5
        // battles shows the list and builds it; with rows, the list is shown as it stands.
        var isBuilt = list.Content.ChildCount > 0;
        var isEmpty = !isBuilt && logList.Count == 0;
        replayAttackContent.SetActive(!isEmpty && isAttackLog);
        replayDefenseContent.SetActive(!isEmpty && !isAttackLog);
        noLogText.SetTextId(noTextTitle);
        noLogText.SetActive(isEmpty);
        if (!isBuilt)
            yield return CreateLog(logList, isAttackLog, list.Content);
    }

    private IEnumerator CreateLog(List<BattleLogStruct> logList, bool isAttackLog, Transform group) =>
        CoroutineHelper.ListProcessCoroutine(
            logList,
            log =>
            {
                var row = replayObject.CloneObject(group);
                // DisplayLogData needs BattleModeAttack to tell the opponent and the winner, so
                // the row is activated and given its mode before it is filled.
                row.SetActive(true);
                (row.BattleModeAttack, row.CreatePopup) = (isAttackLog, CreatePopup);
                row.DisplayLogData(log, popup);
            }
        );

    private void CreatePopup(Transform row, long friendId)
    {
        popupKiller.Catch();
        // Clears the last popup, so that the new one stands alone in the area.
        OnClearPopupArea();
        var actions = popupObject.CloneObject(popupArea);
        actions.SetActive(true);
        actions.Transform.Position = row.Position;
        // The UserFriendStruct passed below is blank, so the player's id is handed over here.
        actions.OtherPlayerId = friendId;
        actions.SetCallbacks(updateCount: null, popup, addConfirmView: null);
        actions.SetPopupInformation(new UserFriendStruct(), actions.SceneObject, userfriendFrame: null);
    }
}
