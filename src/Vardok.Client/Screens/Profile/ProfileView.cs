/*
 * Runs the profile screen: it loads the friend list, then shows one of five pages and switches
 * between them as tabs are tapped. ActiveContent is the centre; it hides the pages, sets the
 * frame, shows the chosen page and starts its loading, with the alliance tab taking its own route
 * through ActiveAllianceTab. The pages reach back through callbacks handed to them here, for
 * messages, for closing and for opening another player or alliance. A screen opened for one of
 * those receives popupObject, so that it can bring this window back.
 */
using Vardok.Client.View.Profile;

namespace Vardok.Client.View;

/// <summary>The player's profile, alliance and friends: one page at a time, with the messages and callbacks they share.</summary>
public sealed partial class ProfileView : ViewBase
{
    private Transform content = null!;
    private PlayerInfomation myPage = null!;
    private AllianceManagement allianceManagement = null!;
    private AllianceSearch searchAlliance = null!;
    private BattleFriendList battleFriendList = null!;
    private SceneObject battleFriendSeach = null!;
    private TabHeader tabHeader = null!;
    private SceneObject allianceTab = null!;
    private CustomButton backButton = null!;
    private PopupMiddle popupObject = null!;
    private Transform popupTransform = null!;
    private PopupCatcher popupKiller = null!;

    /// <summary>
    /// The latest message band; ActiveAllianceTab copies it to wait for that one band.
    /// </summary>
    private PopupBlackBand? popupBlackPopup;
    private UserFriendList userFriendList = new();
    private UserStruct userInfo = new();
    /// <summary>
    /// The page on show, which decides whether OnBack has anything to do.
    /// </summary>
    private DisplayMode displayModeStorage;
    /// <summary>
    /// Keeps its value as long as the screen is open, so the back button stays off throughout the
    /// rewriting of a description.
    /// </summary>
    private InspectionType rewriteStorage;
    private Action? onClose;

    /// <summary>The values are the positions of the tab buttons.</summary>
    public enum DisplayMode
    {
        PlayerProfile,
        Alliance,
        SearchAlliance,
        BattleFriendList,
        BattleFriendSeach,
    }

    public DisplayMode Shown => displayModeStorage;

    private bool IsRewriting => rewriteStorage is InspectionType.AllianceName or InspectionType.AllianceDescription;

    /// <summary>
    /// The friends are fetched before any page is shown, because the first page counts them.
    /// </summary>
    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        (displayModeStorage, rewriteStorage, onClose) = (context.DisplayMode, context.RewriteType, context.OnClose);
        yield return ResetFriend();
        DeletePopUp();

