/*
 * Defines a golden-week mission by its goal, kind and reward; UserGoldenWeekMissionStatusStruct
 * derives from it to add a player's progress.
 */
namespace Vardok.Structs;

/// <summary>A mission of the golden-week event.</summary>
public class GoldenWeekMissionStruct : BaseVardokStruct
{
    public int MissionId;
    public string MissionName = null!;
    public string MissionIcon = null!;
    public int NeedCount;
    public GoldenWeekMissionType MissionType;
    public int MissionTypeIndex;
    /// <summary>
    /// Starts as a new ItemStruct and not as null, unlike the name and icon.
    /// </summary>
    public ItemStruct RewardItem = new();

    /// <summary>
    /// The derived status record inherits this key, so progress does not alter it.
    /// </summary>
    public override string GetKeyString() => Key(MissionId);

    public static bool NullCompare(GoldenWeekMissionStruct record) => record.MissionId == 0;

    public static bool operator ==(GoldenWeekMissionStruct? a, GoldenWeekMissionStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(GoldenWeekMissionStruct? a, GoldenWeekMissionStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
