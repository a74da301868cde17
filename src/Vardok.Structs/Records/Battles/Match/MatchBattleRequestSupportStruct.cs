/*
 * Describes a member's call for support and its state within a battle. It is also the request
 * itself: one factory fetches, the other asks for support, and both set nothing but the code.
 */
namespace Vardok.Structs;

/// <summary>One member's request for support in a match battle.</summary>
public class MatchBattleRequestSupportStruct : BaseVardokStruct
{
    public long MatchBattleId;
    public long AllianceId;
    public AllianceUserStruct AllianceUserStruct = null!;
    public RequestSupportStatus RequestSupportState;
    public SupportStatus SupportState;
    public int Power;
    public long RequestedDateTime;

    public static MatchBattleRequestSupportStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Names neither the battle nor the member, so NullCompare holds for the record as it leaves
    /// here.
    /// </summary>
    public static MatchBattleRequestSupportStruct RequestSupportFactory() =>
        new() { RequestCode = AllianceRequestSupportStructRequestCode.RequestSupport };

    /// <summary>
    /// Joins battle and alliance; the member in AllianceUserStruct takes no part.
    /// </summary>
    public override string GetKeyString() => Key(MatchBattleId, AllianceId);

    public static bool NullCompare(MatchBattleRequestSupportStruct record) => record.MatchBattleId == 0;

    public static bool operator ==(MatchBattleRequestSupportStruct? a, MatchBattleRequestSupportStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MatchBattleRequestSupportStruct? a, MatchBattleRequestSupportStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="MatchBattleRequestSupportStruct"/>.</summary>
public class AllianceRequestSupportStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Has to differ from the codes inherited from StructRequestCode, as both kinds are put in the
    /// same RequestCode.
    /// </summary>
    public const int RequestSupport = 3;
}
