/*
 * Runs the show from loading to closing. OnViewDidLoad works out the officer, rarity and kind of
 * outcome and hands them to the built parts; OnViewDidAdd then starts the walk-in. From there each
 * step starts the next by a callback: the walk-in's end brings the stars, their end the outcome
 * and the officer's voice, and the voice's end the promotion, if there is one. A tap passes only
 * while canSkip is set: it ends the walk-in early or, later, closes the show.
 */
namespace Vardok.Client.View.Gacha;

/// <summary>The show of one scouted officer: the walk-in, the stars, the officer, and what the find has brought.</summary>
public sealed partial class GachaView : ViewBase
{
    private const string RarityParameter = "Rarity";
    private const string LevelUpTrigger = "LevelUp";
    private const string EndVoiceTrigger = "EndVoice";

    private SceneObject[] backgrounds = [];
    private SceneObject[] resultEffects = [];
    private SceneObject[] resultParticles = [];
    private ParticleSystem[] halos = [];
    private SceneObject[] levelUps = [];
    private SceneObject lightRoot = null!;
    private SceneObject tapHint = null!;
    private Animator stars = null!;
    private Character character = null!;
    private ResultBase[] results = [];
    private FirstHalfStage[] firstHalfStages = [];
    private float skipWaitTime;

    private Context context = new();
    private ScoutExecStruct scoutExec = new();
    private Rarity rarity;
    private ResultType resultType = ResultType.New;
    private bool canSkip;
    /// <summary>
    /// The active walk-in with its background and effect, kept so that HideFirstHalf can hide just
    /// these; null where the stage has none for the grade.
    /// </summary>
    private SceneObject? playingObject;
    private SceneObject? playingBackground;
    private SceneObject? playingEffect;

    public enum Rarity
    {
        None = 0,
        Normal = 1,
        NormalPlus = 2,
        Rare = 3,
        RarePlus = 4,
        SuperRare = 5,
        SuperRarePlus = 6,
    }

    public enum ResultType
    {
        None = 0,
        New = 1,
        Add = 2,
        LevelUp = 3,
        LevelMax = 4,
    }

    /// <summary>
    /// Rarities 1 and 2 give 0, 3 and 4 give 1, 5 and 6 give 2; for 3, half is 1.5, rounded up to
    /// 2, less one. None would give -1 and is raised to 0.
    /// </summary>
    private int rarityIndex => Math.Max(0, (int)Math.Ceiling((int)rarity / 2f) - 1);

    /// <summary>
    /// None shares index 0 with New.
    /// </summary>
    private int resultTypeIndex => Math.Max(0, (int)resultType - 1);

    /// <summary>
    /// Stays true for the second after the walk has ended, until HideFirstHalf deactivates it.
    /// </summary>
    private bool isPlayWalk => playingObject is { ActiveInHierarchy: true };

    private bool isLevelUp => resultType == ResultType.LevelUp;

    private bool isLevelMax => resultType == ResultType.LevelMax;

    /// <summary>
    /// Effect types count from 1, and values out of range take the nearest stage. The stages must
    /// be built first, as Clamp throws when its upper bound is below the lower.
    /// </summary>
    private FirstHalfStage Stage =>
        firstHalfStages[Math.Clamp((int)scoutExec.EffectType - 1, 0, firstHalfStages.Length - 1)];

    private bool stageCanSkip => Stage.CanSkip;

    private ResultBase Result => results[resultTypeIndex];

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The music stays silent for the whole show; NextView sets it back to the player's
        // preference.
        SoundService.Instance.SetMute(SoundService.Group.Bgm, true);
        context = viewLoadEvent.GetContext<Context>() ?? context;
        scoutExec = context.ScoutExec ?? scoutExec;
        var owned = DeckHelper.FindCharacter(scoutExec.ResultUserCharacterId);
        // An officer sent to the present box is shown from the draw's own result instead of from
        // the deck.
        var shown = scoutExec.IsSendToPresentBox ? scoutExec.ResultCharacter : owned;
        rarity = (Rarity)(shown?.Rare ?? 0);
        // If the highest level were 5, a copy held at 4 before gives LevelUp and one held at 5
        // gives LevelMax. With no earlier copy known, an officer now at 3 gives Add.
        resultType = ResultOf(owned, scoutExec.BeforeUserCharacter);

