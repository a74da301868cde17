/*
 * Names a grid cell by its two coordinates, which also form its key.
 */
namespace Vardok.Structs;

/// <summary>One cell of the base grid.</summary>
public class CellPositionStruct : BaseVardokStruct
{
    public int PlaceX;
    public int PlaceY;

    public CellPositionStruct() { }

    public CellPositionStruct(int placeX, int placeY)
    {
        PlaceX = placeX;
        PlaceY = placeY;
    }

    public override string GetKeyString() => Key(PlaceX, PlaceY);
}
