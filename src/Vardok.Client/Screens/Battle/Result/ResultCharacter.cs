/*
 * Shows what a battle did for one character and animates the experience gained. Set must run
 * first: it keeps the state after the battle and leaves the gauge at the state before it.
 * PlayExpAnimation then fills the gauge once per level gained, each full turn starting the next
 * through the gauge's OnMax callback, and ends with a partial fill to the final experience.
 * EndAnimation shows the final figures directly.
 */
using Rules = Vardok.Structs.Helper;

namespace Vardok.Client.View;

/// <summary>One character's card in a result, whose gauge runs a full turn for every level gained.</summary>
public sealed partial class ResultCharacter : CachedBehaviour
{
    private const string ExpTrigger = "Exp";
    private const string LevelUpTrigger = "LevelUp";

    private CharacterImage character = null!;
    private CustomText nameText = null!;
    private CustomText levelText = null!;
    private CustomText nextExpText = null!;
    private CustomText getExpText = null!;
    private CustomText conditionText = null!;
    private Gauge expGauge = null!;
    private ConditionIcon conditionIcon = null!;
    private Gauge conditionGauge = null!;
    private Animator expAnimation = null!;
    private Animator levelupAnimation = null!;
    private int upLevel;

    /// <summary>The full turns that are still to run after the current one.</summary>
    private int repeat;

    [NotCloned]
    private UserCharacterStruct afterData = null!;

    /// <summary>
    /// Becomes true only after the portrait has been set up, the last step of Set.
    /// </summary>
    public bool Initialized { get; private set; }

    /// <summary>Whether this character speaks at the next level-up.</summary>
    public bool VoicePlayFlag { get; set; }

    public bool IsLevelUp => upLevel > 0;

    public IEnumerator Set(UserCharacterStruct beforeData, UserCharacterStruct afterData)
    {
        this.afterData = afterData;
        nameText.SetTextParams(LanguageService.Instance.Text(afterData.Name));
        levelText.SetTextParams(beforeData.Level);
        // What is still needed after the battle, named with the level it leads to, so that it holds while the shown
        // level counts up to the one reached.
        var isTop = afterData.Level == afterData.MaxLevel;
        nextExpText.SetTextParams(
            isTop ? 0 : afterData.NextExp - afterData.Exp,
            isTop ? afterData.Level : afterData.Level + 1
        );
        // Experience is a running total across levels, so the plain difference is the gain even
        // over a level-up: 180 before and 430 after give 250.
        getExpText.SetTextParams(afterData.Exp - beforeData.Exp);
        ShowLevelRange(beforeData, beforeData.Exp);
        upLevel = afterData.Level - beforeData.Level;
        SetCondition(afterData.ConditionHealth);
        yield return character.Setup(afterData);
        Initialized = true;
    }

    public void PlayExpAnimation()
    {
        expGauge.PlayAnim = true;
        if (IsLevelUp)
        {
            // The first turn starts below and is not counted. From level 5 to 8 upLevel is 3 and
            // repeat starts at 2, which makes three full turns and then the partial one.
            repeat = upLevel - 1;
            FillToLevelUp();
        }
        else
        {
            expGauge.Value = afterData.Exp;
        }

        PlayOnce(expAnimation, ExpTrigger);
    }

    public void EndAnimation()
    {
        levelText.SetTextParams(afterData.Level);
        ShowLevelRange(afterData, afterData.Exp);
        expAnimation.SetActive(false);
        levelupAnimation.SetActive(false);
    }

    private static void PlayOnce(Animator effect, string trigger)
    {
        effect.SetActive(true);
        // The effect switches itself off when its state ends, ready to be shown again for the next
        // level. The behaviour must exist on the animator, as Flash provides it.
        effect.GetBehaviour<StateEndTrigger>()!.OnStateEndAction = (_, _, _, _) => effect.SetActive(false);
        effect.SetTrigger(trigger);
    }

    private void SetCondition(int condition)
    {
        // The gauge gets its limits before its value, and its top is the threshold, while the
        // character's full condition goes to ActualMaxValue.
        conditionIcon.ConditionValue = condition;
        (conditionGauge.PlayAnim, conditionGauge.MinValue, conditionGauge.MaxValue) = (
            false,
            0,
            SharedConfig.ConditionHelthThreshold
        );
        (conditionGauge.ActualMaxValue, conditionGauge.Value) = (SharedConfig.MaxCharacterConditionHealth, condition);
        conditionGauge.ColorType = CharacterHelper.GetGaugeColorType(condition);
        conditionText.SetTextParams(
            LanguageHelper.GetConditionHealthName(Rules.CharacterHelper.CalcConditionHealthType(condition))
        );
    }

    /// <summary>
    /// The assignments run from left to right: animation is off before the limits and the value
    /// change, so the gauge jumps to the new range instead of sliding there.
    /// </summary>
    private void ShowLevelRange(UserCharacterStruct state, float exp) =>
        (expGauge.PlayAnim, expGauge.MinValue, expGauge.MaxValue, expGauge.Value) = (
            false,
            state.BaseExp,
            state.NextExp,
            exp
        );

    private void FillToLevelUp()
    {
        // Set before the value changes, so that the gauge cannot reach its top unheard.
        expGauge.OnMax = () =>
        {
            PlayLevelUpAnimation();
            // Must be cleared before the next turn starts, because MinToMaxExp sets a new callback
            // that clearing afterwards would remove.
            expGauge.OnMax = null;
            if (repeat == 0)
                PlayLastExp();
            else
                MinToMaxExp();
        };
        (expGauge.PlayAnim, expGauge.Value) = (true, expGauge.MaxValue);
    }

    private void MinToMaxExp()
    {
        // Middle turns keep the limits of the starting level, since a full turn looks the same in
        // any range; PlayLastExp brings in the final ones.
        repeat--;
        (expGauge.PlayAnim, expGauge.Value) = (false, expGauge.MinValue);
        FillToLevelUp();
    }

    private void PlayLastExp()
    {
        ShowLevelRange(afterData, afterData.BaseExp);
        (expGauge.PlayAnim, expGauge.Value) = (true, afterData.Exp);
    }

    private void PlayLevelUpAnimation()
    {
        PlayOnce(levelupAnimation, LevelUpTrigger);
        SoundService.Instance.PlaySe(SeId.Se057);
        // Counts up with the turns: reaching level 8 with repeat at 2, 1 and 0 shows 6, 7 and 8.
        levelText.SetTextParams(afterData.Level - repeat);
        if (VoicePlayFlag)
            CharacterVoiceService.Instance.PlayVoiceAsync(afterData.CharacterId, VoiceId.Voice36);
        // Cleared after the first level-up, so a character who gains several levels speaks once.
        VoicePlayFlag = false;
    }
}
