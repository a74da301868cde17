/*
 * Brings together the gold prices of three support sizes, the support entries and the alliance's
 * open requests. It is also sent as a request, either to fetch the screen or, through
 * SupportFactory, to give support to one member.
 */
namespace Vardok.Structs;

/// <summary>The support screen of a match battle: prices, open requests and support given.</summary>
public class MatchBattleRequestSupportAndUserSupportStruct : BaseVardokStruct
{
    public int SmallSupportNeedGold;
    public int MeduimSupportNeedGold;
    public int LargeSupportNeedGold;
    /// <summary>
    /// Must exist before the constructor body runs, because the second constructor adds to it.
    /// </summary>
    public UserSupportList UserSupportList = new();
    public List<MatchBattleRequestSupportStruct> AllianceRequestSupportStructList = [];

    public MatchBattleRequestSupportAndUserSupportStruct() { }

    /// <summary>
    /// Leaves SendUserId at 0; the entry names only the receiver and the support given.
    /// </summary>
    public MatchBattleRequestSupportAndUserSupportStruct(long receiveUserId, SupportStatus state) =>
        UserSupportList.Add(new UserSupportStruct { ReceiveUserId = receiveUserId, SendSupportState = state });

    public static MatchBattleRequestSupportAndUserSupportStruct GetFactory() =>
        new() { RequestCode = StructRequestCode.Get };

    public static MatchBattleRequestSupportAndUserSupportStruct SupportFactory(
        long receiveUserId,
        SupportStatus state
    ) => new(receiveUserId, state) { RequestCode = MatchBattleRequestSupportAndUserSupportRequestCode.Support };

    /// <summary>
    /// A constant, so all instances share one key.
    /// </summary>
    public override string GetKeyString() => "0";

    /// <summary>
    /// True for a null list as well as an empty one. Only the open requests count: a record from
    /// SupportFactory holds one entry in UserSupportList, yet this is still true for it.
    /// </summary>
    public static bool NullCompare(MatchBattleRequestSupportAndUserSupportStruct record) =>
        record.AllianceRequestSupportStructList is not { Count: > 0 };

    public static bool operator ==(
        MatchBattleRequestSupportAndUserSupportStruct? a,
        MatchBattleRequestSupportAndUserSupportStruct? b
    ) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(
        MatchBattleRequestSupportAndUserSupportStruct? a,
        MatchBattleRequestSupportAndUserSupportStruct? b
    ) => StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="MatchBattleRequestSupportAndUserSupportStruct"/>.</summary>
public class MatchBattleRequestSupportAndUserSupportRequestCode : StructRequestCode
{
    public const int Support = 3;
}
