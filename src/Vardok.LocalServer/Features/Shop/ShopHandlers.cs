/*
 * Answers the client's requests about the shop, the line-ups behind its tickets and the marks on
 * new buildings and tanks. A purchase has the player's Record work out count, waiting time and
 * price, passes CheckOffer, is charged and counted, and only then granted. The line-up handlers
 * refuse an unknown ticket id, and the mark handlers change only what the player has seen.
 */
namespace Vardok.LocalServer;

/// <summary>The item shop, the line-ups of its tickets, and the new marks that looking at a list clears.</summary>
internal static class ShopHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static ShopList GetShop(Request request, ShopList _) =>
        new(request.Player.UserId) { ListData = [.. request.World.Shop.Select(request.Player.Record)] };

    [Handles(ShopBuyStructRequestCode.Buy)]
    internal static ShopBuyStruct Buy(Request request, ShopBuyStruct asked)
    {
        var player = request.Player;
        var entry =
            request.World.Shop.FirstOrDefault(entry => entry.Master.ShopId == asked.ShopId)
            ?? throw new Refusal(StatusCode.CanNotBuy);
        // The request supplies only the shop id; price, limit and waiting time come from the
        // player's own record of the entry.
        var offer = player.Record(entry);
        CheckOffer(player, offer);

        player.ChargeStones(offer.PriceStone);
        player.Charge(new ResourceStruct { Gold = offer.PriceGold });
        player.ChargeRings(offer.PriceRing);
        player.ChargeMilitaryCurrency(offer.PriceMilitaryCurrency);
        // The new count raises the price or reaches the limit where the entry has one, and the
        // time starts the wait before the next purchase.
        player.Purchases[offer.ShopId] = new(offer.BoughtQuantity + 1, request.Now);
        return new(player.UserId, offer.ShopId) { ItemUseResults = [player.Grant(entry.ItemId, entry.Quantity)] };
    }

    [Handles(ShopBuildingNewFlagStructRequestCode.ResetNew)]
    internal static ShopBuildingNewFlagStruct SeeBuildings(Request request, ShopBuildingNewFlagStruct seen)
    {
        // The client names the whole tab; a kind that is still locked keeps its mark for the day it opens.
        var player = request.Player;
        var marked = player
            .ShopBuildingRecords()
            .ListData.Where(row => row.NewShopBuildingFlag)
            .Select(row => row.BuildingTypeId);
        // Only kinds that carry the mark now are stored as seen; a missing list counts as empty.
        player.SeenBuildingTypes.UnionWith(marked.Intersect(seen.BuildingTypeIds ?? []));
        // The records are built again after the change, so the client receives the marks as they
        // now stand.
        request.Send(player.ShopBuildingRecords());
        return seen;
    }

    [Handles(UserLaboratoryVardokNewFlagStructRequestCode.ResetNew)]
    internal static UserLaboratoryVardokNewFlagStruct SeeTanks(Request request, UserLaboratoryVardokNewFlagStruct seen)
    {
        request.Player.NewResearchIds.ExceptWith(seen.VardokIds ?? []);
        return seen;
    }

    [Handles(BlueprintGachaVardokListRequestCode.GetByGachaId)]
    internal static BlueprintGachaVardokList GetTankLineUp(Request request, BlueprintGachaVardokList asked)
    {
        Refusal.Unless(
            request.World.TankDraws.TryGetValue(asked.GachaId, out var draw),
            StatusCode.UnmatchBlueprintGachaId
        );
        return request.Player.LineUpRecord(draw);
    }

    [Handles(ScoutCharacterListRequestCode.GetByGachaId)]
    internal static ScoutCharacterList GetOfficerLineUp(Request request, ScoutCharacterList asked)
    {
        Refusal.Unless(
            request.World.OfficerDraws.TryGetValue(asked.GachaId, out var draw),
            StatusCode.UnmatchCharacterGachaId
        );
        return request.Player.OfficerLineUp(draw);
    }

    private static void CheckOffer(Player player, ShopStruct offer)
    {
        // A maximum of 0 or less means no limit. With a maximum of 3, a player who has bought 2
        // may buy once more and is then refused.
        Refusal.Unless(offer.MaxQuantity <= 0 || offer.BoughtQuantity < offer.MaxQuantity, StatusCode.CanNotBuy);
        // An entry without a waiting time has an end of 0 and passes; otherwise the purchase is
        // open from the very second the wait ends.
        Refusal.Unless(offer.IntervalEndAt <= player.Now, StatusCode.CanNotBuy);
        switch (offer.ShopType)
        {
            // Matches by order in the enum: each type up to and including this one is handled as a
            // refill, so a new value placed before it would be too.
            case <= ShopType.GoldRecoveryFull:
                var refill = player.RefillOf(offer.ShopType);
                // Kinds that the refill does not add to are skipped. The rest must fit whole: with
                // room for 1000 and 950 in stock, a refill of 100 is refused.
                var fits = Enum.GetValues<ResourceType>()
                    .All(kind => refill[kind] == 0 || player.Resource[kind] + refill[kind] <= player.ResourceMax[kind]);
                Refusal.Unless(refill.Total > 0 && fits, StatusCode.OverResource);
                break;
            case ShopType.Engineer:
                // Record still gives a price at the maximum, because it limits the doubling, so
                // the purchase has to be stopped here.
                Refusal.Unless(player.EngineerMax < SharedConfig.MaxEngineer, StatusCode.CanNotBuy);
                break;
            case ShopType.AddAllianceMaxMember:
                Refusal.Unless(player.AllianceId != 0, StatusCode.NoAlliance);
                break;
        }
    }
}
