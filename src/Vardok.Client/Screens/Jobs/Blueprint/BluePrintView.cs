/*
 * Plays the reveal of a tank gained from a laboratory job or an area reward, and reports when it
 * was sold instead of kept. OnViewDidLoad finds the tank, builds its model and picks the result
 * panel. OnViewDidAdd then starts the paper for a laboratory job, or goes straight to the stars
 * for an area reward. From there StateEndTrigger callbacks drive the chain: OnPaperEnd,
 * AnimateResult, OnStarsEnd, OnStateEnd, ShowSalePopup. The fields index and rarity, both taken
 * from the tier, select the art throughout, and canSkip decides whether OnClick does anything.
 */
namespace Vardok.Client.View.BluePrint;

/// <summary>The show of a tank won as a blueprint: the paper, the stars, the tank and what has become of it.</summary>
public sealed partial class BluePrintView : ViewBase
{
    private const string RarityParameter = "Rarity";

    private VardokRenderCamera vardokCamera = null!;
    private Transform vardokRoot = null!;
    private Image vardokImage = null!;
    private FirstHalfStage[] firstHalfStages = [];
    private SceneObject[] backgrounds = [];
    private SceneObject[] backParticles = [];
    private SceneObject[] frontParticles = [];
    private SceneObject[] results = [];
    /// <summary>
    /// Runs parallel to frontParticles: OnStarsEnd reads both at the same index, so an entry added
    /// to one needs its partner in the other.
    /// </summary>
    private SeId[] frontParticleSounds = [];
    private BluePrintResult resultNew = null!;
    private BluePrintResult resultExists = null!;
    private Animator stars = null!;
    private float skipWaitTime;
    private Transform popupTransform = null!;
    private PopupCatcher popupKiller = null!;

    [NotCloned]
    private Context? context;

    /// <summary>
    /// Stays null when no tank was found on loading, which is how OnViewDidAdd knows not to start
    /// the show.
    /// </summary>
    private BluePrintResult? currentResult;
    private int index;
    private int rarity;
    private SceneObject? playingObject;
    private SceneObject? playingEffect;
    private bool isNew;
    private bool canSkip;
    /// <summary>
    /// Set once the result panel's animation has ended; SkipWait holds back taps for a new tank
    /// until then.
    /// </summary>
    private bool isEndNew;

    public bool IsLaboratory => context?.IsLaboratory == true;

    public bool IsNew
    {
        get => isNew;
        set => isNew = value;
    }

    /// <summary>Whether a tap is taken now.</summary>
    public bool CanSkip => canSkip;

    /// <summary>
    /// False before a paper is chosen, for an area reward, which has none, and again once
    /// HideFirstHalf has switched the paper off. OnClick uses it to tell hurrying from closing.
    /// </summary>
    private bool isPlayPaper => playingObject is { ActiveInHierarchy: true };

    /// <summary>
    /// An area reward may be skipped in any case; a laboratory job only if its kind of opening
    /// allows it.
    /// </summary>
    private bool stageCanSkip =>
        context?.AreaReward != null
        || (context?.Complete is { } complete && complete != null && StageOf(complete).CanSkip);

    /// <summary>
    /// A laboratory job carries its own flag, while an area reward counts as sold when its sale
    /// amount is neither missing nor 0: 500 is sold, 0 is kept. Without a context the answer is
    /// false.
    /// </summary>
    private bool IsSold =>
        context?.Complete is { } complete && complete != null
            ? complete.IsSaled
            : context?.AreaReward?.SaleMilitaryCurrency is not (null or 0);

    /// <summary>
    /// Music is muted before anything else, so it is off even when no tank turns up and the method
    /// ends early. The rest of the setup has to finish before OnViewDidAdd, which relies on
    /// currentResult, index and rarity.
    /// </summary>
    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        SoundService.Instance.SetMute(SoundService.Group.Bgm, true);
        context = viewLoadEvent.GetContext<Context>();
        if (ShownTank() is not { } tank)
            yield break;

        PrepareStudio();
        yield return VardokHelper.CreateVardokModel(tank, QualityType.High, vardokRoot, OnModelCreated);
        // Inactive objects are searched too, because papers, effects and results stay switched off
        // until their turn and would otherwise miss the tier.
        foreach (var sound in GetComponentsInChildren<BluePrintSound>(includeInactive: true))
            sound.Tier = tank.Tier;
        vardokCamera.SetActive(true);
        DrawClass(tank.TypeId);

