/*
 * Times a fixed 3D scene to give a yardstick for the speed of the machine. Milliseconds builds one
 * mesh, one shader and one material inside a hidden window, has Plates compute the matrices once,
 * then calls Draw for the untimed and the timed frames. Draw sets up the render state it needs in
 * every frame and ends by waiting on WindowBenchmark.Finish. A picture, if asked for, is saved
 * only after the clock has been read. Results can be compared between runs only while the
 * constants, shaders and matrices stay the same.
 */
using Raylib_cs;
using Material = Raylib_cs.Material;
using Mesh = Raylib_cs.Mesh;

namespace Vardok.Client.Tests;

/// <summary>
/// A scene that never changes, drawn by the window library alone: 700 tilted plates of 200 triangles each, lit by one
/// point lamp, carpeting a window of 1280 x 720. Its frame rate tells how fast this machine draws, so that the frame
/// rates of the game can be read against it.
/// </summary>
internal static class ReferenceScene
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int DrawCalls = 700;
    public const int TrianglesEach = 200;
    private const int Columns = 28;
    /// <summary>
    /// 700 / 28 = 25 rows. The division must leave no remainder, or the plates left over would land
    /// in a further row outside the view.
    /// </summary>
    private const int Rows = DrawCalls / Columns;
    /// <summary>
    /// A plate of 10 x 10 cells with two triangles each has the 200 of TrianglesEach; change the
    /// two together, as Milliseconds asserts that they agree.
    /// </summary>
    private const int Cells = 10;

    /// <summary>The height of the view in world units; its width follows from the window's shape.</summary>
    private const float ViewHeight = Rows;

    /// <summary>
    /// The attribute and matrix names are those that raylib looks up by itself when it loads a
    /// shader; under other names they would not be filled in.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light is a floor of 0.15 plus up to 0.85 from the lamp, which fades with distance: at 20
    /// units the falloff is 1 / (1 + 0.0005 * 400), about 0.83.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lampPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 toLamp = lampPosition - worldPosition;
            float distance = length(toLamp);
            float lambert = max(dot(normalize(worldNormal), toLamp / distance), 0.0);
            float falloff = 1.0 / (1.0 + 0.0005 * distance * distance);
            finalColor = vec4(colDiffuse.rgb * (0.15 + 0.85 * lambert * falloff), 1.0);
        }
        """;

    /// <summary>The mean milliseconds of a frame of the scene, each frame finished by the graphics driver.</summary>
    public static double Milliseconds(int warmUpFrames, int timedFrames, string? picture = null) =>
        HiddenWindow.Use(_ =>
        {
            // A column is 1280 / 720 * 25 / 28, about 1.59 units wide, and a row is 1 unit deep.
            // The factor 1.1 makes neighbouring plates overlap.
            var mesh = Raylib.GenMeshPlane((float)Width / Height * ViewHeight / Columns * 1.1f, 1.1f, Cells, Cells);
            var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            try
            {
                Assert.Equal(TrianglesEach, mesh.TriangleCount);
                // When a shader fails to compile, raylib falls back to its default one without
                // throwing; the scene would then be timed with the wrong shading.
                Assert.NotEqual(Rlgl.GetShaderIdDefault(), shader.Id);
                Raylib.SetShaderValue(
                    shader,
                    Raylib.GetShaderLocation(shader, "lampPosition"),
                    new Vector3(-4, 9, 3),
                    ShaderUniformDataType.Vec3
                );
                var plates = Plates();
                for (var i = 0; i < warmUpFrames; i++)
                    Draw(mesh, material, plates);
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                for (var i = 0; i < timedFrames; i++)
                    Draw(mesh, material, plates);
                // timedFrames must be above zero, since this is a floating-point division that
                // would not throw.
                var milliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds / timedFrames;
                if (picture is not null)
                    Save(picture);
                return milliseconds;
            }
            finally
            {
                // Unloads the shader as well, because the material holds it; a separate unload
                // would free it twice.
                Raylib.UnloadMaterial(material);
                Raylib.UnloadMesh(mesh);
            }
        });

    /// <summary>Where each plate stands, tilted a little its own way so that the lamp shades each differently.</summary>
    private static Matrix4x4[] Plates()
    {
        var columnWidth = (float)Width / Height * ViewHeight / Columns;
        var plates = new Matrix4x4[DrawCalls];
        for (var i = 0; i < DrawCalls; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            // The angles are in radians and depend on the index alone, so each run draws the same
            // plates. x and z stay within 0.35, about 20 degrees, and y is scaled down to 0.1
            // below.
            var tilt = new Vector3(MathF.Sin(i * 1.7f) * 0.35f, MathF.Sin(i * 0.9f), MathF.Cos(i * 2.3f) * 0.35f);
            // Rotation comes first, then translation: the other way round, plates would swing
            // about the world's origin. Centres run from about -21.4 to 21.4 in x and from -12 to
            // 12 in z.
            plates[i] = Raymath.MatrixMultiply(
                Raymath.MatrixRotateXYZ(tilt * new Vector3(1, 0.1f, 1)),
                Raymath.MatrixTranslate((column + 0.5f - Columns / 2f) * columnWidth, 0, row + 0.5f - Rows / 2f)
            );
        }
        return plates;
    }

    private static void Draw(Mesh mesh, Material material, Matrix4x4[] plates)
    {
        // The camera looks straight down, so the up vector cannot be the y axis; -z puts row 0 at
        // the top. For an orthographic camera the fourth argument is the visible height, not an
        // angle.
        var camera = new Camera3D(
            new Vector3(0, 30, 0),
            Vector3.Zero,
            new Vector3(0, 0, -1),
            ViewHeight,
            CameraProjection.Orthographic
        );
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Width, Height);
        Raylib.BeginDrawing();
        // Depth writes must be on before ClearBackground, or the depths of the previous frame
        // would survive the clear.
        Rlgl.EnableDepthMask();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(camera);
        foreach (var plate in plates)
            Raylib.DrawMesh(mesh, material, plate);
        Raylib.EndMode3D();
        Rlgl.DrawRenderBatchActive();
        // Ends the frame in place of EndDrawing, so neither a buffer swap nor a frame limit enters
        // the timing.
        WindowBenchmark.Finish();
    }

    private static void Save(string name)
    {
        // Reads back the last frame drawn, which is still in the buffer because Draw does not
        // swap.
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Repository.PathOf("artifacts", "screens"));
            Raylib.ExportImage(image, Repository.PathOf("artifacts", "screens", $"{name}.png"));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
