namespace Vardok.Content.Models;

/// <summary>One flat convex polygon, wound so that its normal points outward.</summary>
public sealed record Face(Vector3[] Points, Swatch Colour, Surface Surface = Surface.Solid)
{
    /// <summary>A colour for each point, for the few faces that blend across their width.</summary>
    public Swatch[]? Blend { get; init; }

    public Vector3 Centre => Points.Aggregate(Vector3.Add) / Points.Length;

    /// <summary>Points outward, and is as long as the face is large.</summary>
    public Vector3 Area
    {
        get
        {
            var sum = Vector3.Zero;
            for (int i = 2; i < Points.Length; i++)
                sum += Vector3.Cross(Points[i - 1] - Points[0], Points[i] - Points[0]);
            return sum / 2;
        }
    }

    public Face Moved(Func<Vector3, Vector3> move) => this with { Points = [.. Points.Select(move)] };

    public Face Flipped() => this with { Points = [.. Enumerable.Reverse(Points)] };
}

/// <summary>Whether a face stands and casts a shadow, or lies on the ground and receives them.</summary>
public enum Surface
{
    Solid,
    Ground,
}
