/*
 * Shows up to six random players from a fetched list of recommendations and lets the user send
 * friend requests or look a player up by id. A fetch fills friendListCopy, the pool from which
 * DrawOne moves players into showList; the grid rows are then rebuilt from showList. Pressing a
 * row opens a popup beside it, and a request sent from there can swap that player for another from
 * the pool. The server calls run as coroutines that switch the search and reload buttons off until
 * the answer is handled.
 */
namespace Vardok.Client.View.Profile;

/// <summary>Players whom the server recommends as friends, six at a time, and a search by player id.</summary>
public sealed partial class RecommendFriendSearch : CachedBehaviour
{
    private const int ShownAtMost = 6;

    private UserParameterObject recommendFriend = null!;
    private Transform recommendFriendGroup = null!;
    private Transform popupGroup = null!;
    private ProfileButtonAction popUpLeftObject = null!;
    private ProfileButtonAction popUpRightObject = null!;
    private CustomText friendCount = null!;
    private CustomInputField searchText = null!;
    private CustomButton searchButton = null!;
    private CustomButton reloadButton = null!;

    private UserFriendList friendList = new();
    private List<UserFriendStruct> showList = [];
    /// <summary>
    /// The pool of players fetched but not yet shown. Drawing removes an entry, so none is drawn
    /// twice from one fetch.
    /// </summary>
    private List<UserFriendStruct> friendListCopy = [];
    private Random rnd = new();
    /// <summary>
    /// Upper bound for the random index; it must equal friendListCopy.Count whenever DrawOne runs.
    /// </summary>
    private int cnt;
    /// <summary>
    /// How many to draw for a set: the size of the last fetch, capped at six by
    /// SetRecommendFriends.
    /// </summary>
    private int number;
    private UserStruct userInfo = new();

    public Action<OtherUserStruct>? OnPlayerInfoSet { get; set; }

    public Action<string>? OnCreatePopup { get; set; }

    /// <summary>The rows of the list, in their order.</summary>
    public IEnumerable<UserParameterObject> Rows =>
        recommendFriendGroup.Children.Select(child => child.GetComponent<UserParameterObject>()!);

    /// <summary>The users of the rows, in the same order.</summary>
    public IEnumerable<long> ShownUserIds => showList.Select(user => user.FriendUser.UserId);

    /// <summary>A new set from the users not shown yet; once fewer than six are left, a new list is fetched.</summary>
    public void ReloadOnRecommendFriend()
    {
        showList = [];
        // With 20 fetched, the first set leaves 14 in the pool, two reloads leave 8 and then 2,
        // and the third reload fetches again.
        if (friendListCopy.Count < ShownAtMost)
            GetRecommendFriend();
        else
            SetRecommendFriends();
    }

    public void GetRecommendFriend() => StartRoutine(SetListFriend());

    public void OnSearch() => StartRoutine(SearchFriend());

    public void OnClearPopup() => popupGroup.DestroyChildren();

    private void SetInteractable(bool interactable) =>
        (searchButton.Interactable, reloadButton.Interactable) = (interactable, interactable);

    private IEnumerator SetListFriend()
    {
        SetInteractable(false);
        friendCount.SetActive(false);
        // Read before the second request, whose callback needs FriendMax; the popups are given it
        // too.
        userInfo = UserService.Instance.Cache.Get<UserStruct>();
        yield return WebAPIService.Instance.SendCoroutine(
            UserFriendList.RecommendFactory(),
            answer => friendList = answer ?? new()
        );
        // Counts the approved friends; without an answer the count shows as 0.
        yield return WebAPIService.Instance.SendCoroutine(
            UserFriendList.GetFactory(UserFriendStatus.Approval),
            answer => friendCount.SetTextParams(answer?.ListData.Count ?? 0, userInfo.FriendMax)
        );
        // A separate list, so that drawing does not shorten friendList.
        friendListCopy = [.. friendList.ListData];
        cnt = number = friendListCopy.Count;
        // This cannot lead to another fetch, since the pool holds at least seven here.
        if (number > ShownAtMost)
            ReloadOnRecommendFriend();
        else
            SetRecommendFriends();
        friendCount.SetActive(true);
        SetInteractable(true);
    }

    private void SetRecommendFriends()
    {
        // A fetch of 4 draws all 4 and empties the pool, so the next reload has to fetch. A reload
        // that does not fetch finds 6 here.
        number = Math.Min(number, ShownAtMost);
        if (number >= 1)
        {
            for (var i = 0; i < number; i++)
                DrawOne();
        }

        // An open popup belongs to a row that is about to be destroyed.
        OnClearPopup();
        MakeRecommendedFriend();
    }

    private void DrawOne()
    {
        // Next excludes its upper bound, so a cnt of 1 gives index 0. The pool and cnt then shrink
        // together.
        var index = rnd.Next(cnt);
        showList.Add(friendListCopy[index]);
        cnt--;
        friendListCopy.RemoveAt(index);
    }

