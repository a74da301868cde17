namespace Vardok.Platform;

/// <summary>Rotations in degrees: Euler order z, x, y, and yaw clockwise seen from above.</summary>
public static class RotationExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var sinPitch = SinPitch(rotation);
                if (IsUpright(sinPitch))
                    return new Vector3(sinPitch > 0 ? 90 : 270, YawOf(rotation, sinPitch), 0);
                double x = rotation.X,
                    y = rotation.Y,
                    z = rotation.Z,
                    w = rotation.W;
                return new Vector3(
                    WrapToDegrees(Math.Asin(sinPitch)),
                    YawOf(rotation, sinPitch),
                    WrapToDegrees(Math.Atan2(2 * (x * y + w * z), w * w - x * x + y * y - z * z))
                );
            }
        }

        /// <summary>The yaw of <see cref="EulerAngles"/> alone, in 0..360, without the other two angles.</summary>
        public float Yaw => YawOf(rotation, SinPitch(rotation));

        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegToRad);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>The rotation whose +z points along the direction; identity for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromToRotation(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.Normalize(
                Quaternion.CreateFromRotationMatrix(
                    new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
                )
            );
        }

        public static Quaternion FromToRotation(Vector3 from, Vector3 to)
        {
            var axis = Vector3.Cross(from.Normalized, to.Normalized).Normalized;
            if (axis == Vector3.Zero)
                axis =
                    MathF.Abs(from.Normalized.Y) > 0.9f
                        ? Vector3.Right
                        : Vector3.Cross(from, Vector3.Cross(Vector3.Up, from));
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>The turn between two rotations, 0..180.</summary>
        public static float Angle(Quaternion from, Quaternion to)
        {
            var turn = Quaternion.Conjugate(from) * to;
            return 2 * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadToDeg;
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);
    }

    private static double SinPitch(Quaternion rotation)
    {
        double x = rotation.X,
            y = rotation.Y,
            z = rotation.Z,
            w = rotation.W;
        return 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);
    }

    /// <summary>Pitched straight up or down, where yaw and roll are one turn and the yaw is read from it alone.</summary>
    private static bool IsUpright(double sinPitch) => Math.Abs(sinPitch) > 0.999999;

    private static float YawOf(Quaternion rotation, double sinPitch)
    {
        double x = rotation.X,
            y = rotation.Y,
            z = rotation.Z,
            w = rotation.W;
        return IsUpright(sinPitch)
            ? WrapToDegrees(2 * Math.Atan2(y, w))
            : WrapToDegrees(Math.Atan2(2 * (x * z + w * y), w * w - x * x - y * y + z * z));
    }

    // A hair below zero is rounding noise, and must not read as almost a full turn.
    private static float WrapToDegrees(double radians) =>
        (radians * 180 / Math.PI) switch
        {
            < -1e-4 and var degrees => (float)(degrees + 360) % 360,
            < 0 => 0,
            var degrees => (float)degrees % 360,
        };
}
