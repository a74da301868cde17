/*
 * Carries a building id out in a Get request and has fields for the next building and what it
 * unlocks. GetFactory sets the id together with the request code. NullCompare reports a record
 * whose id is 0, and both operators hand that test to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>What the next level of a building brings.</summary>
public class UserBuildingUpgradeInformationStruct : BaseVardokStruct
{
    public long UserBuildingId;
    /// <summary>
    /// Stays null until assigned, because null! only silences the compiler; the unlock list beside
    /// it starts empty instead.
    /// </summary>
    public BuildingStruct NextBuilding = null!;
    public List<NextUnlockBuildingStruct> NextUnloclBuildings = [];

    public UserBuildingUpgradeInformationStruct() { }

    public UserBuildingUpgradeInformationStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public static UserBuildingUpgradeInformationStruct GetFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => "";

    public static bool NullCompare(UserBuildingUpgradeInformationStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(UserBuildingUpgradeInformationStruct? a, UserBuildingUpgradeInformationStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingUpgradeInformationStruct? a, UserBuildingUpgradeInformationStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
