/*
 * Carries an application to an alliance through both sides of its handling. The applicant's
 * requests, Set and Cancel, name the alliance, while the leader's, Reject and Approval, name the
 * applicant in OtherUserId. No factory fills in UserId, and that field decides whether the record
 * counts as empty.
 */
namespace Vardok.Structs;

/// <summary>An application to join an alliance.</summary>
public class AllianceEntryStruct : BaseVardokStruct
{
    public long AllianceId;
    public long UserId;

    /// <summary>The applicant whom a leader decides on.</summary>
    public long OtherUserId;

    /// <summary>
    /// Declared because the constructor below would otherwise suppress it, and the factories need
    /// it.
    /// </summary>
    public AllianceEntryStruct() { }

    /// <summary>
    /// Leaves the request code at 0, so the caller must set one before sending.
    /// </summary>
    public AllianceEntryStruct(long allianceId) => AllianceId = allianceId;

    public static AllianceEntryStruct SetStructFactory(long allianceId) =>
        new() { AllianceId = allianceId, RequestCode = StructRequestCode.Set };

    public static AllianceEntryStruct CancelStructFactory(long allianceId) =>
        new() { AllianceId = allianceId, RequestCode = AllianceEntryRequestCode.Cancel };

    public static AllianceEntryStruct RejectStructFactory(long otherUserId) =>
        new() { OtherUserId = otherUserId, RequestCode = AllianceEntryRequestCode.Reject };

    public static AllianceEntryStruct ApprovalStructFactory(long otherUserId) =>
        new() { OtherUserId = otherUserId, RequestCode = AllianceEntryRequestCode.Approval };

    /// <summary>
    /// OtherUserId takes no part, so a Reject and an Approval both have the key "00", whichever
    /// applicant they name.
    /// </summary>
    public override string GetKeyString() => Key(AllianceId, UserId);

    /// <summary>
    /// A fresh request has UserId 0 and so equals null under the operators below; use "is null" to
    /// test the reference itself.
    /// </summary>
    public static bool NullCompare(AllianceEntryStruct record) => record.UserId == 0;

    public static bool operator ==(AllianceEntryStruct? a, AllianceEntryStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceEntryStruct? a, AllianceEntryStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="AllianceEntryStruct"/>.</summary>
public class AllianceEntryRequestCode : StructRequestCode
{
    public const int Cancel = 3;
    public const int Reject = 4;
    public const int Approval = 5;
}
