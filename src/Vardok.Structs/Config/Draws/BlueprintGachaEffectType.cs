namespace Vardok.Structs.Config;

/// <summary>The kind of a blueprint draw.</summary>
public enum BlueprintGachaEffectType
{
    Normal = 1,
    Ex = 2,
    MoreThanRare3Ticket = 3,
    MoreThanRare4Ticket = 4,
}
