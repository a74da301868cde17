namespace Vardok.Desktop;

/// <summary>A mesh reduced to what a soft shadow shows of it: corners that lie close together become one.</summary>
internal sealed record ShadowShape(Vector3[] Positions, int[] Indices)
{
    /// <summary>Up to this height above its origin, the ground's own mesh takes shadows and casts none.</summary>
    public const float GroundThickness = 0.04f;

    /// <summary>About a pixel of the shadow mask, in world units.</summary>
    private const float CoarsestCell = 0.03f;

    private const float LeastCellsAcross = 12;

    public static ShadowShape Of(Mesh mesh, bool isGround)
    {
        var cell = Math.Min(CoarsestCell, mesh.Bounds.Size.Length() / LeastCellsAcross);
        var cornerOfCell = new Dictionary<(int, int, int), int>();
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (PositionAt(i), PositionAt(i + 1), PositionAt(i + 2));
            if (isGround && Math.Max(a.Y, Math.Max(b.Y, c.Y)) <= GroundThickness)
                continue;
            var (first, second, third) = (CornerNear(a), CornerNear(b), CornerNear(c));
            if (first != second && second != third && third != first)
                indices.AddRange(first, second, third);
        }
        return new ShadowShape([.. positions], [.. indices]);

        Vector3 PositionAt(int index) => mesh.Positions[mesh.Indices[index]];

        int CornerNear(Vector3 position)
        {
            var rounded = Vector3.Round(position / cell);
            var key = ((int)rounded.X, (int)rounded.Y, (int)rounded.Z);
            if (!cornerOfCell.TryGetValue(key, out var corner))
            {
                cornerOfCell[key] = corner = positions.Count;
                positions.Add(position);
            }
            return corner;
        }
    }
}
