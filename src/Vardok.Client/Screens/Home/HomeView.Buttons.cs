/*
 * Carries out what the home screen's buttons and the back key do, largely by handing ViewService
 * the context of another screen. That context passes along what the opened screen needs: answers
 * the home screen has received, or callbacks that bring its map and missions up to date
 * afterwards. Some paths check a condition first, such as a usable tank before battle or an
 * inactive layout editor before the title prompt. The development buttons are wired separately,
 * when the configuration allows them.
 */
using Vardok.Client.View.Ranking;
using Vardok.Client.View.ScoutMission;

namespace Vardok.Client.View;

public sealed partial class HomeView
{
    private const string MapFile = "Assets/Embed/Resources/Map/home.csv";
    private const int FirstGiftStep = 1;

    private SceneObject developmentButtons = null!;
    private CustomButton csvExportButton = null!;
    private CustomButton csvImportButton = null!;

    public CustomButton ShopButton { get; private set; } = null!;

    /// <summary>Opens the deck edit screen over the home screen.</summary>
    public CustomButton EditButton { get; private set; } = null!;

    public CustomButton SortieButton { get; private set; } = null!;

    /// <summary>Whether any attack deck holds a tank that has units.</summary>
    internal static bool CanSortie
    {
        get
        {
            // The ids from all slots of all decks go into a set, so testing a tank takes one
            // lookup. If the decks hold tanks 5 and 8 with 0 and 3 units, tank 8 makes the result
            // true; a tank with units that is in no deck does not count.
            var assigned = Cache
                .Get<UserAttackDeckList>()
                .ListData.SelectMany(deck => deck.Slots)
                .Select(slot => slot.UserVardokId)
                .ToHashSet();
            return Cache
                .Get<UserVardokList>()
                .ListData.Exists(tank => tank.Unit > 0 && assigned.Contains(tank.UserVardokId));
        }
    }

    /// <summary>
    /// Plays the press animation on whichever button is passed in, which must carry an
    /// AnimationHandler. Without a usable tank the popup appears instead, and neither the animation
    /// nor the mode selection starts.
    /// </summary>
    public void OpenBattleView(CustomButton sortieButton)
    {
        if (!CanSortie)
        {
            ShowPopup([TextId.Popup031]);
            return;
        }

        sortieButton.GetComponent<AnimationHandler>()!.Play("Pressed");
        Add(new ModeSelectView.Context());
    }

    public void OpenConstructionMenu() => OpenShopView(0);

    public void OpenShopView(int categoryNum) =>
        Add(new HomeShopView.Context { OnConstruction = OnConstruct, FirstShowCategory = categoryNum });

    /// <summary>
    /// Hands over the answers received so far; Present and UserMission are null until their
    /// handlers have accepted one.
    /// </summary>
    public void OpenMenuView() =>
        Add(
            new HomeMenuView.Context
            {
                Home = home,
                RequestFriend = requestFriend,
                Present = present,
                UserMission = UserMission,
            }
        );

    /// <summary>
    /// Call this once OnMissionUpdate has accepted an answer, since that is what sets UserMission;
    /// the same handler decides whether the banner shows.
    /// </summary>
    public void OpenScoutMissionView() =>
        Add(new ScoutMissionView.Context { userMission = UserMission!, onScouted = OnScoutMissionsClaimed });

    public void OnOpenMissionView()
    {
        // The comparison with false separates two cases: before any missions have arrived the left
        // side is null, which does not equal false, so nothing is saved. The flag is set when the
        // list has arrived and holds no unconfirmed beginner mission, which includes a list with
        // no beginner missions at all.
        if (
            UserMission?.Statuses.ListData.Exists(mission =>
                mission is { MissionCategory: MissionCategory.Beginner, Confirmed: false }
            ) == false
        )
        {
            UserService.Instance.UserData.IsEndBeginnerMission = true;
            UserService.Instance.SaveUserData();
        }

        Add(new MissionView.Context());
    }

    /// <summary>
    /// The decks may have changed by the time the screen closes, so the callback runs
    /// PlayVardokAssigned on the map's defence bases.
    /// </summary>
    public void OpenDeckEditView() => Add(new DeckEditView.Context { OnClose = ShowDefenders });

    public void OpenHomeCharacterView() => Add(new HomeCharacterView.Context { leaderCharacter = Leader });

    public void OpenProfileView() =>
        Add(new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.PlayerProfile });

    public void OpenRankingView() =>
        Add(new RankingView.Context { RankingTabType = RankingView.RankingTabType.PlayerRanking });

    public void OpenFactory() => Add(new FactoryView.Context());

    public void OpenPresentBox() => Add(new PresentView.Context());

    public void ChangeLaboratoryView() => Add(new LaboratoryView.Context());

    public void ChangeScoutView() => Add(new ScoutView.Context());

    public void ChangeGarageView() => ViewService.Instance.ChangeView(new GarageView.Context());

    /// <summary>The back key closes what lies open over the map first, and asks about the title only on a bare home.</summary>
    public void OnBackKey()
    {
        // CloseTopmost also returns false while a building is being placed or the layout is
        // edited; in the latter case ReturnTitleView returns without asking.
        if (!homeUI.CloseTopmost())
            ReturnTitleView();
    }

    public void ReturnTitleView()
    {
        // The pattern rejects a missing layout view as well as an active one, so the question
        // needs the view to exist and be inactive.
        if (ViewService.Instance.GetView<HomeLayoutView>() is not { Active: false })
            return;
        Add(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(TextId.Popup080),
                Body = LanguageService.Instance.Text(TextId.Popup081),
                CloseEnable = true,
                OnYes = _ => ViewService.Instance.ChangeView(new TitleView.Context()),
            }
        );
    }

    public void StartGiftTutorial()
    {
        // Missing progress fails the pattern just as another step does, and nothing is started.
        if (TutorialService.Instance.GetProgress(TutorialType.Gift) is { UserTutorialProgress: FirstGiftStep })
            TutorialService.Instance.CallAllExecStartTutorial();
    }

    private static void Add(ViewContext screen) => ViewService.Instance.AddView(screen);

    private static void ShowDefenders()
    {
        foreach (var defenseBase in MapManager.Instance.BuildingList.OfType<DefenseBaseFacility>())
            defenseBase.PlayVardokAssigned();
    }

    /// <summary>The claimed sheet takes the banner away once the missions have been asked for again.</summary>
    private void OnScoutMissionsClaimed()
    {
        StartRoutine(ResumeTutorialsAfterScout());
        // Does not wait for the routine above. The answer arrives in OnMissionUpdate, which renews
        // UserMission, the mission badge and the banner.
        StartRoutine(WebAPIService.Instance.SendCoroutine(UserMissionStruct.GetFactory()));
    }

    private static IEnumerator ResumeTutorialsAfterScout()
    {
        // Holds the tutorials back while a GachaView is open; it does not wait for one to appear.
        yield return Wait.While(() => ViewService.Instance.GetView<GachaView>() != null);
        TutorialService.Instance.CallAllExecStartTutorial();
    }

    private static void CSVExport() => MapManager.CSVExport(MapFile);

    private static void CSVImport() => MapManager.CSVImport(MapFile, embed: false);

    /// <summary>
    /// Meant to run once per screen, because a second call would add the listeners again and one
    /// click would then export or import twice.
    /// </summary>
    private void SetupDevelopmentButtons()
    {
        if (!ConfigService.Config.IsDevelopment)
            return;
        developmentButtons.SetActive(true);
        csvExportButton.OnClick.AddListener(CSVExport);
        csvImportButton.OnClick.AddListener(CSVImport);
    }
}
