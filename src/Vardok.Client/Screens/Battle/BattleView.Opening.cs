/*
 * Starts the battle with the server and plays its opening. SendStart picks the request for the
 * kind of battle, and the answer handlers either store Director.BattleId or leave the screen with
 * a message. A nonzero id is the go-ahead that DeckFixedCoroutine waits for, so it must be set
 * last, after all that the battle needs. Then PlayPassvieSkill runs, followed by PlayBattleStart,
 * which starts the director.
 */
namespace Vardok.Client.View;

public sealed partial class BattleView
{
    /// <summary>A tutorial battle is unknown to the server.</summary>
    private const long TutorialBattleId = long.MaxValue;

    /// <summary>
    /// Destroys itself at the end of its clip, and PlayBattleStart waits for just that; it can be
    /// played once.
    /// </summary>
    private SceneObject battleStartAnimation = null!;
    private SupportAttack supportAttack = null!;

    /// <summary>The director sends this message when the clock starts.</summary>
    public void OnBattleStart()
    {
        if (isMatch)
            supportAttack.Show();
    }

    /// <summary>
    /// The setup runs for replays and tutorials too, though neither sends a request. Among the
    /// match battles the simulation is tested first, since the last branch takes any match context.
    /// The supporter field must be set before this call.
    /// </summary>
    private void SendStart(int deckIdx)
    {
        Director.BattleSetup();
        if (context.IsReplay)
            return;

        if (TutorialService.Instance.IsTutorial)
            Director.BattleId = TutorialBattleId;
        else if (singleContext is { } single)
            Send(SingleBattleStartStruct.StartFactory(single.SingleStage.StageId, deckIdx, supporter), OnStartAnswer);
        else if (multiContext is { } multi)
            Send(
                MultiBattleStartStruct.StartFactory(multi.Enemy.EnemyUser.UserId, deckIdx, supporter, multi.RevengeID),
                OnStartAnswer
            );
        else if (matchContext is { IsSimulation: true } practice)
            Send(
                MatchBattleSimulationStartStruct.StartFactory(practice.Enemy.EnemyUser.UserId, deckIdx, supporter),
                OnMatchStartAnswer
            );
        else if (matchContext is { } match)
            Send(
                MatchBattleStartStruct.StartFactory(match.Enemy.EnemyUser.UserId, deckIdx, supporter),
                OnMatchStartAnswer
            );
    }

    /// <summary>There is no answer only behind the time-out popup, where nothing goes on.</summary>
    private void Send<T>(T request, Action<T> onAnswer)
        where T : BaseVardokStruct =>
        StartRoutine(
            WebAPIService.Instance.SendCoroutine(
                request,
                answer =>
                {
                    // With a null answer the handler is not called, so BattleId stays 0 and the
                    // battle does not go on.
                    if (answer is not null)
                        onAnswer(answer);
                }
            )
        );

    /// <summary>
    /// The changed base is tested before the id, because it leads to a new opponent and not to the
    /// home screen. Any other answer with id 0 is a refusal.
    /// </summary>
    private void OnStartAnswer(BaseBattleStartStruct answer)
    {
        if (isMulti && answer.StatusCode == StatusCode.ChangedDefenseBuildings)
            StartRoutine(ReloadView(TextId.Popup087));
        else if (answer.BattleId == 0)
            StartRoutine(AfterBlackBand(ChangeHomeView, "BattleLabel001"));
        else
            Director.BattleId = answer.BattleId;
    }

    /// <summary>
    /// Judged by the status code, unlike the other battles. A real match goes on to prepare the
    /// support attack, while a simulation stores its id at once.
    /// </summary>
    private void OnMatchStartAnswer(BaseBattleStartStruct answer)
    {
        if (answer.StatusCode != StatusCode.Ok)
            StartRoutine(ChangeAllianceBattleMapViewCoroutine(AllianceBattleHelper.GetPopupTextId(answer.StatusCode)));
        else if (answer is MatchBattleStartStruct match)
            StartRoutine(StartWithSupport(match));
        else
            Director.BattleId = answer.BattleId;
    }

    private IEnumerator StartWithSupport(MatchBattleStartStruct answer)
    {
        yield return supportAttack.Setup(answer.SupportStatus, answer.Power);
        // Set only after the support attack is ready: the id releases the waiting battle, and
        // OnBattleStart then shows that support attack.
        Director.BattleId = answer.BattleId;
    }

    private void PlayBGM() =>
        SoundService.Instance.PlayBgmAsync(
            isSingle ? BgmId.Bgm006
            : isMulti ? BgmId.Bgm007
            : BgmId.Bgm008
        );

    /// <summary>
    /// onEnd carries the rest of the opening. It is called here when there is no passive skill, and
    /// otherwise handed to the view.
    /// </summary>
    private IEnumerator PlayPassvieSkill(Action onEnd)
    {
        var skill = Director.BattleData.PassiveSkill;
        if (skill == null)
        {
            onEnd();
            yield break;
        }

        // DeckFixedCoroutine has already waited for the id, so this loop passes at once when
        // called from there.
        while (Director.BattleId == 0)
            yield return null;
        // Leaves out empty places and tanks of another user, so a supporter's card takes no part
        // in the effect.
        var ownCards = battleUI.UnitIcons.Where(icon => icon != null && IsOwn(icon.GetVardokData<UserVardokStruct>()));
        ViewService.Instance.AddView(
            new PassiveSkillView.Context
            {
                Skill = skill,
                OnEnd = onEnd,
                UnitTransforms = [.. ownCards.Select(icon => icon!.RectTransform)],
            }
        );
    }

    private static bool IsOwn(UserVardokStruct? tank) => tank != null && tank.UserId == UserService.Instance.UserId;

    private IEnumerator PlayBattleStart()
    {
        battleStartAnimation.SetActive(true);
        SoundService.Instance.PlaySe(SeId.Jingle004);
        // The object compares equal to null once PlayEndDestroy has removed it; until then the
        // battle is held back.
        while (battleStartAnimation != null)
            yield return null;

        // The first character present in the deck speaks; with none, the battle starts without a
        // voice.
        if (participateCharacters is [var leader, ..])
        {
            Say(
                leader,
                VoiceId.Voice26,
                _ =>
                {
                    // The voice starts asynchronously, so the view may be gone by the time this is
                    // called.
                    if (IsAlive)
                        StartRoutine(WaitEndVoice(PlayCallVoice));
                }
            );
        }

        // Does not wait for the leader's line, which runs on into the battle.
        Director.BattleStart();
    }

    private static IEnumerator WaitEndVoice(Action onEnd)
    {
        // First waits for the voice to be heard and then for silence. With the second wait alone,
        // a voice not yet playing would pass for one already finished.
        yield return Until(() => SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        yield return Until(() => !SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        onEnd();
    }

    private void PlayCallVoice()
    {
        // The leader has just spoken, so the others answer.
        foreach (var character in participateCharacters.Skip(1))
            Say(character, VoiceId.Voice27);
    }
}
