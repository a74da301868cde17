namespace Vardok.LocalServer;

public sealed partial class OwnedBuilding
{
    /// <summary>What waited in a producer when its upgrade began; it is there again afterwards.</summary>
    public int StockSetAside { get; set; }

    public bool IsBeingBuilt => Status is BuildingStatus.Create or BuildingStatus.Upgrade;
}
