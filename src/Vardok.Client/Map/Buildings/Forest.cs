namespace Vardok.Client;

/// <summary>A piece of wood that keeps buildings at a distance and gives attackers cover to deploy in.</summary>
public sealed class Forest : RemovalObject
{
    public override int EntryImpossibleLength => -3;

    public override bool IsCanFixed(CellPosition cell) =>
        MapManager.Instance.GetMapObjets(this, cell).All(other => other is TradeFieldFacility);
}
