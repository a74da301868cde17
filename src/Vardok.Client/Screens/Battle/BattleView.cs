/*
 * Opens the battle screen, from the moment it is loaded until the replay runs or the player picks
 * a deck. OnViewDidLoad settles the context first, since the loading, the modes and the visible
 * widgets depend on its type and on IsReplay. StartLoading then gathers requests, routines and
 * downloads behind one loading gauge and starts the building of the map. Once the gauge has gone,
 * Setup sets the modes of the battle and replay managers, adds the listeners and hands over to
 * ReplayBegin or AddDeckEditView.
 */
namespace Vardok.Client.View;

/// <summary>The screen on which every battle is fought or watched.</summary>
public sealed partial class BattleView : ViewBase, IViewDidLoadBeforeHandler
{
    /// <summary>The stage that is fought when the screen is opened without a context.</summary>
    private const int debugSingleMapId = 10010001;

    /// <summary>The steps that building the map adds to the loading gauge.</summary>
    private const int loadMapModelProgressMax = 30;

    private ResourceGauge resourceGauge = null!;
    private CustomText timeDescText = null!;
    private SceneObject[] singleEnableds = [];
    private SceneObject[] multiEnableds = [];
    private SceneObject[] matchEnableds = [];
    private SceneObject[] replayEnableds = [];
    private SceneObject[] realtimeEnableds = [];
    private BattleUI battleUI = null!;
    private int loadMapModelProgress;

    /// <summary>
    /// Set at the start of OnViewDidLoad or by MakeDefaultContext. The mode properties below test
    /// its type on each call, so they mean nothing before that.
    /// </summary>
    [NotCloned]
    private BattleContext context = null!;

    private static BattleManager Director => BattleManager.Instance;

    private static StructCache Cache => UserService.Instance.Cache;

    /// <summary>
    /// Null in the other modes, which lets callers chain it with ?. and fall back with ??.
    /// </summary>
    private SingleContext? singleContext => context as SingleContext;

    private MultiContext? multiContext => context as MultiContext;

    private MatchContext? matchContext => context as MatchContext;

    private bool isSingle => context is SingleContext;

    private bool isMulti => context is MultiContext;

    private bool isMatch => context is MatchContext;

    /// <summary>
    /// A replay shows the attacker as recorded in the start info, which must be present then; a
    /// live battle shows the player from the cache.
    /// </summary>
    private UserStruct attackUserStruct => context.IsReplay ? context.StartInfo!.AttackUser : Cache.Get<UserStruct>();

