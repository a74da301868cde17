/*
 * Draws small scenes through the real renderer and compares single pixels with colours worked out
 * from the same lighting. Each test fills the active scene through the Add helpers, has Pictures
 * draw it, and passes world positions to AssertSeen, which projects them through the shared camera
 * to find the pixel. The host is started before each test and stopped after it, so the scene must
 * be built between the two.
 */
using SkiaSharp;

namespace Vardok.Client.Tests;

public sealed class RendererTests : IDisposable
{
    private static readonly Color Grass = Color.Rgb(0x7CB356);
    private static readonly Mesh Cube = MakeCube();
    /// <summary>
    /// Shared by the boxes, whose colours come from each renderer's own tint.
    /// </summary>
    private static readonly Material Painted = new("Painted");

    private readonly Camera camera;

    public RendererTests()
    {
        // The host must run before anything is added to the active scene. The fixed seed makes
        // chance repeat from run to run.
        Host.Start(new HostServices { Chance = new System.Random(1) });
        camera = Add("Camera", new Vector3(0, 4, -4)).AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.Transform.LookAt(Vector3.Zero);
    }

    public void Dispose() => Host.Stop();

    [Theory]
    [InlineData(QualityLevel.Low)]
    [InlineData(QualityLevel.High)]
    public void ModelsAreLitWhereTheCameraSaysAndShadeTheGround(QualityLevel quality)
    {
        Quality.Level = quality;
        var light = camera.Lighting = Lighting.Daylight with { SunDirection = new Vector3(0.6f, -0.8f, 0) };
        AddGround();
        AddBox(new Vector3(-1.5f, 0.5f, 0), Vector3.One, Color.Rgb(0xC04030));
        // The negative width mirrors the box, which turns its triangles' winding round; its front
        // must still be drawn and lit as a front.
        AddBox(new Vector3(1.5f, 0.5f, 1), new Vector3(-1, 1, 1), Color.Rgb(0x3060C0));

        using var picture = SKBitmap.Decode(Pictures.Save($"LitModels{quality}"));

        // Follows the sun from a point on the red box's top down to the ground: (-1.3, 1, 0) +
        // (0.75, -1, 0) = (-0.55, 0, 0), which is clear of the box's own right side at -1.
        var shadowOfTop = new Vector3(-1.3f, 1, 0) + light.SunDirection / -light.SunDirection.Y;
        AssertSeen(picture, new Vector3(-1.5f, 1, 0), Color.Rgb(0xC04030) * light.Shade(Vector3.Up));
        AssertSeen(picture, new Vector3(1.5f, 0.5f, 0.5f), Color.Rgb(0x3060C0) * light.Shade(-Vector3.UnitZ));
        // The shadows fall towards +X, so this spot in front of both boxes stays in full light.
        AssertSeen(picture, new Vector3(0, 0, -1.5f), Grass * light.Shade(Vector3.Up));
        AssertSeen(picture, shadowOfTop, Grass * light.Shade(Vector3.Up) * light.ShadowTint);
    }

    [Fact]
    public void ARenderTargetShowsItsCamerasViewTheRightWayUpOverWhatIsBehindIt()
    {
        camera.Target = Texture.RenderTarget(640, 360);
        // A clear background leaves the target transparent around the box, so that what lies
        // behind the sheet can show through.
        camera.Background = Color.Clear;
        AddBox(new Vector3(-1, 1, 0), Vector3.One, Color.Rgb(0xC04030));
        // A culling mask of 0 lets this camera draw no objects, only its background colour.
        Add("Backdrop", Vector3.Zero)
            .AddComponent<Camera>(backdrop => (backdrop.CullingMask, backdrop.Background) = (0, Grass));
        // One particle carries the target's picture over the whole 1280 by 720 screen: 1280 wide
        // and 1280 * 720 / 1280 = 720 high.
        var sheet = new ParticleStyle
        {
            Burst = 1,
            Size = 1280,
            Stretch = 720f / 1280,
            Sprite = new Sprite(camera.Target),
        };
        Scenes.Active.Add(Particles.OnScreen("Sheet", sheet));

        using var picture = SKBitmap.Decode(Pictures.Draw());

        // The box stands off the centre, so a flipped or mirrored target would put another colour
        // at this pixel.
        AssertSeen(picture, new Vector3(-1, 1.5f, 0), Color.Rgb(0xC04030) * Lighting.Daylight.Shade(Vector3.Up));
        AssertSeen(picture, new Vector3(1, 0, -1), Grass);
    }

