/*
 * Shows the waiting friend requests as rows in two groups and opens a popup with the fitting
 * actions when a row is tapped. The owner calls SetCallbacks and then SetFriendInfo, which starts
 * loading the friend count and rebuilds the rows from the two lists it was given. A tap leads to
 * CreatePopup, which clones a template picked by the row's height and the kind of request, then
 * hands it the request, the row and the callbacks. From there the popup acts by itself and removes
 * its row once the request is settled.
 */
namespace Vardok.Client.View.Communication;

/// <summary>The tab of the friend requests that wait: those the player has sent, and those sent to him.</summary>
public sealed partial class BattleFriend : CachedBehaviour
{
    /// <summary>
    /// Holds the requests the player has sent; the field below holds those sent to him.
    /// </summary>
    private Transform battleFriendApprovalGroup = null!;
    private Transform battleFriendAcceptWaitingGroup = null!;
    private UserParameterObject battleFriend = null!;
    /// <summary>
    /// The three medium popups serve sent requests, the three big ones received requests. They are
    /// templates: SetPopupPosition picks one and CreatePopup clones it.
    /// </summary>
    private CommunicationPopupAction popupMedium = null!;
    private CommunicationPopupAction popupMediumUpper = null!;
    private CommunicationPopupAction popupMediumUnder = null!;
    private CommunicationPopupAction popupBig = null!;
    private CommunicationPopupAction popupBigUpper = null!;
    private CommunicationPopupAction popupBigUnder = null!;
    private SceneObject noFriendText = null!;
    private SceneObject friendLists = null!;
    private CustomText battleFriendNum = null!;
    private PopupCatcher popupKiller = null!;

    /// <summary>A popup beside an anchor this far below the middle of the screen, or further, opens upwards.</summary>
    private float popupPoint = 200;

    private UserFriendList approvalFriendList = new();
    private UserFriendList acceptWaitingList = new();
    private UserStruct userInfo = new();
    /// <summary>
    /// The friends the player already has, fetched only to be counted in the header.
    /// </summary>
    private UserFriendList fiendList = new();
    /// <summary>
    /// Parent of the open popup, supplied by the owner. Whatever lies under it is destroyed when
    /// the next popup opens, so keep nothing else there.
    /// </summary>
    private Transform? popupGroup;

    /// <summary>
    /// Tells the two kinds of row apart: approval for requests the player sent, acceptWaiting for
    /// those he can answer. SetPopupPosition takes it as an int and treats any value but 1 as
    /// acceptWaiting.
    /// </summary>
    public enum PopupMode
    {
        approval = 1,
        acceptWaiting = 2,
    }

    public Action? UpdateCount { get; set; }

    public Action<string>? CreateBlackBand { get; set; }

    public Action<string, string, Action<ConfirmView>>? AddConfirmView { get; set; }

    /// <summary>The rows of the requests the player has sent, then of those sent to him.</summary>
    public IEnumerable<UserParameterObject> Rows =>
        battleFriendApprovalGroup
            .Children.Concat(battleFriendAcceptWaitingGroup.Children)
            .Select(child => child.GetComponent<UserParameterObject>()!);

    /// <summary>
    /// Call this before SetFriendInfo: it hides the counter, which would stay hidden if the count
    /// had already arrived. The callbacks are read at each tap, so rows that exist already use the
    /// new ones.
    /// </summary>
    public void SetCallbacks(
        Action update,
        Action<string> createBlackBand,
        Action<string, string, Action<ConfirmView>> addConfirmView
    )
    {
        (UpdateCount, CreateBlackBand, AddConfirmView) = (update, createBlackBand, addConfirmView);
        battleFriendNum.SetActive(false);
    }

    /// <summary>
    /// The count loads in the background while the rows are built at once, so the list does not
    /// wait for the server.
    /// </summary>
    public void SetFriendInfo(UserFriendList approval, UserFriendList accept, UserStruct user, Transform popupGroup)
    {
        (approvalFriendList, acceptWaitingList, userInfo, this.popupGroup) = (approval, accept, user, popupGroup);
        StartRoutine(ResetFriendCountInfo());
        CreateFriendList();
    }

