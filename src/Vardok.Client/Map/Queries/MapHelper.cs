namespace Vardok.Client;

/// <summary>Small questions about the map and its buildings.</summary>
public static partial class MapHelper
{
    /// <summary>The path graph's tag of open ground, which a ruin gets back.</summary>
    public const int GroundPathGraphTag = 0;

    /// <summary>The tag of ground under a building, a wall or scenery.</summary>
    public const int VardokPathGraphTag = 1;

    /// <summary>The tag of ground under a gate, which stops only attackers.</summary>
    public const int GatePathGraphTag = 2;

    /// <summary>Ground under woods and rocks, which no gun can clear.</summary>
    public const int SceneryPathGraphTag = 3;

    /// <summary>The seconds before a building expires from which its extension is offered.</summary>
    public const int ExtendDispTime = 86400;

    /// <summary>Poses the building's fill, from 0 for empty to 1 for full.</summary>
    public static void Fluctuation(Component component, float rate)
    {
        foreach (var animator in component.GetComponentsInChildren<Animator>())
            animator.GetBehaviour<FluctuationBehaviour>()?.Fluctuation(animator, 0, rate);
    }

    /// <summary>Gives a marker its can-place or its cannot-place colour.</summary>
    public static void MarkerAnimation(SceneObject sceneObject, bool enabled)
    {
        foreach (var animator in sceneObject.GetComponentsInChildren<Animator>())
        {
            if (animator.GetBehaviour<MarkerBehaviour>() is not { } marker)
                continue;
            animator.Speed = 0;
            marker.MarkerEnabled(animator, 0, enabled);
        }
    }

    public static bool IsWallFacility(IDefenseObject defenseObject) =>
        (defenseObject.AttributeMask & BattleManager.Attribute.Wall) != 0;

    /// <summary>Writes the amounts of the second record into the first, and gives the first.</summary>
    public static ResourceStruct Copy(ResourceStruct src, ResourceStruct dst)
    {
        (src.Oil, src.Metal, src.Gold) = (dst.Oil, dst.Metal, dst.Gold);
        return src;
    }

    /// <inheritdoc cref="Copy(ResourceStruct, ResourceStruct)"/>
    public static GiftStruct Copy(GiftStruct src, GiftStruct dst)
    {
        (src.Flower, src.Wear, src.Cake, src.BathAdditive) = (dst.Flower, dst.Wear, dst.Cake, dst.BathAdditive);
        return src;
    }

    public static ResourceStruct Clone(ResourceStruct org) => Copy(new ResourceStruct(), org);

    public static GiftStruct Clone(GiftStruct org) => Copy(new GiftStruct(), org);

    /// <summary>Whether other forests or the edge of the map close the forest in on all four sides.</summary>
    public static bool IsSurroundForest(Building forest)
    {
        CellPosition[] steps =
        [
            new(0, forest.SizeX),
            new(0, -forest.SizeX),
            new(forest.SizeY, 0),
            new(-forest.SizeY, 0),
        ];
        return steps
            .Select(step => forest.LayoutPosition + step)
            .All(cell => !cell.Valid || MapManager.Instance.GetMapObjet(cell) is Forest);
    }

    /// <summary>Whether it is a part of the landscape: a forest, other scenery or the trade field.</summary>
    public static bool IsObstacle(BuildingStruct data) =>
        data.RoleTypeId is >= BuildingRoleTypeId.Forest or BuildingRoleTypeId.TradeField;

    /// <summary>Whether the building expires within a day.</summary>
    public static bool IsDisEextend(Building building) =>
        building.Data.ExpireDate - TimeService.Instance.NowUnixTime is >= 1 and < ExtendDispTime;

    /// <summary>Sets the building up again from the cached record of that id, if there is one.</summary>
    public static void UpdateBuildingData(Building building, long userBuildingId)
    {
        if (FindUserBuilding(userBuildingId) is var record && record != null)
            building.RawData = record;
    }

    public static UserBuildingStruct? FindUserBuilding(long userBuildingId) =>
        UserService.Instance.Cache.Get<UserBuildingList>()?.ListData.Find(row => row.UserBuildingId == userBuildingId);

    /// <summary>Fills the hangars evenly, the smallest first, and gives each one's share by its id.</summary>
    public static Dictionary<long, int> SetVardokStorageValues(HangarFacility[] list, int total, bool inanim)
    {
        var counts = list.ToDictionary(hangar => hangar, _ => 0);
        var open = list.OrderBy(hangar => hangar.Data.VardokMaxStorage).ToList();
        while (total > 0 && open.Count > 0)
        {
            var share = Math.Min(Room(open[0]), Maths.CeilToInt((float)total / open.Count));
            foreach (var hangar in open)
            {
                share = Math.Min(share, total);
                counts[hangar] += share;
                total -= share;
            }

            open.RemoveAll(hangar => Room(hangar) == 0);
        }

        // Hangars that are still being placed all have the id 0.
        Dictionary<long, int> shares = [];
        foreach (var hangar in list)
        {
            hangar.SetStorageVardokNum(counts[hangar], inanim);
            shares[hangar.UserBuildingId] = counts[hangar];
        }

        return shares;

        int Room(HangarFacility hangar) => hangar.Data.VardokMaxStorage - counts[hangar];
    }
}
