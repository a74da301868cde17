/*
 * Plays the screen that follows a battle as a chain of animator states. Loading fills both halves
 * and starts the star staging; its end starts resultOne, whose end state opens resultTwo or,
 * without a star, leaves the screen. State-end hooks carry the chain forward, while OnClick either
 * jumps the running animation to its end or sends the animator a click trigger. Both go by
 * resultEndState to know how far the screen has come, so a flag set too early or too late makes a
 * tap act on the wrong stage.
 */
namespace Vardok.Client.View;

/// <summary>Presents the outcome of a battle, stage by stage as the player taps, and then leads home.</summary>
public sealed partial class BattleResultView : ViewBase
{
    private const float beginnerCharacterExpBonusCheckIntervalSeconds = 1;
    private const string OpeningState = "ResultText";
    private const string AllianceOpeningState = "ResultTextAlliance";
    private const string WaitState = "Wait";
    private const string FirstHalfEndState = "Result01_end";
    private const string LastHalfState = "ResultWin02";
    private const string ClickTrigger = "Click";
    private const string StarParameter = "Star";

    private SceneObject backGround = null!;
    /// <summary>
    /// Indexed by the star count itself, so there must be an entry for 0 stars as well; particles
    /// follows the same rule.
    /// </summary>
    private Animator[] starAnimation = [];
    private SceneObject[] particles = [];
    /// <summary>
    /// Read at starValue - 1, unlike the two arrays above: 3 stars light entry 2, and 0 stars light
    /// none.
    /// </summary>
    private SceneObject[] particleSparks = [];
    private Animator resultOne = null!;
    private SceneObject resultTwo = null!;
    private SceneObject beginnerCharacterExpBonus = null!;
    private CustomText beginnerCharacterExpBonusText = null!;
    private BattleResultFirstHalf firstHalf = null!;
    private BattleResultLastHalf lastHalf = null!;
    private BattleType battleType;
    private bool canFriendRequest;
    private ResultState resultEndState;

    /// <summary>The stars of the sample battle that the screen shows when it is opened without a context.</summary>
    private int testStarValue = 3;

    [NotCloned]
    private Context context = null!;

    private bool isTest;

    /// <summary>Each name is also the trigger that starts its first half.</summary>
    public enum BattleType
    {
        Single = 0,
        Multi = 1,
        Match = 2,
        Simulation = 3,
    }

    /// <summary>The stages that have been reached or dealt with.</summary>
    [Flags]
    public enum ResultState
    {
        /// <summary>
        /// The values are powers of two so that several stages can be held at once: Result and Exp
        /// together make 3.
        /// </summary>
        None = 0,
        Result = 1,
        Exp = 2,
        AreaReward = 4,
        AreaCompleteReward = 8,
        AreaUnlock = 16,
        FriendRequest = 32,
        EventItemGet = 64,
    }

    public ResultState State => resultEndState;

    private int starValue => context.FinishStruct.Star;

    private Animator staging => starAnimation[starValue];

    private bool IsFriendRequestDue => canFriendRequest && !IsEndState(ResultState.FriendRequest);

    /// <summary>
    /// True as soon as one of the given flags is set, so a combined value asks for any of them, and
    /// None gives false.
    /// </summary>
    public bool IsEndState(ResultState state) => (resultEndState & state) != 0;

    public void SetEndState(ResultState state) => resultEndState |= state;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        SoundService.Instance.Stop(SoundService.Group.Se);
        SoundService.Instance.Stop(SoundService.Group.Bgm);
        var given = viewLoadEvent.Context as Context;
        isTest = given is null;
        context = given ?? new Context { FinishStruct = SampleFinish() };
        // The class of the answer decides the kind of battle. The sample battle falls to the last
        // arm and counts as Single.
        battleType = context.FinishStruct switch
        {
            MultiBattleFinishStruct => BattleType.Multi,
            MatchBattleFinishStruct => BattleType.Match,
            MatchBattleSimulationFinishStruct => BattleType.Simulation,
            _ => BattleType.Single,
        };

