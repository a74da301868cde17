namespace Vardok.Client;

/// <summary>A facility that holds gold, oil or metal.</summary>
public abstract class ResourcesFacility : StockFacility
{
    private ResourceStruct? storageResource = new();

    /// <summary>What the attacker has taken so far.</summary>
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

    protected override void GiveUpLoot(float lost)
    {
        if (storageResource is null)
            return;

        var battle = BattleManager.Instance;
        var taken = ResourceHelper.Multi(MapHelper.Clone(storageResource), lost);
        battle.RestResource = ResourceHelper.Sub(
            battle.RestResource,
            ResourceHelper.Sub(taken, resultResource, new()),
            new()
        );
        resultResource = taken;
    }
}
