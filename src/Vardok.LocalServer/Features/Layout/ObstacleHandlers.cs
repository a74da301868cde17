/*
 * Takes obstacles and forests off the base in steps that the client requests one at a time. Both
 * handlers lead into TakeStep, which checks the kind and the status of the building and hands over
 * to Start, Cancel or Finish. A running removal is kept on the building itself, as its status, its
 * times and the price paid, which Start sets and the later steps rely on. Cancel restores the
 * building to its normal status, while Finish takes it out of the player's list.
 */
namespace Vardok.LocalServer;

/// <summary>Clearing rocks, trees, bushes and forest, which takes an engineer and may turn up stones.</summary>
internal static class ObstacleHandlers
{
    private const BuildingRoleTypeId Obstacle = BuildingRoleTypeId.Obstacle;
    private const BuildingRoleTypeId Forest = BuildingRoleTypeId.Forest;

    private const double RefundShare = 0.5;

    /// <summary>The chance that anything lies beneath; if so, up to one stone for each cell of the obstacle's width.</summary>
    private const double FindChance = 0.6;

    [Handles(UserBuildingRemoveStructRequestCode.Start)]
    [Handles(UserBuildingRemoveStructRequestCode.Cancel)]
    [Handles(UserBuildingRemoveStructRequestCode.Complete)]
    [Handles(UserBuildingRemoveStructRequestCode.Skip)]
    internal static UserBuildingRemoveStruct ClearObstacle(Request request, UserBuildingRemoveStruct asked) =>
        new(asked.UserBuildingId, TakeStep(request, Obstacle, asked.UserBuildingId, asked.RequestCode));

    [Handles(ForestRemoveStructRequestCode.StartForestRemove)]
    [Handles(ForestRemoveStructRequestCode.CancelForestRemove)]
    [Handles(ForestRemoveStructRequestCode.CompleteForestRemove)]
    [Handles(ForestRemoveStructRequestCode.SkipForestRemove)]
    internal static ForestRemoveStruct ClearForest(Request request, ForestRemoveStruct asked) =>
        new(asked.UserBuildingId, TakeStep(request, Forest, asked.UserBuildingId, asked.RequestCode));

    /// <summary>Both records number the four steps alike. Returns the stones found.</summary>
    private static int TakeStep(Request request, BuildingRoleTypeId role, long id, int step)
    {
        var player = request.Player;
        var obstacle = player.Building(id);
        var isStart = step == UserBuildingRemoveStructRequestCode.Start;
        // Finish deletes the building, so this check keeps ordinary buildings out, and keeps a
        // forest from being cleared through the obstacle request or the reverse.
        Refusal.Unless(player.MasterOf(obstacle).RoleTypeId == role);
        // Start needs a building at rest and the other steps a removal under way, so a repeated
        // Start cannot charge twice and a repeated Cancel cannot refund twice.
        Refusal.Unless(obstacle.Status == (isStart ? BuildingStatus.Normal : BuildingStatus.Remove));

        switch (step)
        {
            case UserBuildingRemoveStructRequestCode.Start:
                Start(request, obstacle);
                return 0;
            case UserBuildingRemoveStructRequestCode.Cancel:
                Cancel(player, obstacle);
                return 0;
            case UserBuildingRemoveStructRequestCode.Complete:
                Refusal.Unless(request.Now >= obstacle.CompleteAt);
                return Finish(request, obstacle);
            default:
                // Skip lands here and pays for the time left: with the end at 900 and the clock at
                // 600, the price is worked out for 300 seconds.
                player.ChargeStones(StoneHelper.CalcNeedStone(obstacle.CompleteAt - request.Now));
                return Finish(request, obstacle);
        }
    }

    private static void Start(Request request, OwnedBuilding obstacle)
    {
        var player = request.Player;
        Refusal.Unless(obstacle.Type != BuildingTypeId.Forest || IsOnEdgeOfWood(player, obstacle));
        Refusal.Unless(player.FreeEngineers > 0, StatusCode.NoUnlock);
        // Kept on the building because Cancel refunds a share of this amount instead of working
        // out the price again.
        obstacle.RemovalPaid = player.RemovalCostOf(obstacle);
        player.Charge(obstacle.RemovalPaid);
        (obstacle.Status, obstacle.StartAt) = (BuildingStatus.Remove, request.Now);
        obstacle.CompleteAt = request.Now + player.MasterOf(obstacle).RemoveNeedTime;
    }

    private static void Cancel(Player player, OwnedBuilding obstacle)
    {
        // Without a recorded price nothing is refunded, but the removal is still called off.
        if (obstacle.RemovalPaid is { } paid)
            player.Store(ResourceHelper.MatchBattleRewardMulti(paid, RefundShare));
        (obstacle.Status, obstacle.StartAt, obstacle.CompleteAt, obstacle.RemovalPaid) = (
            BuildingStatus.Normal,
            0,
            0,
            null
        );
    }

    private static int Finish(Request request, OwnedBuilding obstacle)
    {
        var player = request.Player;
        var master = player.MasterOf(obstacle);
        // Next excludes its upper bound, hence the + 1: a width of 3 gives 1, 2 or 3 stones, and
        // four times in ten the result is 0.
        var found = request.Random.NextDouble() < FindChance ? request.Random.Next(master.SizeX) + 1 : 0;
        player.Stone += found;
        player.GainExp(master.ConstructionExp);
        player.Buildings.Remove(obstacle);
        if (obstacle.Type == BuildingTypeId.Forest)
            player.ClearedForests++;
        return found;
    }

    /// <summary>
    /// A forest can be cleared if at least one of the four places beside it lies on the map and is
    /// not covered by another forest; the map's border does not count as open. With size 2 at (10,
    /// 10) the cells tried are (8, 10), (12, 10), (10, 8) and (10, 12), and a forest at (11, 10)
    /// covers (12, 10). This forest's size is used for the others too, so the test relies on
    /// forests being equally wide.
    /// </summary>
    private static bool IsOnEdgeOfWood(Player player, OwnedBuilding forest)
    {
        var size = player.MasterOf(forest).SizeX;
        (int X, int Y)[] neighbours =
        [
            (forest.X - size, forest.Y),
            (forest.X + size, forest.Y),
            (forest.X, forest.Y - size),
            (forest.X, forest.Y + size),
        ];
        return neighbours.Any(cell =>
            cell is { X: >= 0 and < SharedConfig.MAX_PLACE_X, Y: >= 0 and < SharedConfig.MAX_PLACE_Y }
            && !player.Buildings.Exists(other =>
                other.Type == BuildingTypeId.Forest
                && cell.X - other.X >= 0
                && cell.X - other.X < size
                && cell.Y - other.Y >= 0
                && cell.Y - other.Y < size
            )
        );
    }
}
