/*
 * Builds the catalogue of items, shop entries and draws from tables, each on first use, and makes
 * item records with a quantity for rewards, goods and presents. ItemsById joins the table's rows
 * with items derived from Tanks and Officers; Item copies from it, and both Goods and the shop
 * build on Item. Loading one table can load others on the way, shop to items to draws, so a row
 * reader must not ask for a property whose own table is still being read: its cache is still empty
 * and the read would start again without end.
 */
namespace Vardok.LocalServer;

/// <summary>Items, the shop that sells them and the draws.</summary>
public sealed partial class World
{
    /// <summary>By draw id; the first is the laboratory's.</summary>
    public IReadOnlyDictionary<int, Draw> TankDraws =>
        field ??= tables.Read<Draw>("tank-draws").ToDictionary(draw => draw.GachaId);

    /// <summary>By draw id; the first is the one of ordinary scouting.</summary>
    public IReadOnlyDictionary<int, Draw> OfficerDraws =>
        field ??= tables.Read<Draw>("officer-draws").ToDictionary(draw => draw.GachaId);

    /// <summary>The table's items, and one more for each tank and each officer.</summary>
    public IReadOnlyDictionary<int, ItemStruct> ItemsById =>
        field ??= tables
            .Read("items", ReadItem)
            .Concat(Tanks.Values.Select(TankItem))
            .Concat(Officers.Values.Select(officer => OfficerItem(officer.Master)))
            .ToDictionary(item => item.ItemId);

    public IReadOnlyList<ShopEntry> Shop => field ??= tables.Read("shop", ReadShopEntry);

    /// <summary>An item's record as a reward or as goods.</summary>
    public ItemStruct Item(int itemId, int quantity)
    {
        // The copy keeps the quantity out of the shared record in ItemsById. An unknown id throws
        // KeyNotFoundException.
        var item = ItemsById[itemId].As<ItemStruct>();
        item.ItemQuantity = quantity;
        return item;
    }

    /// <summary>An item's record as the content of a present or a login bonus.</summary>
    public PresentGoodsStruct Goods(int itemId, int quantity)
    {
        var goods = Item(itemId, quantity).As<PresentGoodsStruct>();
        goods.GoodsQuantity = quantity;
        // For these two effects EffectValue is the id of the tank or the officer, as TankItem and
        // OfficerItem set it. The master record is attached itself, not a copy, so changing it
        // here would change it everywhere.
        if (goods.EffectType == ItemEffectType.AddVardok)
            goods.Vardok = Tanks[goods.EffectValue];
        if (goods.EffectType == ItemEffectType.AddCharacter)
            goods.Character = Officers[goods.EffectValue].Master;
        return goods;
    }

    private ItemStruct ReadItem(TableRow row)
    {
        // The quantity stays 1 unless the row has a cell for it.
        var item = row.Fill(new ItemStruct { ItemQuantity = 1 });
        var draws = item.EffectType switch
        {
            ItemEffectType.BlueprinGacha => TankDraws,
            ItemEffectType.Scout => OfficerDraws,
            _ => null,
        };
        // With any other effect there is no dictionary to search, so the check passes whatever
        // EffectValue holds.
        ContentFault.Unless(draws?.ContainsKey(item.EffectValue) ?? true, $"There is no draw {item.EffectValue}.");
        return item;
    }

    private ShopEntry ReadShopEntry(TableRow row)
    {
        var entry = new ShopEntry(
            row.Fill(new ShopStruct()),
            row.Get<int>(nameof(ShopEntry.ItemId)),
            row.Get<int>(nameof(ShopEntry.Quantity))
        );
        // The goods go into the record that the entry already holds, since they need the item and
        // quantity just read from the row.
        var master = entry.Master;
        master.ShopGoods = new()
        {
            ListData =
            [
                new ShopGoodsStruct(master.ShopId)
                {
                    ShopItem = Item(entry.ItemId, entry.Quantity),
                    Quantity = entry.Quantity,
                },
            ],
        };
        // Gold 100 with stone 50 counts two prices and is refused; all zeros count none and pass.
        int[] prices = [master.PriceGold, master.PriceStone, master.PriceRing, master.PriceMilitaryCurrency];
        ContentFault.Unless(prices.Count(price => price > 0) <= 1, "An entry has one price.");
        return entry;
    }

    private static ItemStruct TankItem(VardokStruct tank) =>
        new(Items.Tank(tank.VardokId))
        {
            ItemName = tank.Name,
            ItemIcon = "UI/icon_tank.png",
            EffectType = ItemEffectType.AddVardok,
            EffectValue = tank.VardokId,
        };

    private static ItemStruct OfficerItem(CharacterStruct officer) =>
        new(Items.Officer(officer.CharacterId))
        {
            ItemName = officer.Name,
            ItemIcon = "UI/icon_officer.png",
            EffectType = ItemEffectType.AddCharacter,
            EffectValue = officer.CharacterId,
            EffectValue2 = 1,
        };
}
