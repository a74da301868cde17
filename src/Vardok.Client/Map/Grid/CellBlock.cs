namespace Vardok.Client;

/// <summary>A rectangle of cells, from its lowest column and row.</summary>
public readonly record struct CellBlock(CellPosition Origin, int SizeX, int SizeY)
{
    /// <summary>The cells that lie on the map.</summary>
    public IEnumerable<CellPosition> Cells
    {
        get
        {
            for (var y = Origin.IdxY; y < Origin.IdxY + SizeY; y++)
            for (var x = Origin.IdxX; x < Origin.IdxX + SizeX; x++)
            {
                if (new CellPosition(x, y) is { Valid: true } cell)
                    yield return cell;
            }
        }
    }

    /// <summary>The block with a ring of that many cells around it.</summary>
    public CellBlock Grown(int ring) => new(Origin - new CellPosition(ring, ring), SizeX + 2 * ring, SizeY + 2 * ring);

    public bool Contains(CellPosition cell) => Overlaps(new CellBlock(cell, 1, 1));

    public bool Contains(CellBlock other) =>
        Contains(other.Origin) && Contains(other.Origin + new CellPosition(other.SizeX - 1, other.SizeY - 1));

    public bool Overlaps(CellBlock other) =>
        Origin.IdxX < other.Origin.IdxX + other.SizeX
        && other.Origin.IdxX < Origin.IdxX + SizeX
        && Origin.IdxY < other.Origin.IdxY + other.SizeY
        && other.Origin.IdxY < Origin.IdxY + SizeY;
}
