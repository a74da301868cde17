/*
 * Lists alliance members and also serves as the request for them. A request for one alliance
 * carries its id inside a single placeholder member, since the list declares no id field of its
 * own; the match battle request carries no id.
 */
namespace Vardok.Structs;

/// <summary>The members of an alliance.</summary>
public class AllianceUserList : BaseVardokList<AllianceUserStruct>
{
    public AllianceUserList() { }

    /// <summary>
    /// For alliance 42 the list starts with one entry whose AllianceId is 42 and whose UserId is 0.
    /// Count is then 1, so NullCompare is false even though no real member is present.
    /// </summary>
    public AllianceUserList(long allianceId) => ListData.Add(new AllianceUserStruct { AllianceId = allianceId });

    public static AllianceUserList GetFactory(long allianceId) =>
        new(allianceId) { RequestCode = StructRequestCode.Get };

    public static AllianceUserList GetMatchBattleAllUserFactory() =>
        new() { RequestCode = AllianceUserListRequestCode.GetMatchBattleAllUser };

    public static bool NullCompare(AllianceUserList record) => record.ListData.Count == 0;

    public static bool operator ==(AllianceUserList? a, AllianceUserList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceUserList? a, AllianceUserList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="AllianceUserList"/>.</summary>
public class AllianceUserListRequestCode : StructRequestCode
{
    public const int GetMatchBattleAllUser = 3;
}
