/*
 * Keeps a resource stock that redraws its fill whenever it is set, and books what each hit costs
 * it against the battle's remaining loot.
 */
namespace Vardok.Client;

/// <summary>A facility that holds gold, oil or metal.</summary>
public abstract class ResourcesFacility : StockFacility
{
    private ResourceStruct? storageResource = new();

    /// <summary>What the attacker has taken as its hit points stand now.</summary>
    private ResourceStruct resultResource = new();

    public override ResourceStruct? StorageResource
    {
        get => storageResource;
        set
        {
            storageResource = value;
            UpdateValue(damage: false);
        }
    }

    protected override int Stock => storageResource?.Total ?? 0;

    protected override int Capacity => ResourceMaxStorage.Total;

    protected override void GiveUpLoot(double lost)
    {
        if (storageResource is null)
            return;

        // The earlier take goes back before the new one comes off: for 1000 gold, shares of 0.3
        // and then 0.5 lower the rest by 300, then by 200 more.
        var battle = BattleManager.Instance;
        var taken = ResourceHelper.Multi(MapHelper.Clone(storageResource), lost);
        battle.RestResource = ResourceHelper.Sub(ResourceHelper.Add(battle.RestResource, resultResource), taken);
        resultResource = taken;
    }
}
