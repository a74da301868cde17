/*
 * Checks the camera rig, the objects that follow or face it, the fan mesh of a range, and the
 * arrows and culling of a scroll view. Each test places its components through the CoreFixture
 * helpers, changes positions or settings, and lets frames pass with Step or Settle before it
 * measures, because followers and arrows are judged by where they stand after an update. Vectors
 * are compared by distance through AssertNear.
 */
using Vardok.Client.Tests.Core;

namespace Vardok.Client.Tests.UI;

public sealed class CameraAndScrollTests : CoreFixture
{
    private static CameraService Rig => CameraService.Instance;

    [Fact]
    public void AZoomWidthFillsTheScreenAndScalingStopsAtTheLimits()
    {
        var eye = Rig.CameraTransform;
        Rig.SetZoomDistance(eye, 1.5f, 5, 15);
        // X counts from the middle: 7.5 units reaching 640 means that a width of 15 spans 1280.
        Assert.Equal(640, Rig.WorldToPoint(eye.Right * 7.5f).X, tolerance: 0.1f);
        // A tenth of 15 would be 1.5, below the limit of 5, so the width stops at 5 and the scale
        // really applied, 5 / 15, is returned. The zoom then reads 0, its lower end.
        Assert.Equal(1 / 3f, Rig.SetScaleDistance(eye, 0.1f, 5, 15), tolerance: 0.001f);
        Assert.Equal(0, Rig.GetZoomDistance(eye, 5, 15), tolerance: 0.001f);
    }

    [Fact]
    public void ADollyBringsItsPointToTheMiddleAndBillboardsFollow()
    {
        var target = Place<AnimationHandler>().Transform;
        var billboard = Place<Billboard>(parent: LayerHelper.GetWorldCanvas().Transform);
        (billboard.CardinalTransform, billboard.Offset) = (target, Vector3.UnitY);
        var label = Place<WorldText>(parent: LayerHelper.GetWorldCanvas().Transform);
        (label.Follow, label.Offset) = (target, 2 * Vector3.UnitY);
        // Moves the target after the billboard and label are bound to it, so they must follow and
        // not merely start in the right place.
        target.Position = new Vector3(3, 0, -2);

        var arrival = CameraHelper.Dolly(target.Position, 10, 1);
        Settle();
        // Casts a ray through the middle of the screen onto the ground plane; it must hit the
        // target.
        Assert.True(Rig.PlaneToRayPosition(new Plane(Vector3.UnitY, 0), Screen.Size / 2, out var seen));
        AssertNear(target.Position, seen);
        AssertNear(arrival, Rig.CameraTransform.Position);
        AssertNear(new Vector3(3, 1, -2), billboard.Transform.Position);
        AssertNear(Rig.CameraTransform.Forward, billboard.Transform.Forward);
        // A label placed by its billboard keeps clear of the display and is seen by the overlap check.
        Assert.Same(target, label.GetComponent<Billboard>()?.CardinalTransform);
        AssertNear(new Vector3(3, 2, -2), label.Transform.Position);
    }

    [Fact]
    public void ABillboardThatNobodyWatchesIsPlacedAgainWhateverMoves()
    {
        Host.IsShown = false;
        var target = Place<AnimationHandler>().Transform;
        var canvas = LayerHelper.GetWorldCanvas().Transform;
        var billboard = Place<Billboard>(parent: canvas);
        (billboard.CardinalTransform, billboard.Offset) = (target, Vector3.UnitY);
        Step();

        // What it follows, it, its parent and the camera each move in turn; every time it comes back over the target.
        Action[] moves =
        [
            () => target.Position = new Vector3(3, 0, -2),
            () => billboard.Transform.Position = Vector3.Zero,
            () => billboard.Transform.Rotation = Quaternion.Identity,
            () => canvas.Position += new Vector3(1, 0, 0),
            () => Rig.CameraTransform.Rotation = Quaternion.Euler(40, 30, 0),
            () => billboard.Offset = 2 * Vector3.UnitY,
        ];
        // The moves add up, so the expected place is worked out afresh each time; after the last
        // it is (3, 0, -2) plus (0, 2, 0), which is (3, 2, -2).
        foreach (var move in moves)
        {
            move();
            Step();
            AssertNear(target.Position + billboard.Offset, billboard.Transform.Position);
            AssertNear(Rig.CameraTransform.Forward, billboard.Transform.Forward);
        }
    }

    /// <summary>
    /// Triangles are one fewer than the radii, as each joins two neighbours. The outline gains two
    /// points at 90 radii and at 1, one at 359 and none at 361.
    /// </summary>
    [Theory]
    [InlineData(361, 360, 361)]
    [InlineData(359, 358, 360)]
    [InlineData(90, 89, 92)]
    [InlineData(1, 0, 3)]
    public void ARangeIsAFanWithAnOutline(int radii, int triangles, int outlinePoints)
    {
        var fan = Place<MeshRenderer>();
        var outline = fan.SceneObject.AddComponent<LineRenderer>();
        fan.SceneObject.AddComponent<CircleRender>().SetRanges([.. Enumerable.Repeat(2f, radii)], 90);
        Assert.Equal((triangles, outlinePoints), (fan.Mesh!.TriangleCount, outline.PositionCount));
        AssertNear(new Vector3(2, 0, 0), fan.Mesh.Positions[1]);
    }

    [Fact]
    public void ArrowsShowWhereMoreRemainsAndItemsOutOfViewAreSwitchedOff()
    {
        var scroll = Place<ScrollView>(view =>
        {
            (view.Horizontal, view.Vertical) = (true, false);
            view.Content = SceneObject.WithRect("Content", view.Transform).RectTransform;
            view.Content.Place(Vector2.Zero, Vector2.UnitY, Vector2.Zero, Vector2.Zero, new Vector2(400, 0));
        });
        var last = Place<Image>(item => item.RectTransform.AnchoredPosition = new Vector2(150, 0), scroll.Content);
        // Switched off before culling sees it, so scrolling it into view must not switch it on.
        var alreadyOff = Place<Image>(item => item.Enabled = false, last.Transform);
        Place<ScrollMaskCulling>(culling => culling.Scroll = scroll);
        var arrows = Place<ScrollArrow>(arrow =>
            (arrow.Prev, arrow.Next, arrow.ScrollView) = (Place<CustomButton>(), Place<CustomButton>(), scroll)
        );
        Step(2);
        Assert.Equal(
            (false, true, false),
            (arrows.Prev.SceneObject.ActiveSelf, arrows.Next.SceneObject.ActiveSelf, last.Enabled)
        );

        arrows.Next.OnClick.Invoke();
        // Gives the scroll that the arrow starts enough frames to reach the end, where Prev shows
        // and Next goes.
        Step(90);
        Assert.Equal(
            (true, false, true, false),
            (arrows.Prev.SceneObject.ActiveSelf, arrows.Next.SceneObject.ActiveSelf, last.Enabled, alreadyOff.Enabled)
        );
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.InRange(Vector3.Distance(expected, actual), 0, 0.001f);
}
