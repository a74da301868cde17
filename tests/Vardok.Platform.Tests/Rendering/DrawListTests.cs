/*
 * Checks what the draw list gathers in a frame: the order of passes, what each camera sees, how
 * renderers are batched and sorted, and how meshes are combined and copied. Most tests place
 * triangles along the z axis before a camera at the origin, tick the host and then read the
 * current list's passes. Because a triangle's distance is its z position, the sorted order can be
 * read from the matrices.
 */
using System.Numerics;

namespace Vardok.Platform.Tests;

public sealed class DrawListTests : HostTest
{
    private static readonly Material Solid = new("Solid");
    private static readonly Material Glass = Material.Overlay("Glass", Color.White);

    public DrawListTests() => DrawList.Current.Wanted = true;

    [Fact]
    public void TargetsComeFirstThenCamerasByDepthEachSeeingItsLayersAndTheScreenLast()
    {
        var front = Spawn().AddComponent<Camera>(c => (c.Depth, c.CullingMask) = (1, 1 << 5));
        var back = Spawn().AddComponent<Camera>();
        var portrait = Spawn()
            .AddComponent<Camera>(c => (c.Depth, c.CullingMask, c.Target) = (9, 0, Texture.RenderTarget(8, 8)));
        Place(Triangle(), Solid, 5);
        Place(Triangle(), Solid, 5).SceneObject.Layer = 5;
        Place(Triangle(), Solid, 5).SceneObject.Layer = Layers.UI;

        Tick();

        // The portrait has the greatest depth but draws into a texture, so it comes first. The
        // last pass has no camera: it is the screen.
        Assert.Equal([portrait, back, front, null], DrawList.Current.Passes.Select(pass => pass.Camera));
        // The portrait's mask is 0, so it sees nothing. The back camera sees the default layer and
        // layer 5, the front one only layer 5, and the UI layer is left to the screen.
        Assert.Equal([0, 2, 1, 1], DrawList.Current.Passes.Select(pass => pass.Placements.Length));
    }

    [Fact]
    public void EqualMeshesShareABatchAndWhatIsHiddenOrOutOfViewIsLeftOut()
    {
        Spawn().AddComponent<Camera>();
        Mesh[] meshes = [Triangle(), Triangle()];
        // Each renderer has its own copy of the material, so equal settings must be enough to
        // share a batch.
        var renderers = Enumerable.Range(0, 100).Select(i => Place(meshes[i % 2], Solid.Copy(), 5 + i)).ToList();
        renderers[0].Transform.Position = new Vector3(0, 0, -20);
        renderers[2].Enabled = false;
        renderers[4].SceneObject.DestroyNow();

        Tick();

        // Renderers 0, 2 and 4 use the first mesh and drop out, being behind the camera, disabled
        // and destroyed: 50 - 3 = 47. The second mesh keeps its 50.
        Assert.Equal([47, 50], DrawList.Current.Passes[0].Batches.ToArray().Select(batch => batch.Count).Order());
    }

    [Fact]
    public void SeeThroughThingsFollowSolidOnesByLayerThenOrderThenFarthestFirst()
    {
        Spawn().AddComponent<Camera>();
        Place(Triangle(), Glass, 15).SortingLayer = SortingLayer.Tutorial;
        Place(Triangle(), Glass, 14).SortingOrder = 1;
        Place(Triangle(), Glass, 12);
        Place(Triangle(), Glass, 13);
        Place(Triangle(), Solid, 11).SortingOrder = 7;

        Tick();

        // The solid one leads despite its order of 7. Then come 13 and 12 from far to near, 14 for
        // its higher order, and 15 for its later layer.
        Assert.Equal(
            [11, 13, 12, 14, 15],
            DrawList.Current.Passes[0].Placements.ToArray().Select(placed => placed.Matrix.M43)
        );
    }

    [Fact]
    public void GatheringAnUnchangedFrameAllocatesNothing()
    {
        Spawn().AddComponent<Camera>();
        Place(Triangle(), Solid, 5);
        Place(Triangle(), Glass, 6);
        Scenes.Active.Add(Particles.OnScreen("Glints", new ParticleStyle { Burst = 5, Lifetime = 100 }));
        // The first frames may allocate while buffers grow, so they are not measured. The
        // particles' lifetime of 100 seconds keeps their number steady during the measured frames.
        Tick(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Tick(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void CombiningMovesEachPieceAndKeepsMirroredFacesOutward()
    {
        var red = new Color32(255, 0, 0);
        var plain = Triangle();
        var painted = new Mesh().Set(
            plain.Positions,
            plain.Indices,
            plain.Normals,
            [red, red, red],
            [default, default, Vector2.One]
        );
        // The scale is negative on one axis only, so it mirrors the triangle and turns its normal
        // from -z to +z while the corners keep their old winding.
        var mirror = Matrix4x4.CreateScale(1, 2, -3) * Matrix4x4.CreateTranslation(10, 0, 0);

        var mesh = new Mesh().Combine([new(plain, Matrix4x4.Identity), new(painted, mirror)]);

        Assert.Equal(new Vector3(11, 2, 0), mesh.Bounds.Size);
        // The first mesh has no colours and is filled with white. The second mesh starts at vertex
        // 3, so index 5 is its last corner.
        Assert.Equal((Color32.White, red, Vector2.One), (mesh.Colors[0], mesh.Colors[3], mesh.Uvs[5]));
        Assert.All(
            mesh.Indices.Chunk(3),
            corners =>
            {
                var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
                // A dot product of 1 means that the winding agrees with the normal, so Combine
                // must reverse the corners of a mirrored piece.
                Assert.Equal(1, Vector3.Dot(Vector3.Cross(b - a, c - a).Normalized, mesh.Normals[corners[0]]), 0.001f);
            }
        );
        // Combining nothing empties the mesh instead of keeping its former triangles.
        Assert.Equal(0, mesh.Combine([]).TriangleCount);
    }

    [Fact]
    public void AMeshRefusesIndicesThatWouldReadPastItsVertices()
    {
        Assert.Throws<ArgumentException>(() => new Mesh().Set([default, default], [0, 1, 2]));
        // Without vertices even index 0 is out of range.
        Assert.Throws<ArgumentException>(() => new Mesh().Set([], [0, 0, 0]));
    }

    [Fact]
    public void PaintingACloneLeavesItsTemplateAlone()
    {
        var template = Place(Triangle(), Solid, 0);
        var copy = template.CloneObject(null);

        // OwnMaterial must give the copy a material of its own before the change, since Solid is
        // static and shared by the tests of this class.
        copy.OwnMaterial.MainTexture = new Texture(1, 1);

        Assert.Null(Solid.MainTexture);
        Assert.NotNull(copy.Material!.MainTexture);
    }

    /// <summary>
    /// This corner order gives a face normal of -z, which matches the normals and faces a camera at
    /// the origin. Each call makes a new mesh, so two calls count as different meshes in batching.
    /// </summary>
    private static Mesh Triangle() =>
        new Mesh().Set(
            [Vector3.Zero, Vector3.UnitY, Vector3.UnitX],
            [0, 1, 2],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]
        );

    private static MeshRenderer Place(Mesh mesh, Material material, float distance) =>
        Spawn()
            .AddComponent<MeshRenderer>(r =>
                (r.Mesh, r.Material, r.Transform.Position) = (mesh, material, new Vector3(0, 0, distance))
            );
}
