namespace Vardok.Structs.Config;

/// <summary>How an alliance handles entry requests.</summary>
public enum AllianceApprovalType
{
    NoSelect = 0,
    Auto = 1,
    Manual = 2,
}
