/*
 * Fills the officer's card and plays the result of a scouting on it. OnViewDidLoad picks the
 * officer from the context, waits for SetCharacter to fill the card, and then lets ShowOutcome
 * choose an animation or a popup. That order matters: SetCharacter selects the rose column and
 * writes the texts that the promotion note shows. Without a scouting result the card is plain
 * information.
 */
namespace Vardok.Client.View.Member;

/// <summary>One officer's card, which also presents what a scouting has made of that officer.</summary>
public sealed partial class CharacterDetailView : ViewBase
{
    /// <summary>From this level on, a duplicate is exchanged for military currency.</summary>
    private const int MaxSynthesisLevel = 6;

    private NationalFlagIcon nationalFlag = null!;
    private CustomText characterName = null!;
    private CharacterImage characterImage = null!;
    private CustomText level = null!;
    private CustomText maxLevel = null!;
    private CustomText maxLevelUp = null!;
    private CustomText nextExp = null!;
    private Gauge nextExpGauge = null!;
    private VardokTypeIcon vardokType = null!;
    private CustomText vardokTypeText = null!;
    private CustomText pow = null!;
    private CustomText arm = null!;
    private CustomText spd = null!;
    private CustomText fireinterval = null!;
    private CustomText skillName = null!;
    private CustomText skillNameUp = null!;
    private SkillIcon skillEffect = null!;
    private CustomText skillEffectText = null!;
    private AssignPlaces assigns = null!;
    private SceneObject[] stars = [];
    private Animator[] roses = [];
    private Animator resultAnimation = null!;
    private ConditionIcon condition = null!;
    /// <summary>
    /// The column for the officer's synthesis level, chosen by SetCharacter and set pulsing by
    /// ShowOutcome; null while no roses are due.
    /// </summary>
    private Animator? roseAnimation;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        // With no officer found the card keeps its initial texts, but a scouting result is still
        // handled below.
        if (ChooseCharacter(context) is { } character)
            yield return SetCharacter(character);
        if (context.ScoutResult == null)
            yield break;

        ShowOutcome(context.ScoutResult);
        if (context.IsShowPopup)
            ShowPopup(TextId.Popup042);
    }

    public IEnumerator SetCharacter(UserCharacterStruct character)
    {
        // A record without a character id describes nobody, so nothing is drawn.
        if (character.CharacterId == 0)
            yield break;

        // Roses begin at level 2: level 1 gives null, level 2 the column at index 1. A level
        // beyond the last column also gives null instead of failing.
        roseAnimation = character.SynthesisLevel > 1 ? roses.ElementAtOrDefault(character.SynthesisLevel - 1) : null;
        roseAnimation?.SetActive(true);
        nationalFlag.IconType = character.CountryId;
        characterName.SetTextId(character.Name);
        ShowLevel(character);
        vardokType.IconType = character.TypeId;
        vardokTypeText.SetTextParams(LanguageHelper.GetVardokType(character.TypeId));
        pow.SetTextParams(character.Pow);
        arm.SetTextParams(character.Arm);
        spd.SetTextParams(character.Spd);
        fireinterval.SetTextParams(character.Fireinterval);
        ShowSkill(character.Skill);
        // An officer with no user id is not one the player holds, so no places are looked up and
        // the idle note appears.
        assigns.Show(character.UserCharacterId == 0 ? [] : DeckHelper.GetAssignStatesOfCharacter(character));
        // Waits for the portrait; the stars and the condition follow once it is done, and so does
        // any outcome.
        yield return characterImage.Setup(character);
        UnitParts.ShowStars(stars, character.Rare);
        condition.ConditionValue = character.ConditionHealth;
    }

    public void ShowPopup(string textId, params object[] parameters) =>
        PopupBlackBand.CreatePopup(Transform).ShowPopup(textId, parameters);

    public void OnClose() => ViewService.Instance.RemoveView(this);

    /// <summary>
    /// A scouting result shuts out the other two sources, even if it yields no officer. The cached
    /// officer is preferred to the record inside the result, which serves when the cache does not
    /// have that id.
    /// </summary>
    private static UserCharacterStruct? ChooseCharacter(Context context) =>
        context.ScoutResult != null
            ? DeckHelper.FindCharacter(context.ScoutResult.ResultUserCharacterId) ?? context.ScoutResult.ResultCharacter
        : context.UserCharacterId != 0 ? DeckHelper.FindCharacter(context.UserCharacterId)
        : context.UserCharacter != null ? context.UserCharacter
        : null;

    /// <summary>
    /// Experience is a running total, and the gauge spans the current level. With BaseExp 100,
    /// NextExp 250 and Exp 180 the text says 70 and the gauge stands at 80 of 150. At the maximum
    /// level the text says 0 and the gauge is an empty 0 to 1.
    /// </summary>
    private void ShowLevel(UserCharacterStruct character)
    {
        level.SetTextParams(character.Level);
        maxLevel.SetTextParams(character.MaxLevel);
        maxLevelUp.SetTextParams(character.MaxLevel);

        var isAtTop = character.Level == character.MaxLevel;
        nextExp.SetTextParams(isAtTop ? 0 : character.NextExp - character.Exp);
        nextExpGauge.PlayAnim = false;
        (nextExpGauge.MaxValue, nextExpGauge.MinValue, nextExpGauge.Value) = isAtTop
            ? (1, 0, 0)
            : (character.NextExp, character.BaseExp, character.Exp);
    }

    private void ShowSkill(SkillStruct? skill)
    {
        if (skill == null)
            return;
        skillName.SetTextId(skill.Name);
        skillNameUp.SetTextId(skill.Name);
        skillEffect.IconName = skill.Icon;
        skillEffectText.SetTextId(skill.Description);
    }

    /// <summary>
    /// Needs the officer in the cache; one known just from the result gets no outcome. A level
    /// gained comes first, so reaching the top level shows the promotion, and a duplicate after
    /// that shows the currency instead. Below the top, a duplicate that gained no level plays the
    /// Add note.
    /// </summary>
    private void ShowOutcome(ScoutExecStruct result)
    {
        if (DeckHelper.FindCharacter(result.ResultUserCharacterId) is not { } held)
            return;
        if (result.IsSynthesisLevelUp)
        {
            resultAnimation.SetTrigger("LevelUp");
            roseAnimation?.SetTrigger("RoseLoop");
        }
        else if (held.SynthesisLevel >= MaxSynthesisLevel)
            ShowPopup(TextId.Popup040, result.MilitaryCurrency);
        else if (result.SynthesisCount > 0)
            resultAnimation.SetTrigger("Add");
    }

    /// <summary>Names the officer by a scouting result, by a cached id or by a record, in that order of precedence.</summary>
    public sealed class Context : ViewContext
    {
        public UserCharacterStruct? UserCharacter { get; set; }

        public long UserCharacterId { get; set; }

        /// <summary>
        /// Besides naming the officer, a result here makes the card play its outcome.
        /// </summary>
        public ScoutExecStruct? ScoutResult { get; set; }

        /// <summary>Announces that the result went to the present box.</summary>
        public bool IsShowPopup { get; set; }
    }
}
