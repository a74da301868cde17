namespace Vardok.Structs.Config;

/// <summary>What a placed building is doing.</summary>
public enum BuildingStatus
{
    Normal = 0,
    Create = 1,
    Upgrade = 2,
    Remove = 3,
    Boost = 4,
}
