namespace Vardok.Platform;

/// <summary>A solid shape that queries can find; nothing collides.</summary>
public abstract class Collider : Component
{
    /// <summary>The least box around the shape in the world; it can be read while the object is inactive too.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Counts up in order of creation, which is the order in which queries report.</summary>
    [field: NotCloned]
    internal int Serial { get; private set; }

    [NotCloned]
    internal ColliderGrid.Entry Entry;

    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Makes queries report this collider after all others, as if it had only just been created.</summary>
    public void ReportLast() => Serial = Host.System<ColliderGrid>().NextSerial();

    /// <summary>Brings the world shape that the two tests use up to date.</summary>
    internal abstract void Settle();

    internal abstract bool Overlaps(Vector3 center, float radius);

    /// <summary>How far along the ray enters the shape; a ray that starts inside does not.</summary>
    internal abstract bool IsEntered(Vector3 origin, Vector3 direction, out float distance);

    protected override void OnCreated() => ReportLast();

    protected override void OnEnabled() => Host.System<ColliderGrid>().Add(this);

    protected override void OnDisabled() => Host.System<ColliderGrid>().Remove(this);

    protected internal override void OnMoved() => Host.System<ColliderGrid>().MarkStale(this);

    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        if (IsActiveAndEnabled)
            OnMoved();
    }
}