    public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent)
    {
        DownloadHelper.UnloadUnusedCharacters();
        DownloadHelper.UnloadUnusedVardoks();
        yield break;
    }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The cast gives null both for a missing context and for one of another type; either way
        // MakeDefaultContext takes over below.
        context = (viewLoadEvent.Context as BattleContext)!;
        Loading loading = null!;
        yield return Loading.SetupLoading(Loading.Type.Middle, ready => loading = ready);
        loading.Value = 0;

        if (context is null)
            yield return MakeDefaultContext();
        // The answer is ignored, but the request must end before StartLoading, where SetCachedUnit
        // reads the decks from the cache.
        var tutorials = TutorialService.Instance;
        if (tutorials.IsTutorial && tutorials.GetProgress(TutorialType.Start) is { TutorialProgresses.Count: > 0 })
            yield return WebAPIService.Instance.SendCoroutine(UserAttackDeckStruct.TutorialGetFactory(), _ => { });

        StartLoading(loading);
        // Nothing here clears the variable, so the wait ends when the loading object itself
        // compares equal to null, as engine objects do once destroyed.
        while (loading != null)
            yield return null;
        yield return Setup();
    }

    /// <summary>
    /// The class name is the key of the lookup, so renaming a view also changes the bundle that is
    /// asked for.
    /// </summary>
    private static string BundleOf<TView>()
        where TView : ViewBase => ViewService.Instance.GetViewAssetBundleName(typeof(TView).Name);

    /// <summary>
    /// The tutorial brings its own stage and needs no request; otherwise the debug stage is
    /// fetched. The caller waits for this routine, so SingleStage is filled before StartLoading
    /// reads it.
    /// </summary>
    private IEnumerator MakeDefaultContext()
    {
        var single = new SingleContext();
        context = single;
        if (TutorialService.Instance.IsTutorial)
        {
            var tutorial = TutorialService.Instance.GetComponentInChildren<StartTutorial>()!;
            single.SingleStage = tutorial.TutorialData!.TutorialBattleStage;
            yield break;
        }

        yield return WebAPIService.Instance.SendCoroutine(
            SingleBattleStageStruct.GetFactory(debugSingleMapId),
            stage => single.SingleStage = stage!
        );
    }

    /// <summary>Everything that a battle may need is loaded now, so that nothing loads while it runs.</summary>
    private void StartLoading(Loading loading)
    {
        SingleBattleStageMapStruct? singleMap = null;
        // Valid is tested first, so Director is not touched until there is a manager to ask.
        List<IEnumerator> routines = [Until(() => BattleManager.Valid && Director.Initialized)];
        List<DownloadHelper.DlAsset> downloads = [];
        if (singleContext?.SingleStage is { } stage)
        {
            var request = SingleBattleStageMapStruct.GetFactory(stage.StageId);
            routines.Add(WebAPIService.Instance.SendCoroutine(request, answer => singleMap = answer));
        }

        // Multi and match battles have no single context, so the chain yields null and they get
        // the default terrain.
        routines.Add(
            MapManager.Instance.LoadTerrain(singleContext?.SingleStage.TerrainModel ?? MapManager.DefaultTerrainName)
        );
        if (context.IsReplay)
            LoadActions(routines);
        SetCachedUnit(routines, downloads);
        if (matchContext is { } match)
        {
            // A replay takes the support status and power from the recorded start, a live match
            // from the enemy it is about to meet.
            routines.Add(
                context.IsReplay
                    ? supportAttack.Setup(match.StartInfo!.SupportStatus, match.StartInfo.Power)
                    : supportAttack.Setup(match.Enemy.SupportStatus, match.Enemy.Power)
            );
        }

        // These bundles go to the background service at the lowest priority and are not handed to
        // the gauge. The deck selection's bundle is, because a live battle goes on to choosing a
        // deck right after loading.
        BackgroundDownoadService.Instance.Requests(
            [BundleOf<BattleResultView>(), BundleOf<SkillCutinView>(), BundleOf<DamageCutinView>()],
            BackgroundDownoadService.Priority.Min,
            level: AssetBundleCacheLevel.ViewWillChange
        );
        downloads.Add(new(BundleOf<BattleDeckSelectView>(), AssetBundleCacheLevel.ViewWillChange));
        // The counter is passed as a lambda so that each read sees its present value; a plain int
        // would be copied once, as it stands now.
        LoadingService.Instance.StartLoadingProgress(
            loading,
            downloads,
            routines,
            loadMapModelProgressMax,
            () => loadMapModelProgress
        );
        // The map answer has not arrived yet at this point, so CreateMap receives a getter instead
        // of the value. Without a single stage the getter keeps returning null.
        StartRoutine(CreateMap(() => singleMap));
    }

    /// <summary>
    /// The condition is tested before the first yield, so one that already holds costs no frame.
    /// </summary>
    private static IEnumerator Until(Func<bool> condition)
    {
        while (!condition())
            yield return null;
    }

    /// <summary>
    /// Actions that come with the context are handed over at once and add no wait. Otherwise they
    /// are requested by battle id, and a routine holds the loading until CanStart is true.
    /// </summary>
    private void LoadActions(List<IEnumerator> routines)
    {
        var replay = ReplayManager.Instance;
        replay.Mode = ReplayManager.ReplayMode.Play;
        if (context.ActionList != null)
        {
            replay.SetReplayData(context.ActionList);
            return;
        }

        replay.GetReplayData(context.ReplayBattleId);
        routines.Add(Until(replay.CanStart));
    }

    /// <summary>No deck has been chosen yet, so the units of all of them are loaded.</summary>
    private void SetCachedUnit(List<IEnumerator> routines, List<DownloadHelper.DlAsset> downloads)
    {
        // Outside a replay this is null, and every lookup below falls back to the player's cache.
        var start = context.IsReplay ? context.StartInfo : null;
        var slots =
            start?.AttackDeck.Slots ?? [.. Cache.Get<UserAttackDeckList>().ListData.SelectMany(deck => deck.Slots)];
        // OfType drops the slots for which no tank was found, and Distinct keeps a tank that sits
        // in several decks from being prepared repeatedly. Defenders join only in multi and match
        // battles.
        var tanks = slots
            .Select(slot => FindTank(start?.Vardoks ?? Cache.Get<UserVardokList>(), slot.UserVardokId))
            .Concat((multiContext?.Enemy.DefenseVardoks ?? matchContext?.Enemy.DefenseVardoks)?.ListData ?? [])
            .OfType<UserVardokStruct>()
            .Distinct();
        // Made a list because it is walked twice, for the skill models and for the downloads.
        var characters = slots
            .Select(slot => FindCharacter(start?.Characters ?? Cache.Get<UserCharacterList>(), slot.UserCharacterId))
            .OfType<UserCharacterStruct>()
            .ToList();

        routines.AddRange(tanks.Select(tank => VardokManager.Instance.SetCachedVardok(tank, null)));
        routines.AddRange(characters.Select(character => SkillExecuter.Instance.SetCachedSkillModel(character, null)));
        downloads.AddRange(
            characters
                .SelectMany(DownloadHelper.GetDownloadBattleCharacterNames)
                .Select(name => new DownloadHelper.DlAsset(name, ForceAssetBundle: true))
        );
    }

    private IEnumerator Setup()
    {
        SetModes();
        ShowModeObjects();
        timeDescText.SetTextId(context.IsReplay ? TextId.Button114 : TextId.Battlecommon010);
        resourceGauge.SetValues(attackUserStruct);
        Director.RestChange.AddListener(OnRestChange);
        Director.OnGetStar.AddListener(OnGetStar);
        Director.OnUnitLostAll.AddListener(slot =>
        {
            // A slot may have no officer, and then no effect plays.
            if (Director.BattleData.AttackCharacters[slot] is var character && character != null)
                PlayDamageEffect(character);
        });
        yield return context.IsReplay ? ReplayBegin() : AddDeckEditView();
    }

    /// <summary>Only battles between players are recorded.</summary>
    private void SetModes()
    {
        if (context.IsReplay)
            Director.BattleId = context.ReplayBattleId;
        Director.Mode = context.IsReplay ? BattleManager.BattleMode.Replay : BattleManager.BattleMode.RealtIme;
        // The order of the tests matters: a replay is Play in any mode, and a tutorial is None
        // even in a multi battle. A match outside the tutorial falls through to Record.
        ReplayManager.Instance.Mode =
            context.IsReplay ? ReplayManager.ReplayMode.Play
            : isSingle || TutorialService.Instance.IsTutorial ? ReplayManager.ReplayMode.None
            : ReplayManager.ReplayMode.Record;
    }

    /// <summary>
    /// Each part is switched once, by whether the current mode lists it, so a part shared by two
    /// modes stays visible in both. Switching array by array would let a later one hide it again.
    /// The replay and realtime parts come last and therefore win over the mode.
    /// </summary>
    private void ShowModeObjects()
    {
        var shown =
            isSingle ? singleEnableds
            : isMulti ? multiEnableds
            : isMatch ? matchEnableds
            : [];
        foreach (var part in singleEnableds.Concat(multiEnableds).Concat(matchEnableds))
            part.SetActive(shown.Contains(part));
        Array.ForEach(replayEnableds, part => part.SetActive(context.IsReplay));
        Array.ForEach(realtimeEnableds, part => part.SetActive(!context.IsReplay));
    }
}
