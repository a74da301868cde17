namespace Vardok.LocalServer;

/// <summary>Saving a rearranged base.</summary>
internal static class LayoutHandlers
{
    /// <summary>The moves are judged together, since one building may take the place that another has left.</summary>
    [Handles(UserBuildingListRequestCode.Move)]
    internal static UserBuildingList Move(Request request, UserBuildingList moves)
    {
        var player = request.Player;
        var moved = new List<OwnedBuilding>();
        foreach (var move in moves.ListData)
        {
            var building = player.Building(move.UserBuildingId);
            Refusal.Unless(!request.World.Kind(building.Type).IsScenery);
            (building.X, building.Y, building.Angle) = (move.PlaceX, move.PlaceY, move.TargetAngle);
            moved.Add(building);
        }

        Refusal.Unless(player.HasSoundLayout);
        return new UserBuildingList { ListData = moved.ConvertAll(player.Record) };
    }
}
