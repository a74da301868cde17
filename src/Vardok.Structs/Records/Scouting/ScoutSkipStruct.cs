/*
 * Orders a draw paid for with stones and carries its outcome. SkipFactory fills the building, the
 * draw id and the request code; UsedStone stays 0 and ExecResult null until they are set. The
 * drawn character is reached through ExecResult, the same record that an ordinary draw uses.
 */
namespace Vardok.Structs;

/// <summary>Draws a character for stones without waiting for the next free draw.</summary>
public class ScoutSkipStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int UsedStone;
    public int GachaId;
    public ScoutExecStruct ExecResult = null!;

    public ScoutSkipStruct() { }

    public ScoutSkipStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public static ScoutSkipStruct SkipFactory(long userBuildingId, int gachaId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            GachaId = gachaId,
            RequestCode = ScoutSkipStructRequestCode.Skip,
        };

    public override string GetKeyString() => Key(UserBuildingId);

    /// <summary>
    /// Tests the building id, unlike ScoutExecStruct, so a skip request with a nonzero building is
    /// not null.
    /// </summary>
    public static bool NullCompare(ScoutSkipStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(ScoutSkipStruct? a, ScoutSkipStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ScoutSkipStruct? a, ScoutSkipStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ScoutSkipStruct"/>.</summary>
public class ScoutSkipStructRequestCode : StructRequestCode
{
    public const int Skip = 3;
}
