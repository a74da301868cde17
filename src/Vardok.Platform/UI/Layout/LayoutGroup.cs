/*
 * Turns changes of settings, children, parent and rectangle into layout requests, and answers what
 * layout asks per axis: how large the group wants to be, and where its children go. Both answers
 * start from a freshly collected list of the children that take part. Measure adds the padding to
 * the subclass's sum, while Arrange takes it off the room before the subclass places anything.
 */
namespace Vardok.Platform;

/// <summary>Places the active children of its object.</summary>
public abstract class LayoutGroup : UiBehaviour, IContentSize
{
    /// <summary>
    /// Refilled by every FindMembers call, so a list handed to a subclass holds only until the next
    /// Measure or Arrange on this group.
    /// </summary>
    [NotCloned]
    private readonly List<RectTransform> members = [];

    public Insets Padding
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>The gap between neighbours.</summary>
    public float Spacing
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Align Justify
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    public float Measure(Axis axis) => Padding.Along(axis) + MeasureMembers(FindMembers(), axis);

    /// <summary>
    /// A disabled group leaves its children where they are, though Measure still answers.
    /// </summary>
    internal void Arrange(Axis axis)
    {
        if (Enabled)
            ArrangeMembers(FindMembers(), axis, Room(axis));
    }

    private protected abstract float MeasureMembers(List<RectTransform> members, Axis axis);

    private protected abstract void ArrangeMembers(List<RectTransform> members, Axis axis, float room);

    /// <summary>
    /// Never negative: a width of 100 with 120 of padding leaves 0.
    /// </summary>
    private protected float Room(Axis axis) => MathF.Max(0, RectTransform.Size[(int)axis] - Padding.Along(axis));

    private protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    protected override void OnEnabled() => InvalidateLayout();

    protected internal override void OnChildrenChanged() => InvalidateLayout();

    protected internal override void OnParentChanged() => InvalidateLayout();

    protected internal override void OnRectChanged() => Layout.Resized(RectTransform);

    private List<RectTransform> FindMembers()
    {
        members.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Layout.TakesPart(Transform.GetChild(i)))
                members.Add((RectTransform)Transform.GetChild(i));
        return members;
    }
}
