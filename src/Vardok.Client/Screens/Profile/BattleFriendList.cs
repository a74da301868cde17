/*
 * Fills the friends page and manages the popup of the friend tapped. CreateBattleFriend comes
 * first: it takes the two callbacks, sorts the friends and clones a row for each. A tap then goes
 * to CreatePopup, which keeps one popup open at a time and hands it the callbacks, along with the
 * actions that remove the row and lower the count.
 */
namespace Vardok.Client.View.Profile;

/// <summary>The player's friends, the latest to log in first; a tap on one opens what can be done with them.</summary>
public sealed partial class BattleFriendList : CachedBehaviour
{
    private Transform popupGroup = null!;
    private Transform battleFriendGroup = null!;
    private UserParameterObject battleFriend = null!;
    private ProfileButtonAction popupLeft = null!;
    private ProfileButtonAction popupRight = null!;
    private CustomText friendCount = null!;
    private SceneObject friendOn = null!;
    private SceneObject friendOff = null!;

    private UserStruct userInfo = new();
    private int friendCountNum;

    public event Action<OtherUserStruct>? onSetPlayerInfo;

    public event Action<string>? onCreatePopup;

    /// <summary>The rows of the list, in their order.</summary>
    public IEnumerable<UserParameterObject> Rows =>
        battleFriendGroup.Children.Select(child => child.GetComponent<UserParameterObject>()!);

    public void CreateBattleFriend(
        UserStruct userInfo,
        UserFriendList userFriendList,
        Action<OtherUserStruct> playerInfoSet,
        Action<string> createPopup
    )
    {
        friendCount.SetActive(false);
        (onSetPlayerInfo, onCreatePopup, this.userInfo) = (null, null, userInfo);
        // The events were emptied just above, so filling the page again does not leave a handler
        // subscribed twice.
        onSetPlayerInfo += playerInfoSet;
        onCreatePopup += createPopup;
        var friends = userFriendList.ListData.OrderByDescending(friend => friend.FriendUser.LastLoginDate).ToList();
        battleFriendGroup.DestroyChildren();
        friendOn.SetActive(friends.Count > 0);
        friendOff.SetActive(friends.Count == 0);
        foreach (var friend in friends)
            SetInfo(friend);
        friendCountNum = friends.Count;
        friendCount.SetTextParams(friendCountNum, userInfo.FriendMax);
        friendCount.SetActive(true);
    }

    public void OnClearPopup() => popupGroup.DestroyChildren();

    /// <summary>The friend has been removed, before the server has answered.</summary>
    public void UpdateFriendCount()
    {
        friendCountNum--;
        friendCount.SetTextParams(friendCountNum, userInfo.FriendMax);
    }

    private void SetInfo(UserFriendStruct userFriend)
    {
        var row = battleFriend.CloneObject(battleFriendGroup);
        row.SetActive(true);
        row.OtherUserInfo = userFriend.FriendUser;
        row.GetComponent<CustomButton>()!.OnClick.Bind(() => CreatePopup(row, userFriend));
    }

    /// <summary>Rows in the right column open their popup leftwards, so that it stays inside the page.</summary>
    private void CreatePopup(UserParameterObject row, UserFriendStruct friend)
    {
        // The old popup goes and all rows take taps again before the tapped one is turned off, so
        // no more than one row is off at a time.
        OnClearPopup();
        foreach (var each in Rows)
            each.GetComponent<CustomButton>()!.Interactable = true;
        row.GetComponent<CustomButton>()!.Interactable = false;

        // Two rows make a line, so odd places are in the right column: index 3 is right, index 2
        // is left. It is read at the tap, because a removed row shifts those behind it. A grid
        // with another number of columns would need another test.
        var isRight = row.Transform.SiblingIndex % 2 == 1;
        var popup = (isRight ? popupRight : popupLeft).CloneObject(popupGroup);
        popup.SetActive(true);
        var anchor = row.TargetObj.Position;
        // In the right column the popup starts one row width further left: 524 for a row 524 wide.
        popup.Transform.Position = isRight ? anchor - new Vector3(row.RectTransform.Rect.Width, 0, 0) : anchor;
        popup.Friend = friend;
        popup.SetCallbacks(onSetPlayerInfo, () => ClearObject(row, popup), null, onCreatePopup, UpdateFriendCount);
    }

    private static void ClearObject(UserParameterObject row, ProfileButtonAction popup)
    {
        // Either may be gone by the time the popup calls back, so each is checked by itself.
        if (row != null)
            row.SceneObject.Destroy();
        if (popup != null)
            popup.SceneObject.Destroy();
    }
}
