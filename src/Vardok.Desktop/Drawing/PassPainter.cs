/*
 * Draws the batches of one pass onto a surface through OpenGL. Paint uploads the pass's placements
 * and vertices, lets CastShadows draw the shadow mask and creates the textures, and only then
 * activates the surface, since those steps may bind other framebuffers. After Clear, each batch
 * goes to PaintMeshes or PaintTriangles, which pick a program through Use and fix depth, blending
 * and culling through SetState. Matrix, shadows and current program are set anew by each Paint,
 * while the record of depths lives on from pass to pass.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>Carries out the batches of one pass.</summary>
internal sealed class PassPainter : IDisposable
{
    private const int ShadowSlot = 1;

    /// <summary>The graphics library's depths run from -1, not from 0.</summary>
    private static readonly Matrix4x4 WidenDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    /// <summary>
    /// A mask is built from the quality alone, but the camera belongs to the key because each mask
    /// remembers the matrix it was last drawn with and may skip a redraw when that matrix comes
    /// again.
    /// </summary>
    private readonly GpuCache<(Camera Camera, QualityLevel Quality), ShadowMask> shadowMasks = new(
        key => new ShadowMask(key.Quality)
    );
    private readonly Dictionary<(string Name, ShaderOptions Options), ShaderProgram> shaders = [];
    private readonly StreamBuffer placements = new();
    private readonly StreamBuffer vertices = new();
    private readonly uint vertexArray = Rlgl.LoadVertexArray();

    private DrawPass pass = null!;
    private Matrix4x4 toClip;
    private bool upsideDown;
    private ShadowMask? shadows;
    private ShaderProgram? shader;

    /// <summary>The surface whose depths are followed: whether any were drawn since they were last wiped, and whether
    /// the passes since want them wiped.</summary>
    private Surface? depthsOf;
    private bool depthsWritten;
    private bool depthsPending;

    public PassPainter()
    {
        // The vertex array records whichever buffer is bound when its inputs are described, so
        // Bind comes first; later refills keep the buffer's id and need no new description.
        Rlgl.EnableVertexArray(vertexArray);
        vertices.Bind();
        VertexInputs.Vertices(Unsafe.SizeOf<Vertex>());
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    public GpuCache<Texture, GpuTexture> Textures { get; } = new(texture => new GpuTexture(texture));

    public void Paint(DrawPass next, Surface surface, QualityLevel quality)
    {
        pass = next;
        placements.Fill(pass.Placements);
        vertices.Fill(pass.Vertices);
        CastShadows(quality);
        CreateTextures();

        // A texture's first row is its top, but a surface's first row is drawn at the bottom.
        upsideDown = pass.Camera?.Target is not null;
        // Vectors are rows, so the factors apply from left to right: into clip space, then z
        // becomes 2z - w (with w = 1, 0 goes to -1 and 1 stays 1), then y is negated for a camera
        // with a target.
        toClip = pass.ViewProjection * WidenDepth * Matrix4x4.CreateScale(1, upsideDown ? -1 : 1, 1);
        // Forgetting the program makes the first batch run Begin; otherwise a program still in use
        // would keep the matrix and light of the pass before.
        shader = null;
        surface.Activate();
        Clear(surface);
        foreach (ref readonly var batch in pass.Batches)
        {
            if (batch.Mesh is { } style)
                PaintMeshes(style, batch);
            else
                PaintTriangles(batch.Triangles, batch);
        }
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        shadowMasks.EndFrame();
        Textures.EndFrame();
    }

    public void Dispose()
    {
        meshes.Dispose();
        shadowMasks.Dispose();
        Textures.Dispose();
        foreach (var program in shaders.Values)
            program.Dispose();
        placements.Dispose();
        vertices.Dispose();
        Rlgl.UnloadVertexArray(vertexArray);
    }

    private void CastShadows(QualityLevel quality)
    {
        shadows = null;
        if (pass is not { Camera: { } camera, GroundHeight: { } groundHeight })
            return;
        shadows = shadowMasks[(camera, quality)];
        shadows.Draw(pass, groundHeight, placements, meshes);
        Rlgl.ActiveTextureSlot(ShadowSlot);
        Rlgl.EnableTexture(shadows.TextureId);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Making a texture may switch surfaces, so it must not happen in the middle of a pass.</summary>
    private void CreateTextures()
    {
        foreach (ref readonly var batch in pass.Batches)
            if ((batch.Mesh?.Texture ?? batch.Triangles.Texture) is { } texture)
                _ = Textures[texture];
    }

    /// <summary>A pass starts on a clean surface, or on clean depths, wherever it wants them.</summary>
    private void Clear(Surface surface)
    {
        // Nothing is known about the depths of a surface that was not being followed, so they
        // count as written and a later wish for clean depths really wipes them.
        if (depthsOf != surface)
            (depthsOf, depthsWritten, depthsPending) = (surface, true, false);
        if (pass.Camera is { Clear: CameraClear.Everything } camera)
        {
            Surface.Clear(camera.Background);
            (depthsWritten, depthsPending) = (false, false);
        }
        else if (pass.Camera?.Clear == CameraClear.Depth || (pass.Camera is null && !pass.Placements.IsEmpty))
            depthsPending |= depthsWritten;
    }

    /// <summary>Depths that were to be wiped are wiped only once something looks at them, and only if any were written.</summary>
    private void UseDepths(bool writes)
    {
        // Two passes in a row that want clean depths but draw only untested triangles cost no
        // wipe; the first batch after them that tests depths pays for a single one.
        if (depthsPending)
        {
            Surface.Clear(Color.Clear, Gl.DepthBit);
            (depthsWritten, depthsPending) = (false, false);
        }
        depthsWritten |= writes;
    }

    /// <summary>The surface was wiped whole before its first pass of the frame.</summary>
    public void Wiped(Surface surface) => (depthsOf, depthsWritten, depthsPending) = (surface, false, false);

    private void PaintMeshes(in MeshStyle style, in DrawBatch batch)
    {
        var shadowed = style.ReceivesShadows && shadows is not null;
        var program = Use("Mesh", style.Texture, shadowed ? ShaderOptions.Shadowed : ShaderOptions.None);
        program.Set("lit", style.Lit ? 1f : 0f);
        // Additive needs no blend mode of its own: under premultiplied blending, a pixel written
        // with alpha 0 adds its colour and leaves what lies beneath undimmed.
        program.Set("covers", style.Blend == BlendMode.Additive ? 0f : 1f);
        program.Set("opaque", style.Blend == BlendMode.Opaque ? 1f : 0f);
        SetState(style.Blend == BlendMode.Opaque, testsDepth: true);
        // Mirroring and the upside-down projection each reverse the winding, and two reversals
        // cancel out: front faces are clockwise when both or neither apply, counter-clockwise when
        // just one does.
        Gl.SetFront(clockwise: style.Mirrored == upsideDown);
        meshes[style.Mesh].Body.Draw(placements, batch);
    }

    private void PaintTriangles(in TriangleStyle style, in DrawBatch batch)
    {
        var program = Use(
            "Triangles",
            style.Texture,
            style.ColorMatrix is null ? ShaderOptions.None : ShaderOptions.Recolored
        );
        program.Set("premultiplied", style.Premultiplied ? 1f : 0f);
        if (style.ColorMatrix is { } matrix)
            program.Set("colorMatrix", matrix);
        SetState(opaque: false, style.TestsDepth && pass.Camera is not null);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(batch.First, batch.Count);
    }

    private ShaderProgram Use(string name, Texture? texture, ShaderOptions options)
    {
        if (texture is not null)
        {
            options |= ShaderOptions.Textured;
            Textures[texture].Bind();
        }
        if (!shaders.TryGetValue((name, options), out var program))
            shaders[(name, options)] = program = new ShaderProgram(name, options);
        // Values shared by the whole pass are sent only when the program changes; the caller sets
        // the batch's own values after every Use.
        if (program != shader)
            Begin(shader = program);
        return program;
    }

    private void Begin(ShaderProgram program)
    {
        program.Use();
        program.Set("toClip", toClip);
        program.Set("sunDirection", pass.Lighting.SunDirection);
        program.Set("sun", pass.Lighting.Sun);
        program.Set("skyAmbient", pass.Lighting.SkyAmbient);
        program.Set("groundAmbient", pass.Lighting.GroundAmbient);
        if (shadows is null)
            return;
        // These go to the program in use whether or not it was compiled as Shadowed: a uniform it
        // lacks has location -1, which OpenGL ignores.
        program.Set("shadowMask", ShadowSlot);
        program.Set("toMask", shadows.FromWorld);
        program.Set("shadowTint", pass.Lighting.ShadowTint);
        // GroundHeight is not null here, because CastShadows leaves a mask only when there is one.
        // A ground height of 2 gives 2.04, matching the thickness up to which ShadowShape drops
        // the ground's triangles as casters.
        program.Set("groundTop", pass.GroundHeight!.Value + ShadowShape.GroundThickness);
    }

    private void SetState(bool opaque, bool testsDepth)
    {
        if (testsDepth)
        {
            // This runs before the depth mask is chosen below, because a pending wipe turns the
            // mask on and a blended batch has to turn it off again.
            UseDepths(writes: opaque);
            Rlgl.EnableDepthTest();
        }
        else
            Rlgl.DisableDepthTest();
        if (opaque)
        {
            Rlgl.DisableColorBlend();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            Rlgl.DisableBackfaceCulling();
        }
    }
}
