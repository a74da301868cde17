/*
 * Shows a deck slot's tank and officer and keeps the two toggles that command them in step. Setup
 * waits for the tank, then fills in the officer, the starting charge and the skill. UpdateSkillUse
 * combines ButtonMode with the gauge and stores the outcome in SkillToggle.Enabled, which
 * CanSkillUse reads. SetupSkillGaugeValue writes only the gauge, so UpdateSkillUse has to run
 * after a change of charge for the toggle and its marks to follow.
 */
using Rules = Vardok.Structs.Helper;

namespace Vardok.Client;

/// <summary>The card of one attack-deck slot: the tank, its officer and, in a battle, the toggles that command them.</summary>
public sealed partial class UnitIcon : VardokIcon
{
    private static readonly Color damageColor = new(0.42f, 0.36f, 0.36f);

    private Image skill = null!;
    private CustomText skillDescription = null!;
    private CustomText skillHint = null!;
    private Image vacancy = null!;
    private Transform conditionRoot = null!;
    private Transform vardokSelected = null!;
    private Transform skillSelected = null!;
    private Transform deployTag = null!;
    private Transform[] skillPossibles = [];
    private Transform[] skillTargeted = [];

    [field: Shared]
    public UserCharacterStruct? CharaData { get; private set; }

    public CharacterImage CharaImage { get; private set; } = null!;

    public ConditionIcon ConditionIcon { get; private set; } = null!;

    public SkillGauge SkillGauge { get; private set; } = null!;

    public CustomToggle VardokToggle { get; private set; } = null!;

    public CustomToggle SkillToggle { get; private set; } = null!;

    public Transform VardokRoot { get; private set; } = null!;

    public Transform SkillRoot { get; private set; } = null!;

    public bool ConditionEnable
    {
        get => conditionRoot.SceneObject.ActiveSelf;
        set => conditionRoot.SetActive(value);
    }

    /// <summary>Whether the card is one of the player's own buttons in a battle.</summary>
    public bool ButtonMode
    {
        get;
        set
        {
            field = value;
            // The group clears the selection while the toggle is still enabled; a toggle without a
            // group keeps its state here.
            if (!value && VardokToggle.IsOn)
                VardokToggle.Group?.SetAllTogglesOff();
            VardokToggle.Enabled = value;
            // Reads ButtonMode, so it has to come after the new value is stored.
            UpdateSkillUse();
        }
    }

    /// <summary>
    /// Whether the selected card asks the player to deploy; a replay's cards only show what happens. An officer's
    /// readiness is not a call to act: its marks follow the charge in a replay too.
    /// </summary>
    public bool ShowsCommandHints
    {
        // The initial true goes straight to the backing field without running the setter, so the
        // tag keeps the state it was built with until the first assignment.
        get;
        set
        {
            field = value;
            deployTag.SetActive(value);
        }
    } = true;

    public bool Interactable
    {
        get;
        set
        {
            // Setting false also deselects both toggles, while setting true selects nothing again.
            field = VardokToggle.Interactable = SkillToggle.Interactable = value;
            if (!value)
                VardokToggle.IsOn = SkillToggle.IsOn = false;
        }
    } = true;

    /// <summary>
    /// Takes the last mark alone, and gives null when the card has no marks.
    /// </summary>
    public Animator? SkillPossibleAnimator => skillPossibles.LastOrDefault()?.GetComponent<Animator>();

    private UserVardokStruct? Unit => GetVardokData<UserVardokStruct>();

    public static void ChangeVardoksEmphasis(long userVardokId, bool enable)
    {
        var manager = VardokManager.Instance;
        // One deck tank can have several units on the field, and all that share its id change
        // together. A unit with 0 Hp gets no new emphasis but can still lose an old one.
        foreach (var unit in manager.Vardoks.Where(unit => unit.VardokData.UserVardokId == userVardokId))
        {
            if (!enable)
                manager.SelectTarget.DisableEmphasis(unit);
            else if (unit.Hp != 0)
                manager.SelectTarget.EnableEmphasis(manager.SelectVardokCursorTemplate, unit);
        }
    }

