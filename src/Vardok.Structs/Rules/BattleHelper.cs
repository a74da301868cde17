namespace Vardok.Structs.Helper;

/// <summary>The battle formulas that client and server share: medals, shields, bonuses and a deck's force.</summary>
public static class BattleHelper
{
    private const long Hour = 3600;
    private const double MillisecondsPerMinute = 60000;

    /// <summary>The seconds of shield that a defender receives for a destruction rate in percent.</summary>
    public static long GetAddShieldTime(int destructionRate) =>
        destructionRate switch
        {
            < 40 => 0,
            < 65 => 12 * Hour,
            < 90 => 14 * Hour,
            _ => 16 * Hour,
        };

    public static void GetStarBonus(
        int star,
        ResourceStruct resource,
        GiftStruct gift,
        out double rate,
        out ResourceStruct bonusResource,
        out GiftStruct bonusGift
    )
    {
        rate = SharedConfig.StarBonusRate[star];
        bonusResource = ResourceHelper.Multi(resource, rate);
        bonusGift = ResourceHelper.Multi(gift, rate);
    }

    public static float GetInitSkillChargeValueByCondition(ConditionHealthType condition) =>
        SharedConfig.ConditionInitSkillChargeValue[(int)condition - 1];

    public static float GetSkillChargeRateByCondition(ConditionHealthType condition) =>
        SharedConfig.ConditionSkillChargeRate[(int)condition - 1];

    public static int GetAvailableLootMedal(int medal, int enemyMedal) =>
        (int)Math.Round((1 - WinExpectation(medal, enemyMedal)) * 30) + 1;

    /// <summary>The medals that a defeat costs, as a negative number.</summary>
    public static int GetDefeatLostMedal(int medal, int enemyMedal) =>
        (int)Math.Ceiling(-WinExpectation(medal, enemyMedal) * 40) - 1;

    /// <summary>The medals that change hands, as a positive number whoever wins them.</summary>
    public static int GetMedal(int star, int attackUserMedal, int defenseUserMedal) =>
        star > 0
            ? star * GetAvailableLootMedal(attackUserMedal, defenseUserMedal) / SharedConfig.MaxBattleStar
            : Math.Abs(GetDefeatLostMedal(attackUserMedal, defenseUserMedal));

    public static int CalcSlotForce(
        UserVardokStruct slotVardok,
        UserCharacterStruct slotCharacter,
        int passiveSkill,
#pragma warning disable IDE1006 // The game's records spell it so.
        int UnitCount
#pragma warning restore IDE1006
    )
    {
        var (tank, character) = (slotVardok, slotCharacter);
        var passive = passiveSkill * 0.01;
        double affinity = (tank.TypeId == character.TypeId ? 11 : 1) + (tank.CountryId == character.CountryId ? 5 : 0);

        var fire = (1 - passive) * tank.Fireinterval + tank.Fireinterval * (affinity * character.Fireinterval) / 1000;
        var pow = (passive + 1) * tank.Pow + tank.Pow * (character.Pow * affinity) / 550;
        var arm = (passive + 1) * tank.Arm + tank.Arm * (affinity * character.Arm) / 550;
        var spd = (passive + 1) * tank.Spd + tank.Spd * (affinity * character.Spd) / 700;
        var unitForce = spd * 0.1 + (tank.Rng * 0.1 + (arm * 0.3 + pow * (MillisecondsPerMinute / fire) * 0.5));
        return (int)Math.Round(UnitCount * unitForce / 15);
    }

    /// <summary>The force of each unlocked slot, by slot index; a supporter comes at full strength, without the passive skill.</summary>
    public static Dictionary<int, int> CalcDeckForce(
        UserAttackDeckStruct userAttackDeck,
        UserVardokList userVardoks,
        UserCharacterList userCharacters,
        bool isSupporter
    )
    {
        var passive =
            isSupporter || userAttackDeck.Skill is null
                ? 0
                : SkillHelper.GetEffectValueBySkillConditionId(userAttackDeck.Skill.ConditionId);
        return userAttackDeck.Slots.Where(slot => slot.IsUnlock).ToDictionary(slot => slot.SlotIndex, Force);

        int Force(UserAttackDeckSlotStruct slot)
        {
            if (FindTank(userVardoks, slot.UserVardokId) is not { } tank)
            {
                return 0;
            }

            var character = userCharacters.ListData.Find(held => held.UserCharacterId == slot.UserCharacterId);
            var units = isSupporter ? tank.MaxUnit : Math.Min(tank.Unit, tank.MaxUnit);
            return CalcSlotForce(tank, character != null ? character : new UserCharacterStruct(), passive, units);
        }
    }

    /// <summary>The force of each unlocked slot, by slot index; characters and skills play no part in defence.</summary>
    public static Dictionary<int, int> CalcDeckForce(
        UserDefenseDeckStruct userDefenseDeck,
        UserVardokList userVardoks
    ) =>
        userDefenseDeck
            .Slots.Where(slot => slot.IsUnlock)
            .ToDictionary(
                slot => slot.SlotIndex,
                slot => FindTank(userVardoks, slot.UserVardokId) is { } tank ? DefenseForce(tank) : 0
            );

    private static int DefenseForce(VardokStruct tank) =>
        (int)
            Math.Round(
                (
                    MillisecondsPerMinute / tank.Fireinterval * tank.Pow * 0.5
                    + tank.Arm * 0.3
                    + tank.Rng * 0.1
                    + tank.Spd * 0.1
                ) / 15
            );

    private static UserVardokStruct? FindTank(UserVardokList tanks, long userVardokId)
    {
        var tank = tanks.ListData.Find(held => held.UserVardokId == userVardokId);
        return tank != null ? tank : null;
    }

    /// <summary>The attacker's chance of winning; a lead of 2000 medals counts as odds of ten to one.</summary>
    private static double WinExpectation(int medal, int enemyMedal) =>
        1 / (Math.Pow(10, (enemyMedal - medal) / 2000f) + 1);
}
