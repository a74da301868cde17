using Rules = Vardok.Structs.Helper;

namespace Vardok.Client;

public sealed partial class BattleManager
{
    /// <summary>Tells the deck slot whose skill charge has grown.</summary>
    public Signal<int> OnSkillCharge { get; } = new();

    /// <summary>Tells the deck slot that has lost its last unit.</summary>
    public Signal<int> OnUnitLostAll { get; } = new();

    /// <summary>Gives every character the head start on their skill that their condition earns.</summary>
    public void OnDeckSelected(IEnumerable<UnitIcon>? icons = null)
    {
        foreach (var (slot, character) in BattleData.AttackCharacters.Index())
        {
            if (character != null)
                BattleData.SkillCharge[slot] =
                    character.Skill.IntervalSecond
                    * Rules.BattleHelper.GetInitSkillChargeValueByCondition(ConditionOf(character));
        }
    }

    /// <summary>Charges the slot's skill for one step.</summary>
    public void SkillCharge(int slot)
    {
        var character = BattleData.AttackCharacters[slot]!;
        var gain =
            FrameUpdateService.SecondPerFrame
            * Rules.BattleHelper.GetSkillChargeRateByCondition(ConditionOf(character))
            * SkillChargeMag;
        BattleData.SkillCharge[slot] = MathF.Min(BattleData.SkillCharge[slot] + gain, character.Skill.IntervalSecond);
        OnSkillCharge.Invoke(slot);
    }

    /// <summary>Whether nothing is left to deploy.</summary>
    public bool IsAllEntry() =>
        BattleData
            .AttackVardoks.Index()
            .All(slot => slot.Item == null || BattleData.EntryCount[slot.Index] >= slot.Item.BattleMaxUnit());

    /// <summary>The deck slot whose last unit this object was, or -1.</summary>
    public int CheckUnitAllLost(IDefenseObject o)
    {
        if (o is not Vardok { Hp: 0, BattleGroup: not BattleGroup.Defenser } unit)
            return -1;

        var slot = BattleData.AttackVardoks.FindIndex(tank => ReferenceEquals(tank, unit.VardokData));
        return slot >= 0 && CheckUnitAllLost(slot) ? slot : -1;
    }

    public bool CheckUnitAllLost(int slot) =>
        BattleData.AttackVardoks[slot] is var tank
        && tank != null
        && tank.BattleMaxUnit() == BattleData.EntryCount[slot]
        && !IsInTheField(tank);

    private static ConditionHealthType ConditionOf(UserCharacterStruct character) =>
        Rules.CharacterHelper.CalcConditionHealthType(character.ConditionHealth);

    private void ChargeSkills()
    {
        for (var slot = 0; slot < BattleData.AttackVardoks.Count; slot++)
        {
            var tank = BattleData.AttackVardoks[slot];
            if (BattleData.AttackCharacters.ElementAtOrDefault(slot) != null && tank != null && IsInTheField(tank))
                SkillCharge(slot);
        }
    }

    private bool IsInTheField(UserVardokStruct tank) =>
        GetValidObjectList(BattleGroup.Attacker)
            .Exists(o => o is Vardok unit && unit.VardokData.UserVardokId == tank.UserVardokId);
}