    /// <summary>Given the tank and the officer that it already shows, the card only resets its charge.</summary>
    public IEnumerator Setup(UserVardokStruct? p, UserCharacterStruct? c)
    {
        // Both ids must match, so a slot without an officer takes the long way each time. The
        // short way leaves the condition icon alone, which is why UpdateCondition writes it
        // itself.
        if (
            p != null
            && Unit != null
            && p.UserVardokId == Unit.UserVardokId
            && c != null
            && c.UserCharacterId == CharaData?.UserCharacterId
        )
        {
            SetupSkillGaugeValue();
            yield break;
        }

        // Hidden before the wait, so that the previous officer's picture does not stand beside the
        // new tank. CharaData also holds the previous officer until that wait ends.
        CharaImage.SetImageEnable(false);
        yield return Setup(p);

        CharaData = c;
        vacancy.SetActive(c == null);
        SetupSkillGaugeValue();
        yield return CharaImage.Setup(c != null ? c : null);

        if (c != null)
            ConditionIcon.ConditionValue = c.ConditionHealth;
        else
            ConditionEnable = false;
        yield return SkillImageSetup(c);

        // A slot with no tank, or with a tank whose Unit is 0, ends enabled but not interactable,
        // and the Interactable setter switches both toggles off. Setup does not turn Interactable
        // on again.
        if (VardokData == null || Unit!.Unit == 0)
        {
            VardokToggle.Enabled = SkillToggle.Enabled = true;
            Interactable = false;
        }
        // Shows the tank's full number. A caller with another count, such as the units in a battle
        // log, has to write it after this routine ends.
        if (VardokData != null)
            VardokNum = Unit!.BattleMaxUnit();
    }

    public IEnumerator SkillImageSetup(UserCharacterStruct? c)
    {
        // Switched off before the null check, so that no earlier officer's skill icon remains on a
        // vacant slot.
        skill.Enabled = false;
        if (c == null)
            yield break;
        yield return skill.LoadSprite(PathHelper.IconTexturePath(c.Skill.Icon));
        skillDescription.SetTextId(c.Skill.Description);
        skillHint.SetTextId(c.Skill.IsWholeMap ? "BattleHudLabel013" : "BattleHudLabel004");
    }

    /// <summary>An officer in good condition starts a battle with some charge.</summary>
    public void SetupSkillGaugeValue() =>
        SkillGauge.Value =
            CharaData == null
                ? 0
                : Rules.BattleHelper.GetInitSkillChargeValueByCondition(
                    Rules.CharacterHelper.CalcConditionHealthType(CharaData.ConditionHealth)
                );

    public bool CanSkillUse() => SkillToggle.Enabled;

    public void UpdateSkillUse()
    {
        // The charge must equal 1 exactly: at 0.9 the toggle is disabled and its marks are hidden.
        var usable = ButtonMode && SkillGauge.Value == 1;
        if (!usable && SkillToggle.IsOn)
            SkillToggle.Group?.SetAllTogglesOff();
        SkillToggle.Enabled = usable;
        SetAllActive(skillPossibles, usable);
    }

    /// <summary>Reads the slot from the cache again, after its officer has been rested.</summary>
    public void UpdateCondition()
    {
        var cache = UserService.Instance.Cache;
        // The search compares with the old CharaData, which is replaced only once Find returns. An
        // officer missing from the list leaves null, and the charge below then becomes 0.
        if (CharaData != null)
            CharaData = cache
                .Get<UserCharacterList>()
                .ListData.Find(own => own.UserCharacterId == CharaData.UserCharacterId);
        // This is the overload that takes only the tank, so the officer's picture and skill are
        // not loaded again.
        if (VardokData != null)
            StartRoutine(
                Setup(cache.Get<UserVardokList>().ListData.Find(own => own.UserVardokId == Unit!.UserVardokId))
            );
        if (CharaData != null)
            ConditionIcon.ConditionValue = CharaData.ConditionHealth;
        SetupSkillGaugeValue();
    }

    /// <summary>Marks the slot as lost, for the rest of the battle.</summary>
    public void DamageIcon()
    {
        CharaImage.SetColor(damageColor);
        Interactable = false;
        // Emptied before UpdateSkillUse reads it, so that the skill toggle is disabled and its
        // marks go out.
        SkillGauge.Value = 0;
        UpdateSkillUse();
    }

    public void OnVardokToggleChange(bool enable)
    {
        vardokSelected.SetActive(enable);
        // Reaches only the units on the field now; VardokButton emphasises one that is deployed
        // while the card is selected.
        if (Unit != null)
            ChangeVardoksEmphasis(Unit.UserVardokId, enable);
    }

    public void OnSkillToggleChange(bool enable) => skillSelected.SetActive(enable);

    public void SetSkillTargeted(bool targeted) => SetAllActive(skillTargeted, targeted);

    private static void SetAllActive(Transform[] marks, bool active)
    {
        foreach (var mark in marks)
            mark.SetActive(active);
    }
}
