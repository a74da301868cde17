/*
 * Shows the current and the picked unit of a deck slot side by side, with the bonuses each would
 * have there. The two Show methods open the tank or the officer pair, then fill its old and new
 * panels through the matching Set, which ends in Compare for each figure. The slot is kept from
 * Show until a button hands it to OnAssign or OnCancel; the owner does the assigning and calls
 * Hide. An empty slot is stood for by a blank struct, recognised by an id of 0.
 */
using System.Globalization;

namespace Vardok.Client.View;

/// <summary>Compares the unit in a slot with the one picked from the list, and asks whether to assign it.</summary>
public sealed partial class ChangeInfo : CachedBehaviour
{
    private readonly TextStyle normalStyle = Theme.NormalStyle;
    private readonly TextStyle minusStyle = Theme.ShortageStyle;
    private readonly TextStyle plusStyle = Theme.GainStyle;

    private SceneObject vardokRoot = null!;
    private ChangePanel prevVardok = null!;
    private ChangePanel nextVardok = null!;
    private SceneObject characterRoot = null!;
    private ChangePanel prevCharacter = null!;
    private ChangePanel nextCharacter = null!;
    private CustomButton assignButton = null!;

    /// <summary>
    /// Set by Open, so the buttons have a slot to pass on only after one of the Show methods has
    /// run.
    /// </summary>
    [NotCloned]
    private DeckSlot deckSlot = null!;

    /// <summary>What a tank and its commander have in common.</summary>
    [Flags]
    public enum AttackBonusType
    {
        None = 0,
        Country = 1,
        Vardok = 2,
        All = Country | Vardok,
    }

    public enum DefenseBonusType
    {
        None = 0,
        Destroyer = 1,
    }

    public Action<DeckSlot>? OnAssign { get; set; }

    public Action<DeckSlot>? OnCancel { get; set; }

    /// <summary>
    /// Country and type are tested separately and combined as flags: the same country with another
    /// type gives Country, both alike give All. Without a tank or an officer there is no bonus.
    /// </summary>
    public static AttackBonusType GetAttackBonus(UserVardokStruct? vardok, UserCharacterStruct? character) =>
        vardok == null || character == null
            ? AttackBonusType.None
            : (vardok.CountryId == character.CountryId ? AttackBonusType.Country : AttackBonusType.None)
                | (vardok.TypeId == character.TypeId ? AttackBonusType.Vardok : AttackBonusType.None);

    public static DefenseBonusType GetDefenseBonus(UserVardokStruct? vardok) =>
        vardok?.TypeId == VardokType.Destroyer ? DefenseBonusType.Destroyer : DefenseBonusType.None;

    /// <summary>
    /// Formats 5 as "(+5)" and -3 as "(-3)". Zero is handled first because the format has no
    /// section for it and would give "(+0)".
    /// </summary>
    public static string GetDiffParameter(int parameter) =>
        parameter == 0 ? "" : parameter.ToString("(+0);(-0)", CultureInfo.InvariantCulture);

    /// <summary>
    /// The old tank is compared with itself, so its figures stay in the normal style, while the new
    /// one is coloured by its difference from the old. Both are paired with the officer already in
    /// the slot.
    /// </summary>
    public void Show(DeckSlot slot, VardokListObjectBehaviour vardok, DeckEditView.DeckType deckType, bool isCostOver)
    {
        Open(slot, vardokRoot, isCostOver);
        var prev = slot.VardokSlot.UserVardok ?? new UserVardokStruct();
        Set(prevVardok, prev, prev, slot.CharacterSlot.UserCharacter, deckType);
        Set(nextVardok, prev, vardok.UserVardok, slot.CharacterSlot.UserCharacter, deckType);
    }

    /// <summary>
    /// Mirrors the tank comparison, with the slot's tank as the partner of both officers. Officers
    /// are opened with isCostOver false, so the assign button is enabled.
    /// </summary>
    public void Show(DeckSlot slot, CharacterListObjectBehaviour character)
    {
        Open(slot, characterRoot, isCostOver: false);
        var prev = slot.CharacterSlot.UserCharacter ?? new UserCharacterStruct();
        Set(prevCharacter, prev, prev, slot.VardokSlot.UserVardok);
        Set(nextCharacter, prev, character.UserCharacter, slot.VardokSlot.UserVardok);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        vardokRoot.SetActive(false);
        characterRoot.SetActive(false);
    }

    /// <summary>
    /// The button's text changes along with its state, so a pick that is over the cost does not
    /// just look disabled.
    /// </summary>
    public void SetupAssignButton(bool isCostOver)
    {
        assignButton.Interactable = !isCostOver;
        assignButton.GetComponentInChildren<CustomText>()!.SetTextId(isCostOver ? TextId.Button138 : TextId.Button136);
    }

