namespace Vardok.Structs.Config;

/// <summary>The group of an event mission.</summary>
public enum EventMissionCategory
{
    Battle = 1,
}
