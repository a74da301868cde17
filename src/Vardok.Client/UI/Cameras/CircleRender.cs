namespace Vardok.Client;

/// <summary>Draws a range as a fan on the ground, with its object's mesh renderer and, if it has one, an outline.</summary>
public sealed class CircleRender : CachedBehaviour
{
    /// <summary>The slices of a full circle.</summary>
    private const int angleNum = 360;

    private static readonly int[] triangles =
    [
        .. Enumerable.Range(1, angleNum).SelectMany(i => new[] { 0, i, i % angleNum + 1 }),
    ];

    [NotCloned]
    private readonly Mesh mesh = new();

    /// <summary>Rebuilds the fan from one radius per degree; 0 degrees is along Z, and angles grow towards X.</summary>
    public void SetRanges(float[] ranges, int startAngle)
    {
        List<Vector3> vertices = [Vector3.Zero];
        List<Vector2> uvs = [new(0.5f)];
        for (var i = 0; i < ranges.Length; i++)
        {
            var (sin, cos) = MathF.SinCos((i + startAngle) * Maths.DegToRad);
            vertices.Add(new Vector3(sin, 0, cos) * ranges[i]);
            uvs.Add(new Vector2(sin, cos));
        }

        var slices = Math.Clamp(ranges.Length - 1, 0, angleNum);
        mesh.Set([.. vertices], triangles[..(3 * slices)], uvs: [.. uvs]);
        AttachMesh();

        if (GetComponent<LineRenderer>() is not { } lineRenderer)
            return;

        // A full circle's outline is its rim alone; a fan's runs back to the centre.
        if (ranges.Length == angleNum + 1)
            vertices.RemoveAt(0);
        else if (ranges.Length != angleNum - 1)
            vertices.Add(Vector3.Zero);
        lineRenderer.PositionCount = vertices.Count;
        lineRenderer.SetPositions([.. vertices]);
    }

    protected override void OnCreated() => AttachMesh();

    private void AttachMesh() => GetComponent<MeshRenderer>()?.Mesh = mesh;
}
