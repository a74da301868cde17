namespace Vardok.Content.Models;

/// <summary>
/// Builds a model out of simple solids, in map cells with y up and z forward; a solid is placed by the middle of its base.
/// </summary>
public sealed partial class MeshKit
{
    private const float Radians = MathF.PI / 180;

    private State state;

    public MeshKit() => state = new State(Model, Matrix4x4.Identity, Surface.Solid);

    /// <summary>The two sides of a mirrored pair.</summary>
    public static IReadOnlyList<float> Sides { get; } = [-1, 1];

    public static IReadOnlyList<(float X, float Z)> Quadrants { get; } = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    public Piece Model { get; } = new("model");

    public static Piece Build(Action<MeshKit> build)
    {
        var kit = new MeshKit();
        build(kit);
        return kit.Model;
    }

    /// <summary>Evenly spaced values that include both ends; a single one lies in the middle.</summary>
    public static IEnumerable<float> Spread(int count, float from, float to) =>
        Enumerable.Range(0, count).Select(i => float.Lerp(from, to, count == 1 ? .5f : i / (count - 1f)));

    /// <summary>Bearings in degrees, evenly spaced around the compass.</summary>
    public static IEnumerable<float> Around(int count, float first = 0) =>
        Enumerable.Range(0, count).Select(i => first + 360f * i / count);

    public static Vector3 Polar(float bearing, float radius, float y = 0) =>
        new(MathF.Sin(bearing * Radians) * radius, y, MathF.Cos(bearing * Radians) * radius);

    public static Quaternion Turn(float yaw, float pitch = 0, float roll = 0) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Radians, pitch * Radians, roll * Radians);

    /// <summary>Moves, turns and scales whatever is added until the scope ends.</summary>
    public Scope At(
        float x = 0,
        float y = 0,
        float z = 0,
        float yaw = 0,
        float pitch = 0,
        float roll = 0,
        float scale = 1
    ) =>
        Enter(
            state with
            {
                Frame =
                    Matrix4x4.CreateScale(scale)
                    * Matrix4x4.CreateFromQuaternion(Turn(yaw, pitch, roll))
                    * Matrix4x4.CreateTranslation(x, y, z)
                    * state.Frame,
            }
        );

    /// <summary>Draws on an upright plane that faces the given bearing (180 is the front), local z pointing up.</summary>
    public Scope Upright(float x, float y, float z, float bearing = 180) => At(x, y, z, bearing - 180, pitch: -90);

    /// <summary>Starts a movable piece that pivots at the given point.</summary>
    public Scope Part(string name, float x = 0, float y = 0, float z = 0, float yaw = 0, float pitch = 0)
    {
        Matrix4x4.Decompose(state.Frame, out var scale, out var rotation, out _);
        var piece = new Piece(name) { Position = Place(new Vector3(x, y, z)), Rotation = rotation * Turn(yaw, pitch) };
        state.Piece.Children.Add(piece);
        return Enter(state with { Piece = piece, Frame = Matrix4x4.CreateScale(scale) });
    }

    /// <summary>Adds an empty piece that only names a point.</summary>
    public void Marker(string name, float x, float y, float z) => Part(name, x, y, z).Dispose();

    public Scope OnGround() => Enter(state with { Surface = Surface.Ground });

    /// <summary>Adds the faces of another model as they stand.</summary>
    public void Stamp(IEnumerable<Face> faces)
    {
        foreach (var face in faces)
            state.Piece.Faces.Add(face.Moved(Place));
    }

    /// <summary>Skins a stack of outlines with equally many corners into one closed solid.</summary>
    public void Loft(Swatch colour, params Vector3[][] rings)
    {
        List<Face> faces = [new Face(rings[0], colour).Flipped(), new Face(rings[^1], colour), .. Walls(colour, rings)];
        bool insideOut = faces.Sum(face => Vector3.Dot(face.Area, face.Points[0] - rings[0][0])) < 0;
        foreach (var face in faces)
            Add(insideOut ? face.Flipped() : face);
    }

    /// <summary>A level polygon, seen from above only.</summary>
    public void Patch(Swatch colour, params Vector3[] outline)
    {
        var face = new Face(outline, colour);
        Add(face.Area.Y < 0 ? face.Flipped() : face);
    }

    /// <summary>A polygon seen from both sides.</summary>
    public void Sheet(Swatch colour, params Vector3[] outline)
    {
        var face = new Face(outline, colour);
        Add(face);
        Add(face.Flipped());
    }

    private static IEnumerable<Face> Walls(Swatch colour, Vector3[][] rings)
    {
        foreach (var (below, above) in rings.Zip(rings.Skip(1)))
            for (int i = 0; i < below.Length; i++)
            {
                int next = (i + 1) % below.Length;
                yield return new Face([.. new[] { below[i], below[next], above[next], above[i] }.Distinct()], colour);
            }
    }

    private void Add(Face face)
    {
        if (face.Area.LengthSquared() > 1e-10f)
            state.Piece.Faces.Add(face.Moved(Place) with { Surface = state.Surface });
    }

    private Vector3 Place(Vector3 point) => Vector3.Transform(point, state.Frame);

    private Scope Enter(State next)
    {
        var previous = state;
        state = next;
        return new Scope(() => state = previous);
    }

    private readonly record struct State(Piece Piece, Matrix4x4 Frame, Surface Surface);

    /// <summary>Returns the kit to its earlier piece and placement when disposed.</summary>
    public readonly struct Scope(Action leave) : IDisposable
    {
        public void Dispose() => leave();
    }
}
