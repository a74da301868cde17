namespace Vardok.LocalServer;

/// <summary>What the home screen asks for when it opens.</summary>
internal static class HomeHandlers
{
    /// <summary>Every notice in the summary is told this once.</summary>
    [Handles(StructRequestCode.Get)]
    internal static HomeStruct GetHome(Request request, HomeStruct _)
    {
        var events = EventCalendar.Running(request);
        return new(request.Player.UserId)
        {
            GrowthStatus = request.Player.TakeGrowth(),
            BattleNotices = request.Player.TakeBattleNotices(),
            SupporterNotice = request.Player.TakeSupporterNotice(),
            LoginBonuses = request.Player.TakeLoginBonuses(),
            Events = [.. events.Select(run => run.EventId)],
            NewEventFlag = request.Player.Announce(events),
        };
    }
}
