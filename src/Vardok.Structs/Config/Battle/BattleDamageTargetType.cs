namespace Vardok.Structs.Config;

/// <summary>What took a logged hit.</summary>
public enum BattleDamageTargetType
{
    Vardok = 0,
    Building = 1,
}
