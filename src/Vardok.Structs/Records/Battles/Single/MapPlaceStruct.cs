/*
 * Ties a building id to a cell and an angle on a stage map, so that SingleBattleStageMapStruct can
 * look up the master row by that id.
 */
namespace Vardok.Structs;

/// <summary>Where one building stands on a stage map.</summary>
public class MapPlaceStruct : BaseVardokStruct, IMapPlace
{
    public int BuildingId;
    public int ActualPlaceX;
    public int ActualPlaceY;
    public int ActualTargetAngle;

    public MapPlaceStruct() { }

    /// <summary>
    /// BuildingId stays 0 here, so NullCompare is true until the caller sets it.
    /// </summary>
    public MapPlaceStruct(int x, int y)
    {
        ActualPlaceX = x;
        ActualPlaceY = y;
    }

    /// <summary>
    /// Stores nothing itself: a write here shows in ActualPlaceX, and the reverse.
    /// </summary>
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

    /// <summary>
    /// The building id is left out, so two buildings on one cell get equal keys.
    /// </summary>
    public override string GetKeyString() => Key(ActualPlaceX, ":", ActualPlaceY);

    public static bool NullCompare(MapPlaceStruct record) => record.BuildingId == 0;

    public static bool operator ==(MapPlaceStruct? a, MapPlaceStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MapPlaceStruct? a, MapPlaceStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
