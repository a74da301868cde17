namespace Vardok.Content.Models;

/// <summary>Turns pieces into the nodes and meshes that the game loads, in world units.</summary>
public sealed class ModelExport
{
    public const float CellSize = .25f;

    private static readonly Material Solid = new("Solid");
    private static readonly Material Ground = new("Ground") { ReceivesShadows = true };
    private static readonly Material Paintwork = new("Paintwork");

    /// <summary>The paint texture that the model starts with; only tanks have one.</summary>
    public string TexturePath { get; init; } = "";

    /// <summary>Whether the model keeps moving in ways that a merged mesh would not follow.</summary>
    public bool Restless { get; init; }

    /// <summary>Whether faces that point at the ground are kept, for a model that tumbles or is seen from low down.</summary>
    public bool Undersides { get; init; }

    public static byte[] Write(ModelNode root, string finisher = "") =>
        ModelFile.Write(new Model(root) { Finisher = finisher });

    public ModelNode ToNode(Piece model) => ToNode(model, Matrix4x4.Identity, Undersides);

    /// <summary>Darkens what is close to the ground, which makes a flat-shaded model sit on it.</summary>
    public static Vector3 Grounded(Face face, int corner, float height)
    {
        var colour = (face.Blend?[corner] ?? face.Colour).Rgb;
        return face.Surface == Surface.Ground ? colour : colour * float.Lerp(.9f, 1, Math.Clamp(height / .9f, 0, 1));
    }

    private ModelNode ToNode(Piece piece, Matrix4x4 parent, bool undersides)
    {
        var toModel = piece.Placement * parent;
        var node = new ModelNode(piece.Name) { Position = piece.Position * CellSize, Rotation = piece.Rotation };
        undersides |= piece.Name is "barrel" or "wheel" or "rock";

        // Merging switches a renderer's object off with its children, so meshes hang in leaves of their own.
        foreach (var faces in piece.Faces.Where(face => undersides || !PointsDown(face)).GroupBy(face => face.Surface))
        {
            bool ground = faces.Key == Surface.Ground;
            node.Children.Add(
                new ModelNode(ground ? "ground" : "mesh")
                {
                    Mesh = ToMesh(faces, toModel),
                    Material =
                        ground ? Ground
                        : TexturePath.Length > 0 ? Paintwork
                        : Solid,
                    TexturePath = TexturePath,
                    CastsShadow = !ground,
                    Combinable = !Restless,
                }
            );
        }
        node.Children.AddRange(piece.Children.Select(child => ToNode(child, toModel, undersides)));
        return node;
    }

    private static bool PointsDown(Face face) => Vector3.Normalize(face.Area).Y < -.9f;

    private Mesh ToMesh(IEnumerable<Face> faces, Matrix4x4 toModel)
    {
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        List<Color32> colours = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        foreach (var face in faces)
        {
            int first = positions.Count;
            var normal = Vector3.Normalize(face.Area);
            for (int i = 0; i < face.Points.Length; i++)
            {
                var inModel = Vector3.Transform(face.Points[i], toModel);
                var colour = Grounded(face, i, inModel.Y);
                positions.Add(face.Points[i] * CellSize);
                normals.Add(normal);
                colours.Add(new Color(colour.X, colour.Y, colour.Z));
                if (TexturePath.Length > 0)
                    uvs.Add(PaintTexture.UvOf(face.Colour, inModel));
                if (i >= 2)
                    indices.AddRange([first, first + i - 1, first + i]);
            }
        }
        return new Mesh().Set([.. positions], [.. indices], [.. normals], [.. colours], [.. uvs]);
    }
}
