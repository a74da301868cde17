/*
 * Gathers support entries. MatchBattleRequestSupportAndUserSupportStruct adds to it when support
 * is given, and the operators pass NullCompare, true without entries, to StructHelper.
 */
namespace Vardok.Structs;

/// <summary>Support sent and received.</summary>
public class UserSupportList : BaseVardokList<UserSupportStruct>
{
    public static bool NullCompare(UserSupportList record) => record.ListData.Count == 0;

    public static bool operator ==(UserSupportList? a, UserSupportList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserSupportList? a, UserSupportList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
