namespace Vardok.Structs;

/// <summary>Summaries of other players.</summary>
public class OtherUserList : BaseVardokList<OtherUserStruct>
{
    public OtherUserList() { }

    public OtherUserList(long allianceId) => ListData.Add(new OtherUserStruct { AllianceId = allianceId });

    public static OtherUserList GetAllianceMembersFactory(long allianceId) =>
        new(allianceId) { RequestCode = OtherUserListRequestCode.GetAllianceMembers };

    public static OtherUserList GetAllianceEntryUsersFactory(long allianceId) =>
        new(allianceId) { RequestCode = OtherUserListRequestCode.GetAllianceEntryUsers };

    public static bool NullCompare(OtherUserList record) => record.ListData.Count == 0;

    public static bool operator ==(OtherUserList? a, OtherUserList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(OtherUserList? a, OtherUserList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="OtherUserList"/>.</summary>
public class OtherUserListRequestCode : StructRequestCode
{
    public const int GetAllianceMembers = 3;
    public const int GetAllianceEntryUsers = 4;
}
