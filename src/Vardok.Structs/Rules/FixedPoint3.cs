namespace Vardok.Structs;

/// <summary>A position in a battle command or in the action log.</summary>
public struct FixedPoint3(FixedPoint x, FixedPoint y, FixedPoint z)
{
    public FixedPoint X = x;
    public FixedPoint Y = y;
    public FixedPoint Z = z;
}
