namespace Vardok.Client;

/// <summary>A piece that joins up with its neighbours: a wall, a gate, a rail or the trade field.</summary>
#pragma warning disable IDE1006 // The game's records spell it so.
public interface LinkFacility
#pragma warning restore IDE1006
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
