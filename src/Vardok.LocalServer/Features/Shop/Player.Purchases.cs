namespace Vardok.LocalServer;

/// <summary>What the player has bought, and the shop as it is offered to them.</summary>
public sealed partial class Player
{
    /// <summary>The table's price is that of the engineer after these; each further one costs double.</summary>
    private const int StartingEngineers = 2;

    /// <summary>By shop id.</summary>
    [Unlisted]
    public Dictionary<int, Purchase> Purchases { get; } = [];

    /// <summary>The entry with the player's own count, waiting time and price.</summary>
    public ShopStruct Record(ShopEntry entry)
    {
        var record = entry.Master.As<ShopStruct>();
        record.UserId = UserId;
        if (Purchases.TryGetValue(record.ShopId, out var purchase))
        {
            record.BoughtQuantity = purchase.Count;
            record.IntervalEndAt = record.BuyInterval > 0 ? purchase.LastAt + record.BuyInterval : 0;
        }

        if (record.PriceType == ShopPriceType.Engineer)
            record.PriceStone <<=
                Math.Clamp(EngineerMax, StartingEngineers, SharedConfig.MaxEngineer - 1) - StartingEngineers;
        else if (record.PriceType != ShopPriceType.Fixing)
            record.PriceStone = StoneHelper.CalcNeedStoneByResource(RefillOf(record.ShopType).Total);
        return record;
    }

    /// <summary>What a refill would add now; nothing for any other kind of entry.</summary>
    public ResourceStruct RefillOf(ShopType type)
    {
        ShopHelper.GetResourceAddRate(type, out var kind, out var rate);
        var stock = new UserStruct { Resource = Resource, ResourceMax = ResourceMax };
        return new ResourceStruct { [kind] = Math.Max(0, ShopHelper.GetResourceAddAmount(stock, kind, rate)) };
    }
}
