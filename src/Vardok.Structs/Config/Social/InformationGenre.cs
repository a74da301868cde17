namespace Vardok.Structs.Config;

/// <summary>The subject of an operator's notice.</summary>
public enum InformationGenre
{
    Important = 1,
    Event = 2,
    Campaing = 3,
    Maintenance = 4,
    Update = 5,
}
