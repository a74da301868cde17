namespace Vardok.Structs.Config;

/// <summary>Whether a shop entry is for the player or for the alliance.</summary>
public enum DisplayType
{
    NormalItem = 0,
    AllianceItem = 1,
}
