namespace Vardok.LocalServer;

/// <summary>What the home screen asks for when it opens.</summary>
internal static class HomeHandlers
{
    /// <summary>Every notice in the summary is told this once.</summary>
    [Handles(StructRequestCode.Get)]
    internal static HomeStruct GetHome(Request request, HomeStruct _)
    {
        SendOwnRecords(request);
        var events = EventCalendar.Running(request);
        return new(request.Player.UserId)
        {
            // The first run's base is a prepared one: what the player earns meanwhile is counted when it is over.
            GrowthStatus = request.Player.IsInFirstRun ? null : request.Player.TakeGrowth(),
            BattleNotices = request.Player.TakeBattleNotices(),
            SupporterNotice = request.Player.TakeSupporterNotice(),
            LoginBonuses = request.Player.TakeLoginBonuses(),
            Events = [.. events.Select(run => run.EventId)],
            NewEventFlag = request.Player.Announce(events),
        };
    }

    /// <summary>After the first run the client holds its records of the login again, which the run has made stale.</summary>
    private static void SendOwnRecords(Request request)
    {
        var player = request.Player;
        if (!player.RefreshesHome)
            return;
        player.RefreshesHome = false;
        request.Send(player.UserRecord());
        request.Send(player.BuildingRecords());
        request.Send(player.AttackDeckRecords());
        request.Send(player.TankRecords());
        request.Send(player.OfficerRecords());
        request.Send(player.ShopBuildingRecords());
    }
}
