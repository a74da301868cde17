/*
 * Draws a unit's tracks from a fixed stock of marks. The first frame gives each side its own
 * Lines, a ring of hidden clones. OnFrame then has Extend lay marks once the unit is far enough
 * from the last one, so driving on creates no new objects.
 */
namespace Vardok.Client;

/// <summary>Lays two trails of track marks behind a unit, reusing the oldest mark for the newest.</summary>
/// <remarks>Its lengths are in cells.</remarks>
public sealed partial class Trajectory : CachedBehaviour
{
    private int drawLineMax = 10;
    private float length = 0.1f;
    private float widthSize = 0.1f;
    private float backSize = 0.1f;
    private float upSize = 0.02f;
    private SceneObject markTemplate = null!;
    private Lines? leftLines;
    private Lines? rightLines;

    // The marks are only for the eye: a unit that nobody watches lays none.
    protected override void OnFirstFrame()
    {
        if (!Host.IsShown)
            return;
        // The marks go under the surrounding view, or the topmost transform without one, since
        // marks under a moving unit would travel with it.
        var home = GetComponentInParent<ViewBase>()?.Transform ?? Transform.Root;
        var root = SceneObjectHelper.NewSceneObject(SceneObject.Name, home).Transform;
        leftLines = CreateLines(Vector3.Left, root);
        rightLines = CreateLines(Vector3.Right, root);
    }

    protected override void OnFrame()
    {
        if (leftLines is null || rightLines is null || !Host.IsShown)
            return;
        Extend(leftLines);
        Extend(rightLines);
    }

    private static void Lay(Transform mark, Vector3 position, Quaternion rotation)
    {
        mark.Position = position;
        mark.Rotation = rotation;
        mark.SetActive(true);
    }

    private Lines CreateLines(Vector3 side, Transform root)
    {
        var marks = new Transform[drawLineMax];
        for (var i = 0; i < marks.Length; i++)
        {
            marks[i] = markTemplate.Clone(root).Transform;
            marks[i].SetActive(false);
        }

        return new Lines((Vector3.Back * backSize + side * widthSize + Vector3.Up * upSize) * BattleUnits.Cell, marks);
    }

    private void Extend(Lines lines)
    {
        var anchor = Transform.Position + Transform.Rotation * lines.offset;
        // A last mark that is still hidden means nothing has been laid, so the first one goes
        // straight to the anchor.
        if (!lines.Last.SceneObject.ActiveSelf)
        {
            Lay(lines.Last, anchor, Transform.Rotation);
            return;
        }

        var spacing = length * BattleUnits.Cell;
        var way = anchor - lines.Last.Position;
        // Covers the way in even steps. With a spacing of 0.24 cells and a way of 0.6, marks go
        // down at 0.24 and 0.48, and the remaining 0.12 counts towards a later frame. The loop
        // ends only because the spacing is above zero.
        for (var left = way.Length(); left >= spacing; left -= spacing)
        {
            var position = lines.Last.Position + way.Normalized * spacing;
            // Once the ring has filled, the next index holds the oldest mark.
            lines.index = (lines.index + 1) % drawLineMax;
            Lay(lines.Last, position, Quaternion.LookRotation(way));
        }
    }

    private sealed record Lines(Vector3 offset, Transform[] images)
    {
        public int index;

        public Transform Last => images[index];
    }
}
