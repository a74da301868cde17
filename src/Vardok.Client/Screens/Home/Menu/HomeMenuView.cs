/*
 * Answers the clicks of the side menu and decides which of its buttons and badges are seen. Most
 * entries go through Close or Open, which remove this view and continue in the removal's callback,
 * so the next screen never opens from under the menu. The garage and title entries hand over
 * directly, while a refused battle and the developer's tools leave the menu open and use
 * popupParent. Badges are set once, when the view is added, from the context and the user cache.
 */
namespace Vardok.Client.View;

/// <summary>The home screen's side menu; it closes before the chosen screen opens.</summary>
public sealed partial class HomeMenuView : ViewBase
{
    /// <summary>The names of the developer's tools, which are offered only with the development features on.</summary>
    private const string testReplay = "TestReplay";
    private const string testCameraLayer = "TestCameraLayer";

    private Transform popupParent = null!;
    private CustomButton[] spButtons = [];
    private Dictionary<string, CustomButton> developmentButtons = [];
    private SceneObject informationNotice = null!;
    private SceneObject missionNotice = null!;
    private SceneObject presentNotice = null!;
    private SceneObject constructionNotice = null!;
    private SceneObject communicationNotice = null!;

    /// <summary>
    /// Looked up at each use and expected to exist: the entries that go through it work only while
    /// a HomeView is present.
    /// </summary>
    private static HomeView Home => ViewService.Instance.GetView<HomeView>()!;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        foreach (var button in spButtons)
            button.SetActive(!PlatformHelper.IsPC);
        foreach (var (tool, button) in developmentButtons)
        {
            // The flag decides whether a tool is seen, and the presence of its prefab whether it
            // can be pressed, so a build without the asset shows a dead button rather than a
            // failing one.
            button.SetActive(ConfigService.Config.IsDevelopment);
            button.Interactable = AssetBundleService.Instance.IsExistAsset(ToolPath(tool));
        }

        // An empty context hides the badges that depend on it; the construction badge still works,
        // as it reads the user cache.
        ShowBadges(viewLoadEvent.GetContext<Context>() ?? new Context());
    }

    public void Close() => Close(null);

    public void OpenBattleView()
    {
        // When no sortie is possible the menu stays open, because the band that says so lives in
        // its popup layer.
        if (HomeView.CanSortie)
            Open(new ModeSelectView.Context());
        else
            PopupBlackBand.CreatePopup(popupParent).ShowPopup(TextId.Popup031);
    }

    /// <summary>
    /// Home is read now, while the menu is still there, and its method runs only after the menu has
    /// been removed.
    /// </summary>
    public void OpenDeckEditView() => Close(Home.OpenDeckEditView);

    public void OpenHomeShopView() => Close(Home.OpenConstructionMenu);

    public void OpenFactoryView() => Close(Home.OpenFactory);

    public void OpenLaboratoryView() => Close(Home.ChangeLaboratoryView);

    public void OpenScoutView() => Close(Home.ChangeScoutView);

    public void OpenRankingView() => Close(Home.OpenRankingView);

    public void OpenPresentView() => Close(Home.OpenPresentBox);

    public void OpenProfileView() => Close(Home.OpenProfileView);

    /// <summary>
    /// Here the lookup itself waits until the menu is gone, and a missing communication view means
    /// that nothing further happens.
    /// </summary>
    public void ShowCommunication() => Close(() => ViewService.Instance.GetView<CommunicationMenuView>()?.OpenWindow());

    public void OpenDormitoryView() => Open(new DormitoryView.Context());

    public void OpenMissionView() => Open(new MissionView.Context());

    public void OpenOptionView() => Open(new OptionView.Context());

    public void OpenNotice() => Open(new WebView.Context { DisPlay = WebView.DisPlayMode.Information });

    public void OpenEvent() => Open(new WebView.Context { DisPlay = WebView.DisPlayMode.Event });

    public void OpenHelp() =>
        Open(new WebView.Context { DisPlay = WebView.DisPlayMode.Help, HelpMode = WebView.HelpMode.Help });

    public void OpenVardokDirectoryView() =>
        Open(new DirectoryView.Context { DirectoryType = DirectoryView.DirectoryType.Vardok });

    public void OpenCharacterDirectoryView() =>
        Open(new DirectoryView.Context { DirectoryType = DirectoryView.DirectoryType.Character });

    public void OpenHangar() => Open(new HangarView.Context());

    /// <summary>
    /// Does not close the menu itself; the change of view is left to the home screen.
    /// </summary>
    public void ChangeGarageView() => Home.ChangeGarageView();

    public void ChangeTitleView() => ViewService.Instance.ChangeView(new TitleView.Context());

    public void OpenReplay() => OpenTool(testReplay);

    public void OpenCameraLayer() => OpenTool(testCameraLayer);

    private static string ToolPath(string tool) => $"Development/{tool}.prefab";

    /// <summary>
    /// A null callback just closes the menu.
    /// </summary>
    private void Close(Action? onDone) => ViewService.Instance.RemoveView(this, onDone);

    /// <summary>
    /// The screen is added from the removal's callback, so the two steps cannot overlap. The
    /// context is already built at the time of the click.
    /// </summary>
    private void Open(ViewContext screen) => Close(() => ViewService.Instance.AddView(screen));

    private void OpenTool(string tool)
    {
        // Checked again here because the public methods can be called without the button. The tool
        // is cloned into the popup layer once loaded, and a null template clones nothing.
        if (ConfigService.Config.IsDevelopment)
            StartRoutine(
                AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
                    ToolPath(tool),
                    template => template?.Clone(popupParent)
                )
            );
    }

    private void ShowBadges(Context context)
    {
        // Needs both the platform and the flag; a missing Home record fails the pattern and hides
        // the badge.
        informationNotice.SetActive(PlatformHelper.IsSP && context.Home is { NewInformationFlag: true });
        constructionNotice.SetActive(
            HomeBadges.HasNewBuilding(UserService.Instance.Cache.Get<ShopBuildingList>().ListData)
        );
        // A null list and an empty list both hide the badge; one request is enough to show it.
        communicationNotice.SetActive(context.RequestFriend is { ListData.Count: > 0 });
        missionNotice.SetActive(
            context.UserMission is { } missions && HomeBadges.HasCurrentReward(missions.Statuses.ListData)
        );
        // Without a present list the badge is left as it was built, hidden.
        if (context.Present is { } presents)
            HomeBadges.ShowUnopened(presentNotice, presents);
    }

    /// <summary>The records behind the badges, as the home screen holds them.</summary>
    public sealed class Context : ViewContext
    {
        public HomeStruct? Home { get; set; }

        public UserFriendList? RequestFriend { get; set; }

        public PresentBoxList? Present { get; set; }

        public UserMissionStruct? UserMission { get; set; }
    }
}
