/*
 * Runs the screen where a player orders tanks at one factory at a time. Loading picks the
 * building, builds the line panels and the tank list, registers the server receivers and only then
 * asks the server, whose answers fill factories and factory and redraw the display. Taps on the
 * list or on a panel's plus and minus go to Reserve or Cancel. Once the view is added, a routine
 * looks at the running line at a fixed interval, settles finished units and handles the end of the
 * beginners' campaign. UserBuildingId ties a building to its server record throughout.
 */
namespace Vardok.Client.View.Factory;

/// <summary>The factory, where tanks are ordered unit by unit and roll off its lines into the hangars.</summary>
public sealed partial class FactoryView : JobView
{
    /// <summary>The seconds between two looks at the running line.</summary>
    public const float ObservingIntervalSeconds = 1.0f;

    /// <summary>
    /// One line of the maximum is the running one, which has its own panel, so only the remaining
    /// lines need clones.
    /// </summary>
    private const int ReservationLineCount = SharedConfig.MaxVardokProductionLine - 1;

    private TextStyle normalStyle = Theme.NormalStyle;
    private TextStyle errorStyle = Theme.ShortageStyle;
#pragma warning disable IDE0052 // The scene wires it, as the records name it, though nothing reads it.
    private CommonHeader header = null!;
#pragma warning restore IDE0052
    private Canvas uiCanvas = null!;
    private ProductionPanel inProductionPanel = null!;
    private ProductionPanel reservationPanelSource = null!;
    private Transform reservationRoot = null!;
    private CustomText factoryNameText = null!;
    private CustomButton prevButton = null!;
    private CustomButton nextButton = null!;
    private CustomButton operationCloseArea = null!;
    private Transform blackBandTransform = null!;
    private SceneObject beginnerFactoryBoost = null!;
    private CustomText beginnerFactoryBoostText = null!;
    /// <summary>
    /// Sorted by UserBuildingId, and not empty once loading has passed its first check. The
    /// position in this list gives the factory's displayed number and its index into
    /// UserUnlock.FactoryLines.
    /// </summary>
    private List<UserBuildingStruct> factoryBuildings = [];
    /// <summary>
    /// An entry of factoryBuildings itself, so that GetFactoryIndex can find it.
    /// </summary>
    private UserBuildingStruct factoryBuilding = null!;

    /// <summary>Every factory of the player as the server last listed them; null until the first list.</summary>
    private List<FactoryStruct>? factories;
    /// <summary>
    /// The server's record for factoryBuilding, looked up again after each answer. It is null until
    /// the first list arrives, or when a list lacks this building.
    /// </summary>
    private FactoryStruct? factory;
    /// <summary>
    /// Holds the queued lines only, so index 0 is the factory's second line.
    /// </summary>
    private ProductionPanel[] reservationPanels = [];
    private ProductionPanel[] productionPanels = [];
    /// <summary>
    /// Set only at the end of a full load, so a view that closes itself unseen does not start the
    /// observing routine.
    /// </summary>
    private bool isLoaded;

    /// <summary>Also the index of the notice that is shown.</summary>
    public enum NoticeType
    {
        NotProduction = 0,
        InProduction = 1,
        HangarFull = 2,
        BeHangarFull = 3,
    }

    public BottomFrame BottomFrame { get; private set; } = null!;

    /// <summary>The running line's panel first, then the queued lines' in order.</summary>
    public ProductionPanel[] ProductionPanels => productionPanels;

    public CustomButton SkipButton => skipButton;

    public Gauge ProductionTimeGauge => productionTimeGauge;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        factoryBuildings = [.. UsableBuildings(BuildingTypeId.Factory).OrderBy(building => building.UserBuildingId)];
        if (factoryBuildings.Count == 0)
        {
            CloseUnseen();
            yield break;
        }

        SoundService.Instance.PlayBgmAsync(BgmId.Bgm004);

        // A factory that is not there, such as one still being built, gives way to the first.
        factoryBuilding =
            factoryBuildings.Find(building => building.UserBuildingId == context.UserBuildingId) ?? factoryBuildings[0];
        SetupCommon();
        // The panels must exist before SetupFactory runs, because SetFactory closes their menus
        // and the server's answers redraw the display.
        SetupProductionSlot();
        yield return SetupVardokList();
        SetupNoticeArea();
        yield return SetupFactory();

        // A list that lacks the factory leaves nothing to show.
        if (factory is null)
        {
            CloseUnseen();
            yield break;
        }

