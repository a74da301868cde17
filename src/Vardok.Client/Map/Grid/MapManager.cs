namespace Vardok.Client;

/// <summary>One base map: its buildings, its railway and the terrain under them.</summary>
public sealed partial class MapManager : SingletonComponent<MapManager>, IFrameUpdate, IViewWillRemoveHandler
{
    public const string DefaultTerrainName = "Terrain_00";

    private const string HomePrefix = "Home";
    private const string BattlePrefix = "Battle";

    private readonly Dictionary<string, SceneObject> buildingRoleTemplates = [];
    private Transform railRoot = null!;
    private PathFinder pathFinder = null!;
    private string terrainModelName = "";
    private BuildingRoleTemplate[] buildingHomeRoleTemplates = [];
    private BuildingRoleTemplate[] buildingBattleRoleTemplates = [];

    /// <summary>Anything that stands on the grid.</summary>
    public interface ILayoutObject
    {
        /// <summary>The lowest column and row of the footprint.</summary>
        CellPosition LayoutPosInternal { get; set; }

        int SizeX { get; }

        int SizeY { get; }

        bool CanMove { get; }

        void OnLayout();
    }

    /// <summary>Every building, in the order they were made.</summary>
    public List<Building> BuildingList { get; } = [];

    public Plane FloorPlane { get; } = new(Vector3.Up, -MapFloorY);

    public EntryPlane EntryPlane { get; private set; } = null!;

    public RailwayManager RailwayManager { get; } = new();

    public SceneObjectHelper.BattleTarget SkillTarget { get; } = new();

    /// <summary>The tanks shown in each hangar, by the hangar's id.</summary>
    public Dictionary<long, int> CacheHangarVardokStorages { get; private set; } = [];

    public void FrameUpdate() => RailwayManager.Update();

    public IEnumerator OnViewWillRemove() => UnloadTerrain();

    public IEnumerator LoadTerrain(string name)
    {
        yield return UnloadTerrain();
        yield return TerrainHelper.LoadTerrainCoroutine(name);
        terrainModelName = name;
    }

    public bool RegistLayoutObject(SceneObject o)
    {
        if (o.GetComponent<Building>() is not { } building)
            return false;

        BuildingList.Add(building);
        if (o.GetComponent<RailwayBehaviour>() is { } railway)
            RailwayManager.AddRailway(railway);
        return true;
    }

    public bool UnregistLayoutObject(SceneObject o)
    {
        if (o.GetComponent<Building>() is not { } building)
            return false;

        UnregistBuilding(building);
        BuildingList.Remove(building);
        if (o.GetComponent<RailwayBehaviour>() is { } railway)
            RailwayManager.RemoveRailway(railway);
        return true;
    }

    /// <summary>Books the building on the cell, in its record too; its object stays where it is.</summary>
    public void RegistBuilding(Building building, CellPosition cell, bool updateLayout = true)
    {
        building.LayoutPosInternal = cell;
        building.Data.PlaceX = cell.IdxX;
        building.Data.PlaceY = cell.IdxY;
        if (IsBuildingsCreated)
            building.OnLayout();
        if (updateLayout)
            EntryPlane.UpdateLayout = true;
    }

    /// <summary>Takes the building off its cell; it stays in <see cref="BuildingList"/>.</summary>
    public void UnregistBuilding(Building building)
    {
        building.LayoutPosInternal = new CellPosition(-1);
        EntryPlane.UpdateLayout = true;
    }

    public void SetRotate(Building building, int degree)
    {
        building.Data.TargetAngle = degree;
        building.SetRotate();
    }

    public bool IsEntryPosition(Vector3 position) => EntryPlane.IsEntryPosition(GetCellPosition(position));

    /// <summary>Hands the deploy zone a flag for each cell index; the array is kept, not copied.</summary>
    public void SetEntryPossible(bool[] mask)
    {
        EntryPlane.EntryPossibles = mask;
        EntryPlane.UpdateLayout = true;
    }

    /// <summary>Spreads the resources over the storages.</summary>
    public void SetValues(ResourceStruct resource)
    {
        BattleHelper.SetResourceStorageValues([.. BuildingList.OfType<IBattleResultObject>()], resource);
        foreach (var holder in BuildingList.OfType<ResourcesFacility>())
            holder.UpdateValue(damage: false);
    }

    /// <summary>Spreads the gifts over the dormitories.</summary>
    public void SetValues(GiftStruct gift)
    {
        BattleHelper.SetGiftStorageValues([.. BuildingList.OfType<IBattleResultObject>()], gift);
        foreach (var holder in BuildingList.OfType<EntertainmentFacility>())
            holder.UpdateValue(damage: false);
    }

    /// <summary>Spreads the tanks over the hangars.</summary>
    public void UpdateVardokStorageValues(int total, bool inanim) =>
        CacheHangarVardokStorages = MapHelper.SetVardokStorageValues(
            [.. BuildingList.OfType<HangarFacility>()],
            total,
            inanim
        );

    /// <summary>Rebuilds the ground that tanks and the track that trains find their way on.</summary>
    public void ScanPaths() => pathFinder.Scan();

    // The templates are ready from the start, since a screen may build its base before the map's first frame.
    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var (role, template) in buildingHomeRoleTemplates)
            buildingRoleTemplates.Add($"{HomePrefix}{role}", template);
        foreach (var (role, template) in buildingBattleRoleTemplates)
            buildingRoleTemplates.Add($"{BattlePrefix}{role}", template);
    }

    protected override IEnumerator OnInitialize()
    {
        if (terrainModelName != "")
            yield return LoadTerrain(terrainModelName);
    }

    protected override void OnFinalize()
    {
        foreach (var building in BuildingList.ToArray())
            SceneObjectHelper.Destroy(building.SceneObject);
        BuildingList.Clear();
    }

    private IEnumerator UnloadTerrain()
    {
        if (terrainModelName != "")
            yield return TerrainHelper.UnloadTerrain(terrainModelName);
    }

    /// <summary>The object that the buildings of a role are copied from.</summary>
    public readonly record struct BuildingRoleTemplate(BuildingRoleTypeId RoleType, SceneObject Template);
}
