namespace Vardok.Structs.Helper;

/// <summary>What producing a tank costs.</summary>
public static class FactoryHelper
{
    /// <summary>The metal for one unit, at a factory's cost rate in ten-thousandths.</summary>
    public static int CalcNeedMetal(int produceCost, int vardokProductionCostRate) =>
        (int)Math.Round(produceCost * (vardokProductionCostRate / 10000.0));
}
