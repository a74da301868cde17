namespace Vardok.Client;

/// <summary>A modifier of a unit or facility; the shares of all attached modifiers add up (0.1 is +10 %).</summary>
public sealed class ParameterRate
{
    public float Pow;

    /// <summary>Scales the maximum and the current hit points alike.</summary>
    public float Arm;
    public float Spd;
    public bool NoDamage;
    public bool Palsy;
}
