namespace Vardok.Content.Models;

/// <summary>Repeatable irregularity: the same arguments always give the same value from 0 to 1.</summary>
public static class Noise
{
    public static float At(int x, int y = 0, int z = 0)
    {
        uint bits = unchecked((uint)(x * 374761393 + y * 668265263 + z * 1442695041 + 12345));
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }

    public static float Between(float low, float high, int x, int y = 0, int z = 0) =>
        float.Lerp(low, high, At(x, y, z));

    /// <summary>Rolling hills of values, about one unit across.</summary>
    public static float Smooth(float x, float y, int seed = 0)
    {
        int left = (int)MathF.Floor(x);
        int top = (int)MathF.Floor(y);
        float across = Soften(x - left);
        return float.Lerp(
            float.Lerp(At(left, top, seed), At(left + 1, top, seed), across),
            float.Lerp(At(left, top + 1, seed), At(left + 1, top + 1, seed), across),
            Soften(y - top)
        );
    }

    private static float Soften(float t) => t * t * (3 - 2 * t);
}
