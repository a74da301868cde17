namespace Vardok.Client;

public sealed partial class MapManager
{
    /// <summary>The side of a rail piece in cells.</summary>
    private const int RailCells = 4;

    /// <summary>The map of a screen that loads its own terrain and only shows a base or fights over it.</summary>
    public static MapManager Build() => Build("", BuildingTemplates.Plain);

    /// <summary>The player's own map, on the home terrain, whose buildings can be operated.</summary>
    public static MapManager BuildHome() => Build(DefaultTerrainName, BuildingTemplates.Operable);

    private static MapManager Build(string terrain, Func<BuildingRoleTypeId, SceneObject> homeTemplate)
    {
        var root = new SceneObject(nameof(MapManager));
        var map = root.AddComponent<MapManager>();
        map.terrainModelName = terrain;
        map.railRoot = new SceneObject("Rails", root.Transform).Transform;
        map.EntryPlane = EntryPlane.Build(root.Transform);
        map.buildingHomeRoleTemplates = ForEveryRole(homeTemplate);
        map.buildingBattleRoleTemplates = ForEveryRole(BuildingTemplates.Battle);

        map.pathFinder = root.AddComponent<PathFinder>();
        map.pathFinder.Points.Root = map.railRoot;
        map.pathFinder.Points.LinkLength = RailCells * CellSize;
        return map;
    }

    private static BuildingRoleTemplate[] ForEveryRole(Func<BuildingRoleTypeId, SceneObject> template) =>
        Array.ConvertAll(Enum.GetValues<BuildingRoleTypeId>(), role => new BuildingRoleTemplate(role, template(role)));
}
