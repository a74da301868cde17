/*
 * Pairs the master row of a building with a count and a flag that marks the kind as new.
 */
namespace Vardok.Structs;

/// <summary>A building kind that an upgrade unlocks or allows more of.</summary>
public class NextUnlockBuildingStruct : BaseVardokStruct
{
    public BuildingStruct Building = null!;
    public int Count;
    public bool IsNew;

    public NextUnlockBuildingStruct() { }

    public NextUnlockBuildingStruct(BuildingStruct building, int count, bool isNew)
    {
        Building = building;
        Count = count;
        IsNew = isNew;
    }

    public override string GetKeyString() => "";

    /// <summary>
    /// This == is BuildingStruct's operator, which is handed a test for BuildingId 0, so the
    /// outcome can depend on the content of Building and not just on its reference.
    /// </summary>
    public static bool NullCompare(NextUnlockBuildingStruct record) => record.Building == null;

    public static bool operator ==(NextUnlockBuildingStruct? a, NextUnlockBuildingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(NextUnlockBuildingStruct? a, NextUnlockBuildingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