        character.SetActive(true);
        // The silhouettes below take the officer's sprite, so the load has to finish first. The
        // officer is active only while loading and appears again in AnimateResult.
        yield return character.Set(shown);
        character.SetActive(false);
        foreach (var figure in silhouettes)
            figure.Sprite = character.Sprite;
        Result.Setup(scoutExec);
        // Most of the parts that carry sounds are still hidden here, so inactive ones are searched
        // too; one left out would stay silent.
        foreach (var sound in GetComponentsInChildren<GachaSound>(includeInactive: true))
            sound.Setup(shown, character.FaceController, OnVoicePlay);
    }

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => PlayFirstHalfStage();

    /// <summary>A duplicate whose level could still rise has risen, whatever its count says.</summary>
    public static ResultType ResultOf(UserCharacterStruct? owned, UserCharacterStruct? before) =>
        owned == null || owned.SynthesisLevel == 1 ? ResultType.New
        : before != null && before.SynthesisLevel <= SharedConfig.MaxCharacterSynthesisLevel - 1 ? ResultType.LevelUp
        : owned.SynthesisLevel < SharedConfig.MaxCharacterSynthesisLevel ? ResultType.Add
        : ResultType.LevelMax;

    public void OnClick()
    {
        if (!canSkip)
            return;
        if (isPlayWalk)
        {
            var walk = playingObject!.GetComponent<Animator>()!;
            // Jumps to the end of the state instead of leaving it, so the end trigger still fires
            // and the result starts by its usual path. Further taps before the walk is hidden do
            // no harm, as OnFirstHalfEnd has dropped its callback.
            walk.Play(walk.GetCurrentState().Name, 0, 1);
        }
        else
            NextView();
        SoundService.Instance.Stop(SoundService.Group.Se);
    }

    public void ShowLevelUp()
    {
        foreach (var levelUp in levelUps)
            levelUp.SetActive(true);
    }

    public void NextView()
    {
        // Comes first, so that a second tap can't close the show again.
        SetCanSkip(false);
        context.OnCloseAction?.Invoke();
        SoundService.Instance.SetMute(SoundService.Group.Bgm, !UserService.Instance.UserPreData.SoundEnable);
        if (context.IsScout)
            ViewService.Instance.ChangeView(new ScoutView.Context { ScoutResult = scoutExec }, this);
        else
            ViewService.Instance.RemoveView(this);
    }

    private void PlayFirstHalfStage()
    {
        var stage = Stage;
        if (stage.AnimationObjects.ElementAtOrDefault(rarityIndex) is { } walk)
        {
            playingObject = walk;
            walk.SetActive(true);
            if (walk.GetComponent<Animator>()?.GetBehaviour<StateEndTrigger>() is { } trigger)
                trigger.OnStateEndAction = OnFirstHalfEnd;
        }
        playingBackground = Show(stage.Backgrounds);
        playingEffect = Show(stage.Effects);
        if (stageCanSkip)
            StartRoutine(WaitSkip());

        SceneObject? Show(SceneObject[] objects)
        {
            var shown = objects.ElementAtOrDefault(rarityIndex);
            shown?.SetActive(true);
            return shown;
        }
    }

    /// <summary>The walk-in reports its end at every frame once it is over, so the result starts only at the first.</summary>
    private void OnFirstHalfEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        // Cleared before the routine starts; otherwise each later frame would start another
        // result.
        trigger.OnStateEndAction = null;
        StartRoutine(AnimateResult());
    }

    private IEnumerator AnimateResult()
    {
        // Leaves the flare standing for a second before the walk-in gives way to the stars.
        yield return Wait.Seconds(1);
        HideFirstHalf();
        stars.SetActive(true);
        foreach (var trigger in stars.GetBehaviours<StateEndTrigger>())
            trigger.OnStateEndAction = OnStarsEnd;
        // Set in the same step in which the stars are activated, since Idle also has a way out for
        // a count of 0.
        stars.SetInteger(RarityParameter, (int)rarity);
        backgrounds.ElementAtOrDefault(rarityIndex)?.SetActive(true);
        character.SetActive(true);
        if (isLevelUp)
        {
            // Set before Rarity reaches the officer's animator, so the close-up plays during the
            // stars and Speak comes after it.
            character.Animator.SetTrigger(LevelUpTrigger);
            foreach (var trigger in character.Animator.GetBehaviours<StateEndTrigger>())
                trigger.OnStateEndAction = OnCharacterUpperLevelUpEnd;
        }
        // Withdraws the leave to tap that was given for the walk-in, then grants it anew after the
        // wait unless the officer is new.
        if (stageCanSkip)
            StartRoutine(WaitSkip());
    }

    private void HideFirstHalf()
    {
        playingObject?.SetActive(false);
        playingBackground?.SetActive(false);
        playingEffect?.SetActive(false);
    }

    private void OnStarsEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        trigger.OnStateEndAction = null;
        var result = Result;
        result.SetActive(true);
        // Lets the show be closed once the ribbon reports an end, whether or not the stage can be
        // skipped.
        result.SetEndTrigger(() => SetCanSkip(true));
        lightRoot.SetActive(true);
        // A number above 0 is what opens the officer's way to Speak, and so to the voice.
        character.Animator.SetInteger(RarityParameter, (int)rarity);
        resultEffects.ElementAtOrDefault(rarityIndex)?.SetActive(true);
        resultParticles.ElementAtOrDefault(rarityIndex)?.SetActive(true);
    }

    private void OnCharacterUpperLevelUpEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        trigger.OnStateEndAction = null;
        (Result as ResultLevelUp)?.PlayLeftFlowerAnimation();
    }

    private void OnVoicePlay(SoundPlayer player) => StartRoutine(WaitEndVoice(player));

    private IEnumerator WaitEndVoice(SoundPlayer player)
    {
        yield return Wait.Seconds(1);
        // A player that is null or already silent ends the wait at once, so the officer settles
        // one second after the report at the earliest.
        yield return Wait.While(() => player != null && player.IsPlaying);
        // Moves the officer to Settle, the state that answers the promotion trigger set below.
        character.Animator.SetTrigger(EndVoiceTrigger);
        resultParticles.ElementAtOrDefault(rarityIndex)?.SetActive(false);
        if (isLevelUp)
        {
            resultEffects.ElementAtOrDefault(rarityIndex)?.SetActive(false);
            halos.ElementAtOrDefault(rarityIndex)?.Stop();
            character.Animator.SetTrigger(LevelUpTrigger);
            ShowLevelUp();
        }
        // These two outcomes have one more ribbon animation to play, whose end report then allows
        // closing; the others may be closed now.
        if (isLevelUp || isLevelMax)
            Result.SetLevelUpTrigger();
        else if (stageCanSkip)
            SetCanSkip(true);
    }

    /// <summary>After the walk-in, a new officer's show may be closed only once its ribbon or its voice has finished.</summary>
    private IEnumerator WaitSkip()
    {
        SetCanSkip(false);
        yield return Wait.Seconds(skipWaitTime);
        // During the walk-in the tap is allowed for any outcome, as it only shortens the walk.
        if (isPlayWalk || resultType != ResultType.New)
            SetCanSkip(true);
    }

    private void SetCanSkip(bool value)
    {
        canSkip = value;
        // The hint stays hidden during the walk-in even though a tap already works there.
        tapHint.SetActive(value && !isPlayWalk);
    }

    public sealed class Context : ViewContext
    {
        public ScoutExecStruct? ScoutExec { get; set; }

        /// <summary>Run first when the show closes.</summary>
        public Action? OnCloseAction { get; set; }

        /// <summary>Whether the show goes back to the scouting office with its result, or simply closes.</summary>
        public bool IsScout { get; set; }
    }

    /// <summary>The walk-in of one kind of draw, with a version for each grade of rarity.</summary>
    public sealed class FirstHalfStage
    {
        public SceneObject[] Backgrounds { get; init; } = [];
        public SceneObject[] Effects { get; init; } = [];
        public SceneObject[] AnimationObjects { get; init; } = [];
        /// <summary>
        /// If false, WaitSkip is never started, so the walk-in can't be cut short and only the
        /// ribbon's end allows closing.
        /// </summary>
        public bool CanSkip { get; init; }
    }
}
