/*
 * Runs the alliance battle result screen from the battle's ending data. Loading resets the
 * animation's result parameter, hooks the end of the first half, fills the reward and both sides,
 * then starts the rolling counters and mutes the music. The end of the first half, a tap or the
 * skip button writes the result into the animator, which moves it on to the matching second half.
 * A tap after that half has played out closes the screen. The music's earlier mute setting is kept
 * in two fields and put back on closing or removal, whichever comes first.
 */
namespace Vardok.Client.View;

/// <summary>The end of an alliance battle: both sides' stars, the outcome and the alliance's reward.</summary>
public sealed partial class AllianceBattleResultView : ViewBase
{
    /// <summary>
    /// Names the state that AddMotions creates and that OnClick compares with, so both must use
    /// this constant.
    /// </summary>
    private const string FirstHalfState = "ResultMatchStart";
    private const string ResultTypeParameter = "ResultType";

    /// <summary>The animation waits on the first half until the outcome is given.</summary>
    private const int NoResultType = -1;

    private Animator matchAnimator = null!;
    private SceneObject[] winParticles = [];
    private SceneObject loseParticle = null!;
    private CustomText[] starAnimationTexts = [];
    private int minStarValue;
    private int maxStarValue;
    private float starAnimationIntervalSeconds;
    private ResultInformation allyInformation = new();
    private ResultInformation enemyInformation = new();
    private MatchBattleRewardObject reward = null!;
    private MatchBattleEndingAnimationStruct ending = new();
    /// <summary>
    /// The player's own setting, meaningful only while isMuteTaken is true.
    /// </summary>
    private bool isMuteBgm;
    private bool isMuteTaken;

    /// <summary>Handed to the animation by value.</summary>
    public enum ResultType
    {
        /// <summary>
        /// The order is part of the contract with the animation: the values 0, 1 and 2 index its
        /// state names and outcome signs.
        /// </summary>
        Win,
        Draw,
        Lose,
    }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // With no context, or a context without an ending, the field's initial value stays in use.
        ending = viewLoadEvent.GetContext<Context>()?.Ending ?? ending;
        // Has to be a number that no outcome uses, since 0 already means a win and would let the
        // animation leave the first half at once.
        matchAnimator.SetInteger(ResultTypeParameter, NoResultType);
        SetFirstHalfEndAction();
        SetReward(ending);
        yield return allyInformation.Set(
            ending.AllianceName,
            ending.AllianceEmblemId,
            ending.LeaderCharacterId,
            ending.AllianceObtainedStar,
            ending.TotalStar
        );
        yield return enemyInformation.Set(
            ending.EnemyAllianceName,
            ending.EnemyEmblemId,
            ending.EnemyLeaderCharacterId,
            ending.EnemyObtaindeStar,
            ending.TotalStar
        );
        // Begins after both sides have finished loading, since each Set above is waited for.
        StartRoutine(PlayStarTextAnimation());
        // The setting must be read before the mute below overwrites it; otherwise the restore
        // would put back the forced mute.
        isMuteBgm = SoundService.Instance.GetMute(SoundService.Group.Bgm);
        isMuteTaken = true;
        SoundService.Instance.SetMute(SoundService.Group.Bgm, true);
    }

    /// <summary>However the screen goes, the music's mute setting returns to what the player had.</summary>
    public override IEnumerator OnViewWillRemove()
    {
        RestoreMusic();
        yield break;
    }

    public void OnClick()
    {
        // Closing needs a second-half state that has played to its end. Any earlier tap sets the
        // result instead, which ends the first half or, during the second, writes the same number
        // again.
        var state = matchAnimator.GetCurrentState();
        if (state.Name != FirstHalfState && state.NormalizedTime >= 1)
            Close();
        else
            SetLastHalfAnimation();
    }

    public void Skip() => SetLastHalfAnimation();

    /// <summary>
    /// Compares the two star counts alone: 12 against 9 is a win, 7 against 7 a draw, 5 against 8 a
    /// loss.
    /// </summary>
    public ResultType GetResultType() =>
        ending.AllianceObtainedStar > ending.EnemyObtaindeStar ? ResultType.Win
        : ending.AllianceObtainedStar == ending.EnemyObtaindeStar ? ResultType.Draw
        : ResultType.Lose;

    public void SetLastHalfAnimation() => matchAnimator.SetInteger(ResultTypeParameter, (int)GetResultType());

    public void SetParticle()
    {
        // A draw matches neither case and leaves all effects hidden, as they were built.
        switch (GetResultType())
        {
            case ResultType.Lose:
                loseParticle.SetActive(true);
                break;
            case ResultType.Win:
                foreach (var particle in winParticles)
                    particle.SetActive(true);
                break;
        }
    }

    /// <summary>The end of the first half may be told more than once; both steps only set states.</summary>
    public void SetFirstHalfEndAction()
    {
        // Does nothing if the animator has no such trigger. The action is assigned, not added, so
        // calling this again replaces it and does not run the steps twice.
        if (matchAnimator.GetBehaviour<StateEndTrigger>() is { } trigger)
            trigger.OnStateEndAction = (_, _, _, _) =>
            {
                SetLastHalfAnimation();
                SetParticle();
            };
    }

    /// <summary>
    /// The parameter hides the field of the same name, so the reward comes from the argument.
    /// </summary>
    public void SetReward(MatchBattleEndingAnimationStruct ending) => reward.SetRewardValue(ending.MatchBattleReward);

    public void Close()
    {
        RestoreMusic();
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>
    /// Runs from both Close and OnViewWillRemove. The flag lets the first call restore and makes a
    /// later one do nothing, and it also leaves the sound alone if the screen goes before loading
    /// reached the mute.
    /// </summary>
    private void RestoreMusic()
    {
        if (!isMuteTaken)
            return;
        isMuteTaken = false;
        SoundService.Instance.SetMute(SoundService.Group.Bgm, isMuteBgm);
    }

    private IEnumerator PlayStarTextAnimation()
    {
        // Goes on through the second half too, when the clips have hidden these texts, and ends
        // once the screen's object is inactive.
        while (SceneObject.ActiveInHierarchy)
        {
            foreach (var text in starAnimationTexts)
                text.Text = Dice.Range(minStarValue, maxStarValue)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return Wait.Seconds(starAnimationIntervalSeconds);
        }
    }

    public sealed class Context : ViewContext
    {
        public MatchBattleEndingAnimationStruct Ending { get; set; } = new();
    }

    /// <summary>One alliance's side of the result: its name, emblem, leader and stars against the most there were.</summary>
    private sealed class ResultInformation
    {
        public CustomText allianceNameText = null!;
        public AllianceEmblem emblem = null!;
        public CustomText starValueText = null!;
        public CharacterImage[] characterImages = [];
        public Gauge starGauge = null!;

        public IEnumerator Set(string allianceName, EmblemId emblemId, int characterId, int star, int totalStar)
        {
            allianceNameText.SetTextParams(allianceName);
            yield return emblem.SetupAllianceImage(emblemId);
            foreach (var image in characterImages)
                yield return image.Setup(characterId);
            starValueText.SetTextParams(star);
            // Both sides get the same maximum, so their gauges can be compared: with 90 stars in
            // all, 30 fills a third and 45 a half.
            starGauge.MaxValue = totalStar;
            starGauge.Value = star;
        }
    }
}
