namespace Vardok.Platform;

/// <summary>Unseeded chance, for presentation only: nothing that a replay must reproduce may depend on it.</summary>
public static class Dice
{
    /// <summary>In 0..1, the end excluded.</summary>
    public static float Value => Source.NextSingle();

    private static Random Source => Host.Services.Chance;

    /// <summary>The upper end is excluded; an empty range gives the lower.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