    [Fact]
    public void ParticlesAndLinesAreDrawnInTheWorldAndOnTheScreen()
    {
        AddGround();
        var smoke = new ParticleStyle
        {
            Shape = ParticleShape.Puff,
            Burst = 14,
            Speed = (1, 2.5f),
            Drag = 4,
            Gravity = -1,
            Size = (0.5f, 0.8f),
            Spread = 80,
            ColorOverLife = [Color.Rgb(0xFFD060), Color.Rgb(0xE06020), Color.Rgb(0x404040), Color.Rgb(0x505050)],
        };
        var sparks = new ParticleStyle
        {
            Burst = 20,
            Speed = (3, 6),
            Gravity = 6,
            Spread = 70,
            Size = 0.08f,
            Stretch = 4,
            Facing = ParticleFacing.Flight,
            Additive = true,
        };
        var wave = new ParticleStyle
        {
            Burst = 1,
            Shape = ParticleShape.Ring,
            Facing = ParticleFacing.Ground,
            SizeOverLife = [0, 6],
        };
        // Lifted slightly, since the flat ring would otherwise lie in the same plane as the
        // ground.
        Scenes.Active.Add(Particles.InWorld("Blast", wave, smoke, sparks)).Transform.Position = new Vector3(
            0,
            0.02f,
            0
        );
        // One sample of each shape stands in a row near the bottom, 140 apart and 120 wide so that
        // neighbours do not overlap.
        foreach (var shape in Enum.GetValues<ParticleShape>())
            Scenes
                .Active.Add(
                    Particles.OnScreen(
                        "Sample",
                        new ParticleStyle
                        {
                            Burst = 1,
                            Shape = shape,
                            Size = 120,
                        }
                    )
                )
                .Transform.Position = new Vector3(-490 + 140 * (int)shape, -280, 0);
        var line = Add("Streak", Vector3.Zero).AddComponent<LineRenderer>();
        line.Material = Material.Overlay("Streak", Color.Rgb(0xFF2000));
        line.StartWidth = line.EndWidth = 0.1f;
        line.SetPositions([new(-3, 0.2f, 0), new(-2.5f, 1, 0), new(-1.5f, 1.2f, 0)]);
        // Ten steps of 1/30 carry the effects a third of a second into their life before the
        // picture is taken.
        for (var frame = 0; frame < 10; frame++)
            Host.Tick(1 / 30f);

        using var picture = SKBitmap.Decode(Pictures.Save("Particles"));

        AssertSeen(picture, new Vector3(-2.5f, 1, 0), Color.Rgb(0xFF2000));
        // Screen positions count from the centre with Y upwards, while pixels count from the top
        // left, so -280 becomes row 360 + 280 = 640.
        Assert.Equal(SKColors.White, picture.GetPixel(640 - 490 + 140 * (int)ParticleShape.Disc, 360 + 280));
    }

    private void AssertSeen(SKBitmap picture, Vector3 position, Color expected)
    {
        // The position must lie in the camera's view with nothing in front of it. Viewport Y grows
        // upwards and rows grow downwards, hence 1 - Y: 0.75 in a picture 720 high is row 180.
        var point = camera.WorldToViewportPoint(position);
        var pixel = picture.GetPixel((int)(point.X * picture.Width), (int)((1 - point.Y) * picture.Height));
        Color seen = new Color32(pixel.Red, pixel.Green, pixel.Blue);
        // The distance covers all channels together, and the small tolerance leaves room for
        // rounding to bytes.
        Assert.True(
            Vector4.Distance(seen.ToVector(), expected.ToVector()) < 0.03f,
            $"At {position}: {seen}, not {expected}."
        );
    }

    private static SceneObject Add(string name, Vector3 position)
    {
        var added = Scenes.Active.Add(new SceneObject(name));
        added.Transform.Position = position;
        return added;
    }

    private static void AddGround()
    {
        var ground = Add("Ground", Vector3.Zero).AddComponent<MeshRenderer>();
        // The corners run in the same order as those of the cube's top face, so the ground faces
        // up as well.
        ground.Mesh = new Mesh().Set([new(-9, 0, -9), new(-9, 0, 9), new(9, 0, 9), new(9, 0, -9)], [0, 1, 2, 0, 2, 3]);
        ground.Material = new Material("Grass") { Tint = Grass, ReceivesShadows = true };
    }

    private static void AddBox(Vector3 center, Vector3 size, Color color)
    {
        var box = Add("Box", center).AddComponent<MeshRenderer>();
        (box.Mesh, box.Material, box.Tint, box.Transform.LocalScale) = (Cube, Painted, color, size);
    }

    private static Mesh MakeCube()
    {
        // The top face of a unit cube around the origin, which lets a box's scale serve directly
        // as its size.
        var face = new Mesh().Set(
            [new(-0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f), new(0.5f, 0.5f, -0.5f)],
            [0, 1, 2, 0, 2, 3]
        );
        // Four quarter turns about X give the top, the bottom, the front and the back; the two
        // about Z give the left and right sides.
        Vector3[] turns = [new(0), new(90, 0, 0), new(180, 0, 0), new(270, 0, 0), new(0, 0, 90), new(0, 0, 270)];
        return new Mesh().Combine(
            turns.Select(turn => new MeshInstance(face, Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn))))
        );
    }
}
