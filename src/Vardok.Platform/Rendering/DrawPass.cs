/*
 * Gathers what one view draws in a frame. Begin takes the view from the camera, or from the
 * screen's extent, and empties the lists; drawables then add meshes, which are culled here, or
 * triangles, which are not; Finish sorts and merges the result. An item holds indices into the
 * lists of vertices, placements and styles instead of the data itself, so those lists only grow
 * between Begin and Finish and are emptied together.
 */
using System.Runtime.InteropServices;

namespace Vardok.Platform;

/// <summary>What one camera, or the screen, shows this frame: culled, sorted and merged into as few batches as may be.</summary>
public sealed partial class DrawPass
{
    /// <summary>How far, in reference pixels, things may stand before or behind the screen's canvases.</summary>
    private const float ScreenDepth = 4000;

    /// <summary>A see-through mesh no taller than this, in its own units, is a mark on the ground.</summary>
    private const float MarkHeight = 0.01f;

    private readonly Frustum frustum = new();
    private readonly List<Item> items = [];
    private readonly List<Vertex> addedVertices = [];
    private readonly List<TriangleStyle> triangleStyles = [];
    private readonly List<Placement> addedPlacements = [];
    private readonly List<MeshStyle> meshStyles = [];
    /// <summary>
    /// Finds the index of a style in meshStyles; the two change together.
    /// </summary>
    private readonly Dictionary<MeshStyle, int> meshStyleIndices = [];

    /// <summary>The camera, or none for the screen pass.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }

    public Lighting Lighting { get; private set; } = Lighting.Daylight;

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    /// <summary>The height of the ground that shadows fall on, when any is in view.</summary>
    public float? GroundHeight { get; private set; }

    /// <summary>Adds triangles of a canvas, in world space; they are drawn over whatever came before them.</summary>
    public void Add(
        ReadOnlySpan<Vertex> triangles,
        Texture? texture,
        SortingLayer layer,
        int order,
        Matrix4x4? colorMatrix = null
    ) =>
        triangles.CopyTo(
            AddTriangles(triangles.Length, new(texture, ColorMatrix: colorMatrix), layer, order, Stage.Canvas, 0)
        );

    /// <summary>Makes room for see-through triangles, which a camera draws from the farthest to the nearest.</summary>
    internal Span<Vertex> Reserve(int count, in TriangleStyle style, SortingLayer layer, int order, Vector3 position) =>
        AddTriangles(count, style, layer, order, Camera is null ? Stage.Canvas : Stage.Blended, FarFirst(position));

    internal void Add(MeshRenderer renderer, Mesh mesh, Material material)
    {
        var matrix = renderer.Transform.LocalToWorld;
        var center = Vector3.Transform(mesh.Bounds.Center, matrix);
        var size = mesh.Bounds.Size;
        // Half the size of the world-space box around the turned mesh: each axis of the matrix
        // adds its absolute share. A 2 x 2 x 2 box turned 45 degrees about Y gets about 1.41 on X
        // and Z, and 1 on Y.
        var extents =
            (
                Vector4.Abs(matrix.X) * size.X + Vector4.Abs(matrix.Y) * size.Y + Vector4.Abs(matrix.Z) * size.Z
            ).AsVector3() / 2;
        var opaque = material.Blend == BlendMode.Opaque;
        var castsShadow = opaque && material.Lit && renderer.CastsShadow;
        // Widens the box on X and Z by the mesh's full height, since extents.Y is half of it, so a
        // caster just out of view is kept while its shadow may still be seen. One 3 units tall
        // gains 3 on each side.
        var shadowReach = castsShadow ? new Vector3(2, 0, 2) * extents.Y : Vector3.Zero;
        if (!frustum.Touches(center, extents + shadowReach))
        {
            return;
        }
        if (material.ReceivesShadows)
        {
            // The first receiver that passes the culling sets the height for the whole pass, from
            // the Y of its translation.
            GroundHeight ??= matrix.M42;
        }

        // A negative determinant turns the triangles' winding round, which matters where only
        // fronts are shown. See-through meshes show both sides, so they keep false and are not
        // split into two styles.
        var mirrored = opaque && matrix.GetDeterminant() < 0;
        var style = IndexOf(
            new(
                mesh,
                material.MainTexture,
                material.Blend,
                material.Lit,
                castsShadow,
                material.ReceivesShadows,
                mirrored
            )
        );
        var stage = StageOf(material, extents.Y);
        var rank = stage is Stage.Blended or Stage.Canvas ? FarFirst(center) : style;
        // For a camera, opaque meshes set aside their own order and layer, so that these cannot
        // separate meshes of one style.
        var order = opaque && Camera is not null ? 0 : renderer.SortingOrder;
        var layer = opaque && Camera is not null ? SortingLayer.Default : renderer.SortingLayer;
        // The item takes the placement's index from the count, so it has to be added before the
        // placement is.
        items.Add(new Item(layer, stage, order, rank, items.Count, IsMesh: true, style, addedPlacements.Count, 1));
        addedPlacements.Add(new Placement(matrix, material.Tint * renderer.Tint));
    }

