namespace Vardok.Client;

/// <summary>Converts positions to and from the fixed-point form of battle commands and the action log.</summary>
public static class FixedPointExtension
{
    public static Vector3 ToVector3(this FixedPoint3 origin) => new(origin.X, origin.Y, origin.Z);

    public static FixedPoint3 ToFixedPoint3(this Vector3 origin) => new(origin.X, origin.Y, origin.Z);
}
