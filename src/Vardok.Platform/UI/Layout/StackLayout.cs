/*
 * Lays members out one after another along Axis and each on its own across it. Along the axis,
 * sizes are settled first, by sharing out spare room or taking back slack, and only then turned
 * into positions. Across it, a member's size and place depend on nothing but its own settings and
 * the room.
 */
namespace Vardok.Platform;

/// <summary>A row or a column. Growing children share the spare room; when room is short, those without a fixed size give way.</summary>
public sealed class StackLayout : LayoutGroup
{
    private const int MostOnStack = 256;

    public Axis Axis
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    /// <summary>Where children sit across the axis. One with neither a size nor content always stretches.</summary>
    public Align Align
    {
        get;
        set => ChangeLayout(ref field, value);
    } = Align.Center;

    /// <summary>Puts the last child first.</summary>
    public bool Reversed
    {
        get;
        set => ChangeLayout(ref field, value);
    }

    private protected override float MeasureMembers(List<RectTransform> members, Axis axis)
    {
        float sum = 0,
            largest = 0,
            shares = 0,
            perShare = 0;
        foreach (var member in members)
        {
            var size = Layout.PreferredSize(member, axis);
            var grow = GrowOf(member);
            largest = MathF.Max(largest, size);
            shares += grow;
            // The hungriest member sets the size of one share, so that splitting by Grow gives
            // each its preferred size. Sizes 60 with Grow 2 and 50 with Grow 1 need max(30, 50) =
            // 50 per share, 150 in all.
            if (grow > 0)
                perShare = MathF.Max(perShare, size / grow);
            else
                sum += size;
        }
        return axis == Axis ? sum + shares * perShare + Gaps(members.Count) : largest;
    }

    private protected override void ArrangeMembers(List<RectTransform> members, Axis axis, float room)
    {
        if (axis == Axis)
            ArrangeAlong(members, room - Gaps(members.Count));
        else
            foreach (var member in members)
                ArrangeAcross(member, axis, room);
    }

    private static float GrowOf(RectTransform member) => member.GetComponent<LayoutElement>()?.Grow ?? 0;

    private void ArrangeAlong(List<RectTransform> members, float room)
    {
        // Longer lists use the heap, since the stack is small and overflowing it ends the process.
        var sizes = members.Count <= MostOnStack ? stackalloc float[members.Count] : new float[members.Count];
        float shares = 0,
            spare = room,
            slack = 0;
        for (var i = 0; i < sizes.Length; i++)
        {
            var grow = GrowOf(members[i]);
            shares += grow;
            // A growing member starts from its lower limit instead of its preferred size, so the
            // shares divide all that the others leave. Its slack is then zero, and only the others
            // shrink.
            sizes[i] = grow > 0 ? Layout.Limit(members[i], Axis, 0) : Layout.PreferredSize(members[i], Axis);
            spare -= sizes[i];
            slack += Slack(members[i], sizes[i]);
        }

        var used = 0f;
        for (var i = 0; i < sizes.Length; i++)
        {
            // A spare 90 over Grow 1 and 2 adds 30 and 60. What an upper limit cuts off is not
            // shared out again; it stays in room - used for Justify.
            if (spare > 0 && shares > 0)
                sizes[i] = Layout.Limit(members[i], Axis, sizes[i] + spare * GrowOf(members[i]) / shares);
            else if (spare < 0 && slack > 0)
                sizes[i] -= Slack(members[i], sizes[i]) * MathF.Min(1, -spare / slack);
            used += sizes[i];
        }

        var start = Padding.Before(Axis) + (room - used) * Justify.Lead();
        for (var place = 0; place < sizes.Length; place++)
        {
            // Only the order of placing turns round; sizes stay matched to members by index.
            var i = Reversed ? sizes.Length - 1 - place : place;
            Layout.Put(members[i], Axis, start, sizes[i]);
            start += sizes[i] + Spacing;
        }
    }

    /// <summary>How much a member can give up.</summary>
    private float Slack(RectTransform member, float size) =>
        Layout.IsFixed(member, Axis) ? 0 : size - Layout.Limit(member, Axis, 0);

    private void ArrangeAcross(RectTransform member, Axis axis, float room)
    {
        var align = member.GetComponent<LayoutElement>()?.Align ?? Align;
        var size = Layout.PreferredSize(member, axis);
        // A fixed size is kept even when it exceeds the room. Otherwise, in a room of 100, content
        // of 140 is cut to 100 and content of 60 keeps its 60, within the element's limits.
        if (!Layout.IsFixed(member, axis))
        {
            var stretches = align == Align.Stretch || Layout.ContentOf(member) is null;
            size = Layout.Limit(member, axis, stretches ? room : MathF.Min(size, room));
        }
        Layout.Put(member, axis, Padding.Before(axis) + (room - size) * align.Lead(), size);
    }
}
