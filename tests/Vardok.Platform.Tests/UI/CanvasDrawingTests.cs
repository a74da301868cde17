/*
 * Renders small interfaces and inspects the vertices and batches of the last recorded draw pass.
 * The constructor asks the draw list to record, and a test then builds elements under Root, ticks,
 * and reads Pass. Triangles, Area and DrawnArea turn the vertices into surface figures, so masks
 * and fills can be checked by the area they leave visible.
 */
using System.Numerics;
using SkiaSharp;

namespace Vardok.Platform.Tests;

public class CanvasDrawingTests : UiTest
{
    public CanvasDrawingTests() => DrawList.Current.Wanted = true;

    /// <summary>
    /// Looked up anew on each use, so it reflects the latest tick.
    /// </summary>
    private static DrawPass Pass => DrawList.Current.Passes[^1];

    [Fact]
    public void TextsPlatesAndSmallPicturesAreOneBatchAndCostNothingWhileIdle()
    {
        var list = List(Root, 30);
        var icon = Picture(128);
        foreach (var row in list.Content.Children)
        {
            row.GetComponent<Image>()!.Sprite = new Plate(Color.Gray, 8) { Stroke = Color.White, Shadow = Color.Black };
            Add<Button>(row);
            Text(row, "Tank 戦車").OutlineWidth = 2;
            Add<Image>(Element(row, 32, 32)).Sprite = icon;
        }
        Input.Feed.MoveMouse(At(0, 10));
        // These ticks let layout, glyphs and the hovered row settle, so the next thirty measure a
        // truly idle screen.
        Tick(30);
        Assert.Equal(1, Pass.Batches.Length);

        var (passes, allocated) = (Layout.PassCount, GC.GetAllocatedBytesForCurrentThread());
        Tick(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
        Assert.Equal(passes, Layout.PassCount);
    }

    [Fact]
    public void NestedMasksCutTrianglesAndGroupsMultiplyTheirAlpha()
    {
        Add<CanvasGroup>(Root).Alpha = 0.5f;
        var outer = Add<Mask>(Element(Root, 100, 100));
        var inner = Add<Mask>(Element(outer.Transform, 100, 100, 60, 0));
        Add<CanvasGroup>(inner).Alpha = 0.5f;
        // The turned square covers both masks completely, so what remains is their overlap: x from
        // 10 to 50 and the full height of 100. Two groups at 0.5 leave a quarter of 255, rounded
        // to 64.
        Target(inner.Transform, 500, 500).Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        Tick();

        Assert.Equal(40 * 100, DrawnArea(), 0.5);
        Assert.All(Pass.Vertices.ToArray(), vertex => Assert.Equal(64, vertex.Color.A));
    }

    [Theory]
    [InlineData(FillMethod.LeftToRight, 0.25f, -37.5f, 0)]
    [InlineData(FillMethod.BottomToTop, 0.5f, 0, -25)]
    [InlineData(FillMethod.Clockwise, 0.25f, 25, 25)]
    [InlineData(FillMethod.Clockwise, 0.75f, 8.33f, -8.33f)]
    public void APartlyFilledImageShowsThatShareOnThatSide(FillMethod method, float amount, float x, float y)
    {
        var image = Target(Root);
        // The image is drawn whole first, so the later change of fill has to reach geometry that
        // already exists.
        Tick();
        (image.FillMethod, image.FillAmount) = (method, amount);
        Tick();

        // The centroid weighs each triangle by its area. A clockwise fill of 0.75 lacks the upper
        // left quarter, centred on (-25, 25), which moves the rest to (8.33, -8.33).
        var centroid =
            Triangles()
                .Aggregate(
                    Vector3.Zero,
                    (sum, corners) => sum + (corners[0] + corners[1] + corners[2]) / 3 * Area(corners)
                ) / DrawnArea();
        Assert.Equal(amount * 100 * 100, DrawnArea(), 0.5);
        Assert.True(Vector2.Distance(new(x, y), centroid.XY) < 0.1f, $"The shown part is centred on {centroid}.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2208, 1242)]
    public void GlyphsLieOnWholePixelsOneTexelEach(int width, int height)
    {
        // The fractional position would put glyphs between pixels if they were not aligned when
        // drawn.
        Text(Root, "Sharp").RectTransform.AnchoredPosition = new Vector2(10.3f, -7.7f);
        Tick();
        // The size changes after a first tick, so text already laid out has to adapt to the new
        // scale.
        Screen.FitInto(width, height);
        Tick();

        var corners = Pass.Vertices.ToArray();
        Assert.Equal(5 * 6, corners.Length);
        Assert.All(
            corners.Select(corner => At(corner.Position.X, corner.Position.Y)),
            pixel => Assert.True(Vector2.Distance(pixel, Vector2.Round(pixel)) < 0.01f)
        );
        // The glyph's width in texels must equal its width in screen pixels, or it would be
        // stretched and blurred.
        Assert.Equal(
            (corners[2].Uv.X - corners[0].Uv.X) * Pass.Batches[0].Triangles.Texture!.Width,
            (corners[2].Position.X - corners[0].Position.X) * Screen.Scale,
            0.01
        );
    }

    [Fact]
    public void AFullAtlasIsReplacedAndEverythingMovesOver()
    {
        Text(Root, "Still here");
        var image = Target(Root, 250, 250);
        Tick();
        var firstPage = Pass.Batches[0].Triangles.Texture;

        // Each new picture needs room in the atlas until the first page is full. The text never
        // changes, so it must be carried over to the new page as well, or drawing would take two
        // batches.
        for (var i = 0; i < 70; i++)
        {
            image.Sprite = Picture(8);
            Tick();
        }

        Assert.Equal(1, Pass.Batches.Length);
        Assert.NotSame(firstPage, Pass.Batches[0].Triangles.Texture);
        Assert.Equal(firstPage!.Width, Pass.Batches[0].Triangles.Texture!.Width);
    }

    private static Sprite Picture(int side)
    {
        using var bitmap = new SKBitmap(side, side);
        return new Sprite(Texture.FromEncoded(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray()));
    }

    /// <summary>
    /// Vertices come as a plain list, three to a triangle, with no sharing of corners.
    /// </summary>
    private static IEnumerable<Vector3[]> Triangles() =>
        Pass.Vertices.ToArray().Select(vertex => vertex.Position).Chunk(3);

    private static float Area(Vector3[] corners) =>
        Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Length() / 2;

    /// <summary>
    /// Overlapping triangles count twice, so the total equals the visible area only where nothing
    /// overlaps.
    /// </summary>
    private static float DrawnArea() => Triangles().Sum(Area);
}
