namespace Vardok.Platform;

/// <summary>Cuts lists of triangles along straight lines, for masks and partly filled images.</summary>
internal static class TriangleClipper
{
    /// <summary>Keeps the part where a position's dot product with <paramref name="normal"/> is at least <paramref name="limit"/>.</summary>
    public static void Clip(List<UiVertex> triangles, Vector2 normal, float limit)
    {
        var count = triangles.Count;
        Span<UiVertex> kept = stackalloc UiVertex[4];
        for (var first = 0; first < count; first += 3)
        {
            var corners = 0;
            for (var i = 0; i < 3; i++)
            {
                var from = triangles[first + i];
                var to = triangles[first + (i + 1) % 3];
                var fromDepth = Vector2.Dot(from.Position, normal) - limit;
                var toDepth = Vector2.Dot(to.Position, normal) - limit;
                if (fromDepth >= 0)
                    kept[corners++] = from;
                if (fromDepth >= 0 != toDepth >= 0)
                    kept[corners++] = UiVertex.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }
            for (var i = 2; i < corners; i++)
                triangles.AddRange((ReadOnlySpan<UiVertex>)[kept[0], kept[i - 1], kept[i]]);
        }
        triangles.RemoveRange(0, count);
    }

    /// <summary>Keeps a slice that starts at twelve o'clock and sweeps clockwise over a fraction of a turn.</summary>
    public static void ClipToSlice(List<UiVertex> triangles, Vector2 centre, float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var behindHand = new Vector2(-cos, sin);
        if (turn <= 0.5f)
        {
            Clip(triangles, Vector2.UnitX, centre.X);
            Clip(triangles, behindHand, Vector2.Dot(behindHand, centre));
            return;
        }
        List<UiVertex> leftHalf = [.. triangles];
        Clip(triangles, Vector2.UnitX, centre.X);
        Clip(leftHalf, -Vector2.UnitX, -centre.X);
        Clip(leftHalf, behindHand, Vector2.Dot(behindHand, centre));
        triangles.AddRange(leftHalf);
    }
}
