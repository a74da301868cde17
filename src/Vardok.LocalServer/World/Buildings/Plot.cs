namespace Vardok.LocalServer;

/// <summary>A building of some level on the grid, by the cell of its footprint with the lowest column and row.</summary>
public sealed record Plot(BuildingKind Kind, int Level, int X, int Y)
{
    public BuildingStruct Master => Kind.Levels[Level].Master;

    /// <summary>Whether the two footprints overlap or leave fewer than <paramref name="gap"/> cells between them.</summary>
    public bool IsNear(Plot other, int gap = 0) =>
        X - gap < other.X + other.Kind.Size
        && other.X < X + Kind.Size + gap
        && Y - gap < other.Y + other.Kind.Size
        && other.Y < Y + Kind.Size + gap;

    public override string ToString() => $"{Kind.BuildingTypeId} at {X}, {Y}";
}
