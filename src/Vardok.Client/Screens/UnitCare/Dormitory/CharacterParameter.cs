/*
 * Shows a character's values, previews the level that extra experience would bring, and plays the
 * gain once it has happened. SetParameter copies the character into a private snapshot, and the
 * previews and the animation start from that copy. PlayAddExpEffect expects the deck to hold the
 * updated character already: it looks this up, runs the gauge from the old values to the new, and
 * ends with SetParameter, which brings the snapshot up to date. A tap on the click area jumps
 * straight to that end.
 */
using Rules = Vardok.Structs.Helper;

namespace Vardok.Client.View;

/// <summary>The shown character's name, level and values; previews what books would teach and plays what they did.</summary>
public sealed partial class CharacterParameter : CachedBehaviour
{
    private CustomText characterName = null!;
    private CustomText levelText = null!;
    private CustomText maxLevelText = null!;
    private CustomText nextLevelExpText = null!;
    private CustomText armText = null!;
    private CustomText powText = null!;
    private CustomText spdText = null!;
    private CustomText fireintervalText = null!;
    private CustomText plusArmText = null!;
    private CustomText plusPowText = null!;
    private CustomText plusSpdText = null!;
    private CustomText plusFireintervalText = null!;
    private CustomText addExpText = null!;
    private NationalFlagIcon flagIcon = null!;
    private SceneObject[] synthesis = [];
    private SceneObject[] rarity = [];
    private Gauge gauge = null!;
    private Animator levelupEffect = null!;
    private Animator addExpEffect = null!;
    private CustomButton clickArea = null!;
    /// <summary>
    /// Entry 0 is the up mark beside the level, which stands for the state of them all; they are
    /// switched on and off together.
    /// </summary>
    private SceneObject[] plusDispObjects = [];
    private TextStyle normalTextStyle = Theme.NormalStyle;
    private TextStyle nextTextStyle = Theme.GainStyle;

    [NotCloned]
    private UserCharacterStruct? shownCharacter;

    public Gauge Gauge => gauge;

    public CustomText LevelText => levelText;

    public CustomButton ClickArea => clickArea;

    /// <summary>Whether the values of a level to come are shown.</summary>
    public bool IsPreviewingLevel => plusDispObjects.Length > 0 && plusDispObjects[0].ActiveSelf;

    private static StructCache Cache => UserService.Instance.Cache;

    /// <summary>The shown character as it was last set; it keeps the old values while gained experience plays.</summary>
    private UserCharacterStruct userCharacter => shownCharacter ??= new();

    /// <summary>
    /// Shows the character at once, without moving the gauge, and ends any preview.
    /// </summary>
    public void SetParameter(UserCharacterStruct character)
    {
        // Copied before anything else, because ResetAddExpParameter below draws from the snapshot.
        // Holding the caller's object instead would risk losing the old values that the gain
        // animation starts from.
        ObjectHelper.CopyProperties(character, userCharacter);
        characterName.SetTextId(character.Name);
        flagIcon.IconType = character.CountryId;
        maxLevelText.SetTextParams(character.MaxLevel);
        armText.SetTextParams(character.Arm);
        powText.SetTextParams(character.Pow);
        spdText.SetTextParams(character.Spd);
        fireintervalText.SetTextParams(character.Fireinterval);
        // Turned off before the gauge is set, or it would glide to the new character's values.
        gauge.PlayAnim = false;
        ResetAddExpParameter();
        // Synthesis level 3 lights the first two marks; level 1 lights none.
        for (var i = 0; i < synthesis.Length; i++)
            synthesis[i].SetActive(i < character.SynthesisLevel - 1);
        for (var j = 0; j < rarity.Length; j++)
            rarity[j].SetActive(j < character.Rare);
    }

    public void ResetAddExpParameter()
    {
        ResetAddExpParameterStyle();
        SetExpParameter(
            userCharacter.Level,
            userCharacter.MaxLevel,
            userCharacter.NextExp,
            userCharacter.Exp,
            userCharacter.BaseExp
        );
    }

