namespace Vardok.Client.View;

/// <summary>The player's base with its head-up display: the screen that follows the title and that the others return to.</summary>
public sealed partial class HomeView : ViewBase, IViewDidLoadBeforeHandler
{
    /// <summary>The share of the loading bar that building the map takes.</summary>
    private const int loadMapModelProgressMax = 30;

    private const float OpeningZoom = 0.8f;

    /// <summary>How far out the opening view rests, so that the whole base fits between the bars.</summary>
    private const float OpeningReach = 0.55f;

    /// <summary>How far towards the eye the opening view rests, so that the base sits above the bottom bar.</summary>
    private const float OpeningShift = 1.6f;

    /// <summary>The screens that may be stacked while the base still counts as shown.</summary>
    private static readonly string[] homeNotHideViews =
    [
        nameof(HomeView),
        nameof(CommunicationMenuView),
        nameof(HomeLayoutView),
    ];

    private HomeUI homeUI = null!;
    private HomeNotices homeNotices = null!;
    private LeavingVoice leavingVoice = null!;
    private StructCacheHandler cacheHandler = null!;
    private WebAPIReceiver receiver = null!;
    private Transform eventArea = null!;

    private HomeStruct? home;
    private UserFriendList? requestFriend;
    private int loadMapModelProgress;

    /// <summary>Whether nothing but the base's own overlays lies over it.</summary>
    public bool IsShowHome =>
        !ViewService.Instance.IsChangeView && ViewService.Instance.TrueForAllViews(IsNotHidingHome);

    // Asked on every step by the map's trains and sounds, so the test is one delegate made once.
    private static readonly Predicate<ViewBase> IsNotHidingHome = view =>
        Array.IndexOf(homeNotHideViews, view.SceneObject.Name) >= 0;

    /// <summary>Whether the opening notices and the experience gain are over.</summary>
    public bool IsEndNotice { get; private set; }

    public bool OpenEventViewFlag { get; private set; }

    /// <summary>The parent of black bands.</summary>
    public Transform PopupParent { get; private set; } = null!;

    internal static bool IsStartTutorial => IsUnfinished(TutorialType.Start);

