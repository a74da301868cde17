/*
 * Drives the laboratory screen by loading the building and the server's state and keeping slots,
 * cost, times and buttons in step with them. OnViewDidLoad picks the building, runs the common
 * setup and starts a tick each second. UpdateLaboratoryState fetches the laboratory field and
 * refreshes everything drawn from it, whereas OnSecond only recomputes the research and boost
 * times from the state already held. A CompleteAt above 0 marks a research that is running or
 * waits to be collected.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client.View.Laboratory;

/// <summary>The laboratory, where a team of officers researches a new tank.</summary>
public sealed partial class LaboratoryView : SeatedJobView
{
    private static readonly SeatedJob Laboratory = new()
    {
        Backdrop = "Laboratory",
        Bgm = BgmId.Bgm004,
        TitleId = "LaboratoryLabel001",
        TeamTitleId = "LaboratoryLabel002",
        LockTextId = TextId.Research009,
        ListType = CharacterListType.Laboratory,
        UnlockType = UserUnlock.UnlockType.LaboratorySlot,
        BoostItem = ItemId.BoostResearch,
        BoostIconPath = "Shop/ResearchBoost/Thumbnail/research_boost.png",
        BoostCharacterId = 9000001,
        BoostTitleId = TextId.Research007,
        BoostQuestionId = TextId.Research008,
        DirectoryType = DirectoryView.DirectoryType.Vardok,
        Tutorial = TutorialType.Research,
    };

    private CustomText goldText = null!;
    private CustomText oilText = null!;
    private CustomText metalText = null!;
    private CustomText researchText = null!;
    private CustomText researchTimeText = null!;
    private CustomButton completeButton = null!;
    private SceneObject[] researchEffects = [];
    private SceneObject reserchFinishEffect = null!;
    private SceneObject researchListNewImage = null!;
    /// <summary>
    /// Null until OnViewDidLoad has found a building. UserBuildingId and UpdateCost rely on it
    /// being set, so nothing that calls them may run earlier.
    /// </summary>
    private UserBuildingStruct? laboratoryBuilding;
    /// <summary>
    /// Starts with empty Slots, so that the properties below can be read before the first answer
    /// arrives.
    /// </summary>
    private LaboratoryStruct laboratory = new() { Slots = [] };
    /// <summary>
    /// Written by UpdateCost and read by OnResearch, so the resource check uses the very cost that
    /// the screen shows.
    /// </summary>
    private ResourceStruct costResource = new();
    private BlueprintGachaVardokList gachaVardokList = new();

    public CustomButton ResearchButton { get; private set; } = null!;

    public CustomButton SkipButton { get; private set; } = null!;

    public CustomText SkipStoneText { get; private set; } = null!;

    public CustomButton ResearchListButton => CandidatesButton;

    protected override SeatedJob Job => Laboratory;

    protected override long UserBuildingId => laboratoryBuilding!.UserBuildingId;

    protected override IReadOnlyList<BuildingAssignSlotStruct> ServerSlots => laboratory.Slots;

    /// <summary>
    /// Remains true after the time has run out, for as long as CompleteAt is above 0; a finished
    /// research therefore still counts as busy.
    /// </summary>
    protected override bool IsBusy => laboratory.CompleteAt > 0;

    /// <summary>
    /// Gives the seconds left while busy, the full time needed when idle with an officer in a
    /// server slot, and otherwise 0. The first two look alike, so a caller must also read IsBusy to
    /// know whether the time is running.
    /// </summary>
    private int ResearchSeconds =>
        IsBusy ? SecondsUntil(laboratory.CompleteAt)
        : Array.Exists(laboratory.Slots, slot => slot.UserCharacterId > 0) ? (int)laboratory.ResearchNeedTime
        : 0;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        // An id of 0 or less accepts the first usable building, while a positive id must match.
        // Find yields null when nothing fits, and the screen then closes.
        laboratoryBuilding = UsableBuildings(BuildingTypeId.Laboratory)
            .Find(building => context.UserBuildingId <= 0 || building.UserBuildingId == context.UserBuildingId);
        if (laboratoryBuilding is null)
        {
            CloseUnseen();
            yield break;
        }

        yield return SetupCommon();
        // Started rather than yielded, so that the ticking goes on beside the rest of the loading.
        StartRoutine(EverySecond(OnSecond));
        // The tank a research has just produced is shown as part of the screen's opening.
        if (context.ReserchVardok != null)
            yield return ViewService.Instance.AddView(
                new VardokDetailView.Context
                {
                    UserVardok = context.ReserchVardok,
                    newResearchVardok = context.newResearchVardok,
                }
            );
        yield return UpdateLaboratoryVardokList();
        StartRoutine(UnlockSlots());
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // The hint appears when the player has at most one officer, though not in the tutorial.
        // The building check keeps it away when loading found no laboratory.
        if (
            laboratoryBuilding is not null
            && !TutorialService.Instance.IsTutorial
            && Cache.Get<UserCharacterList>().ListData.Count <= 1
        )
            ShowBlackband(TextId.Popup076);
    }

    protected override IEnumerator UpdateState() => UpdateLaboratoryState();

    protected override IEnumerator UseBoostItem() =>
        WebAPIService.Instance.SendCoroutine(ResearchBoostItemStruct.UseFactory());

    protected override ViewContext NewContext() => new Context();

    private IEnumerator UpdateLaboratoryState()
    {
        // A null answer keeps the last known state, and the refresh below then simply repeats it.
        yield return WebAPIService.Instance.SendCoroutine(
            LaboratoryStruct.GetFactory(UserBuildingId),
            answer => laboratory = answer ?? laboratory
        );
        // Comes before SetResearchTime, which looks at the officers in CharacterSlots to decide
        // the texts and whether research can start.
        UpdateSlots();
        UpdateCost();
        SetResearchTime();
        SetBoostTime(laboratory.BoostExpireDate);
    }

    private void UpdateCost()
    {
        // Adds up the needs of the slots that carry a BlueprintCharacter; with none, the sum is an
        // empty ResourceStruct. The building's cost rate is applied once, to the sum, and not slot
        // by slot.
        var sum = laboratory
            .Slots.Where(slot => slot.BlueprintCharacter != null)
            .Aggregate(
                new ResourceStruct(),
                (total, slot) => ResourceHelper.Add(total, slot.BlueprintCharacter!.NeedResource, null)
            );
        costResource = LaboratoryHelper.GetNeedResource(sum, laboratoryBuilding!.ResearchCostRate);
        var held = Cache.Get<UserStruct>().Resource;
        ShowCost(goldText, ResourceType.Gold);
        ShowCost(oilText, ResourceType.Oil);
        ShowCost(metalText, ResourceType.Metal);
        ShowReport(laboratory.Message);

        void ShowCost(CustomText text, ResourceType kind)
        {
            text.SetTextParams(costResource[kind]);
            // A shortage is marked only while idle, since a started research no longer waits on
            // its cost. With 300 held against a cost of 500 the text takes the shortage style, but
            // with exactly 500 held, or while busy, the normal one.
            text.TextStyle = IsBusy || held[kind] >= costResource[kind] ? Theme.NormalStyle : Theme.ShortageStyle;
        }
    }

    private void SetResearchTime()
    {
        var (seconds, started) = (ResearchSeconds, IsBusy);
        var assigned = Array.Exists(CharacterSlots, slot => slot.UserCharacter != null);
        // With a research started, 1 second left still means researching and 0 means finished.
        // When idle both are false whatever the seconds say, so these two and the idle state
        // exclude one another, and one of the three buttons shows.
        var (researching, finished) = (started && seconds > 0, started && seconds < 1);

        researchText.SetTextId(assigned || started ? TextId.Research003 : TextId.Research015);
        researchTimeText.SetActive(assigned || started);
        // A finished blueprint waits to be collected: "Ready!" reads better there than a time of "None".
        researchTimeText.SetTextParams(
            finished ? LanguageService.Instance.Text("ScoutLabel008") : TimeHelper.GetRemainingTimeString(seconds)
        );
        // The team is fixed from the start of a research until it has been collected, and a locked
        // slot cannot be chosen at any time.
        foreach (var slot in CharacterSlots)
            slot.Selectable = !started && !slot.IsLock;
        // One officer in any slot is enough to enable the button; resources are checked only when
        // it is pressed.
        ResearchButton.Interactable = assigned;
        ResearchButton.SetActive(!started);
        foreach (var effect in researchEffects)
            effect.SetActive(researching);
        reserchFinishEffect.SetActive(finished);
        SkipButton.SetActive(researching);
        SkipStoneText.SetTextParams(StoneHelper.CalcNeedStone(seconds));
        completeButton.SetActive(finished);
    }

    private void OnSecond()
    {
        SetResearchTime();
        SetBoostTime(laboratory.BoostExpireDate);
    }

    private IEnumerator UpdateLaboratoryVardokList()
    {
        // As with the state, a null answer leaves the earlier list in place.
        yield return WebAPIService.Instance.SendCoroutine(
            BlueprintGachaVardokList.GetFactory(),
            answer => gachaVardokList = answer ?? gachaVardokList
        );
        researchListNewImage.SetActive(gachaVardokList.ListData.Exists(tank => tank.NewVardokFlag));
    }

    /// <summary>The list still shows the new marks that opening it clears.</summary>
    private void OpenResearchListView()
    {
        ViewService.Instance.AddView(new ResearchListView.Context { GachaVardokList = gachaVardokList });
        // Only the tanks marked as new are reported as seen, and with none there is no request.
        // After the reset, the callback fetches the list again, so that the badge follows the
        // server's marks.
        var seen = gachaVardokList.ListData.FindAll(tank => tank.NewVardokFlag).ConvertAll(tank => tank.VardokId);
        if (seen.Count > 0)
            StartRoutine(
                WebAPIService.Instance.SendCoroutine(
                    UserLaboratoryVardokNewFlagStruct.ResetFactory(seen),
                    _ => StartRoutine(UpdateLaboratoryVardokList())
                )
            );
    }

    public sealed class Context : ViewContext
    {
        /// <summary>0 for the first laboratory.</summary>
        public long UserBuildingId { get; set; }

        /// <summary>The tank that a research has just produced, whose card opens over the screen.</summary>
        public UserVardokStruct? ReserchVardok { get; set; }

        /// <summary>The tank which that research has brought within reach.</summary>
        public VardokStruct? newResearchVardok { get; set; }
    }
}
