namespace Vardok.Structs.Config;

/// <summary>The occasion of a login bonus.</summary>
public enum LoginBonusType
{
    Daily = 1,
    Event = 2,
    CameBack = 3,
    Beginner = 4,
}