    /// <summary>
    /// Ends the look of a preview; the numbers themselves are put back by SetExpParameter.
    /// </summary>
    public void ResetAddExpParameterStyle()
    {
        levelText.TextStyle = normalTextStyle;
        nextLevelExpText.TextStyle = normalTextStyle;
        foreach (var shown in plusDispObjects)
            shown.SetActive(false);
    }

    /// <summary>
    /// The experience values are running totals, not amounts within the level. With a base of 100,
    /// the next level at 250 and 180 now, the text says 70 and the gauge runs from 100 to 250,
    /// standing at 180.
    /// </summary>
    public void SetExpParameter(int level, int maxLevel, int nextExp, int nowExp, int baseExp)
    {
        levelText.SetTextParams(level);
        if (level == maxLevel)
        {
            // At the highest level nothing is left to gain: the text says 0 and the gauge is
            // empty, on a range of 0 to 1.
            nextLevelExpText.SetTextParams(0);
            (gauge.MinValue, gauge.MaxValue, gauge.Value) = (0, 1, 0);
            return;
        }
        nextLevelExpText.SetTextParams(nextExp - nowExp);
        gauge.MinValue = baseExp;
        gauge.MaxValue = nextExp;
        gauge.Value = nowExp;
    }

    /// <summary>Previews the level and values that this much more experience would give, never past the rank's cap.</summary>
    public void SetAddExpParameter(int addExp)
    {
        // Without the level table no preview can be worked out, so the display stays as it was.
        var levels = Cache.Get<CharacterLevelMstList>();
        if (levels == null || levels.ListData.Count == 0)
            return;

        // Experience past the cap of the synthesis level is lost, so it must not show a level that cannot be reached.
        var reached = (int)Math.Min((long)userCharacter.Exp + addExp, userCharacter.NowSynthesisLevelMaxExp);
        int level = 0,
            nextExp = 0;
        // The level follows from the capped total: 900 held plus 500 from books under a cap of
        // 1200 gives 1200. That sum is made as a long, so a large gain cannot overflow before the
        // cap applies.
        Rules.CharacterHelper.CalcNextLevel(reached, 0, levels, ref level, ref nextExp);
        level = Math.Min(level, userCharacter.MaxLevel);
        // No new level, so just the gauge and the remaining experience move; marks left from an
        // earlier, larger preview are cleared.
        if (level == userCharacter.Level)
        {
            ResetAddExpParameterStyle();
            SetExpParameter(level, userCharacter.MaxLevel, nextExp, reached, userCharacter.BaseExp);
            return;
        }

        // The calculation gets a copy, so the snapshot keeps the real values that
        // ResetAddExpParameter returns to.
        var copy = ObjectHelper.CopyProperties(userCharacter, new UserCharacterStruct());
        var growth = Cache.Get<CharacterGrowthTypeMstList>();
        // If the growth table or the result is missing, the current values appear as the coming
        // ones.
        var atLevel = growth == null ? copy : Rules.CharacterHelper.CalcStatus(copy, level, growth) ?? copy;
        foreach (var shown in plusDispObjects)
            shown.SetActive(true);
        SetExpParameter(
            level,
            userCharacter.MaxLevel,
            nextExp,
            reached,
            levels.ListData.Find(row => row.Level == level)?.NeedExp ?? userCharacter.BaseExp
        );
        levelText.TextStyle = nextTextStyle;
        nextLevelExpText.TextStyle = nextTextStyle;
        plusArmText.SetTextParams(atLevel.Arm);
        plusPowText.SetTextParams(atLevel.Pow);
        plusSpdText.SetTextParams(atLevel.Spd);
        plusFireintervalText.SetTextParams(atLevel.Fireinterval);
    }

    public Routine PlayAddExpEffect(long userCharacterId) => StartRoutine(AddExpEffect(userCharacterId));

    /// <summary>
    /// Ends a running gain at once. The click area is switched on after the coroutine's last wait,
    /// so only the gauge's callbacks are left to stop.
    /// </summary>
    public void OnSkipAddExp()
    {
        if (DeckHelper.FindCharacter(userCharacter.UserCharacterId) is not { } character)
            return;
        // Compared before SetParameter, which overwrites the old level and would hide that one was
        // gained.
        if (character.Level > userCharacter.Level)
            PlayLevelUpEffect();
        // The callbacks are dropped before SetParameter moves the gauge, so that a pending step
        // cannot act on the new values.
        clickArea.SetActive(false);
        (gauge.OnComplete, gauge.OnMax) = (null, null);
        SetParameter(character);
    }

