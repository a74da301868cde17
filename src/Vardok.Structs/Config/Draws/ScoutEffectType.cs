namespace Vardok.Structs.Config;

/// <summary>The kind of a character draw.</summary>
public enum ScoutEffectType
{
    Normal = 1,
    Ex = 2,
    MoreThanRare3Ticket = 3,
    MoreThanRare4Ticket = 4,
}
