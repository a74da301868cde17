namespace Vardok.Structs.Helper;

/// <summary>How a character's condition, level and values follow from its numbers, and what it adds to a tank.</summary>
public static class CharacterHelper
{
    private const int BandWidth = SharedConfig.ConditionHelthThreshold;

    private static readonly int BandCount = Enum.GetValues<ConditionHealthType>().Length;

    public static readonly int MaxConditionHealthValue = BandCount * BandWidth;

    public static ConditionHealthType CalcConditionHealthType(int value) =>
        (ConditionHealthType)(BandCount - Math.Clamp((int)((float)value / BandWidth), 0, BandCount - 1));

    /// <summary>How far the condition has come within its band.</summary>
    public static int CalcConditionValue(int value) => value % BandWidth;

    public static void GetBoostParameter(
        UserCharacterStruct? character,
        VardokStruct? vardok,
        out float pow,
        out float arm,
        out float rng,
        out float spd,
        out float interval
    )
    {
        if (character == null)
        {
            pow = arm = rng = spd = interval = 0;
            return;
        }

        var specialty = vardok != null && vardok.TypeId == character.TypeId ? SharedConfig.StatusSpecialtyBoost - 1 : 0;
        var country =
            vardok != null && vardok.CountryId == character.CountryId ? SharedConfig.StatusCountryBoost - 1 : 0;
        var affinity = specialty + country + 1;
        pow = affinity * character.Pow;
        arm = affinity * character.Arm;
        rng = character.Rng;
        spd = character.Spd;
        interval = character.Fireinterval;
    }

    /// <summary>The level reached with more experience, and where the next one begins (0 at the top).</summary>
    public static void CalcNextLevel(
        int nowExp,
        int addExp,
        CharacterLevelMstList characterLevelMst,
        ref int level,
        ref int nextExp
    )
    {
        level = 0;
        var rows = characterLevelMst.ListData;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].NeedExp <= nowExp + addExp && rows[i].Level > level)
            {
                level = rows[i].Level;
                nextExp = i + 1 < rows.Count ? rows[i + 1].NeedExp : 0;
            }
        }
    }

    /// <summary>Sets the given character's own values to those of a level; null when its growth type is unknown.</summary>
    public static UserCharacterStruct? CalcStatus(
        UserCharacterStruct userCharacter,
        int level,
#pragma warning disable IDE1006 // The game's records spell it so.
        CharacterGrowthTypeMstList CharacterGrowthTypeMst
#pragma warning restore IDE1006
    )
    {
        var growth = CharacterGrowthTypeMst.ListData.FindLast(row => row.GrowthType == userCharacter.GrowthType);
        if (growth == null)
        {
            return null;
        }

        var gains = level - 1;
        userCharacter.Pow = userCharacter.BasePow + gains * growth.Pow;
        userCharacter.Arm = userCharacter.BaseArm + gains * growth.Arm;
        userCharacter.Spd = userCharacter.BaseSpd + gains * growth.Spd;
        userCharacter.Fireinterval = userCharacter.BaseFireinterval + gains * growth.FireInterval;
        userCharacter.Rng = userCharacter.BaseRng + gains * growth.Rng;
        return userCharacter;
    }
}
