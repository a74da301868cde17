/*
 * Sets up a logged-in client around a single map, camera and canvas, so that tests can build bases
 * from records without the home screen. The constructor assembles the scene and registers the map
 * for frame updates; after that a test makes records with Record, hands them to Build, and moves
 * or views the results with Lift, PutDown and Look. Game drives the time for all of them and is
 * disposed with the site. BeginBattle must come before the Build whose buildings are to fight.
 */
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

/// <summary>A logged-in client that shows a base map and nothing else.</summary>
public sealed class MapSite : IDisposable
{
    /// <summary>
    /// Raised before each use, so the first record gets 9001 and no two records of a site share an
    /// ID.
    /// </summary>
    private long lastId = 9000;

    public MapSite(Account account = Account.Newcomer)
    {
        Game = Journey.Backstage(account);
        var root = new SceneObject("Site");
        root.AddComponent<SiteView>().IsLoaded = true;
        Map = MapManager.Build();
        Map.Transform.SetParent(root.Transform);
        NoBuildZone = ForceEntryPlane.Build(Map);
        WorldCanvas.Build().Transform.SetParent(root.Transform, keepWorldPlacement: false);
        Camera = root.AddComponent<MapUI>();
        MapBuildingInfoDisplayer.AddTo(Camera);
        // The root joins the active scene only after the map, canvas and camera hang under it.
        Scenes.Active.Add(root);
        FrameUpdateService.Instance.RegistFrameUpdate(Map);
        Game.Run(AssetBundleService.Instance.LoadBundleOfAsset(Gauge.AssetName));
    }

    public Journey Game { get; }

    public MapManager Map { get; }

    public MapUI Camera { get; }

    public ForceEntryPlane NoBuildZone { get; }

    public static UserBuildingList OwnBase => UserService.Instance.Cache.Get<UserBuildingList>();

    public BuildingStruct Master(BuildingTypeId type, int level = 1) => Game.Server.World.Building(type, level);

    /// <summary>How full the building looks, from 0 to 1.</summary>
    public static float Fill(Building building) =>
        building
            .GetComponentsInChildren<Animator>()
            .First(animator => animator.HasState("Fluctuation"))
            .GetCurrentState()
            .NormalizedTime;

    /// <summary>A record of the player's at that cell.</summary>
    public UserBuildingStruct Record(BuildingTypeId type, int x, int y, Action<UserBuildingStruct>? change = null)
    {
        // Starts from the level 1 master data, then sets owner and cell. The change runs last, so
        // it can override any of these.
        var record = ObjectHelper.CopyProperties(Master(type), new UserBuildingStruct(++lastId));
        (record.UserId, record.PlaceX, record.PlaceY) = (Game.UserId, x, y);
        change?.Invoke(record);
        return record;
    }

    /// <summary>Replaces the base by these buildings, and gives them in the same order.</summary>
    public Building[] Build(params IEnumerable<UserBuildingStruct> records)
    {
        Map.AllRemoveBuilding();
        Game.Run(Map.CreateBuilding(new UserBuildingList { ListData = [.. records] }));
        Game.Step();
        // A copy of the list: later additions and removals on the map do not alter the array a
        // test holds.
        return [.. Map.BuildingList];
    }

    /// <summary>
    /// Meant for cells known to be occupied: the exclamation mark only quiets the compiler and
    /// checks nothing at run time.
    /// </summary>
    public Building At(int x, int y) => Map.GetMapObjet(new CellPosition(x, y))!;

    /// <summary>
    /// Imitates the start of a player's move. The building is selected and off the map's register
    /// until PutDown gives it a new cell.
    /// </summary>
    public void Lift(Building building)
    {
        building.Select(construction: false);
        Map.UnregistBuilding(building);
        building.SceneObject.Send("OnMoveBegin");
        Game.Step(3);
    }

    public void PutDown(Building building, int x, int y)
    {
        // Position and registration are separate steps and must name the same cell, or the
        // building would stand in one place and be found in another.
        MapManager.SetCellPosition(building, new CellPosition(x, y));
        Map.RegistBuilding(building, new CellPosition(x, y));
        building.SceneObject.Send("OnPuted");
        building.Unselect();
        Game.Step(3);
    }

    public void Look(Vector3 at, float zoom)
    {
        Camera.SetLookAt(at);
        Camera.SetZoomDistance(zoom);
        // Gives the camera time to settle, so that labels and pictures reflect the new view.
        Game.Pass(1.1f);
    }

    /// <summary>Brings in a battle director, so that the buildings made from now on take part in a battle.</summary>
    public BattleManager BeginBattle()
    {
        foreach (var family in Enum.GetValues<EffectHelper.Effect>())
        {
            // Loads the level 1 bundle of each effect family up front; a family whose bundle name
            // is null or empty is skipped.
            if (
                AssetBundleService.Instance.GetAssetBundleName(EffectHelper.GetPath(family, 1)) is
                { Length: > 0 } bundle
            )
                Game.Run(AssetBundleService.Instance.LoadAssetBundleAsyncByName(bundle, forceAssetBundle: true));
        }

        var battle = BattleManager.Build(withLog: false);
        battle.Transform.SetParent(Map.Transform.Parent);
        // The parts of the battle are registered by hand, as the map is in the constructor; the
        // wait below then runs frames until the battle reports itself ready.
        foreach (var participant in battle.GetComponentsInChildren<IFrameUpdate>())
            FrameUpdateService.Instance.RegistFrameUpdate(participant);
        Game.WaitUntil(() => battle.Initialized);
        return battle;
    }

    public void Dispose() => Game.Dispose();

    private sealed class SiteView : ViewBase;
}
