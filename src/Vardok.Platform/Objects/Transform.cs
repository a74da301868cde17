/*
 * Stores position, rotation and scale relative to the parent and derives the world matrix and
 * rotation from them on demand. Setters of local values call Invalidate, which marks the subtree
 * stale and tells components; world getters call Refresh, which recomputes through the parents.
 * World setters convert to local values first, so the local fields remain the one source of truth.
 */
namespace Vardok.Platform;

/// <summary>An object's place in the hierarchy and in space: left-handed, y up, +z forward.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private int version;
    /// <summary>
    /// Starts true, so the cached matrix and rotation must not be read before Refresh has filled
    /// them.
    /// </summary>
    private bool stale = true;

    internal Transform() { }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => StoreLocalPosition(value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // An equal value neither marks the subtree stale nor calls OnMoved.
            if (localRotation == value)
                return;
            localRotation = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            Invalidate();
        }
    }

    /// <summary>Degrees about x, y and z, read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        // Removes the parent's turn from the left: under a parent at 90 degrees about y, a world
        // turn of 120 stores 30. Normalizing keeps the result a unit quaternion, for which the
        // conjugate is the inverse.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down from the root; exact unless a scaled ancestor is also turned.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        // Refers to the cached field itself, so a held reference shows new values after a later
        // refresh; copy the matrix to keep the old ones.
        get
        {
            Refresh();
            return ref localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, as with a scale of 0 on an axis, gives the all-zero matrix.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>A number that changes whenever the world placement may have changed.</summary>
    public int Version
    {
        // Counts refreshes, not changes: two moves with no world value read between them raise it
        // by 1. Compare it for equality with a remembered value.
        get
        {
            Refresh();
            return version;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Goes down from the root, undoing position, rotation and scale at each level. At position
        // (5, 0, 0) with scale 2 and no turn or parent, (7, 0, 0) becomes (2, 0, 0) and then (1,
        // 0, 0).
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(localRotation) * (inParent - localPosition), localScale);
    }

    /// <summary>
    /// Undoes rotation only, so the length stays and scale has no effect.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    public void LookAt(Vector3 worldPoint) => Forward = worldPoint - Position;

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = Quaternion.Normalize(localRotation * Quaternion.Euler(eulerDegrees));

    /// <summary>
    /// A transform cannot go alone: this destroys its object with the whole subtree.
    /// </summary>
    public override void DestroyNow() => SceneObject.DestroyNow();

    internal virtual Transform CopyPlacement() => CopyPlacementTo(new Transform());

    /// <summary>
    /// Writes the fields directly, so no setter or hook runs on a copy that has no object yet.
    /// </summary>
    private protected T CopyPlacementTo<T>(T copy)
        where T : Transform
    {
        copy.localPosition = localPosition;
        copy.localRotation = localRotation;
        copy.localScale = localScale;
        return copy;
    }

    private protected void StoreLocalPosition(Vector3 value)
    {
        if (localPosition == value)
            return;
        localPosition = value;
        Invalidate();
    }

    /// <summary>
    /// Dividing (6, 4, 2) by (2, 0, 1) gives (3, 0, 2).
    /// </summary>
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(
            scale.X == 0 ? 0 : value.X / scale.X,
            scale.Y == 0 ? 0 : value.Y / scale.Y,
            scale.Z == 0 ? 0 : value.Z / scale.Z
        );

    private void Invalidate()
    {
        // A stale transform has only stale descendants, because refreshing a child refreshes its
        // parents, so the walk can stop here. It also means that OnMoved is not called again until
        // a world value has been read.
        if (stale)
            return;
        stale = true;
        // Descendants go first, so hooks here find them marked. An OnMoved hook must not change a
        // child list that is being walked, or foreach throws.
        foreach (var child in children)
            child.Invalidate();
        foreach (var component in SceneObject.Components)
            if (component.IsActiveAndEnabled)
                component.OnMoved();
    }

    private void Refresh()
    {
        if (!stale)
            return;
        stale = false;
        version++;
        localToWorld = Matrix4x4.Compose(localPosition, localRotation, localScale);
        rotation = localRotation;
        if (Parent is null)
            return;
        // Row vectors apply the left matrix first, hence local times parent; quaternions compose
        // the other way round. Reading LocalToWorld refreshes the parent, which the next line
        // needs because it reads the parent's rotation field directly.
        localToWorld *= Parent.LocalToWorld;
        rotation = Parent.rotation * rotation;
    }
}