        yield return firstHalf.Set(context.FinishStruct, context.StorageRoom, context.GiftRoom);
        yield return lastHalf.SetCharacter(context.ParticipatedCharacter);
        // Without a supporter or an answer canFriendRequest stays false, since a missing status
        // does not equal Uninvolved. The wait comes before PlayAnimation, so the value is settled
        // when the stages begin.
        if (context.Supporter != null)
        {
            yield return WebAPIService.Instance.SendCoroutine(
                UserFriendStruct.GetFriendStatusFactory(context.Supporter.Supporter.UserId),
                answer => canFriendRequest = answer?.Status == UserFriendStatus.Uninvolved
            );
        }

        PlayAnimation();
        if (!isTest)
            StartRoutine(ShowBeginnerBonus());
    }

    /// <summary>Skips the animation that is playing, or goes on to the next stage.</summary>
    public void OnClick()
    {
        // Result is set by the first state end of resultOne. Until then a tap hurries the staging
        // and the first half together.
        if (!IsEndState(ResultState.Result))
        {
            StartRoutine(EndAnimation(resultOne.SceneObject));
        }
        else if (!resultTwo.ActiveInHierarchy)
        {
            // Without a star resultTwo is not opened, so the friend request has to be offered
            // here, before the trigger leads out of the screen. Once its flag is set, a tap sends
            // the trigger instead.
            if (starValue < 1 && IsFriendRequestDue)
                OpenFriendRequestView();
            else
                resultOne.SetTrigger(ClickTrigger);
        }
        else if (!IsEndState(ResultState.Exp))
        {
            StartRoutine(EndAnimation(resultTwo));
        }
        else if (!ShowNextReward())
        {
            // ShowNextReward had nothing to open, so the animator may go on to the state whose end
            // closes the screen.
            resultTwo.GetComponent<Animator>()!.SetTrigger(ClickTrigger);
        }
    }

    public void PlayResultVoice()
    {
        // With nobody to pick from, the screen stays silent.
        if (context.ParticipatedCharacter.Count == 0)
            return;

        var voice = starValue switch
        {
            1 => VoiceId.Voice32,
            2 => VoiceId.Voice33,
            3 => VoiceId.Voice34,
            _ => VoiceId.Voice35,
        };
        CharacterVoiceService.Instance.PlayVoiceAsync(Dice.Pick(context.ParticipatedCharacter).CharacterId, voice);
    }

    /// <summary>A finished state reports its end on every frame, so each hook is taken off once it has run.</summary>
    private static void HookStateEnds(Animator animator, Action<StateInfo> onEnd)
    {
        foreach (var hook in animator.GetBehaviours<StateEndTrigger>())
        {
            hook.OnStateEndAction = (trigger, _, state, _) =>
            {
                // Taken off before onEnd runs, so that a hook set anew inside onEnd would not be
                // wiped afterwards.
                trigger.OnStateEndAction = null;
                onEnd(state);
            };
        }
    }

    /// <summary>
    /// Replays the present state of each animator from its final moment. The state then counts as
    /// finished and its end hook still fires, so a skip goes through the same handlers as waiting
    /// does.
    /// </summary>
    private static void JumpToEnd(SceneObject root)
    {
        foreach (var animator in root.GetComponentsInChildren<Animator>())
            animator.Play(animator.GetCurrentState().Name, normalizedTime: 1);
    }

    private void PlayAnimation()
    {
        backGround.SetActive(true);
        staging.SetActive(true);
        HookStateEnds(staging, _ => StagingsEndAction());
        staging.Play(battleType == BattleType.Match ? AllianceOpeningState : OpeningState);
        if (starValue >= 1)
            particleSparks[starValue - 1].SetActive(true);
        particles[starValue].SetActive(true);
    }

    /// <summary>
    /// Reached from the staging's end hook or directly from a skip in EndAnimation. resultOne is
    /// switched on first, so that it is there to receive the trigger and the star count.
    /// </summary>
    private void StagingsEndAction()
    {
        resultOne.SetActive(true);
        resultOne.SetTrigger(battleType.ToString());
        resultOne.SetInteger(StarParameter, starValue);
        HookStateEnds(resultOne, OnFirstHalfStateEnd);
    }

    private void OnFirstHalfStateEnd(StateInfo state)
    {
        // Whichever state of resultOne ends, the result counts as seen, and later taps advance
        // instead of skipping. Only Result01_end leads further.
        SetEndState(ResultState.Result);
        if (!state.IsName(FirstHalfEndState))
            return;

        if (starValue < 1)
        {
            resultOne.SetActive(false);
            Leave();
            return;
        }

        resultTwo.SetActive(true);
        HookStateEnds(resultTwo.GetComponent<Animator>()!, OnLastHalfStateEnd);
    }

    /// <summary>
    /// The end of ResultWin02 means that the cards are in view and the experience may run, once.
    /// The end of another state means that the closing animation has played, and the screen is
    /// left.
    /// </summary>
    private void OnLastHalfStateEnd(StateInfo state)
    {
        if (!state.IsName(LastHalfState))
        {
            resultTwo.SetActive(false);
            Leave();
        }
        else if (!IsEndState(ResultState.Exp))
        {
            // Full opacity is forced here, so the cards are visible even if the animation before
            // was cut short.
            foreach (var group in resultTwo.GetComponentsInChildren<CanvasGroup>())
                group.Alpha = 1;
            SetEndState(ResultState.Exp);
            lastHalf.PlayExpAnimation();
        }
    }

    private IEnumerator EndAnimation(SceneObject animRoot)
    {
        // The staging has to be finished first, because StagingsEndAction is what starts
        // resultOne.
        if (!IsEndState(ResultState.Result))
        {
            JumpToEnd(staging.SceneObject);
            StagingsEndAction();
            Array.ForEach(particleSparks, spark => spark.SetActive(false));
        }

        if (animRoot == resultTwo)
            Array.ForEach(resultTwo.GetComponentsInChildren<ResultCharacter>(), panel => panel.EndAnimation());
        // A trigger that was just set takes effect when the animator next updates. Jumping while
        // resultOne is still in Wait would end that state and not the one that shows the result.
        while (resultOne.GetCurrentState().IsName(WaitState))
            yield return null;
        JumpToEnd(animRoot);
    }

    /// <summary>
    /// Single and Multi go home, where the event view opens if an event is active; Match and
    /// Simulation go back to the alliance map.
    /// </summary>
    private void Leave() =>
        ViewService.Instance.ChangeView(
            battleType is BattleType.Single or BattleType.Multi
                ? new HomeView.Context { OpenEventView = EventService.Instance.IsActiveEvent }
                : new AllianceBattleMapView.Context()
        );

    private IEnumerator ShowBeginnerBonus()
    {
        const CampaignId Boost = CampaignId.BeginnerCharacterExpBoost;
        while (true)
        {
            // The mark follows the campaigns recorded with the battle, the countdown follows the
            // time left now. If the campaign runs out while the screen is open, the countdown
            // disappears and the mark stays.
            beginnerCharacterExpBonus.SetActive(context.FinishStruct.CampaignIds?.Contains(Boost) == true);
            var seconds = CampaignHelper.GetRemainingTime(Boost);
            beginnerCharacterExpBonusText.SetActive(seconds > 0);
            if (seconds > 0)
                beginnerCharacterExpBonusText.SetTextParams(TimeHelper.GetRemainingTimeString(seconds));
            yield return Wait.Seconds(beginnerCharacterExpBonusCheckIntervalSeconds);
        }
    }

    /// <summary>A battle with nothing won and nothing lost, for looking at the screen on its own.</summary>
    private SingleBattleFinishStruct SampleFinish() =>
        new()
        {
            Star = testStarValue,
            DestructionRate = 0,
            LootResourceFromStorage = new ResourceStruct(),
            LootGiftFromStorage = new GiftStruct(),
            LostUserVardoks = [],
        };

    public sealed class Context : ViewContext
    {
        /// <summary>The server's answer, whose class tells the kind of battle.</summary>
        public BaseBattleFinishStruct FinishStruct = null!;

        /// <summary>The player's own characters of the deck, as they were before the battle.</summary>
        public List<UserCharacterStruct> ParticipatedCharacter = [];

        public SupporterStruct? Supporter;

        /// <summary>What the storages had room for as the battle ended; loot beyond it is not kept. Null for no limit.</summary>
        public ResourceStruct? StorageRoom;

        /// <summary>How many gifts the dormitories had room for, all kinds together; null for no limit.</summary>
        public int? GiftRoom;
    }
}