    private void MakeRecommendedFriend()
    {
        recommendFriendGroup.DestroyChildren();
        foreach (var user in showList)
            SetRecommendFriend(user);
    }

    private void SetRecommendFriend(UserFriendStruct user)
    {
        var row = recommendFriend.CloneObject(recommendFriendGroup);
        row.SetActive(true);
        row.GetComponent<CustomButton>()!.OnClick.Bind(() => SetPopUpButton(row, user));
        row.OtherUserInfo = user.FriendUser;
    }

    private void SetPopUpButton(UserParameterObject row, UserFriendStruct user)
    {
        // Frees the row pressed before, so that only the latest one is disabled.
        foreach (var each in Rows)
            each.GetComponent<CustomButton>()!.Interactable = true;
        row.GetComponent<CustomButton>()!.Interactable = false;
        // Rows 0, 2 and 4 use the left popup, rows 1, 3 and 5 the right one.
        var isLeft = row.Transform.SiblingIndex % 2 == 0;
        CreatePopUp(row, isLeft ? popUpLeftObject : popUpRightObject, user, isLeft);
    }

    private void CreatePopUp(UserParameterObject row, ProfileButtonAction template, UserFriendStruct user, bool isLeft)
    {
        OnClearPopup();
        var popup = template.CloneObject(popupGroup);
        popup.SetActive(true);
        var anchor = row.TargetObj.Position;
        // The right popup is moved back by one row width: an anchor at x 500 with a row 200 wide
        // puts it at 300.
        popup.Transform.Position = isLeft ? anchor : anchor - new Vector3(row.RectTransform.Rect.Width, 0, 0);
        // OnPlayerInfoSet is read now, so a handler assigned later does not reach a popup that is
        // already open.
        popup.SetCallbacks(
            OnPlayerInfoSet,
            () => ClearObject(row, popup),
            () => StartRoutine(RequestFriends(user, row)),
            null,
            null
        );
        (popup.User, popup.Friend) = (userInfo, user);
    }

    private IEnumerator RequestFriends(UserFriendStruct user, UserParameterObject row)
    {
        SetInteractable(false);
        UserFriendStruct? answer = null;
        yield return WebAPIService.Instance.SendCoroutine(
            UserFriendStruct.SetUserFriendFactory(user.FriendUser.UserId),
            received => answer = received
        );
        // The three refusals leave the player in the grid. Ok and any other outcome, a missing
        // answer included, replace the player, but only Ok reports it through OnCreatePopup.
        switch (answer?.StatusCode)
        {
            case StatusCode.Ok:
                ReloadFriend(user, row);
                OnCreatePopup?.Invoke(TextId.Popup018);
                break;
            case StatusCode.NoFriendUserRequest or StatusCode.OverUserFriendRequest or StatusCode.OverUserFriend:
                OnCreatePopup?.Invoke(SocialRefusals.TextOf(answer.StatusCode));
                break;
            default:
                ReloadFriend(user, row);
                break;
        }

        SetInteractable(true);
    }

    /// <summary>
    /// The entry is found by its player rather than by the row's place, which a second answer arriving after a first
    /// replacement no longer has. The replacement comes last.
    /// </summary>
    private void ReloadFriend(UserFriendStruct user, UserParameterObject row)
    {
        OneReload(user);
        if (row != null)
            row.SceneObject.Destroy();
    }

    private void OneReload(UserFriendStruct user)
    {
        showList.RemoveAll(shown => shown.FriendUser.UserId == user.FriendUser.UserId);
        // Brings cnt in line with the pool before drawing. With an empty pool nobody is added and
        // the grid becomes one shorter.
        cnt = friendListCopy.Count;
        if (cnt > 0)
            DrawOne();
        OnClearPopup();
        MakeRecommendedFriend();
    }

    private IEnumerator SearchFriend()
    {
        SetInteractable(false);
        UserFriendStruct? answer = null;
        yield return WebAPIService.Instance.SendCoroutine(
            UserFriendStruct.SearchUserFriendFactory(searchText.Text),
            received => answer = received
        );
        OnClearPopup();
        switch (answer?.StatusCode)
        {
            case StatusCode.Ok:
                OnPlayerInfoSet?.Invoke(answer.FriendUser);
                break;
            case StatusCode.NoSearchMyUser:
                OnCreatePopup?.Invoke(TextId.Friend177);
                break;
            // A missing answer lands here too, like any status not listed above.
            default:
                OnCreatePopup?.Invoke(TextId.Friend074);
                break;
        }

        SetInteractable(true);
    }

    private static void ClearObject(UserParameterObject row, ProfileButtonAction popup)
    {
        if (popup != null)
            popup.SceneObject.Destroy();
        if (row != null)
            row.SceneObject.Destroy();
    }
}
