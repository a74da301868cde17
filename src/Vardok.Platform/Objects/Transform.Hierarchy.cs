/*
 * Keeps the tree: a parent reference on one side and an ordered child list on the other, which
 * must change together. A transform without a parent is listed among its scene's roots, or nowhere
 * while dormant. SetParent is the full move: it unlinks, links, restores the placement, syncs
 * scene and activity and then notifies, while Unlink, AdoptCopy and TakePlaceOf do narrower
 * relinking.
 */
namespace Vardok.Platform;

public partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list: copy it before adding, moving or at once destroying children in a loop.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The place among the parent's children, or among the scene's roots.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            // The index is clamped after the removal, so the value is the final place: in A, B, C,
            // setting A to 2 leaves B, C and inserts at 2, giving B, C, A. Without a sibling list
            // nothing happens.
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? SceneObject.Name : $"{Parent.Path}/{SceneObject.Name}";

    /// <summary>
    /// Depends on Parent and the object's Scene as they are now, so an object must be unlinked
    /// before either is changed.
    /// </summary>
    private List<Transform>? Siblings => Parent?.children ?? SceneObject.Scene?.RootList;

    public Transform GetChild(int index) => children[index];

    /// <summary>Destroys every child at the end of the frame.</summary>
    public void DestroyChildren() => children.ForEach(child => child.SceneObject.Destroy());

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The direct child of that name; slashes lead further down.</summary>
    public Transform? Find(string path)
    {
        // Takes the first child of each name and does not go back: with two children "a", "a/b"
        // looks only in the first. A missing step carries null to the end.
        Transform? at = this;
        foreach (var name in path.Split('/'))
            at = at?.children.Find(child => child.SceneObject.Name == name);
        return at;
    }

    /// <summary>Whether this is the given transform or lies below it.</summary>
    public bool IsChildOf(Transform ancestor) =>
        ReferenceEquals(this, ancestor) || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Makes this the last child of the parent; with none, a root of the scene that it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        // Setting the same parent again keeps the sibling place and runs no hooks.
        if (ReferenceEquals(parent, Parent) || !IsAlive)
            return;
        // A loop in the tree would make Root, Path and the recursive walks endless.
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Path}' cannot be put below itself.");

        // Read before unlinking, since the world values are worked out through the old parent.
        var world = keepWorldPlacement ? (Position, Rotation, WorldScale) : default;
        var size = (this as RectTransform)?.Rect.Size;
        var wasInScene = SceneObject.Scene is not null;
        Unlink();
        Parent = parent;
        // Parent is already the new one, so this picks its child list; with no parent, the roots
        // of the scene the object is still in.
        Siblings?.Add(this);
        Invalidate();
        FollowParentRect();
        if (keepWorldPlacement)
        {
            if (size is { } kept)
                ((RectTransform)this).Size = kept;
            Position = world.Position;
            Rotation = world.Rotation;
            // A world scale of 2 under a parent scaled by 4 becomes a local scale of 0.5.
            LocalScale = Unscale(world.WorldScale, parent?.WorldScale ?? Vector3.One);
        }

        // Must follow the linking, because scene and activity are taken from the new parent.
        SceneObject.SyncHierarchy();
        if (wasInScene)
            NotifyParentChanged();
        parent?.NotifyChildrenChanged();
        // A dead parent's DestroyNow returns at once, so it would never take this late arrival
        // with it.
        if (parent is { IsAlive: false })
            SceneObject.DestroyNow();
    }

    /// <summary>
    /// Leaves the object's Scene unchanged. DestroyNow calls this before Die clears Scene, or a
    /// root could not find the list to leave.
    /// </summary>
    internal void Unlink()
    {
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
        var former = Parent;
        Parent = null;
        former?.NotifyChildrenChanged();
    }

    /// <summary>
    /// Links only: no hooks, sync or change of placement, so the child must not be in another list.
    /// </summary>
    internal void AdoptCopy(Transform child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void TakePlaceOf(Transform former)
    {
        Parent = former.Parent;
        if (Siblings is { } siblings)
            siblings[siblings.IndexOf(former)] = this;
        // Must run while the children still hang on the former transform: it marks them stale,
        // which this new transform, being stale already, would not do.
        former.Invalidate();
        children.AddRange(former.children);
        former.children.Clear();
        foreach (var child in children)
            child.Parent = this;
        LocalRotation = former.localRotation;
        LocalScale = former.localScale;
        FollowParentRect();
        LocalPosition = former.localPosition;
        former.EndDestroy();
    }

    internal void NotifyChildrenChanged()
    {
        foreach (var component in SceneObject.Components)
            if (component.IsActiveAndEnabled)
                Log.Guard(component, static c => c.OnChildrenChanged());
    }

    internal virtual void FollowParentRect() { }

    private void NotifyParentChanged()
    {
        // Stops at inactive branches, but disabled components of active objects are told too,
        // unlike in NotifyChildrenChanged.
        if (!SceneObject.ActiveInHierarchy)
            return;
        foreach (var component in SceneObject.Components)
            Log.Guard(component, static c => c.OnParentChanged());
        // An index loop, since foreach would throw if a hook changed the child list.
        for (var i = 0; i < children.Count; i++)
            children[i].NotifyParentChanged();
    }
}
