namespace Vardok.Structs.Config;

/// <summary>How far the inspection of a text has come.</summary>
public enum InspectionStatus
{
    Inspecting = 0,
    OK = 1,
    Deleted = 2,
    NG = 3,
    Complete = 4,
}
