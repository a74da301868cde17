/*
 * Holds the state of one slot and passes changes on to both halves, so that the tank and the
 * officer agree on lock, removal and highlights. The leader, lock and availability properties have
 * no value of their own: they read back the active flag or toggle of the piece that shows them.
 * UpdateBonus works from DeckType and the units in the halves, so those must be set before it is
 * called.
 */
namespace Vardok.Client.View;

/// <summary>One slot of a deck: a tank, its commander, and the lock that may cover both.</summary>
public sealed partial class DeckSlot : CachedBehaviour
{
    private SceneObject leader = null!;
    private ImageToggle availability = null!;
    private SceneObject slotLock = null!;
    private CustomText unlockConditionText = null!;
    private UnlockEffect unlockEffect = null!;

    public VardokSlot VardokSlot { get; private set; } = null!;

    public CharacterSlot CharacterSlot { get; private set; } = null!;

    public int SlotIndex { get; set; }

    public DeckEditView.DeckType DeckType { get; set; }

    /// <summary>The leader's tank and officer can be replaced but not removed.</summary>
    public bool IsLeader
    {
        get => leader.ActiveSelf;
        set
        {
            leader.SetActive(value);
            VardokSlot.Removable = CharacterSlot.Removable = !value;
        }
    }

    public bool IsLock
    {
        get => slotLock.ActiveSelf;
        set
        {
            slotLock.SetActive(value);
            VardokSlot.IsLock = CharacterSlot.IsLock = value;
        }
    }

    /// <summary>Whether the slot has a tank in stock to send.</summary>
    public bool Available
    {
        get => availability.IsOn;
        set => availability.IsOn = value;
    }

    public string UnlockConditionText
    {
        get => unlockConditionText.Text;
        set => unlockConditionText.Text = value;
    }

    /// <summary>
    /// The tank already shown is not drawn again. The test is by reference, so a new record with
    /// the same id does get through, and null does too, which empties the half. A tank with Unit 0
    /// is shown but leaves the lamp off.
    /// </summary>
    public void SetVardok(UserVardokStruct? userVardok, DeckEditView.DeckType type)
    {
        if (userVardok != null && ReferenceEquals(userVardok, VardokSlot.UserVardok))
            return;
        VardokSlot.Set(userVardok, type);
        Available = userVardok != null && userVardok.Unit > 0;
    }

    /// <summary>
    /// Follows the same rule as SetVardok: null reaches the half, and so does any instance other
    /// than the one on show.
    /// </summary>
    public void SetCharacter(UserCharacterStruct? userCharacter)
    {
        if (userCharacter == null || !ReferenceEquals(userCharacter, CharacterSlot.UserCharacter))
            CharacterSlot.Set(userCharacter);
    }

    public void UpdateBonus()
    {
        if (DeckType == DeckEditView.DeckType.Defense)
            UpdateDefenseBonus();
        else
            UpdateAttackBonus();
    }

    /// <summary>
    /// The bonus is a set of flags, so nation and tank class light up independently: one, both or
    /// neither.
    /// </summary>
    public void UpdateAttackBonus()
    {
        var bonus = ChangeInfo.GetAttackBonus(VardokSlot.UserVardok, CharacterSlot.UserCharacter);
        Highlight(bonus.HasFlag(ChangeInfo.AttackBonusType.Country), bonus.HasFlag(ChangeInfo.AttackBonusType.Vardok));
    }

    /// <summary>
    /// Passing false for the nation also clears a highlight left from an attack deck shown in the
    /// same slot.
    /// </summary>
    public void UpdateDefenseBonus() =>
        Highlight(nation: false, ChangeInfo.GetDefenseBonus(VardokSlot.UserVardok) != ChangeInfo.DefenseBonusType.None);

    public void Deselect()
    {
        VardokSlot.Deselect();
        CharacterSlot.Deselect();
    }

    public void PlayUnlockEffect()
    {
        unlockEffect.SetActive(true);
        unlockEffect.PlayEffect(UnlockEffect.EffectType.DeckSlot);
    }

    private void Highlight(bool nation, bool tankClass)
    {
        VardokSlot.IsNationalFlagSpecular = CharacterSlot.IsNationalFlagSpecular = nation;
        VardokSlot.IsVardokTypeSpecular = CharacterSlot.IsVardokTypeSpecular = tankClass;
    }
}
