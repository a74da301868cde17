/*
 * Adds owner, position, status and stored goods to a building. The position lives in the
 * ActualPlaceX, ActualPlaceY and ActualTargetAngle fields, and the IMapPlace properties read and
 * write those same fields.
 */
namespace Vardok.Structs;

/// <summary>One building of a defending base, with its place and stored goods.</summary>
public class DefenseUserBuildingStruct : BuildingStruct, IMapPlace
{
    public long UserBuildingId;
    public long UserId;
    public int ActualPlaceX;
    public int ActualPlaceY;
    public int ActualTargetAngle;
    public BuildingStatus BuildingStatus;
    /// <summary>
    /// Starts as an empty amount, not null, so a building without stored goods can be read or added
    /// up without a check.
    /// </summary>
    public ResourceStruct StorageResource = new();
    public GiftStruct StorageGift = new();

    public int PlaceX
    {
        get => ActualPlaceX;
        set => ActualPlaceX = value;
    }

    public int PlaceY
    {
        get => ActualPlaceY;
        set => ActualPlaceY = value;
    }

    public int TargetAngle
    {
        get => ActualTargetAngle;
        set => ActualTargetAngle = value;
    }

    public override string GetKeyString() => "";
}
