namespace Vardok.Client.View;

/// <summary>The first number of a side's spots on the match field.</summary>
public enum AllianceSide
{
    Ally = 0,
    Enemy = 10,
}
