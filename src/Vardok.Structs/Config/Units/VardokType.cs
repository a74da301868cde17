namespace Vardok.Structs.Config;

/// <summary>The class of a tank.</summary>
public enum VardokType
{
    Light = 1,
    Medium = 2,
    Heavy = 3,
    Destroyer = 4,
    Self = 5,
    Armoerd = 6,
}