    /// <summary>An officer's figures when paired with a tank, cut to whole numbers.</summary>
    private static Figures GetBoostParameter(UserCharacterStruct? character, UserVardokStruct? vardok)
    {
        // Without a partner the officer's plain figures are returned, and zeros if there is no
        // officer, so subtracting the plain figures gives a bonus of 0.
        if (character == null || vardok == null)
            return Figures.Of(character);
        Structs.Helper.CharacterHelper.GetBoostParameter(
            character,
            vardok,
            out var pow,
            out var arm,
            out _,
            out var spd,
            out var interval
        );
        // The casts drop the fraction, so 12.9 counts as 12. Bonuses are worked out from these cut
        // values and therefore agree with the numbers shown.
        return new Figures((int)pow, (int)arm, (int)spd, (int)interval);
    }

    /// <summary>
    /// The extra power of a defending destroyer, cut to a whole number: a Pow of 80 at a rate of
    /// 0.25 would give 20.
    /// </summary>
    private static int DefenseBoostOf(UserVardokStruct tank)
    {
        var parameter = new BattleParameter();
        parameter.Setup(UserService.Instance.Cache.Get<BattleParameterList>());
        return (int)(tank.Pow * parameter.DefenseBaseBoostRate);
    }

    private static void ShowIdentity(ChangePanel panel, bool isPresent, string name, CountryId country, VardokType type)
    {
        panel.NationalFlagIcon.SetActive(isPresent);
        panel.NationalFlagIcon.IconType = country;
        panel.MemberName.Text = isPresent ? LanguageService.Instance.Text(name) : "";
        panel.VardokTypeIcon.SetActive(isPresent);
        panel.VardokTypeIcon.IconType = type;
        panel.VardokTypeName.SetActive(isPresent);
        panel.VardokTypeName.SetTextParams(LanguageHelper.GetVardokType(type));
    }

    /// <summary>
    /// The skill controls are nullable and only the officer comparison fills them, so this must not
    /// be called with a tank panel.
    /// </summary>
    private static void ShowSkill(ChangePanel panel, SkillStruct? skill, bool isPresent)
    {
        panel.SkillName!.SetTextParams(skill == null ? "" : LanguageService.Instance.Text(skill.Name));
        panel.SkillEffect!.SetTextParams(skill == null ? "" : LanguageService.Instance.Text(skill.Description));
        panel.SkillLevel!.SetTextParams(skill?.Level ?? 0);
        panel.SkillIcon!.IconName = skill?.Icon ?? "";
        panel.SkillIcon.SetActive(isPresent);
    }

    /// <summary>
    /// Keeps the slot and shows exactly one pair, hiding the one left from an earlier comparison.
    /// </summary>
    private void Open(DeckSlot slot, SceneObject comparison, bool isCostOver)
    {
        deckSlot = slot;
        SceneObject.SetActive(true);
        vardokRoot.SetActive(comparison == vardokRoot);
        characterRoot.SetActive(comparison == characterRoot);
        SetupAssignButton(isCostOver);
    }

    private void Set(
        ChangePanel panel,
        UserVardokStruct prev,
        UserVardokStruct next,
        UserCharacterStruct? character,
        DeckEditView.DeckType deckType
    )
    {
        var isPresent = next.UserVardokId > 0;
        panel.ShowEmpty(!isPresent);
        // The icon is set up again only for another tank or when it has not finished loading. The
        // test needs the panel's previous id, so it has to run before the id is overwritten below.
        if (panel.Id != next.UserVardokId || !panel.VardokIcon!.IsLoaded)
            StartRoutine(panel.VardokIcon!.Setup(isPresent ? next : null));
        panel.Id = next.UserVardokId;
        ShowIdentity(panel, isPresent, next.Name, next.CountryId, next.TypeId);
        panel.LevelHeader.SetTextId(TextId.Formation017);
        panel.LevelText.SetTextId(TextId.Formation018, next.Unit, next.MaxUnit);
        panel.LevelText.GetComponentInParent<HoverHint>()?.SetText(UnitParts.AttackStockHint, next.Unit, next.MaxUnit);
        panel.VardokTypeHeader.SetTextId(TextId.Tankdata003);
        panel.BrastRangeType!.SetTextParams(DeckHelper.GetBrastRangeName(next.ShellType));
        panel.CostText!.SetTextParams(next.DeckCost);

        // Attack and defence decks show different bonuses: matching country or type counts for
        // attack only, the destroyer bonus for defence only.
        var isDefense = deckType == DeckEditView.DeckType.Defense;
        var defenseBonus = isDefense ? GetDefenseBonus(next) : DefenseBonusType.None;
        panel.AttackBonus.Show(isDefense ? AttackBonusType.None : GetAttackBonus(next, character));
        panel.DefenseBonus.Show(defenseBonus);

        // What the officer gains from being paired with this tank: his boosted figures less his
        // plain ones. With 10 raised to 13, the line shows (+3) beside the tank's own figure.
        var bonus = GetBoostParameter(character, next) - Figures.Of(character);
        // For a defending destroyer the defence boost takes the place of the power bonus; the
        // other three figures keep what the officer brings.
        if (defenseBonus == DefenseBonusType.Destroyer)
            bonus = bonus with { Pow = DefenseBoostOf(next) };
        Compare(panel, Figures.Of(prev), Figures.Of(next), bonus);
        // Range is not among the shared figures, so it is compared separately and has no bonus.
        Compare(panel.Rng!, prev.Rng, next.Rng, bonus: 0);
    }

