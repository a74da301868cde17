/*
 * Builds a ribbon of one quad per pair of neighbouring points. Draw asks EdgeAt for the two border
 * vertices at each point and joins them to those of the point before, so adjoining quads share an
 * edge and leave no gap at a bend. The pass supplies the room for the vertices and the direction
 * to face.
 */
namespace Vardok.Platform;

/// <summary>Draws an unlit ribbon through a list of points, turned to face the viewer.</summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Its length is the number of points, two at the origin to begin with.
    /// </summary>
    private Vector3[] positions = new Vector3[2];

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Whether the points are world positions rather than positions relative to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => positions.Length;
        // Points that still fit are kept, and added ones start at zero.
        set => Array.Resize(ref positions, value);
    }

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    /// <summary>Replaces all points, and their number with them.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public override void Draw(DrawPass pass)
    {
        // One point makes no segment, and EdgeAt would divide by zero.
        if (positions.Length < 2)
        {
            return;
        }
        var toWorld = UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var (left, right) = EdgeAt(0, toWorld, pass.Forward);
        var style = new TriangleStyle(Material?.MainTexture, Premultiplied: true, TestsDepth: true);
        // The whole ribbon is sorted as one item, by the depth of its first left corner. Three
        // points take 2 x 6 = 12 vertices.
        var vertices = pass.Reserve(
            (positions.Length - 1) * Quads.VertexCount,
            style,
            SortingLayer,
            SortingOrder,
            left.Position
        );
        for (var i = 1; i < positions.Length; i++)
        {
            var (nextLeft, nextRight) = EdgeAt(i, toWorld, pass.Forward);
            Quads.Write(vertices[((i - 1) * Quads.VertexCount)..], left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }
    }

    private (Vertex Left, Vertex Right) EdgeAt(int index, in Matrix4x4 toWorld, Vector3 viewDirection)
    {
        // Runs from 0 to 1 by index, not by length: the second of five points is at 0.25.
        var along = index / (positions.Length - 1f);
        // Inner points take the direction between both neighbours, which evens out the bend; the
        // clamping leaves the end points their single segment.
        var direction = positions[Math.Min(index + 1, positions.Length - 1)] - positions[Math.Max(index - 1, 0)];
        var side = Vector3.Cross(Vector3.TransformNormal(direction, toWorld).Normalized, viewDirection).Normalized;
        // Applied after the transform, so widths are in world units even for points relative to
        // the object.
        var offset = side * float.Lerp(StartWidth, EndWidth, along) / 2;
        var center = Vector3.Transform(positions[index], toWorld);
        var tint = Color.Lerp(StartColor, EndColor, along) * (Material?.Tint ?? Color.White);
        // Additive blending goes into the vertex colour, not the style, so it does not by itself
        // split a batch.
        var color = Color32.Premultiply(tint, Material?.Blend == BlendMode.Additive);
        return (new(center + offset, new Vector2(along, 0), color), new(center - offset, new Vector2(along, 1), color));
    }
}
