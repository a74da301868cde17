namespace Vardok.Structs.Config;

/// <summary>The price in gold of asking for another opponent.</summary>
public static class ReMatchingCost
{
    private static readonly int[] rematchingCost = [20, 40, 80, 160, 495, 900, 2400, 5000, 12500, 22500, 45000, 50000];

    /// <summary>The price for a headquarters level; a level beyond either end of the table pays that end's price.</summary>
    public static int Get(int level) => rematchingCost[Math.Clamp(level, 1, rematchingCost.Length) - 1];
}
