namespace Vardok.Content.Models;

/// <summary>A named, separately movable piece of a model, measured in map cells.</summary>
public sealed class Piece(string name)
{
    public string Name { get; } = name;
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public List<Face> Faces { get; set; } = [];
    public List<Piece> Children { get; } = [];

    public Matrix4x4 Placement => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Piece? Find(string name) => Walk().Select(step => step.Piece).FirstOrDefault(piece => piece.Name == name);

    /// <summary>This piece and all below it, depth first, each with its place in the whole model.</summary>
    public IEnumerable<(Piece Piece, Matrix4x4 ToModel)> Walk() => Walk(Matrix4x4.Identity);

    /// <summary>Every face of the model where it stands in the rest pose.</summary>
    public IEnumerable<Face> Flatten() =>
        Walk()
            .SelectMany(step =>
                step.Piece.Faces.Select(face => face.Moved(point => Vector3.Transform(point, step.ToModel)))
            );

    private IEnumerable<(Piece, Matrix4x4)> Walk(Matrix4x4 parent)
    {
        var toModel = Placement * parent;
        return Children.SelectMany(child => child.Walk(toModel)).Prepend((this, toModel));
    }
}