    public void ProfileFriendList() =>
        ViewService.Instance.AddView(
            new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.BattleFriendList }
        );

    public void ProfileFriendSerch() =>
        ViewService.Instance.AddView(
            new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.BattleFriendSeach }
        );

    /// <summary>The template that a popup at that height takes, away from the nearer edge of the screen.</summary>
    public CommunicationPopupAction SetPopupPosition(Vector3 position, int approval)
    {
        // The kind of request picks the set of three, and the height then picks one of them.
        var (upper, plain, under) =
            approval == (int)PopupMode.approval
                ? (popupMediumUpper, popupMedium, popupMediumUnder)
                : (popupBigUpper, popupBig, popupBigUnder);
        // Y is measured from the middle of the screen, upwards. With popupPoint at 200, a row at 0
        // or 150 takes upper and opens downwards, one at -120 takes plain, and one at -200 or -350
        // takes under and opens upwards.
        return position.Y >= 0 ? upper
            : position.Y <= -popupPoint ? under
            : plain;
    }

    /// <summary>
    /// A null answer counts as an empty list, so the header then shows 0 of FriendMax.
    /// </summary>
    private IEnumerator ResetFriendCountInfo()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            UserFriendList.GetFactory(UserFriendStatus.Approval),
            answer => fiendList = answer ?? new()
        );
        battleFriendNum.SetActive(true);
        battleFriendNum.SetTextParams(fiendList.ListData.Count, userInfo.FriendMax);
    }

    private void CreateFriendList()
    {
        // Must come before the early return, or the old rows would survive when both new lists are
        // empty.
        FriendClear();
        // The note replaces the lists only when both are empty; with 2 sent and 0 received, both
        // headings stay on view.
        var isEmpty = approvalFriendList.ListData.Count + acceptWaitingList.ListData.Count == 0;
        noFriendText.SetActive(isEmpty);
        friendLists.SetActive(!isEmpty);
        if (isEmpty)
            return;
        foreach (var friend in approvalFriendList.ListData)
            SetFriendInfo(friend, battleFriendApprovalGroup, (int)PopupMode.approval);
        foreach (var friend in acceptWaitingList.ListData)
            SetFriendInfo(friend, battleFriendAcceptWaitingGroup, (int)PopupMode.acceptWaiting);
    }

    private void FriendClear()
    {
        battleFriendApprovalGroup.DestroyChildren();
        battleFriendAcceptWaitingGroup.DestroyChildren();
    }

    private void SetFriendInfo(UserFriendStruct userFriend, Transform friendGroup, int num)
    {
        var row = battleFriend.CloneObject(friendGroup);
        // The clone comes from a hidden template, so it has to be switched on.
        row.SetActive(true);
        row.OtherUserInfo = userFriend.FriendUser;
        // Each handler keeps its own row, request and kind, which is how the popup later knows
        // what to act on and which row to remove.
        row.GetComponent<CustomButton>()!.OnClick.Bind(() => CreatePopup(row, userFriend, num));
    }

    private void CreatePopup(UserParameterObject userfriendFrame, UserFriendStruct friend, int popup)
    {
        popupKiller.Catch();
        // Clears the group before the new clone is added, so that one popup at a time is open
        // there and the new one is not destroyed with the old.
        DeletePopup();
        var position = userfriendFrame.TargetObj.Position;
        var shown = SetPopupPosition(position, popup).CloneObject(popupGroup);
        shown.SetActive(true);
        // The clone's pivot lands on the row's position, so the template chosen above decides
        // which way the popup extends.
        shown.Transform.Position = position;
        SetPopupValue(shown, userfriendFrame, friend);
    }

    private void SetPopupValue(
        CommunicationPopupAction popup,
        UserParameterObject userfriendFrame,
        UserFriendStruct friend
    )
    {
        // Passes the clone's own scene object as the popup to destroy, so the template stays
        // intact for the next tap.
        popup.SetPopupInformation(friend, popup.SceneObject, userfriendFrame.SceneObject);
        popup.SetCallbacks(UpdateCount, CreateBlackBand, AddConfirmView);
    }

    private void DeletePopup() => popupGroup?.DestroyChildren();
}