    private void Set(ChangePanel panel, UserCharacterStruct prev, UserCharacterStruct next, UserVardokStruct? vardok)
    {
        var isPresent = next.UserCharacterId > 0;
        panel.ShowEmpty(!isPresent);
        // Reloads the icon unless the same officer is already on show; as with tanks, the check
        // comes before the id is replaced.
        if (panel.Id != next.UserCharacterId || !panel.CharacterIcon!.Image.Enabled)
            StartRoutine(panel.CharacterIcon!.Setup(isPresent ? next : null));
        panel.Id = next.UserCharacterId;
        ShowIdentity(panel, isPresent, next.Name, next.CountryId, next.TypeId);
        panel.LevelHeader.SetTextId(TextId.Common107);
        panel.LevelText.SetTextId(TextId.Common108, next.Level);
        panel.LevelText.GetComponentInParent<HoverHint>()?.SetText(null);
        panel.VardokTypeHeader.SetTextId(TextId.Partydata003);
        panel.ConditionIcon!.ConditionValue = next.ConditionHealth;
        panel.ConditionIcon.SetActive(isPresent);
        panel.AttackBonus.Show(GetAttackBonus(vardok, next));
        panel.DefenseBonus.Show(DefenseBonusType.None);
        ShowSkill(panel, next.Skill, isPresent);

        var boosted = GetBoostParameter(next, vardok);
        // Officers are compared by their boosted figures, unlike tanks, whose own figures are
        // shown. If 10 becomes 13 with this tank, the line reads 13 with (+3), and its colour
        // follows from the old officer's boosted figure.
        Compare(panel, GetBoostParameter(prev, vardok), boosted, boosted - Figures.Of(next));
    }

    private void Compare(ChangePanel panel, Figures prev, Figures next, Figures bonus)
    {
        Compare(panel.Pow, prev.Pow, next.Pow, bonus.Pow);
        Compare(panel.Arm, prev.Arm, next.Arm, bonus.Arm);
        Compare(panel.Spd, prev.Spd, next.Spd, bonus.Spd);
        Compare(panel.Fireinterval, prev.FireRate, next.FireRate, bonus.FireRate);
    }

    /// <summary>
    /// The two colours answer different questions: the value's style tells whether the new unit
    /// beats the old one, the style of the figure in brackets whether the pairing helps or harms.
    /// </summary>
    private void Compare(ChangePanel.StandardParameter line, int prev, int next, int bonus)
    {
        line.Value.TextStyle = GetStyle(next - prev);
        line.Value.SetTextParams(next);
        line.Diff.TextStyle = GetStyle(bonus);
        line.Diff.SetTextParams(GetDiffParameter(bonus));
    }

    private TextStyle GetStyle(int parameter) =>
        parameter switch
        {
            > 0 => plusStyle,
            < 0 => minusStyle,
            _ => normalStyle,
        };

    private void Assign() => OnAssign?.Invoke(deckSlot);

    private void Cancel() => OnCancel?.Invoke(deckSlot);

    /// <summary>The figures that tanks and officers have in common; more is better in each.</summary>
    private readonly record struct Figures(int Pow, int Arm, int Spd, int FireRate)
    {
        public static Figures operator -(Figures a, Figures b) =>
            new(a.Pow - b.Pow, a.Arm - b.Arm, a.Spd - b.Spd, a.FireRate - b.FireRate);

        /// <summary>
        /// The tank's fire interval goes through DeckHelper into its display value, whereas an
        /// officer's is taken as it stands.
        /// </summary>
        public static Figures Of(UserVardokStruct tank) =>
            new(tank.Pow, tank.Arm, tank.Spd, DeckHelper.GetDisplayFireinterval(tank.Fireinterval));

        /// <summary>
        /// No officer gives all zeros, which lets the subtractions above run without a null test.
        /// </summary>
        public static Figures Of(UserCharacterStruct? officer) =>
            officer == null ? default : new(officer.Pow, officer.Arm, officer.Spd, officer.Fireinterval);
    }
}
