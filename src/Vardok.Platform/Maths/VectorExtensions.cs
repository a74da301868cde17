/*
 * Extends the vector types with named axes, component changes, normalising, angles and stepping,
 * and the matrix type with a way to build a transform. Up is +y and forward is +z. Normalized and
 * Angle share the Tiny threshold and answer zero below it, so a vector without a usable direction
 * does not turn into NaN further on.
 */
namespace Vardok.Platform;

/// <summary>Directions and everyday operations on vectors.</summary>
public static class VectorExtensions
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => new(-1, 0, 0);
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => new(0, -1, 0);
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => new(0, 0, -1);

        /// <summary>Zero for a tiny vector or one that is not a number.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector2 XZ => new(vector.X, vector.Z);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        /// <summary>In degrees, 0..180; 0 when either vector is tiny.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            // One square root gives the product of both lengths, which is why the threshold below
            // is Tiny squared.
            var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            // Rounding can carry the cosine just past 1 or -1, where Acos gives NaN, hence the
            // clamp.
            return lengths > Tiny * Tiny
                ? MathF.Acos(Maths.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * Maths.RadToDeg
                : 0;
        }

        // The test for zero distance matters when maxStep is negative: equal points would
        // otherwise divide by zero.
        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
            Vector3.Distance(from, to) is var distance && (distance <= maxStep || distance == 0)
                ? to
                : from + (to - from) / distance * maxStep;
    }

    extension(Vector2 vector)
    {
        /// <summary>Zero for a tiny vector or one that is not a number.</summary>
        public Vector2 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector2.Zero;

        public Vector2 WithX(float x) => vector with { X = x };

        public Vector2 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => new(vector, z);
    }

    extension(Matrix4x4)
    {
        /// <summary>Scales, then turns, then moves.</summary>
        public static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            // Vectors multiply from the left, so the first three rows are the turned axes; scaling
            // a row therefore scales before the turn. The position fills the last row and is
            // neither scaled nor turned.
            var matrix = Matrix4x4.CreateFromQuaternion(rotation);
            matrix.X *= scale.X;
            matrix.Y *= scale.Y;
            matrix.Z *= scale.Z;
            matrix.Translation = position;
            return matrix;
        }
    }
}