        currentResult = IsSold ? resultExists : resultNew;
        currentResult.Set(tank);
        // Tiers count from 1 and the art arrays from 0, so tier 5 reads element 4. A tier of 0 is
        // held at element 0, while rarity keeps the tier itself for the stars' animator.
        index = Math.Max(0, tank.Tier - 1);
        rarity = tank.Tier;
        isNew = !IsSold;
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        if (currentResult is null)
            return;
        // Complete is asked first here, as in IsSold and ShownTank, so a context holding both is
        // treated as a laboratory job throughout.
        if (context!.Complete != null)
            PlayFirstHalfStage();
        else if (context.AreaReward != null)
            StartRoutine(AnimateResult());
    }

    /// <summary>Hurries the paper along, or closes the show once it has been seen.</summary>
    public void OnClick()
    {
        if (!canSkip)
            return;
        if (isPlayPaper)
        {
            // Restarting the current state at normalized time 1 puts the paper on its last frame.
            // The end trigger then fires as it would have done unhurried, so the show goes on
            // through OnPaperEnd and no step is left out.
            var paper = playingObject!.GetComponent<Animator>()!;
            paper.Play(paper.GetCurrentState().Name, 0, 1);
            SoundService.Instance.Stop(SoundService.Group.Se);
            return;
        }

        // A second tap while the next screen comes must not open it twice.
        canSkip = false;
        context!.OnCloseAction?.Invoke();
        // Undoes the mute from OnViewDidLoad, but only for a player who has sound enabled; for
        // others the music stays muted.
        SoundService.Instance.SetMute(SoundService.Group.Bgm, !UserService.Instance.UserPreData.SoundEnable);
        // The laboratory route reads Complete without a null check, so a context with IsLaboratory
        // set must also carry a Complete.
        if (IsLaboratory)
            ViewService.Instance.ChangeView(
                new LaboratoryView.Context
                {
                    UserBuildingId = context.Complete!.UserBuildingId,
                    ReserchVardok = CachedTank(tank => tank.UserVardokId == context.Complete.ResultUserVardokId),
                    newResearchVardok = context.Complete.UnlockVardok,
                },
                this
            );
        else
            ViewService.Instance.RemoveView(this);
    }

    public void OnKillPopup()
    {
        // Destroying a band changes the list of children, so the loop walks a copy made by ToList.
        foreach (var band in popupTransform.Children.ToList())
            band.SceneObject.DestroyNow();
        popupKiller.SetActive(false);
    }

    private static UserVardokStruct? CachedTank(Predicate<UserVardokStruct> match) =>
        UserService.Instance.Cache.Get<UserVardokList>().ListData.Find(match);

    private UserVardokStruct? ShownTank() =>
        context?.Complete is { } complete && complete != null
            ? CachedTank(tank => tank.UserVardokId == complete.ResultUserVardokId)
        : context?.AreaReward is { } reward && reward != null ? CachedTank(tank => tank.VardokId == reward.VardokId)
        : null;

    /// <summary>
    /// Effect types start at 1, so type 1 reads element 0; a type of 0 would fall outside the
    /// array.
    /// </summary>
    private FirstHalfStage StageOf(LaboratoryCompleteStruct complete) => firstHalfStages[(int)complete.EffectType - 1];

    private void PrepareStudio()
    {
        // The texture is sized in device pixels, so the tank stays sharp on scaled screens. Camera
        // and image share the one target, which is how the model appears inside the flat layout.
        var pixels = (int)(ShowcaseSize * Screen.Scale);
        var target = Texture.RenderTarget(pixels, pixels);
        (vardokCamera.RenderCamera.Target, vardokImage.Sprite) = (target, new Sprite(target));
    }

    private void OnModelCreated(ModelObject model)
    {
        // The model takes over its root's layer, children included, and the camera is then set
        // from the radius of the model's sphere collider, if it has one.
        LayerHelper.SetLayerChild(model.CachedTransform, vardokRoot.SceneObject.Layer);
        if (model.CachedTransform.GetComponent<SphereCollider>() is { } extent)
            vardokCamera.ApplyPlaceholderSetting(extent.Radius);
    }

    private void PlayFirstHalfStage()
    {
        var stage = StageOf(context!.Complete!);
        // Paper and effect are checked separately, so a stage may have fewer effects than papers
        // and simply plays without one at the higher tiers.
        if (index < stage.AnimationObjects.Length)
        {
            playingObject = stage.AnimationObjects[index].SceneObject;
            playingObject.SetActive(true);
            if (stage.AnimationObjects[index].GetBehaviour<StateEndTrigger>() is { } trigger)
                trigger.OnStateEndAction = OnPaperEnd;
        }

        if (index < stage.Effects.Length)
        {
            playingEffect = stage.Effects[index];
            playingEffect.SetActive(true);
        }

        if (stage.CanSkip)
            StartRoutine(SkipWait());
    }

    private void HideFirstHalf()
    {
        playingObject?.SetActive(false);
        playingEffect?.SetActive(false);
    }

    /// <summary>The trigger reports on every frame once the paper has ended, and the show must start once.</summary>
    private void OnPaperEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        trigger.OnStateEndAction = null;
        StartRoutine(AnimateResult());
    }

    private IEnumerator AnimateResult()
    {
        // The finished paper is held for one second before it gives way to the background and
        // stars.
        yield return Wait.Seconds(1);
        HideFirstHalf();
        backgrounds[index].SetActive(true);
        stars.SetActive(true);
        stars.SetInteger(RarityParameter, rarity);
        // The handler goes on each end trigger of the stars' animator, since the state that ends
        // depends on the rarity it was given.
        foreach (var trigger in stars.GetBehaviours<StateEndTrigger>())
            trigger.OnStateEndAction = OnStarsEnd;
        // Starts a second wait, now for closing the show, which takes back the permission to tap
        // that the paper's own wait may have granted.
        if (stageCanSkip)
            StartRoutine(SkipWait());
    }

    private void OnStarsEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        // These arrays are read without a length check, so they need an element for each tier that
        // can be shown.
        backParticles[index].SetActive(true);
        frontParticles[index].SetActive(true);
        SoundService.Instance.PlaySeAsync(frontParticleSounds[index]);
        results[index].SetActive(true);
        var panel = currentResult!;
        panel.SetActive(true);
        if (panel.GetComponent<Animator>()?.GetBehaviour<StateEndTrigger>() is { } panelEnd)
            panelEnd.OnStateEndAction = OnStateEnd;
        trigger.OnStateEndAction = null;
    }

    private void OnStateEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        // Releases a SkipWait that is holding for a new tank. Where the opening can't be skipped,
        // ShowSalePopup is what finally allows the closing tap.
        isEndNew = true;
        StartRoutine(ShowSalePopup());
        trigger.OnStateEndAction = null;
    }

    private IEnumerator ShowSalePopup()
    {
        yield return Wait.Seconds(skipWaitTime);
        CheckSaleMilitaryCurrency();
        canSkip = true;
    }

    /// <summary>A new tank is never tapped away before its panel has been seen whole.</summary>
    private IEnumerator SkipWait()
    {
        canSkip = false;
        yield return Wait.Seconds(skipWaitTime);
        // While the paper is up a tap only hurries it, so there is nothing to wait for. Once it is
        // gone a tap would close the show, so a new tank's panel must finish first.
        if (isNew && !isPlayPaper)
            yield return Wait.Until(() => isEndNew);
        canSkip = true;
    }

    private void CheckSaleMilitaryCurrency()
    {
        // The sale is reported first, from whichever source applies. The last band appears only
        // for a kept tank of which the player has no units.
        if (context!.Complete is { } complete && complete != null && complete.IsSaled)
            CreatePopup(TextId.Popup041, complete.SaleMilitaryCurrency);
        else if (context.AreaReward is { } reward && reward != null && reward.SaleMilitaryCurrency > 0)
            CreatePopup(TextId.Popup041, reward.SaleMilitaryCurrency);
        else if (isNew && ShownTank() is { Unit: 0 })
        {
            // Along the top, clear of the tank that it is about.
            PopupBlackBand
                .CreatePopup(popupTransform)
                .At(Anchor.Top)
                .CaughtBy(popupKiller)
                .ShowPopup("BluePrintLabel010");
        }
    }

    private void CreatePopup(string popupStringId, int detail)
    {
        PopupBlackBand.CreatePopup(popupTransform).CaughtBy(popupKiller).ShowPopup(popupStringId, detail);
    }

    /// <summary>One kind of opening: a paper and an effect for each rarity, and whether a tap may hurry it.</summary>
    public sealed class FirstHalfStage
    {
        public SceneObject[] Effects = [];
        public Animator[] AnimationObjects = [];
        public bool CanSkip;
    }

    /// <summary>
    /// Set either Complete or AreaReward; with neither, no tank is found and nothing is played.
    /// </summary>
    public sealed class Context : ViewContext
    {
        public LaboratoryCompleteStruct? Complete { get; set; }
        public SingleBattleAreaRewardStruct? AreaReward { get; set; }
        public Action? OnCloseAction { get; set; }
        public bool IsLaboratory { get; set; }
    }
}
