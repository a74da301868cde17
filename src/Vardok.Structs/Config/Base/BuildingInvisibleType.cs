namespace Vardok.Structs.Config;

/// <summary>How a building is seen and targeted in battle.</summary>
public enum BuildingInvisibleType
{
    Normal = 0,
    Stealth = 1,
    Ignore = 2,
    Through = 3,
}
