/*
 * Turns an item into its effect and keeps the present box. Grant chooses by effect type: it fills
 * storages, adds to balances, extends the shield, hands units to GrantUnit or puts the item into
 * ItemCounts. What does not fit goes through KeepForLater into Presents as whole items. The result
 * tells the caller what was stored, sold or drawn.
 */
namespace Vardok.LocalServer;

/// <summary>The one way in which rewards reach the player; what finds no room waits in the present box.</summary>
public sealed partial class Player
{
    private const string NoRoomTitle = "NoRoomPresent001";
    private const string NoRoomDescription = "NoRoomPresent002";

    [Unlisted]
    public List<Present> Presents { get; } = [];

    /// <summary>Gives an item: most take effect at once, those that are used later are kept.</summary>
    public ItemUseResultStruct Grant(int itemId, int quantity = 1)
    {
        var item = World.ItemsById[itemId];
        // Means a quantity only for effects that add something; for tanks, officers and draws
        // EffectValue is an id, and the loop below uses quantity instead.
        var amount = item.EffectValue * quantity;
        var result = new ItemUseResultStruct();
        switch (item.EffectType)
        {
            // The offset from the first effect of the range gives the ResourceType, so both enums
            // must list the resources in the same order; the gift and rate ranges below work
            // likewise.
            case >= ItemEffectType.RecoveyOil and <= ItemEffectType.RecoveyGold:
                result.SaleResource = Store(
                    new ResourceStruct { [(ResourceType)(item.EffectType - ItemEffectType.RecoveyOil)] = amount }
                );
                // Only whole items are kept: three items of 100 with room for 150 leave 150, which
                // makes one present, and the other 50 is not kept.
                KeepForLater(itemId, (amount - result.SaleResource.Total) / item.EffectValue);
                break;
            case >= ItemEffectType.RecoveyFlower and <= ItemEffectType.RecoveyBathAdditive:
                result.SaleGift = Store(
                    new GiftStruct { [(GiftType)(item.EffectType - ItemEffectType.RecoveyFlower)] = amount }
                );
                KeepForLater(itemId, (amount - result.SaleGift.Total) / item.EffectValue);
                break;
            case >= ItemEffectType.RateRecoveyOil and <= ItemEffectType.RateRecoveyGold:
                var kind = (ResourceType)(item.EffectType - ItemEffectType.RateRecoveyOil);
                // EffectValue is a percentage here: two items of 10 give 0.2. Whatever exceeds the
                // storage is not sent to the present box.
                result.SaleResource = Store(
                    new ResourceStruct { [kind] = ShopHelper.GetResourceAddAmount(UserRecord(), kind, amount / 100f) }
                );
                break;
            case ItemEffectType.AddStone:
                Stone += amount;
                break;
            case ItemEffectType.AddRing:
                Ring += amount;
                break;
            case ItemEffectType.AddEngineer:
                EngineerMax = Math.Min(SharedConfig.MaxEngineer, EngineerMax + amount);
                break;
            case ItemEffectType.Shield:
                // Adds to a running shield but starts from now if it has lapsed: at 1000, two
                // items of 300 move an expiry of 1600 to 2200, and one of 400 to 1600.
                ShieldExpireDate = Math.Max(Now, ShieldExpireDate) + item.EffectTime * quantity;
                break;
            // Each unit is granted in turn, so a tank won first makes a second of its kind a
            // duplicate.
            case ItemEffectType.AddVardok
            or ItemEffectType.BlueprinGacha
            or ItemEffectType.AddCharacter
            or ItemEffectType.Scout:
                for (var i = 0; i < quantity; i++)
                    GrantUnit(item, result);
                break;
            default:
                ItemCounts[itemId] = ItemCounts.GetValueOrDefault(itemId) + quantity;
                break;
        }

        return result;
    }

    public void SendPresent(string title, string description, int itemId, int quantity = 1) =>
        Presents.Add(new Present(NextId(), title, description, itemId, quantity, Now));

    /// <summary>Every present, the newest first.</summary>
    public PresentBoxList PresentBoxRecord() => new() { ListData = [.. Enumerable.Reverse(Presents).Select(Record)] };

    /// <summary>
    /// The goods are built anew from item id and quantity, and must carry the present's id to be
    /// matched with it.
    /// </summary>
    public PresentBoxStruct Record(Present present)
    {
        var goods = World.Goods(present.ItemId, present.Quantity);
        goods.UserPresentId = present.Id;
        return new PresentBoxStruct(present.Id, UserId)
        {
            PresentTitle = present.Title,
            Description = present.Description,
            ObtainedDate = present.ObtainedAt,
            OpenedDate = present.OpenedAt,
            PresentItems = new() { ListData = [goods] },
        };
    }

    /// <summary>
    /// Called once per unit with the same result: the tank or officer result is replaced and so
    /// shows the last one, while sale money adds up and a synthesis level-up stays set.
    /// </summary>
    private void GrantUnit(ItemStruct item, ItemUseResultStruct result)
    {
        if (item.EffectType is ItemEffectType.AddVardok or ItemEffectType.BlueprinGacha)
        {
            result.BlueprintGachaResult =
                item.EffectType == ItemEffectType.AddVardok
                    ? GrantTank(item.EffectValue)
                    : DrawTank(World.TankDraws[item.EffectValue]);
            result.SaleMilitaryCurrency += result.BlueprintGachaResult.SaleMilitaryCurrency;
        }
        else
        {
            result.ScoutResult =
                item.EffectType == ItemEffectType.AddCharacter
                    ? GrantOfficer(item.EffectValue)
                    : DrawOfficer(World.OfficerDraws[item.EffectValue]);
            result.SaleMilitaryCurrency += result.ScoutResult.MilitaryCurrency;
            result.IsSynthesisLevelUp |= result.ScoutResult.IsSynthesisLevelUp;
        }
    }

    /// <summary>
    /// Callers may pass a remainder of 0 when everything fitted; no present is made then.
    /// </summary>
    private void KeepForLater(int itemId, int quantity)
    {
        if (quantity > 0)
            SendPresent(NoRoomTitle, NoRoomDescription, itemId, quantity);
    }
}
