using System.Globalization;

namespace Vardok.Client.View.Factory;

/// <summary>The price in metal, at the shown factory, of one unit of a tank in the factory's list.</summary>
public sealed class ProductionListObject : CachedBehaviour
{
    private CustomText costText = null!;

    public VardokListObject Item { get; set; } = null!;

    /// <summary>0 while the text holds no number.</summary>
    public int Cost =>
        int.TryParse(costText.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var cost) ? cost : 0;

    /// <summary>A cell for the factory's list: a tank's card that shows this price where others show the deck cost.</summary>
    public static VardokListObject Build()
    {
        var costText = Number();
        var cell = VardokListObject.Build(costText);
        cell.Add<ProductionListObject>(cost => (cost.costText, cost.Item) = (costText, cell));
        return cell;
    }

    public void UpdateCost(UserBuildingStruct building) =>
        costText.SetTextParams(
            FactoryHelper.CalcNeedMetal(Item.UserVardok.ProductCost, building.VardokProductionCostRate)
        );
}
