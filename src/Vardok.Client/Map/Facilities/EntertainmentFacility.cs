/*
 * Keeps the stored gifts and, as hit points fall, moves the lost share out of the battle's
 * remaining gifts. A null store counts as 0 and yields no loot.
 */
namespace Vardok.Client;

/// <summary>A facility that holds gifts.</summary>
public abstract class EntertainmentFacility : StockFacility
{
    private GiftStruct? storageGift = new();

    /// <summary>What the attacker has taken as its hit points stand now.</summary>
    private GiftStruct resultGift = new();

    public override GiftStruct? StorageGift
    {
        get => storageGift;
        set
        {
            storageGift = value;
            UpdateValue(damage: false);
        }
    }

    protected override int Stock => storageGift?.Total ?? 0;

    protected override int Capacity => GiftMaxStorage;

    protected override void GiveUpLoot(double lost)
    {
        if (storageGift is null)
            return;

        var battle = BattleManager.Instance;
        var taken = ResourceHelper.Multi(MapHelper.Clone(storageGift), lost);
        // The previous loot is added back first, because lost applies to the whole store: with 100
        // stored and 100 resting, 0.3 leaves 70, then 0.5 leaves 70 + 30 - 50 = 50.
        battle.RestGift = ResourceHelper.Sub(ResourceHelper.Add(battle.RestGift, resultGift, null), taken);
        resultGift = taken;
    }
}
