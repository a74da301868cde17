/*
 * Empties producers into the player's store and starts or ends boosts. The stock left in a
 * producer is kept as a date, CollectedAt, so a collection works out what was made, stores what
 * fits and lets Player.SetStock date the rest back. A freight train may produce at a better rate
 * when its rails lead to the trade field, which is checked here on the player's own layout.
 */
namespace Vardok.LocalServer;

/// <summary>Collecting from producers, and boosting them and the factories.</summary>
internal static class ProductionHandlers
{
    [Handles(ResourceCollectStructRequestCode.Collect)]
    internal static ResourceCollectStruct CollectResources(Request request, ResourceCollectStruct asked)
    {
        var player = request.Player;
        var building = player.Building(asked.UserBuilding?.UserBuildingId ?? 0);
        // During construction the stock is set aside in StockSetAside, and EndWork restores it, so
        // nothing may be collected meanwhile.
        Refusal.Unless(!building.OccupiesEngineer && player.ProductionRateOf(building).Total > 0);

        // The request's word alone is not enough; the rails must bear it out.
        var connected = asked.Connected && ReachesTunnel(player, building);
        var made = player.ProducedResourceOf(building, connected);
        var collected = player.Store(ShareThatFits(made, ResourceHelper.Sub(player.ResourceMax, player.Resource)));
        // The same connection must be passed as for the amount made, since it sets the rate. With
        // 300 made, 200 collected and 50 a minute, the 100 left date CollectedAt back by 120
        // seconds if no boost plays in.
        player.SetStock(building, made.Total - collected.Total, connected);
        player.Tally(MissionDeed.Collect);
        return new ResourceCollectStruct
        {
            UserBuilding = player.Record(building),
            CollectedResource = collected,
            Connected = connected,
        };
    }

    [Handles(GiftCollectStructRequestCode.Collect)]
    internal static GiftCollectStruct CollectGifts(Request request, GiftCollectStruct asked)
    {
        var player = request.Player;
        var building = player.Building(asked.UserBuilding?.UserBuildingId ?? 0);
        Refusal.Unless(!building.OccupiesEngineer && player.MasterOf(building).GiftProductionTime.Total > 0);

        var made = player.ProducedGiftOf(building);
        var collected = player.Store(made);
        // Without a rate per minute, SetStock counts one GiftProductionTime for each gift left
        // behind.
        player.SetStock(building, made.Total - collected.Total);
        player.Tally(MissionDeed.Collect);
        return new GiftCollectStruct { UserBuilding = player.Record(building), CollectedGift = collected };
    }

    [Handles(UserBuildingStructRequestCode.Boost)]
    internal static UserBuildingStruct Boost(Request request, UserBuildingStruct asked)
    {
        var building = request.Player.Building(asked.UserBuildingId);
        request.Player.BeginBoost(building);
        return request.Player.Record(building);
    }

    [Handles(UserBuildingListRequestCode.Boost)]
    internal static UserBuildingList BoostAll(Request request, UserBuildingList asked) =>
        request.Player.ChangeEach(asked, request.Player.BeginBoost);

    /// <summary>The report can cross an upgrade that has ended the boost already; then nothing changes.</summary>
    [Handles(UserBuildingStructRequestCode.CompleteBoost)]
    internal static UserBuildingStruct CompleteBoost(Request request, UserBuildingStruct asked)
    {
        var building = request.Player.Building(asked.UserBuildingId);
        // A report that comes too early changes nothing either, and the answer shows the building
        // as it stands.
        if (building.Status == BuildingStatus.Boost && request.Now >= building.CompleteAt)
            request.Player.EndBoost(building);
        return request.Player.Record(building);
    }

    /// <summary>One date stands for all kinds of a train's load, so the same share of each is taken.</summary>
    private static ResourceStruct ShareThatFits(ResourceStruct made, ResourceStruct room)
    {
        // The tightest kind sets the share. With 100 oil and 200 metal made and room for 50 and
        // 200, oil gives 0.5, so 50 oil and 100 metal are taken.
        var share = Enum.GetValues<ResourceType>()
            .Min(kind => made[kind] > room[kind] ? (double)room[kind] / made[kind] : 1);
        return new ResourceStruct(Part(made.Oil), Part(made.Metal), Part(made.Gold));

        // Math.Round takes halves to the even number, so 5 at a share of 0.5 gives 2.
        int Part(int amount) => (int)Math.Round(amount * share);
    }

    /// <summary>Whether a chain of touching rails leads from under the train to the trade field.</summary>
    private static bool ReachesTunnel(Player player, OwnedBuilding train)
    {
        if (train.Type != BuildingTypeId.FreightTrain)
            return false;

        var rails = player
            .Buildings.FindAll(building => building.Type == BuildingTypeId.Rail)
            .ConvertAll(player.PlotOf);
        // The search starts from the rail on the train's own plot; without one the track stays
        // empty and the answer is false.
        var track = rails.FindAll(rail => (rail.X, rail.Y) == (train.X, train.Y));
        // The list grows while it is walked, so each rail found is searched from in turn. Except
        // leaves out those already in it, which ends the loop. The neighbours are gathered into a
        // list of their own first, because the query reads the track that AddRange changes.
        for (var i = 0; i < track.Count; i++)
            track.AddRange([.. rails.Except(track).Where(rail => rail.IsNear(track[i], 1))]);
        return player.Buildings.Exists(field =>
            field.Type == BuildingTypeId.TradeField && track.Exists(rail => rail.IsNear(player.PlotOf(field), 1))
        );
    }
}
