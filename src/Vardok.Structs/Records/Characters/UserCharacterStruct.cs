/*
 * Combines the inherited master data with the state of one owned copy: level, experience, merges
 * and boosts. Get and ResetNew requests name the owned copy by UserCharacterId, while a Set
 * request names the master character by CharacterId. Key and emptiness test use UserCharacterId,
 * replacing the inherited choice of CharacterId.
 */
namespace Vardok.Structs;

/// <summary>One character that a player holds, with the boosts of its present level.</summary>
public class UserCharacterStruct : CharacterStruct
{
    public long UserCharacterId;
    public long UserId;
    public int Level;
    public int MaxLevel;
    public int Exp;
    public int NowSynthesisLevelMaxExp;
    public int Arm;
    public int Pow;
    public int Spd;
    public int Fireinterval;
    public int Rng;
    public int Deg;

    /// <summary>The experience at which the present level began.</summary>
    public int BaseExp;
    public int NextExp;

    /// <summary>The duplicates merged into the character so far.</summary>
    public int SynthesisCount;
    public int SynthesisLevelUpNeedCount;
    public int SynthesisLevel;
    public int ConditionHealth;
    public SkillStruct Skill = null!;
    public bool IsNew;

    /// <summary>
    /// Computed on each read from the inherited price, so it follows any change of SynthesisLevel:
    /// 200 at level 3 gives 600, and level 0 gives 0.
    /// </summary>
    public int Price => ActualPrice * SynthesisLevel;

    public static UserCharacterStruct GetFactory(long userCharacterId) =>
        new() { UserCharacterId = userCharacterId, RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Leaves UserCharacterId at 0, so NullCompare returns true for this request although
    /// CharacterId is set.
    /// </summary>
    public static UserCharacterStruct SetFactory(int characterId) =>
        new() { CharacterId = characterId, RequestCode = StructRequestCode.Set };

    public static UserCharacterStruct ResetNewFactory(long userCharacterId) =>
        new() { UserCharacterId = userCharacterId, RequestCode = UserCharacterStructRequestCode.ResetNew };

    public override string GetKeyString() => Key(UserCharacterId);

    public static bool NullCompare(UserCharacterStruct record) => record.UserCharacterId == 0;

    public static bool operator ==(UserCharacterStruct? a, UserCharacterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCharacterStruct? a, UserCharacterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserCharacterStruct"/>.</summary>
public class UserCharacterStructRequestCode : StructRequestCode
{
    public const int ResetNew = 3;
}
