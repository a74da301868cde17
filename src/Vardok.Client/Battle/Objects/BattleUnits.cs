namespace Vardok.Client;

/// <summary>Converts the whole numbers of the server's records to the measures of the battlefield.</summary>
public static class BattleUnits
{
    /// <summary>The side of a ground cell in world units.</summary>
    public const float Cell = MapManager.CellSize;

    /// <summary>World units from hundredths of a cell.</summary>
    public static float Length(float hundredths) => hundredths / 100 * Cell;

    public static float Thousandths(float value) => value / 1000;

    public static float TenThousandths(float value) => value / 10000;
}
