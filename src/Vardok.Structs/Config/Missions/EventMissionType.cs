namespace Vardok.Structs.Config;

/// <summary>What an event mission counts.</summary>
public enum EventMissionType
{
    DestoryHeadquarter = 1,
    DestoryBuilding = 2,
    Win = 3,
    Star = 4,
}