        yield return UpdateBeginnerFactoryBoost();
        PlayUnlockEffect();
        isLoaded = true;
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        if (isLoaded)
            StartRoutine(ObserveProductionStatus());
    }

    public int GetFactoryIndex() => factoryBuildings.IndexOf(factoryBuilding);

    /// <summary>
    /// Stepping back from the first factory gives -1, which SetFactory clamps to 0, so the same
    /// factory is simply loaded again.
    /// </summary>
    public void PrevFactory() => StartRoutine(SetFactory(GetFactoryIndex() - 1));

    public void NextFactory() => StartRoutine(SetFactory(GetFactoryIndex() + 1));

    public void OnPrevFactory() => PrevFactory();

    public void OnNextFactory() => NextFactory();

    public void OnOpenHangarView() =>
        ViewService.Instance.ChangeView(
            new HangarView.Context { UserBuildingId = factoryBuilding.UserBuildingId },
            this
        );

    public void OnHelp() => TutorialService.Instance.RestartTutorial(TutorialType.Factory, this, new Context());

    public void ShowPopup(string textId, params object?[] parameters) =>
        PopupBlackBand.CreatePopup(uiCanvas.Transform).ShowPopup(textId, parameters);

    private void SetupCommon()
    {
        operationCloseArea.OnClick.AddListener(OnOperationClose);
    }

    private void SetupNoticeArea() => skipButton.OnClick.AddListener(ConfirmSkip);

    private void SetupProductionSlot()
    {
        // The source panel serves only as a template. It stays hidden, and each clone is switched
        // on by itself.
        reservationPanelSource.SetActive(false);
        reservationPanels =
        [
            .. Enumerable
                .Range(0, ReservationLineCount)
                .Select(_ =>
                {
                    var panel = reservationPanelSource.CloneObject(reservationRoot);
                    panel.SetActive(true);
                    return panel;
                }),
        ];
        productionPanels = [inProductionPanel, .. reservationPanels];
        foreach (var panel in productionPanels)
        {
            panel.OnSelect = OnProductionSlotSelect;
            // The callbacks read the tank from the panel at the moment of the tap, so they need no
            // rewiring when a line changes its tank.
            panel.OnPlus = line => Reserve(line.UserVardok);
            panel.OnMinus = line => Cancel(line.UserVardok);
            panel.OnOperationMenuChange = line => operationCloseArea.SetActive(line.OperationMenu);
        }
    }

    private IEnumerator SetupVardokList()
    {
        var list = BottomFrame.GetList<VardokList>()!;
        var manager = new VardokListManager(VardokListType.None).Sort(VardokSortType.Deck);
        yield return list.Create(Cache.Get<UserVardokList>().ListData, manager);
        list.OnStateUpdate = UpdateVardokList;
        list.OnSelect = cell =>
        {
            // Tapping orders at once, so nothing stays chosen.
            list.Deselect();
            Reserve(cell.UserVardok);
        };
    }

    private IEnumerator SetupFactory()
    {
        var receiver = GetComponentInChildren<WebAPIReceiver>()!;
        // Both receivers are added before SetFactory sends its requests, because the answers reach
        // factories and factory only through them, and loading checks factory right afterwards.
        receiver.AddReceiver(new WebAPIService.TypeReceiver<FactoryStruct>(OnFactoryUpdate));
        receiver.AddReceiver(new WebAPIService.TypeReceiver<FactoryList>(OnFactoriesUpdate));
        yield return SetFactory(GetFactoryIndex());
    }

    private IEnumerator SetFactory(int index)
    {
        // With three factories, -1 becomes 0 and 3 becomes 2. The list must not be empty, since
        // Math.Clamp throws when the upper bound is below the lower one.
        index = Math.Clamp(index, 0, factoryBuildings.Count - 1);
        factoryBuilding = factoryBuildings[index];
        // Players count from 1, so index 0 is shown as factory 1.
        factoryNameText.SetTextParams(GetFactoryIndex() + 1);
        prevButton.SetActive(index > 0);
        nextButton.SetActive(index < factoryBuildings.Count - 1);
        // The same panels serve each factory in turn, so a menu left open would act on a line of
        // the newly chosen factory.
        OnOperationClose();
        yield return UpdateFactory();
        PlayUnlockEffect();
    }

    /// <summary>Has the server move finished units into the hangars, then lists every factory anew.</summary>
    private IEnumerator UpdateFactory()
    {
        if (factoryBuilding.UserBuildingId == 0)
            yield break;
        // The lock is held until the routine ends, so it covers both requests.
        using var inputLock = ModalService.Instance.ScopeLock();
        // Settling comes before listing. In the other order the list would still show units that
        // the check then moves out.
        yield return WebAPIService.Instance.SendCoroutine(FactoryCheckStruct.CheckFactory());
        yield return WebAPIService.Instance.SendCoroutine(FactoryList.GetFactory());
    }

    private void OnFactoriesUpdate(FactoryList list)
    {
        factories = [.. list.ListData.OrderBy(each => each.UserBuildingId)];
        // The record is found by building id rather than by position, because the server's list
        // need not match factoryBuildings entry for entry.
        factory = factories.Find(each => each.UserBuildingId == factoryBuilding.UserBuildingId);
        UpdateDisplay();
    }

    /// <summary>A record of another factory changes the counts over all factories but not what is shown.</summary>
    private void OnFactoryUpdate(FactoryStruct record)
    {
        if (factories is null)
            return;
        // Only a known factory is replaced, in place, which keeps the order by id. A record with
        // an unknown id is not added.
        for (var i = 0; i < factories.Count; i++)
            if (factories[i].UserBuildingId == record.UserBuildingId)
                factories[i] = record;
        factory = factories.Find(each => each.UserBuildingId == factoryBuilding.UserBuildingId);
        UpdateDisplay();
    }

    /// <summary>
    /// Loops for as long as the view keeps the routine running. Each pass refreshes the display
    /// first and waits afterwards, so the screen is up to date at once and a finished unit is
    /// noticed on a later pass.
    /// </summary>
    private IEnumerator ObserveProductionStatus()
    {
        while (true)
        {
            UpdateProductionProgress();
            UpdateSkipStatus();
            ResetProductionCompletedEffect();
            yield return Wait.Seconds(ObservingIntervalSeconds);

            // A finished unit is settled only where the hangars can take it.
            if (
                inProductionPanel.UserVardok is { Unit: < SharedConfig.MaxVardokUnit }
                && factory is { HangarVacancy: >= 1 }
                && inProductionPanel.NextRemainingTime == 0
            )
            {
                // NextRemainingTime is also 0 for an empty line, so the test on UserVardok is what
                // keeps an empty line from asking the server on every pass.
                PlayProductionCompletedEffect(false);
                yield return UpdateFactory();
            }
            yield return UpdateBeginnerFactoryBoost();
        }
    }

    /// <summary>The banner of the beginners' cheaper, quicker production; when it runs out, prices and times are fetched anew once.</summary>
    private IEnumerator UpdateBeginnerFactoryBoost()
    {
        var campaign = CampaignHelper.GetCampaign(CampaignId.BeginnerFactoryBoost);
        var remaining = CampaignHelper.GetRemainingTime(campaign);
        beginnerFactoryBoost.SetActive(remaining > 0);
        if (remaining > 0)
            beginnerFactoryBoostText.SetTextParams(TimeHelper.GetRemainingTimeString(remaining));
        // Goes on only for a campaign that is still listed but has no whole second left. At 1
        // second it still waits, at 0 it continues.
        if (campaign is null || remaining >= 1)
            yield break;

        using var inputLock = ModalService.Instance.ScopeLock();
        // The expired campaign leaves the cached user before the requests are sent, so later
        // passes do not find it and fetch again.
        Cache.Get<UserStruct>().Campaigns?.Remove(campaign);
        // The tanks are fetched before the factories, so the redraw that follows UpdateFactory
        // works with the new tank data.
        yield return WebAPIService.Instance.SendCoroutine(UserVardokList.GetFactory());
        yield return UpdateFactory();
    }

    /// <summary>Announces the line that an upgrade of this factory has opened, once.</summary>
    private void PlayUnlockEffect()
    {
        // FactoryLines is indexed by the factory's position in id order. A factory beyond the end
        // of that table has no code and announces nothing.
        var index = GetFactoryIndex();
        var unlock = UserService.Instance.UserData.Unlock;
        if (index < 0 || index >= UserUnlock.FactoryLines.Length || !unlock.Check(UserUnlock.FactoryLines[index]))
            return;

        var code = UserUnlock.FactoryLines[index];
        // Counted before the loop, because the loop removes the codes it is counting. The same
        // code can be present several times, once for each opened line.
        var count = unlock.UnlockTypes.Count(type => type == code);
        for (var j = 0; j < count; j++)
        {
            // The newest line comes first; a code that names no queued line is only taken away.
            var line = factoryBuilding.VardokProductionLine - 2 - j;
            if (line >= 0 && line < reservationPanels.Length)
                reservationPanels[line].PlayUnlockEffect();
            unlock.Remove(code);
        }
        // Saved after the codes are gone, so a later visit does not announce the same lines again.
        UserService.Instance.SaveUserData();
    }

    private void OnProductionSlotSelect(ProductionPanel panel)
    {
        // An empty line has nothing to add to or cancel, so a tap on it leaves the menus as they
        // are.
        if (panel.UserVardok == null)
            return;
        panel.ToggleOperationMenu();
        foreach (var other in productionPanels)
            if (other != panel)
                other.OperationMenu = false;
    }

    private void OnOperationClose()
    {
        // Panels whose menu is already closed ignore this and raise no callback.
        foreach (var panel in productionPanels)
            panel.OperationMenu = false;
    }

    public sealed class Context : ViewContext
    {
        /// <summary>The factory shown first; 0 or less for the first one.</summary>
        public long UserBuildingId { get; set; }
    }
}
