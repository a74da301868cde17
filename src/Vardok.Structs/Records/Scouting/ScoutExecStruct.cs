/*
 * Serves as both the order for a draw and its result. ExecFactory fills the building, the draw id
 * and the request code, while the result fields keep their defaults until they are filled.
 * ScoutSkipStruct embeds this record as the result of a paid draw.
 */
namespace Vardok.Structs;

/// <summary>Runs one character draw, answered with its result.</summary>
public class ScoutExecStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int GachaId;
    public string CharacterText = null!;
    public long ResultUserCharacterId;
    public ScoutExecCharacterStruct ResultCharacter = null!;

    /// <summary>The held character before a duplicate was merged into it.</summary>
    public UserCharacterStruct? BeforeUserCharacter;
    public int SynthesisCount;
    public int NeedSynthesisCount;
    public bool IsSynthesisLevelUp;
    public int MilitaryCurrency;
    public bool IsSendToPresentBox;
    public ScoutEffectType EffectType;

    public ScoutExecStruct() { }

    /// <summary>
    /// Sets neither GachaId nor a request code; ExecFactory is the way to make a complete request.
    /// </summary>
    public ScoutExecStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public static ScoutExecStruct ExecFactory(long userBuildingId, int gachaId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            GachaId = gachaId,
            RequestCode = ScoutExecStructRequestCode.Exec,
        };

    public override string GetKeyString() => Key(UserBuildingId);

    /// <summary>
    /// Tests EffectType rather than an id. A request from ExecFactory for building 7 therefore
    /// counts as null, since its EffectType is still 0.
    /// </summary>
    public static bool NullCompare(ScoutExecStruct record) => record.EffectType == 0;

    public static bool operator ==(ScoutExecStruct? a, ScoutExecStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ScoutExecStruct? a, ScoutExecStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ScoutExecStruct"/>.</summary>
public class ScoutExecStructRequestCode : StructRequestCode
{
    public const int Exec = 3;
}
