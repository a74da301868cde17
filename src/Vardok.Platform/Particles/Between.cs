namespace Vardok.Platform;

/// <summary>A value that is drawn anew for each particle; write a plain number or a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Roll() => Min == Max ? Min : Dice.Range(Min, Max);
}
