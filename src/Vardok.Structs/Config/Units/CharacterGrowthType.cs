namespace Vardok.Structs.Config;

/// <summary>The growth curve of a character.</summary>
public enum CharacterGrowthType
{
    Light = 1,
    Medium = 2,
    Heavy = 3,
    Destroyer = 4,
    Self = 5,
    Armoerd = 6,
    Default = 7,
}
