namespace Vardok.Platform;

/// <summary>What the groups and masks above an element do to it.</summary>
internal readonly record struct Inheritance(float Alpha, bool BlocksRaycasts, Rect? Clip)
{
    /// <summary>For a canvas that sorts itself: the groups above count, but it is not confined by their masks.</summary>
    public static Inheritance Above(Canvas canvas)
    {
        var result = new Inheritance(1, true, null);
        for (var at = canvas.Transform.Parent; at is not null; at = at.Parent)
            if (at.GetComponent<CanvasGroup>() is { Enabled: true } group)
                result = result.With(group);
        return result;
    }

    public Inheritance With(CanvasGroup group) =>
        this with
        {
            Alpha = Alpha * group.Alpha,
            BlocksRaycasts = BlocksRaycasts && group.BlocksRaycasts,
        };

    public Inheritance With(Mask mask)
    {
        var own = mask.RectTransform.WorldRect;
        return this with { Clip = Clip?.Intersect(own) ?? own };
    }
}