        // The alliance tab may start its founding form at once, so it has its callbacks before any tab is shown.
        allianceManagement.SetInitialization(
            OnClose,
            BackButtonActive,
            CallPlayerInfo,
            CreatePopup,
            () => ActiveContent(DisplayMode.PlayerProfile)
        );
        // A rewrite bypasses ActiveContent: only the alliance page and its tab are visible, and
        // ReNameAlliance gets true for the name and false for the description.
        if (IsRewriting)
        {
            InActiveContent();
            allianceManagement.SceneObject.SetActive(true);
            tabHeader.VisibleOnlyTab((int)DisplayMode.Alliance);
            displayModeStorage = DisplayMode.Alliance;
            allianceManagement.StartRoutine(
                allianceManagement.ReNameAlliance(rewriteStorage == InspectionType.AllianceName)
            );
        }
        else
        {
            ActiveContent(context.DisplayMode);
        }
    }

    /// <summary>
    /// Popups beside list rows are removed first, so that none is left open when its page comes
    /// back.
    /// </summary>
    public void OnChangeTab(int index)
    {
        DeletePopUp();
        ActiveContent((DisplayMode)index);
    }

    public void ActiveContent(DisplayMode displayMode)
    {
        var frames = GetComponent<FrameChanger>()!;
        // Checked at each change of page, as the waiting time may have run out or the player may
        // have joined an alliance meanwhile.
        SetAllianceTab();
        InActiveContent();
        tabHeader.SelectedIndex = (int)displayMode;
        switch (displayMode)
        {
            case DisplayMode.PlayerProfile:
                frames.SetThinFrame();
                myPage.SceneObject.SetActive(true);
                displayModeStorage = DisplayMode.PlayerProfile;
                // Has to come before the setup, which reads the number of friends.
                myPage.MyFriends = userFriendList;
                myPage.SetupPlayerInformation();
                break;
            case DisplayMode.Alliance:
                frames.SetThinFrame();
                // What the tab shows depends on the communication building and the player's
                // alliance, so the page is switched on and stored there, not here.
                StartRoutine(ActiveAllianceTab());
                break;
            case DisplayMode.SearchAlliance:
                frames.SetFatFrame();
                displayModeStorage = DisplayMode.SearchAlliance;
                searchAlliance.SceneObject.SetActive(true);
                searchAlliance.OpenAlliance = OpenOtherAllianceView;
                searchAlliance.ResetConditions();
                searchAlliance.StartRoutine(searchAlliance.SetAllianceInformation());
                break;
            case DisplayMode.BattleFriendList:
                frames.SetFatFrame();
                displayModeStorage = DisplayMode.BattleFriendList;
                battleFriendList.SceneObject.SetActive(true);
                StartRoutine(ShowFriendList());
                break;
            case DisplayMode.BattleFriendSeach:
                frames.SetFatFrame();
                displayModeStorage = DisplayMode.BattleFriendSeach;
                battleFriendSeach.SetActive(true);
                // The callbacks go in before the reload, so that the players it lists can already
                // use them.
                var search = battleFriendSeach.GetComponent<RecommendFriendSearch>()!;
                (search.OnPlayerInfoSet, search.OnCreatePopup) = (CallPlayerInfo, CreatePopup);
                search.ReloadOnRecommendFriend();
                break;
            default:
                myPage.SceneObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Clears the popups that the pages open; the message bands are removed by KillPopup.
    /// </summary>
    public void DeletePopUp()
    {
        battleFriendList.OnClearPopup();
        battleFriendSeach.GetComponent<RecommendFriendSearch>()!.OnClearPopup();
        allianceManagement.ClearPopup();
    }

    /// <summary>The player himself, picked from any list, is shown on the first page instead.</summary>
    public void CallPlayerInfo(OtherUserStruct otherUser) => StartRoutine(CallOtherUser(otherUser));

    public void OpenOtherAllianceView(AllianceStruct alliance) => StartRoutine(AddOtherAllianceView(alliance));

    public void CreatePopup(string popupTextId) => CreatePopup(popupTextId, null);

    /// <summary>
    /// Adds a band to popupTransform and ties it to popupKiller. The parameter is passed as a list
    /// of one, even when it is null.
    /// </summary>
    public void CreatePopup(string popupTextId, string? paramText)
    {
        popupBlackPopup = PopupBlackBand.CreatePopup(popupTransform).CaughtBy(popupKiller);
        popupBlackPopup.ShowPopup(popupTextId, [paramText]);
    }

    public void KillPopup()
    {
        popupTransform.DestroyChildren();
        popupKiller.SetActive(false);
    }

    /// <summary>A rejected description is rewritten on a form that has no way back.</summary>
    public void BackButtonActive(bool isActive) =>
        backButton.Interactable = isActive && rewriteStorage != InspectionType.AllianceDescription;

    /// <summary>
    /// Only the alliance page has an inner step to go back from; on the other pages nothing
    /// happens.
    /// </summary>
    public void OnBack()
    {
        if (displayModeStorage == DisplayMode.Alliance)
            allianceManagement.ActiveAllianceInfo();
    }

    public void OnClose()
    {
        // The opener's callback runs while the screen is still there; only then is it removed.
        onClose?.Invoke();
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>A player who has left an alliance and joined none sees no alliance tab until the wait is over.</summary>
    private void SetAllianceTab()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        // With the entry date tomorrow and AllianceId 0 the tab is hidden; with AllianceId 7, or
        // once the date has passed, it is shown.
        var waits =
            TimeHelper.GetDateTime(user.AllianceEntryPossibleDate) > TimeService.Instance.NowDateTime
            && user.AllianceId <= 0;
        allianceTab.SetActive(!waits);
    }

    private void InActiveContent()
    {
        foreach (var child in content.Children)
            child.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Takes the user from the cache and the approved friends from the server. A null answer
    /// becomes an empty list, so userFriendList is never null.
    /// </summary>
    private IEnumerator ResetFriend()
    {
        userInfo = UserService.Instance.Cache.Get<UserStruct>();
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserFriendList.GetFactory(UserFriendStatus.Approval),
            answer => userFriendList = answer ?? new()
        );
    }

    /// <summary>The list is drawn from the fetch, so that a friend removed a moment ago does not come back.</summary>
    private IEnumerator ShowFriendList()
    {
        yield return ResetFriend();
        battleFriendList.CreateBattleFriend(userInfo, userFriendList, CallPlayerInfo, CreatePopup);
    }

    /// <summary>
    /// Goes through the cases in order: no communication building, one that does not stand, no
    /// alliance, an alliance. The second shows a message and closes the whole profile once it is
    /// gone; the last two fill the page.
    /// </summary>
    private IEnumerator ActiveAllianceTab()
    {
        allianceManagement.SceneObject.SetActive(true);
        displayModeStorage = DisplayMode.Alliance;
        userInfo = UserService.Instance.Cache.Get<UserStruct>();
        var communication = AllianceHelper.Communication();
        var home = ViewService.Instance.GetView<HomeView>();
        if (communication == null)
        {
            OfferCommunicationBuilding(home);
            yield break;
        }

        if (!AllianceHelper.Stands(communication))
        {
            CreatePopup(TextId.Friend253, null);
            // A local copy, so that a later message, which replaces popupBlackPopup, does not
            // change what this wait is for.
            var band = popupBlackPopup;
            yield return Wait.While(() => band != null);
            OnClose();
        }
        else if (userInfo.AllianceId <= 0)
        {
            allianceManagement.CreateAlliance();
        }
        else
        {
            allianceManagement.StartRoutine(allianceManagement.SetAllianceInformation());
        }
    }

    /// <summary>Building needs the home map; over any other screen the player is shown his own page.</summary>
    private void OfferCommunicationBuilding(HomeView? home)
    {
        if (home == null)
        {
            ActiveContent(DisplayMode.PlayerProfile);
            return;
        }

        // Either answer leads off the alliance page: yes closes the profile and opens the shop, no
        // returns to the player's own page.
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                CloseEnable = false,
                Title = LanguageService.Instance.Text(TextId.Friend232),
                Body = LanguageService.Instance.Text(TextId.Friend233),
                // The profile goes first: the shop opened while it closes would go with it, as a screen above it.
                OnYes = _ =>
                    ViewService.Instance.RemoveView(
                        this,
                        () =>
                            ViewService.Instance.AddView(new HomeShopView.Context { OnConstruction = home.OnConstruct })
                    ),
                OnNo = _ => ActiveContent(DisplayMode.PlayerProfile),
            }
        );
    }

    private IEnumerator CallOtherUser(OtherUserStruct otherUser)
    {
        if (otherUser.UserId == UserService.Instance.UserId && ViewService.Instance.GetView<ProfileView>() is { } own)
        {
            own.DeletePopUp();
            own.ActiveContent(DisplayMode.PlayerProfile);
            yield break;
        }

        // The window animates out but is not removed; OtherUserView gets it as PopupAnimator and
        // brings it back when the player goes back.
        yield return popupObject.OnViewAnimateRemove();
        ViewService.Instance.AddView(
            new OtherUserView.Context
            {
                OtherPlayerInfo = otherUser,
                PopupAnimator = popupObject,
                UsedCloseAction = OnClose,
                CreateBlackBand = CreatePopup,
            }
        );
    }

    /// <summary>
    /// Takes the same course as CallOtherUser: the window animates out and is handed on, together
    /// with OnClose, so that the profile can be closed from there.
    /// </summary>
    private IEnumerator AddOtherAllianceView(AllianceStruct alliance)
    {
        yield return popupObject.OnViewAnimateRemove();
        ViewService.Instance.AddView(
            new OtherAllianceView.Context
            {
                Alliance = alliance,
                PopupAnimator = popupObject,
                UsedToClose = OnClose,
            }
        );
    }

    public sealed class Context : ViewContext
    {
        /// <summary>
        /// Left unset, it is PlayerProfile, the enum's first value.
        /// </summary>
        public DisplayMode DisplayMode { get; set; }

        /// <summary>The rejected alliance text to rewrite, if any.</summary>
        public InspectionType RewriteType { get; set; }

        public Action? OnClose { get; set; }
    }
}
