namespace Vardok.Client;

public sealed partial class MapManager
{
    public const float MapFloorY = 0;

    /// <summary>The edge of a cell in world units.</summary>
    public const float CellSize = 0.25f;

    public const int MapMarginWidth = 3;
    public const int MapMarginHeight = 3;
    public const int MapWidth = 66;
    public const int MapHeight = 66;
    public const int CellCount = MapWidth * MapHeight;

    /// <summary>The cells that stay free of buildings around a forest.</summary>
    private const int ForestClearance = 3;

    /// <summary>The whole map but for its margin.</summary>
    public static readonly CellBlock BuildableArea = new(
        new CellPosition(MapMarginWidth, MapMarginHeight),
        MapWidth - 2 * MapMarginWidth,
        MapHeight - 2 * MapMarginHeight
    );

    /// <summary>The middle of the cell.</summary>
    public static Vector3 GetPosition(CellPosition cell) =>
        new(
            (cell.IdxX - MapWidth / 2) * CellSize + CellSize / 2,
            MapFloorY,
            (cell.IdxY - MapHeight / 2) * CellSize + CellSize / 2
        );

    /// <summary>The middle of the origin cell, going by where the building's object stands.</summary>
    public static Vector3 GetPosition(Building building) =>
        CalcCellPosition(building.CachedTransform.Position, building.SizeX, building.SizeY);

    /// <summary>The cell under a point; it is not valid off the map.</summary>
    public static CellPosition GetCellPosition(Vector3 position) =>
        new(
            Maths.FloorToInt((position.X + MapWidth / 2 * CellSize) / CellSize),
            Maths.FloorToInt((position.Z + MapHeight / 2 * CellSize) / CellSize)
        );

    /// <summary>The origin cell, going by where the building's object stands.</summary>
    public static CellPosition GetCellPosition(Building? building) =>
        building == null ? new CellPosition(-1, -1) : GetCellPosition(GetPosition(building));

    /// <summary>Moves the building's object onto the cell without booking it there.</summary>
    public static void SetCellPosition(Building building, CellPosition cell, float? height = null) =>
        SetCellPosition(building, cell, building.SizeX, building.SizeY, height);

    public static void SetCellPosition(
        Building building,
        CellPosition cell,
        int sizeX,
        int sizeY,
        float? height = null
    ) => building.CachedTransform.Position = CalcPosition(GetPosition(cell), sizeX, sizeY).WithY(height ?? MapFloorY);

    /// <summary>From the middle of an origin cell to the middle of the footprint.</summary>
    public static Vector3 CalcPosition(Vector3 position, int sizeX, int sizeY) => position + CentreOffset(sizeX, sizeY);

    /// <summary>From the middle of a footprint to the middle of its origin cell.</summary>
    public static Vector3 CalcCellPosition(Vector3 position, int sizeX, int sizeY) =>
        position - CentreOffset(sizeX, sizeY);

    public static bool InRange(Building building, CellPosition cell) => building.Footprint.Contains(cell);

    public static bool InRange(Building building, int sizeX, int sizeY, CellPosition cell) =>
        building.Footprint.Overlaps(new CellBlock(cell, sizeX, sizeY));

    public static bool InRange(Building building, Building other, CellPosition cell) =>
        InRange(building, other.SizeX, other.SizeY, cell);

    /// <summary>The buildings that cover the cell.</summary>
    public IEnumerable<Building> GetMapObjets(CellPosition cell) =>
        BuildingList.Where(building => InRange(building, cell));

    /// <summary>The buildings that would be in the way of <paramref name="other"/> with its origin on the cell.</summary>
    public IEnumerable<Building> GetMapObjets(Building other, CellPosition cell) =>
        BuildingList.Where(building => building != other && InRange(building, other, cell));

    /// <summary>The uppermost building on the cell: a train rather than the rail under it.</summary>
    public Building? GetMapObjet(CellPosition cell) => GetMapObjets(cell).MaxBy(building => building.Order);

    public bool IsExistBuilding(Building building, CellPosition cell) => GetMapObjets(building, cell).Any();

    /// <summary>Whether the building may be put down with its origin on the cell.</summary>
    public bool IsCanFixed(Building building, CellPosition cell) =>
        IsCanFixedCheck(building, cell) && building.IsCanFixed(cell);

    /// <summary>Whether the ground itself takes the building, whatever else stands on it.</summary>
    public bool IsCanFixedCheck(Building building, CellPosition cell) =>
        MapHelper.IsObstacle(building.Data) || IsBuildable(new CellBlock(cell, building.SizeX, building.SizeY));

    /// <summary>Whether the block keeps off the margin and clear of every forest.</summary>
    public bool IsBuildable(CellBlock block) =>
        BuildableArea.Contains(block)
        && !BuildingList.Exists(other => other is Forest && other.Footprint.Grown(ForestClearance).Overlaps(block));

    private static Vector3 CentreOffset(int sizeX, int sizeY) =>
        new((sizeX - 1) * CellSize / 2, 0, (sizeY - 1) * CellSize / 2);
}
