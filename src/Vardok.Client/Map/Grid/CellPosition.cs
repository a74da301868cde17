/*
 * Holds a column and row, and converts the pair to and from one index that counts row by row
 * across the map. Coordinates are stored unclipped, so sums, differences and block corners may lie
 * off the map. Valid therefore has to be tested before Idx is used to index an array.
 */
namespace Vardok.Client;

/// <summary>One cell of the base map, by column and row.</summary>
public struct CellPosition : IEquatable<CellPosition>
{
    public int IdxX;
    public int IdxY;

    public CellPosition(int x, int y) => Setup(x, y);

    public CellPosition(int index) => Setup(index);

    /// <summary>Counts the cells row by row; -1 off the map.</summary>
    public int Idx
    {
        readonly get => ConvertIdx(IdxX, IdxY);
        set => Setup(value);
    }

    public readonly bool Valid => Idx >= 0;

    /// <summary>
    /// Both ranges are checked because the sum alone would be ambiguous: column 66 of row 0 would
    /// give 66, which is column 0 of row 1.
    /// </summary>
    public static int ConvertIdx(int x, int y) =>
        x is >= 0 and < MapManager.MapWidth && y is >= 0 and < MapManager.MapHeight ? x + y * MapManager.MapWidth : -1;

    /// <summary>
    /// Index 200 gives row 3, column 2; -1 gives row 0, column -1, which is not valid.
    /// </summary>
    public static void ConvertCellPosition(int index, out int x, out int y) =>
        (y, x) = Math.DivRem(index, MapManager.MapWidth);

    public static void ConvertCellPosition(int index, out CellPosition cell) => cell = new CellPosition(index);

    public static explicit operator int(CellPosition cell) => cell.Idx;

    public static bool operator ==(CellPosition a, CellPosition b) => a.Equals(b);

    public static bool operator !=(CellPosition a, CellPosition b) => !a.Equals(b);

    public static CellPosition operator +(CellPosition a, CellPosition b) => new(a.IdxX + b.IdxX, a.IdxY + b.IdxY);

    public static CellPosition operator -(CellPosition a, CellPosition b) => new(a.IdxX - b.IdxX, a.IdxY - b.IdxY);

    public void Setup(int x, int y) => (IdxX, IdxY) = (x, y);

    public void Setup(int index) => ConvertCellPosition(index, out IdxX, out IdxY);

    public readonly bool Equals(CellPosition other) => IdxX == other.IdxX && IdxY == other.IdxY;

    public override readonly bool Equals(object? obj) => obj is CellPosition other && Equals(other);

    public override readonly int GetHashCode() => Idx;

    public override readonly string ToString() => $"({IdxX}, {IdxY})";
}
