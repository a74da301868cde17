namespace Vardok.Client;

/// <summary>Collects flat, coloured shapes into the mesh of a mark on the ground.</summary>
internal sealed class GroundShape
{
    /// <summary>The height at which a mark lies clear of the terrain and of the buildings' paving.</summary>
    public const float Lift = 0.03f;

    private readonly List<Vector3> positions = [];
    private readonly List<Color32> colors = [];

    /// <summary>Gives a new object that draws the mesh see-through and is never merged with a building.</summary>
    public static MeshRenderer Mark(string name, Transform parent, Mesh? mesh, Color tint, int sortingOrder = 0)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Transform.LocalPosition = Vector3.Up * Lift;
        renderer.Mesh = mesh;
        renderer.Material = Material.Overlay(name, tint);
        renderer.SortingOrder = sortingOrder;
        renderer.Combinable = false;
        return renderer;
    }

    /// <summary>Adds a convex polygon, whose corners are given as x and z.</summary>
    public GroundShape Polygon(Color color, params ReadOnlySpan<Vector2> corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            foreach (var corner in (ReadOnlySpan<Vector2>)[corners[0], corners[i - 1], corners[i]])
            {
                positions.Add(new Vector3(corner.X, 0, corner.Y));
                colors.Add(color);
            }
        }

        return this;
    }

    public GroundShape Rectangle(Color color, Vector2 min, Vector2 max) =>
        Polygon(color, min, new(min.X, max.Y), max, new(max.X, min.Y));

    /// <param name="slices">How many pieces make the round; a small ring looks as round with fewer.</param>
    public GroundShape Ring(Color color, float innerRadius, float outerRadius, int slices = 64)
    {
        for (var i = 0; i < slices; i++)
        {
            var (from, to) = (Bearing(i), Bearing(i + 1));
            Polygon(color, from * innerRadius, from * outerRadius, to * outerRadius, to * innerRadius);
        }

        return this;

        Vector2 Bearing(int slice) => new(MathF.Sin(slice * MathF.Tau / slices), MathF.Cos(slice * MathF.Tau / slices));
    }

    /// <summary>Writes the shapes into the given mesh, or into a new one.</summary>
    public Mesh ToMesh(Mesh? mesh = null) =>
        (mesh ?? new Mesh()).Set([.. positions], [.. Enumerable.Range(0, positions.Count)], colors: [.. colors]);
}
