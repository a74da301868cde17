/*
 * Checks that a camera's conversions between world, screen, viewport, ray and clip space agree
 * with each other, for perspective and orthographic views, and that quality steps can be undone.
 * Expected values come from plain geometry or from going there and back.
 */
using System.Numerics;

namespace Vardok.Platform.Tests;

public sealed class CameraTests : HostTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PointsRaysAndTheDrawnPictureAgree(bool orthographic)
    {
        Screen.FitInto(1920, 1200);
        var camera = Spawn().AddComponent<Camera>(c => c.Orthographic = orthographic);
        camera.Transform.Position = new Vector3(2, 4, 2);
        camera.Transform.LookAt(Vector3.Zero);
        var point = new Vector3(-1, 0, 1.5f);

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(onScreen.AsVector2());
        var clip = Vector4.Transform(point, camera.ViewProjection);

        // The target is at the centre of the 1920 by 1200 screen, and its depth is the distance
        // from (2, 4, 2), the root of 4 + 16 + 4.
        AssertNear(new Vector3(960, 600, MathF.Sqrt(24)), camera.WorldToScreenPoint(Vector3.Zero));
        Assert.True(onScreen.X > 960, "Seen from +x +z, the -x +z corner lies to the right.");
        AssertNear(point, camera.ScreenToWorldPoint(onScreen));
        // The point lies at height 0, so the ray is followed to where its y becomes 0.
        AssertNear(point, ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y));
        // Dividing by W gives -1 to 1, which is moved to 0 to 1 and scaled to pixels.
        AssertNear(onScreen, new Vector3((clip.AsVector2() / clip.W + Vector2.One) / 2 * Screen.Size, onScreen.Z));
    }

    [Fact]
    public void TheFieldOfViewIsVertical()
    {
        var camera = Spawn().AddComponent<Camera>(c => c.FieldOfView = 90);

        // At 90 degrees half the height equals the depth, so y = 9 at depth 9 is the top edge; x =
        // 16 is the right edge at 16:9.
        AssertNear(new Vector3(1, 1, 9), camera.WorldToViewportPoint(new Vector3(16, 9, 9)));
    }

    [Fact]
    public void LoweringTheQualityUndoesRaisingItEvenAtTheTop()
    {
        // The level is already at the top, yet the raise must be remembered, or the matching Lower
        // would end below where it began.
        Quality.Raise();
        Assert.Equal(QualityLevel.High, Quality.Level);
        Quality.Lower();
        Assert.Equal(QualityLevel.High, Quality.Level);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");
}
