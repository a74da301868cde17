namespace Vardok.Structs.Config;

/// <summary>The tab of the construction shop that lists a building.</summary>
public enum BuildingCategory
{
    Other = 0,
    Headquarters = 10,
    Resource = 30,
    Defense = 50,
    Military = 70,
    Recreation = 80,
}
