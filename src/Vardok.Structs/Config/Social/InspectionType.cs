namespace Vardok.Structs.Config;

/// <summary>The kind of text submitted for inspection.</summary>
public enum InspectionType
{
    Nickname = 1,
    AllianceName = 2,
    AllianceDescription = 3,
}
