/*
 * Takes a player's building orders from placing to completion, skip or cancellation, and sells
 * resources for stones. Create and both upgrade handlers lead to Player.BeginNextLevel, which
 * charges the cost, sets a producer's stock aside and starts the timer, or finishes the level at
 * once if it takes no time. A building then stays IsBeingBuilt until Complete or Skip calls
 * FinishLevel, or Cancel ends the work without raising the level. Broken rules end in
 * Refusal.Unless, and most handlers answer with a fresh record of the building.
 */
namespace Vardok.LocalServer;

/// <summary>Building and upgrading, from the order to its completion or cancellation.</summary>
internal static class ConstructionHandlers
{
    private const double CancelRefundShare = 0.5;

    [Handles(UserBuildingStructRequestCode.Create)]
    internal static UserBuildingStruct Create(Request request, UserBuildingStruct asked)
    {
        var player = request.Player;
        var master = request.World.FindBuilding(asked.BuildingId);
        // The order names a level 1 master, but only its kind is used from here on; the owned
        // building starts at level 0.
        Refusal.Unless(master is { Level: 1 });
        var kind = request.World.Kind(master.BuildingTypeId);
        Refusal.Unless(kind.Category != BuildingCategory.Other);
        // Buildings still under construction are in the list and count as well. With a limit of 3,
        // owning 2 passes and owning 3 is refused.
        Refusal.Unless(
            player.Buildings.Count(owned => owned.Type == kind.BuildingTypeId) < player.BuildingLimit(kind),
            StatusCode.NoUnlock
        );
        // A kind that runs on rails needs an owned rail on exactly the plot asked for; for other
        // kinds the search is skipped.
        Refusal.Unless(
            !kind.RunsOnRails
                || player.Buildings.Exists(rail =>
                    rail.Type == BuildingTypeId.Rail && (rail.X, rail.Y) == (asked.PlaceX, asked.PlaceY)
                )
        );

        // Level 0 marks a building whose first level is not finished: BeginNextLevel gives it the
        // Create status, and Cancel removes it altogether.
        var building = player.AddBuilding(kind.BuildingTypeId, 0, asked.PlaceX, asked.PlaceY);
        building.Angle = asked.TargetAngle;
        // The new building must already be in the list with its angle, so that this check covers
        // it; the price is charged only after it passes.
        Refusal.Unless(player.HasSoundLayout);
        player.BeginNextLevel(building);
        player.Tally(MissionDeed.Build);
        return player.Record(building);
    }

    [Handles(StructRequestCode.Get)]
    internal static UserBuildingUpgradeInformationStruct Preview(
        Request request,
        UserBuildingUpgradeInformationStruct asked
    )
    {
        var building = request.Player.Building(asked.UserBuildingId);
        var next = request.Player.NextLevelOf(building);
        // NextLevelOf gives null when there is no further level, so there is nothing to preview.
        Refusal.Unless(next is not null);
        return new UserBuildingUpgradeInformationStruct(building.Id)
        {
            NextBuilding = next.Master,
            NextUnloclBuildings =
                building.Type == BuildingTypeId.Headquarters ? Unlocks(request.World, next.Master.Level) : [],
        };
    }

    [Handles(UserBuildingStructRequestCode.Upgrade)]
    internal static UserBuildingStruct Upgrade(Request request, UserBuildingStruct asked)
    {
        var building = request.Player.Building(asked.UserBuildingId);
        // BeginNextLevel refuses when there is no next level, when an engineer is already on this
        // building, when the level is locked or when no engineer is free, all before it charges.
        request.Player.BeginNextLevel(building);
        return request.Player.Record(building);
    }

    /// <summary>
    /// Each distinct building is checked and paid for in turn, so resources and engineers taken by
    /// earlier ones are gone for the later ones. An empty list is refused.
    /// </summary>
    [Handles(UserBuildingListRequestCode.UpgradeWalls)]
    internal static UserBuildingList UpgradeWalls(Request request, UserBuildingList asked) =>
        request.Player.ChangeEach(asked, request.Player.BeginNextLevel);

    [Handles(UserBuildingStructRequestCode.Complete)]
    internal static UserBuildingStruct Complete(Request request, UserBuildingStruct asked)
    {
        var building = request.Player.Building(asked.UserBuildingId);
        Refusal.Unless(building.IsBeingBuilt);
        // Reaching the exact second is enough: a job begun at 1000 that takes 60 seconds can be
        // completed from 1060 on.
        Refusal.Unless(request.Now >= building.CompleteAt, StatusCode.NoOverCompletAt);
        request.Player.FinishLevel(building);
        return request.Player.Record(building);
    }

    [Handles(UserBuildingStructRequestCode.Skip)]
    internal static UserBuildingStruct Skip(Request request, UserBuildingStruct asked)
    {
        var building = request.Player.Building(asked.UserBuildingId);
        Refusal.Unless(building.IsBeingBuilt, StatusCode.NoSkip);
        // The price follows from the seconds left, so it must be worked out before FinishLevel,
        // which resets CompleteAt to 0.
        request.Player.ChargeStones(StoneHelper.CalcNeedStone(building.CompleteAt - request.Now));
        request.Player.FinishLevel(building);
        return request.Player.Record(building);
    }

    [Handles(UserBuildingCancelStructRequestCode.Cancel)]
    internal static UserBuildingCancelStruct Cancel(Request request, UserBuildingCancelStruct asked)
    {
        var player = request.Player;
        var building = player.Building(asked.UserBuildingId);
        Refusal.Unless(building.IsBeingBuilt);

        // The level has not risen yet, so NextLevelOf still gives the level that was paid for, and
        // BeginNextLevel has made sure that it exists. A cost of 1000 metal gives 500 back.
        player.Store(
            ResourceHelper.Multi(player.NextLevelOf(building)!.Master.ConstructionNeedResource, CancelRefundShare)
        );
        // A first construction leaves nothing behind, while an upgrade falls back to the level it
        // had, and EndWork returns the stock that was set aside.
        if (building.Level == 0)
            player.Buildings.Remove(building);
        else
            player.EndWork(building);
        return new UserBuildingCancelStruct(building.Id);
    }

    [Handles(ResourceRecoveryStructRequestCode.Recovery)]
    internal static ResourceRecoveryStruct BuyResources(Request request, ResourceRecoveryStruct asked)
    {
        var (player, wanted) = (request.Player, asked.Resource);
        // The pattern also refuses a missing resource, and negative amounts, which would otherwise
        // take from the store.
        Refusal.Unless(wanted is { Oil: >= 0, Metal: >= 0, Gold: >= 0 });
        // Store answers with what it took in, and comparing that with the amount wanted refuses a
        // purchase that does not fit whole.
        Refusal.Unless(ResourceHelper.Compare(player.Store(wanted), wanted), StatusCode.OverResource);

        // Only the total sets the price, however it is split between the kinds.
        var price = StoneHelper.CalcNeedStoneByResource(wanted.Total);
        player.ChargeStones(price);
        return new ResourceRecoveryStruct(player.UserId, wanted) { UsedStone = price };
    }

    /// <summary>The kinds of which a headquarters level allows more than the one before, new kinds first.</summary>
    private static List<NextUnlockBuildingStruct> Unlocks(World world, int level) =>
        [
            .. world
                .BuildingKinds.Select(kind => new NextUnlockBuildingStruct(
                    kind.Levels[1].Master,
                    kind.CountAt(level) - kind.CountAt(level - 1),
                    isNew: kind.CountAt(level - 1) == 0
                ))
                .Where(unlock => unlock.Count > 0)
                .OrderByDescending(unlock => unlock.IsNew),
        ];
}
