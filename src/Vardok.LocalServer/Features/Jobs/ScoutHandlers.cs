/*
 * Serves the scouting screen and the requests that act on it. Exec and Skip both pass through
 * Office, which checks the building and the draw the client names, and both end in Scout, which
 * draws the officer and restarts the free wait. Which draw is current is worked out on each
 * request from the boost window, so Boost changes the line-up without storing a choice of its own.
 */
namespace Vardok.LocalServer;

/// <summary>Scouting officers at the headquarters: once a day for free, at once for stones, and its boost item.</summary>
internal static class ScoutHandlers
{
    private const int OrdinaryDraw = 201;
    private const int BoostedDraw = 202;

    [Handles(StructRequestCode.Get)]
    internal static ScoutStruct Get(Request request, ScoutStruct asked)
    {
        var player = request.Player;
        // Building rather than Workplace, so a headquarters still at level 0 can be shown, while
        // Exec and Skip refuse it.
        var office = player.Building(asked.UserBuildingId, BuildingTypeId.Headquarters);
        return new(office.Id)
        {
            GachaId = CurrentDraw(player).GachaId,
            Slots = player.SlotRecords<BuildingAssignSlotStruct>(office),
            Message = new ScoutTeam(player, office).Report,
            NextGachaDate = player.NextFreeScoutAt,
            BoostExpireDate = player.BoostEndOf(ItemId.BoostScout),
        };
    }

    [Handles(StructRequestCode.Get)]
    internal static ScoutCharacterList GetLineUp(Request request, ScoutCharacterList _) =>
        request.Player.OfficerLineUp(CurrentDraw(request.Player));

    [Handles(ScoutExecStructRequestCode.Exec)]
    internal static ScoutExecStruct Exec(Request request, ScoutExecStruct asked)
    {
        var player = request.Player;
        var office = Office(request, asked.UserBuildingId, asked.GachaId);
        Refusal.Unless(player.NextFreeScoutAt <= request.Now);
        return Scout(player, office);
    }

    /// <summary>A wait that has run out in the meantime costs nothing.</summary>
    [Handles(ScoutSkipStructRequestCode.Skip)]
    internal static ScoutSkipStruct Skip(Request request, ScoutSkipStruct asked)
    {
        var player = request.Player;
        var office = Office(request, asked.UserBuildingId, asked.GachaId);
        // The price follows the seconds still to wait: with the free scouting due at 1000 and the
        // clock at 400, it is worked out for 600.
        var stones = StoneHelper.CalcNeedStone(player.NextFreeScoutAt - request.Now);
        player.ChargeStones(stones);
        return new(office.Id) { UsedStone = stones, ExecResult = Scout(player, office) };
    }

    [Handles(ScoutBoostItemStructRequestCode.Use)]
    internal static ScoutBoostItemStruct Boost(Request request, ScoutBoostItemStruct _)
    {
        request.Player.UseBoost(ItemId.BoostScout);
        return new(request.Player.UserId);
    }

    /// <summary>While the boost item is at work, the office looks among rarer officers.</summary>
    private static Draw CurrentDraw(Player player) =>
        player.World.OfficerDraws[player.BoostEndOf(ItemId.BoostScout) > 0 ? BoostedDraw : OrdinaryDraw];

    private static OwnedBuilding Office(Request request, long userBuildingId, int gachaId)
    {
        var office = request.Player.Workplace(userBuildingId, BuildingTypeId.Headquarters);
        // If the boost ends after the client has loaded the line-up, the client still names the
        // boosted draw and is refused, so nobody is drawn from a line-up other than the one named.
        Refusal.Unless(gachaId == CurrentDraw(request.Player).GachaId, StatusCode.UnmatchCharacterGachaId);
        return office;
    }

    private static ScoutExecStruct Scout(Player player, OwnedBuilding office)
    {
        var team = new ScoutTeam(player, office);
        var result = player.DrawOfficer(CurrentDraw(player), team.Favour);
        (result.UserBuildingId, result.StatusCode) = (office.Id, StatusCode.Ok);
        // Counted from now and not from the old due time, so a scouting paid with stones also
        // starts a full interval.
        player.NextFreeScoutAt = player.Now + SharedConfig.FreeScoutInterval;
        player.Tally(MissionDeed.Scout);
        return result;
    }
}
