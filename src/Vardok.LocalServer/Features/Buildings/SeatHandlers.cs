namespace Vardok.LocalServer;

/// <summary>The officers at work in the headquarters, the laboratory and the freight train.</summary>
internal static class SeatHandlers
{
    /// <summary>The seat's former holder leaves it, and the officer leaves any other seat.</summary>
    [Handles(StructRequestCode.Set)]
    internal static UserBuildingAssignStruct Assign(Request request, UserBuildingAssignStruct asked)
    {
        var player = request.Player;
        var (building, officer) = (player.Building(asked.UserBuildingId), player.Officer(asked.UserCharacterId));

        // A defence base's capacity counts tanks.
        Refusal.Unless(
            building.Type != BuildingTypeId.DefenseBase
                && asked.AssignIndex >= 0
                && asked.AssignIndex < player.MasterOf(building).AssignCapacity,
            StatusCode.NoUnlock
        );

        var taken = new Seat(building.Id, asked.AssignIndex, officer.Id);
        Reseat(
            player,
            () =>
            {
                player.Seats.RemoveAll(seat =>
                    seat.OfficerId == officer.Id || (seat.BuildingId, seat.Index) == (taken.BuildingId, taken.Index)
                );
                player.Seats.Add(taken);
            }
        );
        return new UserBuildingAssignStruct(taken.BuildingId, taken.Index, taken.OfficerId);
    }

    [Handles(UserBuildingAssignUnsetStructRequestCode.Unset)]
    internal static UserBuildingAssignUnsetStruct Release(Request request, UserBuildingAssignUnsetStruct asked)
    {
        var player = request.Player;
        var building = player.Building(asked.UserBuildingId);
        Reseat(
            player,
            () => player.Seats.RemoveAll(seat => seat.BuildingId == building.Id && seat.Index == asked.AssignIndex)
        );
        return new UserBuildingAssignUnsetStruct(building.Id, asked.AssignIndex);
    }

    /// <summary>Any change of seats may change the train's crew, and so its pace from now on; none may change a team at work.</summary>
    private static void Reseat(Player player, Action change)
    {
        var atWork = player.Seats.FindAll(player.IsResearching);
        if (player.Buildings.Find(building => building.Type == BuildingTypeId.FreightTrain) is { } train)
            player.KeepingStock(train, change);
        else
            change();
        Refusal.Unless(atWork.SequenceEqual(player.Seats.Where(player.IsResearching)));
    }
}
