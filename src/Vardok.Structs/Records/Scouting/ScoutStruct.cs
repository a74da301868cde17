/*
 * Holds the scouting state of one building: its draw, slots, next draw time and boost. GetFactory
 * requests it by building id, which is also the source of the key and of the null test.
 */
namespace Vardok.Structs;

/// <summary>The state of scouting at one building.</summary>
public class ScoutStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int GachaId;
    public BuildingAssignSlotStruct[] Slots = null!;
    public string Message = null!;
    public long NextGachaDate;

    /// <summary>When the boost ends; 0 when there is none.</summary>
    public long BoostExpireDate;

    public ScoutStruct() { }

    public ScoutStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    /// <summary>
    /// Derived from the stored date without reading the clock: 0 gives false, and a positive value
    /// gives true.
    /// </summary>
    public bool IsBoost => BoostExpireDate > 0;

    public static ScoutStruct GetFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserBuildingId);

    public static bool NullCompare(ScoutStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(ScoutStruct? a, ScoutStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ScoutStruct? a, ScoutStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
