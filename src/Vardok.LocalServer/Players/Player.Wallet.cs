/*
 * Holds the balances and changes them by charging and storing. Each Charge method goes through
 * Pay, which either returns the new balance or refuses, so a balance is assigned only after the
 * check has passed. The two Store methods cut a gain down to the free room and return what went
 * in, from which Grant works out what is left over. The maxima come from Room and are not stored.
 */
namespace Vardok.LocalServer;

/// <summary>What the player can spend. A charge that cannot be met, or a negative one, refuses the request.</summary>
public sealed partial class Player
{
    [Unlisted]
    public ResourceStruct Resource { get; set; } = new();

    [Unlisted]
    public GiftStruct Gift { get; set; } = new();

    [Unlisted]
    public int Stone { get; set; }

    [Unlisted]
    public int Ring { get; set; }

    [Unlisted]
    public int MilitaryCurrency { get; set; }

    /// <summary>How many of each item are held, by item id; a used-up item stays, at 0.</summary>
    [Unlisted(Except = typeof(UserItemStruct))]
    public Dictionary<int, int> ItemCounts { get; } = [];

    public ResourceStruct ResourceMax => Room().Resources;

    public int GiftMax => Room().Gifts;

    /// <summary>
    /// All three payments are worked out before Resource is replaced, so a shortage of gold leaves
    /// oil and metal untouched.
    /// </summary>
    public void Charge(ResourceStruct cost) =>
        Resource = new ResourceStruct(
            Pay(Resource.Oil, cost.Oil, StatusCode.NoResource),
            Pay(Resource.Metal, cost.Metal, StatusCode.NoResource),
            Pay(Resource.Gold, cost.Gold, StatusCode.NoResource)
        );

    public void Charge(GiftStruct cost)
    {
        // Filled apart from Gift, so that a refusal at a later kind leaves the earlier ones
        // uncharged.
        var rest = new GiftStruct();
        foreach (var kind in Enum.GetValues<GiftType>())
            rest[kind] = Pay(Gift[kind], cost[kind], StatusCode.NoGift);
        Gift = rest;
    }

    public void ChargeStones(int count) => Stone = Pay(Stone, count, StatusCode.NoStone);

    public void ChargeRings(int count) => Ring = Pay(Ring, count, StatusCode.CanNotBuy);

    public void ChargeMilitaryCurrency(int amount) =>
        MilitaryCurrency = Pay(MilitaryCurrency, amount, StatusCode.CanNotBuy);

    public void ChargeItem(int itemId, int count = 1)
    {
        // An item that was never held is refused even for a count of 0, while one used up to 0
        // still has its entry and passes this check.
        Refusal.Unless(ItemCounts.TryGetValue(itemId, out var held), StatusCode.NoResource);
        ItemCounts[itemId] = Pay(held, count, StatusCode.NoResource);
    }

    /// <summary>Adds as much as the storages have room for, and returns that.</summary>
    public ResourceStruct Store(ResourceStruct gain)
    {
        var room = ResourceHelper.Sub(ResourceMax, Resource, null);
        var stored = new ResourceStruct(
            Math.Clamp(gain.Oil, 0, room.Oil),
            Math.Clamp(gain.Metal, 0, room.Metal),
            Math.Clamp(gain.Gold, 0, room.Gold)
        );
        Resource = ResourceHelper.Add(Resource, stored, null);
        return stored;
    }

    /// <summary>Adds as many as the dormitory has room for, and returns those.</summary>
    public GiftStruct Store(GiftStruct gain)
    {
        var stored = new GiftStruct();
        // One room is shared by all kinds. It is kept from going negative because Math.Clamp
        // throws when its upper bound is below the lower.
        var room = Math.Max(0, GiftMax - Gift.Total);
        // Earlier kinds take room first: with room for 10 and gains of 6, 7 and 3, the stored
        // amounts are 6, 4 and 0.
        foreach (var kind in Enum.GetValues<GiftType>())
            stored[kind] = Math.Clamp(gain[kind], 0, room - stored.Total);
        Gift = ResourceHelper.Add(Gift, stored, null);
        return stored;
    }

    public UserItemList ItemRecords() =>
        new() { ListData = [.. ItemCounts.Select(held => ItemRecord(held.Key, held.Value))] };

    private UserItemStruct ItemRecord(int itemId, int amount)
    {
        var record = World.ItemsById[itemId].As<UserItemStruct>();
        (record.UserId, record.Amount) = (UserId, amount);
        return record;
    }

    private static int Pay(int held, int cost, StatusCode whenShort)
    {
        // A negative cost would pass the next check and raise the balance.
        Refusal.Unless(cost >= 0);
        // Spending everything is allowed: 50 held and a cost of 50 leave 0, while a cost of 51
        // refuses with the caller's status.
        Refusal.Unless(held >= cost, whenShort);
        return held - cost;
    }
}
