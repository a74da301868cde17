namespace Vardok.Platform;

/// <summary>Single-precision helpers; angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180;
    public const float RadToDeg = 180 / MathF.PI;

    public static float Clamp01(float value) =>
        value < 0 ? 0
        : value > 1 ? 1
        : value;

    /// <summary>Never throws: when the bounds cross, a value below the lower one gives that.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>With <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where the value lies between the two, clamped to 0..1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var turn = Repeat(to - from, 360);
        return turn > 180 ? turn - 360 : turn;
    }

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}