    private static StructCache Cache => UserService.Instance.Cache;

    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        DownloadHelper.UnloadUnusedCharacters();
        DownloadHelper.UnloadUnusedVardoks();
        yield break;
    }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        OpenEventViewFlag = context.OpenEventView;
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);

        Loading loading = null!;
        yield return Loading.SetupLoading(Loading.Type.Middle, shown => loading = shown);
        loading.Value = 0;

        List<IEnumerator> waits = IsStartTutorial ? [] : [RequestHome(), SetEvents()];
        Routine[] overlays = [AddCommunication(context), AddLayout()];
        waits.AddRange(overlays.Select(Await));
        if (context.isSecededAlliance)
            StartRoutine(TellOfSecession(overlays));

        SetupHud();
        SetupDevelopmentButtons();
        StartRoutine(
            CreateMap(
                (count, max) =>
                    loadMapModelProgress =
                        max == 0 ? loadMapModelProgressMax : (int)((float)count / max * loadMapModelProgressMax)
            )
        );
        waits.Add(Await(UpdateLeaderCharacter()));
        LoadingService.Instance.StartLoadingProgress(
            loading,
            null,
            waits,
            loadMapModelProgressMax,
            () => loadMapModelProgress
        );
        yield return Wait.While(() => loading != null);

        if (IsStartTutorial)
            yield break;
        SetupNotices();
        StartRoutine(Opening());
    }

    public void ShowPopup(string textId, params object?[] parameters) =>
        PopupBlackBand.CreatePopup(PopupParent).ShowPopup(textId, parameters);

    /// <summary>Shows a line for each text id, and gives the band, which destroys itself.</summary>
    public SceneObject ShowPopup(string[] texts)
    {
        var band = PopupBlackBand.CreatePopup(PopupParent);
        band.ShowPopup(texts);
        return band.SceneObject;
    }

    /// <summary>Starts placing a new building in the middle of the view.</summary>
    public void OnConstruct(BuildingStruct building) =>
        homeUI.ConstructBuilding(building, MapManager.GetCellPosition(CameraService.Instance.LookAt.Position));

    private static bool IsUnfinished(TutorialType type) =>
        TutorialService.Instance.GetProgress(type)?.IsComplete() == false;

    private static IEnumerator Await(Routine? routine)
    {
        yield return routine;
    }

    private static Routine AddLayout() =>
        ViewService.Instance.AddView(
            new HomeLayoutView.Context { OnActiveChange = isEditing => ShowWorldCanvas(!isEditing) }
        );

    private static void ShowWorldCanvas(bool isShown)
    {
        var canvas = LayerHelper.GetWorldCanvas();
        canvas.GetComponent<Canvas>()!.Enabled = isShown;
        canvas.GetComponent<Raycaster>()!.Enabled = isShown;
    }

    private static IEnumerator TellOfSecession(Routine[] overlays)
    {
        // Closing the dialog closes everything stacked after it, so it has to come last.
        foreach (var overlay in overlays)
            yield return overlay;
        ViewService.Instance.AddView(
            new ConfirmView.YesContext
            {
                Title = LanguageService.Instance.Text(TextId.Popup094),
                Body = LanguageService.Instance.Text(TextId.Popup095),
            }
        );
    }

    private Routine AddCommunication(Context context) =>
        ViewService.Instance.AddView(
            new CommunicationMenuView.Context
            {
                LoadFriendInfo = requests => requestFriend = requests,
                Open = context.OpenCommunication,
                FirstShowTab = context.OpenCommunication ? context.CommunicationTab : default,
            }
        );

    private IEnumerator RequestHome() =>
        WebAPIService.Instance.SendCoroutine(
            HomeStruct.GetFactory(),
            answer =>
            {
                if (answer != null && answer.StatusCode == StatusCode.Ok)
                    home = answer;
                else if (answer is not null)
                    ErrorService.Instance.ShowMessage(
                        StatusCode.ClientError,
                        $"The home summary was refused with {answer.StatusCode}."
                    );
            }
        );

    private IEnumerator SetEvents()
    {
        yield return Wait.Until(() => home != null);
        var events = EventService.Instance;
        events.EventIds = [.. home!.Events];
        foreach (var eventId in home.Events)
        {
            yield return EventDynamicObject.Place(events.EventBannerName(eventId), eventArea, this);
            yield return EventDynamicObject.Place(events.SortieButtonPopupName(eventId), SortieButton.Transform, this);
        }
    }

    private IEnumerator CreateMap(Action<int, int> onLoading)
    {
        if (!IsStartTutorial)
            yield return Wait.Until(() => home != null);
        yield return MapManager.Instance.CreateBuilding(Cache.Get<UserBuildingList>(), onLoading);

        // The holdings were first shown before there was a storage or a hangar to put them in.
        FillStorages(Cache.Get<UserStruct>());
        OnUserVardokUpdate(Cache.Get<UserVardokList>());
    }

    /// <summary>The ground a little in front of the map's middle, as seen from the eye.</summary>
    private static Vector3 OpeningFocus()
    {
        var rig = CameraService.Instance;
        var toEye = rig.CameraTransform.Position - rig.LookAt.Position;
        return new Vector3(toEye.X, 0, toEye.Z).Normalized * OpeningShift;
    }

    private IEnumerator Opening()
    {
        var areNoticesOver = false;
        using (ModalService.Instance.ScopeLock())
        {
            yield return CameraHelper.Zoom(OpeningZoom, OpeningFocus(), OpeningReach);
            CharacterVoiceService.Instance.PlayLeaderVoiceAsync(
                VoiceId.Voice3,
                Thumbnail.GetComponent<FaceController>()
            );
            leavingVoice.StartCount();
            homeNotices.ShowNotices(home!, () => areNoticesOver = true);
        }

        while (!areNoticesOver)
            yield return null;

        using (ModalService.Instance.ScopeLock())
        {
            yield return missionRequest;
            UserGrowth(home!.GrowthStatus);
        }
    }

    public sealed class Context : ViewContext
    {
        /// <summary>The tab that <see cref="OpenCommunication"/> shows.</summary>
        public CommunicationMenuView.Tab CommunicationTab { get; set; }

        /// <summary>Opens the communication window at once.</summary>
        public bool OpenCommunication { get; set; }

        /// <summary>Has the notices look for newly attained event missions.</summary>
        public bool OpenEventView { get; set; }

        /// <summary>Tells the player that they have left their alliance.</summary>
        public bool isSecededAlliance { get; set; }
    }
}
