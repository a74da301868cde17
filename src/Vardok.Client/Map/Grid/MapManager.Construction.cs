namespace Vardok.Client;

public sealed partial class MapManager
{
    /// <summary>False until a whole base stands, and again while another is being built.</summary>
    public bool IsBuildingsCreated { get; private set; }

    /// <summary>Puts the record's building on the map; a battle leaves out those that it is to ignore.</summary>
    /// <param name="construct">Whether the player is only placing it, for a construction order.</param>
    public SceneObject? CreateBuilding(UserBuildingStruct userBuilding, bool construct)
    {
        if (BattleManager.Valid && userBuilding.InvisibleType == BuildingInvisibleType.Ignore)
            return null;

        var role = userBuilding.RoleTypeId;
        var template = buildingRoleTemplates[$"{(BattleManager.Valid ? BattlePrefix : HomePrefix)}{role}"];
        var o = SceneObjectHelper.Instantiate(template, role == BuildingRoleTypeId.Rail ? railRoot : CachedTransform);
        var building = o.GetComponent<Building>()!;
        var cell = new CellPosition(userBuilding.PlaceX, userBuilding.PlaceY);
        SetCellPosition(building, cell, userBuilding.SizeX, userBuilding.SizeY);
        building.IsConstruction = construct;
        o.GetComponent<IDefenseObject>()?.BattleGroup = BattleManager.BattleGroup.Defenser;
        building.RawData = userBuilding;
        RegistBuilding(building, cell);
        return o;
    }

    public SceneObject? CreateBuilding(BuildingStruct master, CellPosition cell, bool construct)
    {
        var record = ObjectHelper.CopyProperties(master, new UserBuildingStruct());
        record.PlaceX = cell.IdxX;
        record.PlaceY = cell.IdxY;
        return CreateBuilding(record, construct);
    }

    public SceneObject? CreateBuilding(DefenseUserBuildingStruct defenseBuilding, bool construct) =>
        CreateBuilding(ObjectHelper.CopyProperties(defenseBuilding, new UserBuildingStruct()), construct);

    /// <summary>Builds the player's own base; the callback is told how many models are loaded, and of how many.</summary>
    public IEnumerator CreateBuilding(UserBuildingList list, Action<int, int>? onLoading = null) =>
        CreateBuildingsImpl(list.ListData, record => CreateBuilding(record, construct: false), onLoading);

    /// <summary>Builds another player's base.</summary>
    public IEnumerator CreateBuilding(DefenseUserBuildingList list, Action<int, int>? onLoading = null) =>
        CreateBuildingsImpl(list.ListData, record => CreateBuilding(record, construct: false), onLoading);

    /// <summary>Builds a campaign stage, whose buildings the battle knows by their numbers from 0.</summary>
    public IEnumerator CreateBuilding(MapBuildingList list, Action<int, int>? onLoading = null)
    {
        var nextId = 0;
        return CreateBuildingsImpl(list.ListData, CreateNumbered, onLoading);

        SceneObject? CreateNumbered(MapBuildingStruct record)
        {
            var o = CreateBuilding(record, new CellPosition(record.PlaceX, record.PlaceY), construct: false);
            o?.GetComponent<Building>()!.Data.UserBuildingId = nextId++;
            return o;
        }
    }

    /// <summary>Tells every building that the whole base is in place.</summary>
    public void PositionSetuped()
    {
        foreach (var building in BuildingList)
            building.SceneObject.Send(Building.PositionSetupedEvent);
        ScanPaths();
        foreach (var building in BuildingList)
            building.OnLayout();
    }

    public void RemoveBuilding(Building building)
    {
        BuildingList.Remove(building);
        building.Removed();

        // Off its cell first, or its neighbours would find it there still and keep their links.
        UnregistBuilding(building);
        if (IsBuildingsCreated)
            building.OnLayout();
        Separate(building);
        SceneObjectHelper.Destroy(building.SceneObject);
    }

    public void AllRemoveBuilding()
    {
        while (BuildingList.Count > 0)
            RemoveBuilding(BuildingList[0]);
    }

    private IEnumerator CreateBuildingsImpl<T>(
        IEnumerable<T> records,
        Func<T, SceneObject?> create,
        Action<int, int>? onLoading
    )
    {
        IsBuildingsCreated = false;
        List<Building> loads = [];
        yield return CoroutineHelper.ListProcessCoroutine(
            [.. records],
            (T record) =>
            {
                if (create(record)?.GetComponent<Building>() is { } building && building.HasModel)
                    loads.Add(building);
            }
        );

        while (loads.Count(load => load == null || load.Model.IsModelLoaded) is var loaded && loaded < loads.Count)
        {
            onLoading?.Invoke(loaded, loads.Count);
            yield return null;
        }

        PositionSetuped();
        foreach (var link in GetComponentsInChildren<LinkBehaviour>())
        {
            while (link != null && !link.Building.IsModelLoaded)
                yield return null;
        }

        // Models arrive in the order of their downloads, which must not decide a tie in a battle.
        foreach (var building in BuildingList)
            building.GetComponentInChildren<Collider>()?.ReportLast();

        onLoading?.Invoke(loads.Count, loads.Count);
        IsBuildingsCreated = true;
        CombineAll();
    }
}
