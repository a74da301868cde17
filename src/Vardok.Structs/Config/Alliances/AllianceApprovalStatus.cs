namespace Vardok.Structs.Config;

/// <summary>The verdict on an entry request.</summary>
public enum AllianceApprovalStatus
{
    Approval = 1,
    Reject = 2,
}
