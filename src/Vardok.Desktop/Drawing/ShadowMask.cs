using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>A small blurred picture of the ground in view, white wherever something stands between it and the sun.</summary>
/// <remarks>Only the ground takes shadows, so no depths are compared and a pixel pays for a single look-up.</remarks>
internal sealed class ShadowMask(QualityLevel quality) : IDisposable
{
    /// <summary>How far the mask reaches, against the distance to the nearest ground in view.</summary>
    private const float Reach = 3;

    /// <summary>The mask's span grows in steps of this ratio, so that edges do not crawl while the camera zooms.</summary>
    private const float SpanStep = 1.1f;

    private readonly Surface sharp = CreateSurface(quality);
    private readonly Surface soft = CreateSurface(quality);
    private readonly ShaderProgram flatten = new("Shadow");
    private readonly ShaderProgram blur = new("Blur");
    private readonly uint emptyArray = Rlgl.LoadVertexArray();

    private bool isFresh;

    public uint TextureId => soft.TextureId;

    /// <summary>Takes a point of the ground to -1..1 across the mask.</summary>
    public Matrix4x4 FromWorld { get; private set; }

    public void Draw(DrawPass pass, float groundHeight, StreamBuffer placements, GpuCache<Mesh, GpuMesh> meshes)
    {
        // Under a still camera the lowest quality shows each mask twice; a shadow one frame late does not show.
        var cover = Cover(pass, groundHeight);
        isFresh = !(isFresh && quality == QualityLevel.Low && cover == FromWorld);
        if (!isFresh)
            return;

        FromWorld = cover;
        sharp.Activate();
        Surface.Clear(Color.Black, Gl.ColorBit);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableBackfaceCulling();
        flatten.Use();
        flatten.Set("toMask", AlongSun(pass.Lighting.SunDirection, groundHeight) * FromWorld);
        foreach (ref readonly var batch in pass.Batches)
        {
            if (batch.Mesh is not { CastsShadow: true } style)
                continue;
            Gl.SetFront(clockwise: !style.Mirrored);
            meshes[style.Mesh].Shadow(style.ReceivesShadows).Draw(placements, batch);
        }
        Soften();
    }

    public void Dispose()
    {
        sharp.Dispose();
        soft.Dispose();
        flatten.Dispose();
        blur.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }

    private void Soften()
    {
        soft.Activate();
        Rlgl.DisableBackfaceCulling();
        blur.Use();
        blur.Set("pixel", 1f / sharp.Width);
        Rlgl.EnableTexture(sharp.TextureId);
        Rlgl.EnableVertexArray(emptyArray);
        Rlgl.DrawVertexArray(0, 3);
    }

    private static Surface CreateSurface(QualityLevel quality) =>
        quality switch
        {
            QualityLevel.Low => Surface.Mask(512, 512),
            QualityLevel.Medium => Surface.Mask(768, 768),
            _ => Surface.Mask(1024, 1024),
        };

    private static Matrix4x4 AlongSun(Vector3 sun, float groundHeight)
    {
        var slide = sun / -sun.Y;
        var shear = Matrix4x4.Identity with { M21 = slide.X, M23 = slide.Z };
        return Matrix4x4.CreateTranslation(0, -groundHeight, 0) * shear;
    }

    /// <summary>Fits the mask, turned with the camera and moved by whole pixels, around the ground in view.</summary>
    private Matrix4x4 Cover(DrawPass pass, float groundHeight)
    {
        var across = new Vector3(pass.Right.X, 0, pass.Right.Z).Normalized;
        var away = Vector3.Cross(across, Vector3.UnitY);
        var turn = new Matrix4x4
        {
            M11 = across.X,
            M31 = across.Z,
            M12 = away.X,
            M32 = away.Z,
            M44 = 1,
        };

        Matrix4x4.Invert(pass.ViewProjection, out var toWorld);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var limit = float.MaxValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)])
        {
            var near = Unproject(new Vector3(corner, 0), toWorld);
            var direction = (Unproject(new Vector3(corner, 0.9f), toWorld) - near).Normalized;
            var distance = direction.Y < 0 ? (groundHeight - near.Y) / direction.Y : pass.Camera!.Far;
            limit = Math.Min(limit, Reach * Math.Abs(distance));
            var point = Vector3.Transform(near + direction * Math.Min(distance, limit), turn).AsVector2();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        var span = new Vector2(RoundUp(max.X - min.X), RoundUp(max.Y - min.Y));
        var center = Vector2.Round((min + max) / 2 / span * sharp.Width) * span / sharp.Width;
        return turn
            * Matrix4x4.CreateTranslation(-center.X, -center.Y, 0)
            * Matrix4x4.CreateScale(2 / span.X, 2 / span.Y, 1);
    }

    private static float RoundUp(float span) => MathF.Pow(SpanStep, MathF.Ceiling(MathF.Log(span, SpanStep) + 0.1f));

    private static Vector3 Unproject(Vector3 clip, in Matrix4x4 toWorld)
    {
        var point = Vector4.Transform(clip, toWorld);
        return point.AsVector3() / point.W;
    }
}
