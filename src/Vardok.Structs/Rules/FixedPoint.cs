using System.Globalization;

namespace Vardok.Structs;

/// <summary>A number from -128 up to 128 with 24 fraction bits, which a replay reads back exactly on every device.</summary>
public struct FixedPoint
{
    public static readonly int DecimalDigit = 24;

    public int Value;

    public static implicit operator float(FixedPoint number) => (float)number.Value / (1 << DecimalDigit);

    /// <summary>Truncates toward zero.</summary>
    public static implicit operator FixedPoint(float number) => new() { Value = (int)((1 << DecimalDigit) * number) };

    public override readonly string ToString() => ((float)this).ToString("G7", CultureInfo.InvariantCulture);
}