    public void PlayLevelUpEffect()
    {
        if (DeckHelper.FindCharacter(userCharacter.UserCharacterId) is not { } character)
            return;
        // Assigned rather than added, so repeated plays do not pile up handlers.
        levelupEffect.GetBehaviour<StateEndTrigger>()!.OnStateEndAction = (_, animator, _, _) =>
            animator.SetActive(false);
        levelupEffect.SetActive(true);
        levelupEffect.SetTrigger("LevelUp");
        SoundService.Instance.PlaySe(SeId.Se057);
        CharacterVoiceService.Instance.PlayVoiceAsync(character.CharacterId, VoiceId.Voice36, PortraitFace());
    }

    private IEnumerator AddExpEffect(long userCharacterId)
    {
        if (DeckHelper.FindCharacter(userCharacterId) is not { } character)
            yield break;

        // The gauge runs from where the officer stood, not from the preview of the books.
        ResetAddExpParameter();
        // The gain is the difference between the deck's character and the snapshot: 350 now
        // against 200 before shows 150.
        addExpText.SetTextParams(character.Exp - userCharacter.Exp);
        addExpEffect.SetActive(true);
        addExpEffect.Play("Gain", 0, 0);
        yield return DormitoryView.WaitForPanel(addExpEffect);
        addExpEffect.SetActive(false);

        CharacterVoiceService.Instance.PlayVoiceAsync(character.CharacterId, VoiceId.Voice47, PortraitFace());
        gauge.PlayAnim = true;
        // Captured by the OnMax handler, which keeps counting it down after this coroutine has
        // ended.
        var levelsToGo = character.Level - userCharacter.Level;
        clickArea.SetActive(true);
        if (levelsToGo <= 0)
        {
            gauge.OnComplete = () =>
            {
                // Cleared first, because SetParameter sets the gauge again and must not set off
                // this handler a second time.
                gauge.OnComplete = null;
                clickArea.SetActive(false);
                SetParameter(character);
            };
            gauge.Value = character.Exp;
            yield break;
        }

        // Runs each time the gauge fills. From level 3 to 5 levelsToGo is 2: the first fill shows
        // level 4 and starts another, the second shows level 5 and moves on to the final stretch.
        gauge.OnMax = () =>
        {
            levelsToGo--;
            levelText.SetTextParams(character.Level - levelsToGo);
            if (levelsToGo > 0)
            {
                // Jumps back to empty with the animation off, then fills with it on. The range is
                // still that of the starting level, which does not show, as the bar runs from end
                // to end.
                gauge.PlayAnim = false;
                gauge.Value = gauge.MinValue;
                gauge.PlayAnim = true;
                gauge.Value = gauge.MaxValue;
                return;
            }
            PlayLevelUpEffect();
            clickArea.SetActive(false);
            gauge.OnComplete = () =>
            {
                gauge.OnComplete = null;
                SetParameter(character);
            };
            // Removed before the last move, so that it cannot count as another level. The gauge
            // then takes the new level's range, jumps to its start and runs to the character's
            // experience; at the highest level it stays empty, as in SetExpParameter.
            gauge.OnMax = null;
            gauge.PlayAnim = false;
            if (character.Level == character.MaxLevel)
                (gauge.MinValue, gauge.MaxValue) = (0, 1);
            else
                (gauge.MinValue, gauge.MaxValue) = (character.BaseExp, character.NextExp);
            gauge.Value = gauge.MinValue;
            gauge.PlayAnim = true;
            gauge.Value = character.Level == character.MaxLevel ? gauge.MinValue : character.Exp;
        };
        // Starts the first fill, so it has to come after OnMax is assigned.
        gauge.Value = gauge.MaxValue;
    }

    /// <summary>
    /// Gives null when the dormitory view is not found or its portrait has no face controller; the
    /// voice call then receives no face.
    /// </summary>
    private static FaceController? PortraitFace() =>
        ViewService.Instance.GetView<DormitoryView>()?.CharacterImage.GetComponent<FaceController>();
}
