namespace Vardok.Client;

/// <summary>The vocabulary of the grid.</summary>
public static class MapDefine
{
    /// <summary>The four sides of a cell, by the index that grows or falls that way.</summary>
    public enum Around
    {
        XPlus = 0,
        XMinus = 1,
        YPlus = 2,
        YMinus = 3,
    }
}
