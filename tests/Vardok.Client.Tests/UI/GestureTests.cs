/*
 * Feeds touches and the wheel to one gesture surface and records which events it raises. The
 * constructor binds handlers that add a word or a scale to the lists, places the surface in the
 * active scene and steps once before any input is sent.
 */
namespace Vardok.Client.Tests.UI;

public sealed class GestureTests : IDisposable
{
    private static readonly Vector2 Middle = Screen.Reference / 2;

    private readonly Stage stage = new();
    private readonly List<string> seen = [];
    private readonly List<float> scales = [];
    private readonly UIGesture gesture;

    public GestureTests()
    {
        var canvas = Overlay.Canvas(Overlay.Order.Cover, null);
        gesture = SceneObject.WithRect("Surface", canvas.Transform).AddComponent<UIGesture>();
        gesture.EventTap.Bind(_ => seen.Add("tap"));
        gesture.EventLongTap.Bind(_ => seen.Add("long"));
        gesture.EventMoveBegin.Bind((_, _) => seen.Add("begin"));
        gesture.EventMoveEnd.Bind((_, _) => seen.Add("end"));
        gesture.EventScale.Bind((scale, _) => scales.Add(scale));
        Scenes.Active.Add(canvas.SceneObject);
        stage.Step();
    }

    /// <summary>
    /// A long hold still ends in a tap on release. A move of 30 begins a drag yet allows the long
    /// tap, while 100 rules it out.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, "tap")]
    [InlineData(0, 1.2f, "long tap")]
    [InlineData(30, 1.2f, "begin long end")]
    [InlineData(100, 1.2f, "begin end")]
    public void APressIsATapALongTapOrADrag(float moved, float heldSeconds, string events)
    {
        stage.Press(Middle);
        stage.MoveTo(Middle + new Vector2(moved, 0));
        stage.Pass(heldSeconds);
        stage.Release();
        Assert.Equal(events, string.Join(' ', seen));
    }

    [Fact]
    public void TheWheelAndAPinchZoomEvenFromFingersThatTouch()
    {
        stage.Wheel(Middle, 1);
        Assert.Equal(1 / 1.1f, Assert.Single(scales));

        scales.Clear();
        stage.Pinch(Middle, 100, 400);
        // A pinch arrives as several scales whose product is start over end, 100 / 400.
        Assert.Equal(0.25f, scales.Aggregate((a, b) => a * b), tolerance: 0.001f);

        // Starting or ending at distance 0 must not yield a zero or infinite scale.
        stage.Pinch(Middle, 0, 100);
        stage.Pinch(Middle, 100, 0);
        Assert.All(scales, scale => Assert.True(scale > 0 && float.IsFinite(scale)));
    }

    [Fact]
    public void ADragThatEndsWhileTheGameIsStoppedStillGlides()
    {
        var glide = Vector2.Zero;
        gesture.EventMoveEnd.Bind((position, previous) => glide = position - previous);
        // With game time stopped, the glide can only come from time that ignores the scale.
        Time.Scale = 0;
        stage.Drag(Middle, Middle + new Vector2(200, 0), fling: true);
        Assert.InRange(glide.X, 1, 200);
    }

    public void Dispose() => stage.Dispose();
}
