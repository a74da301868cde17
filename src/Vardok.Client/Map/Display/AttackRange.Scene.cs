/*
 * Builds the objects that AttackRange draws with: a display with two empty fans for RangeUpdate to
 * fill, and the minimum-range ring that Display loads by MinRangePath and SetRange sizes.
 */
namespace Vardok.Client;

public sealed partial class AttackRange
{
    /// <summary>The template of a range display.</summary>
    public static AttackRange Build()
    {
        var range = new SceneObject(nameof(AttackRange)).AddComponent<AttackRange>();
        range.rangeRender = Fan("Range", range.Transform, Theme.Paper, fill: 0.24f);
        range.frontRender = Fan("Front", range.Transform, Theme.Brass, fill: 0.34f);
        return range;
    }

    private static CircleRender Fan(string name, Transform parent, Color color, float fill)
    {
        var fan = GroundShape.Mark(name, parent, null, color.WithAlpha(fill), sortingOrder: 2).SceneObject;
        var rim = fan.AddComponent<LineRenderer>();
        rim.UseWorldSpace = false;
        rim.PositionCount = 0;
        rim.StartWidth = rim.EndWidth = 0.022f;
        rim.StartColor = rim.EndColor = color;
        return fan.AddComponent<CircleRender>();
    }

    [Builds(MinRangePath)]
    internal static SceneObject BuildMinRange()
    {
        var root = new SceneObject("Range_Min");
        var disc = new GroundShape().Ring(Color.White.WithAlpha(0.3f), 0, 0.97f).Ring(Color.White, 0.97f, 1).ToMesh();
        var ring = GroundShape.Mark("Ring", root.Transform, disc, Theme.Alert, sortingOrder: 3);
        // The ring has radius 1, so its scale is its radius in world units, ending at 500 / 100 =
        // 5. SetRange stops the clip at range * 100 / 500, which is 0.6 for a range of 3; both
        // sides must keep using maxFrame.
        var size = new Clip().Scale(ring.Transform, Ease.Linear, (0, ModelParts.Gone), (1, maxFrame / 100));
        root.AddComponent<Animator>().AddState("Size", size);
        return root;
    }
}
