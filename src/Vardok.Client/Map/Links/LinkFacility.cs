namespace Vardok.Client;

/// <summary>A piece that joins up with its neighbours: a wall, a gate, a rail or the trade field.</summary>
public interface LinkFacility
{
    Building MyBuilding { get; }

    CellPosition LayoutPosition { get; }

    /// <summary>The point that trains pass through.</summary>
    Vector3 GetCenterPosition { get; }

    /// <summary>Whether <paramref name="building"/>, looking at that cell, finds this piece.</summary>
    bool IsLink(Building building, CellPosition linkPosition);

    T? GetComponent<T>()
        where T : class;
}