    internal void Begin(Camera? camera)
    {
        Camera = camera;
        ViewProjection =
            camera?.ViewProjection
            ?? Matrix4x4.CreateOrthographicLeftHanded(Screen.Extent.X, Screen.Extent.Y, -ScreenDepth, ScreenDepth);
        Lighting = camera?.Lighting ?? Lighting.Daylight;
        var rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        Right = Vector3.Transform(Vector3.UnitX, rotation);
        Up = Vector3.Transform(Vector3.UnitY, rotation);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        GroundHeight = null;
        // Needs the ViewProjection set above; culling uses these planes until the next Begin.
        frustum.Set(ViewProjection);
        items.Clear();
        addedVertices.Clear();
        triangleStyles.Clear();
        addedPlacements.Clear();
        meshStyles.Clear();
        meshStyleIndices.Clear();
    }

    /// <summary>
    /// Returns the new vertices for the caller to fill, or an empty span when the count is zero.
    /// SetCount does not clear them, so each one has to be written, and before anything else is
    /// added, because growth can move the list to another array.
    /// </summary>
    private Span<Vertex> AddTriangles(
        int count,
        in TriangleStyle style,
        SortingLayer layer,
        int order,
        Stage stage,
        float rank
    )
    {
        var first = addedVertices.Count;
        if (count > 0)
        {
            items.Add(
                new Item(layer, stage, order, rank, items.Count, IsMesh: false, triangleStyles.Count, first, count)
            );
            triangleStyles.Add(style);
            CollectionsMarshal.SetCount(addedVertices, first + count);
        }
        return CollectionsMarshal.AsSpan(addedVertices)[first..];
    }

    /// <summary>
    /// The half height is measured in world space, so a see-through mesh up to 0.02 units tall
    /// counts as a mark.
    /// </summary>
    private Stage StageOf(Material material, float halfHeight) =>
        Camera is null ? Stage.Canvas
        : material.Blend == BlendMode.Opaque ? (material.ReceivesShadows ? Stage.Ground : Stage.Opaque)
        : halfHeight <= MarkHeight ? Stage.Marks
        : Stage.Blended;

    /// <summary>
    /// Negates the depth along the view, so that an ascending sort draws the farthest first: depths
    /// 10 and 3 rank as -10 and -3. On the screen all rank 0, and arrival decides.
    /// </summary>
    private float FarFirst(Vector3 position) => Camera is null ? 0 : -Vector3.Dot(position, Forward);

    private int IndexOf(in MeshStyle style)
    {
        // A repeat of the newest style is found without hashing it.
        if (meshStyles.Count > 0 && meshStyles[^1] == style)
        {
            return meshStyles.Count - 1;
        }
        if (!meshStyleIndices.TryGetValue(style, out var index))
        {
            meshStyleIndices[style] = index = meshStyles.Count;
            meshStyles.Add(style);
        }
        return index;
    }
}
