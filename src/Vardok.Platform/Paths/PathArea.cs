namespace Vardok.Platform;

/// <summary>A polygon of ground around its object that can be given a tag or a penalty.</summary>
public sealed class PathArea : Component
{
    /// <summary>Corners in the object's own space; their height is ignored.</summary>
    public Vector3[] Points { get; set; } = [new(-1, 0, -1), new(-1, 0, 1), new(1, 0, 1), new(1, 0, -1)];

    /// <summary>The tag that the ground takes; null leaves it as it is.</summary>
    public int? Tag { get; set; }

    public int PenaltyDelta { get; set; }

    public bool ApplyOnScan { get; set; } = true;

    public void ScalePoints(float factor) => Points = Array.ConvertAll(Points, point => point * factor);

    /// <summary>Changes the ground of the active path finder at once.</summary>
    public void Apply()
    {
        if (PathFinder.Active is { } finder)
            ApplyTo(finder.Ground);
    }

    internal void ApplyTo(GridGraph ground)
    {
        Span<Vector2> polygon = stackalloc Vector2[Points.Length];
        for (var i = 0; i < Points.Length; i++)
            polygon[i] = Transform.TransformPoint(Points[i]).XZ;
        ground.Update(polygon, Transform.Position, Tag, PenaltyDelta);
    }

    protected override void OnEnabled() => Host.System<Registry>().Add(this);

    protected override void OnDisabled() => Host.System<Registry>().Remove(this);

    internal sealed class Registry : List<PathArea>;
}
