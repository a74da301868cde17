/*
 * Adds a position and angle to a building row. The three properties only forward to the Actual
 * fields, so a write through either is seen by both.
 */
namespace Vardok.Structs;

/// <summary>A building master row placed on a stage map.</summary>
public class MapBuildingStruct : BuildingStruct, IMapPlace
{
    public int ActualPlaceX;
    public int ActualPlaceY;
    public int ActualTargetAngle;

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
}
