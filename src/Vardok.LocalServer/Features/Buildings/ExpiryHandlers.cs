/*
 * Prolongs buildings that carry an expiry date, and removes them by choice or once that date has
 * come. Both removals go through Remove, which refuses a building whose ExpireDate is 0 and then
 * asks the condition that the handler passes in.
 */
namespace Vardok.LocalServer;

/// <summary>Keeping an alliance building for longer, and taking it down.</summary>
internal static class ExpiryHandlers
{
    private const int ExtensionWindowSeconds = 86400;

    [Handles(UserBuildingStructRequestCode.Extension)]
    internal static UserBuildingStruct Extend(Request request, UserBuildingStruct asked)
    {
        var player = request.Player;
        var building = player.Building(asked.UserBuildingId);
        // Extending is possible only in the last day before expiry: 86399 seconds left passes,
        // 86400 does not. A date of 0 gives a negative difference and is refused too.
        Refusal.Unless(building.ExpireDate - request.Now is > 0 and < ExtensionWindowSeconds);

        var master = player.MasterOf(building);
        player.Charge(master.ExtensionNeedResource);
        // The time is added to the old date and not to now, so extending early loses none of what
        // was left.
        building.ExpireDate += master.ExtensionTime;
        return player.Record(building);
    }

    [Handles(UserBuildingRemoveStructRequestCode.RemoveAllianceBuildingByUser)]
    internal static UserBuildingRemoveStruct RemoveByChoice(Request request, UserBuildingRemoveStruct asked) =>
        Remove(request.Player, asked, building => !building.OccupiesEngineer);

    [Handles(UserBuildingRemoveStructRequestCode.RemoveAllianceBuildingByExpire)]
    internal static UserBuildingRemoveStruct RemoveExpired(Request request, UserBuildingRemoveStruct asked) =>
        Remove(request.Player, asked, building => request.Now >= building.ExpireDate);

    private static UserBuildingRemoveStruct Remove(
        Player player,
        UserBuildingRemoveStruct asked,
        Predicate<OwnedBuilding> mayGo
    )
    {
        var building = player.Building(asked.UserBuildingId);
        Refusal.Unless(building.ExpireDate != 0 && mayGo(building));
        player.Buildings.Remove(building);
        return new UserBuildingRemoveStruct(building.Id);
    }
}
