/*
 * Joins a mission's goal and reward with one player's progress towards it;
 * UserEventMissonTypeStruct lists these records by kind.
 */
namespace Vardok.Structs;

/// <summary>One event mission with the player's progress.</summary>
public class UserEventMissionStruct : BaseVardokStruct
{
    public int MissionId;
    public string MissionName = null!;
    public string MissionIcon = null!;
    public int MissionTypeIndex;
    /// <summary>
    /// Stored, not worked out from KeepCount and NeedCount, so changing either count leaves this
    /// flag as it was.
    /// </summary>
    public bool Attained;
    public bool Confirmed;
    public int NeedCount;
    public int KeepCount;
    public int Exp;
    public PresentGoodsList Reward = new();

    public override string GetKeyString() => Key(MissionId);

    public static bool NullCompare(UserEventMissionStruct record) => record.MissionId == 0;

    public static bool operator ==(UserEventMissionStruct? a, UserEventMissionStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserEventMissionStruct? a, UserEventMissionStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
