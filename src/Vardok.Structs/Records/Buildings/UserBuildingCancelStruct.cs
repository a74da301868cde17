/*
 * Asks to stop the work running on one placed building, which is all the request has to name; the
 * removal records have cancel codes of their own.
 */
namespace Vardok.Structs;

/// <summary>Cancels a running construction or upgrade.</summary>
public class UserBuildingCancelStruct : BaseVardokStruct
{
    public long UserBuildingId;

    public UserBuildingCancelStruct() { }

    /// <summary>
    /// Leaves the request code unset, unlike CancelFactory.
    /// </summary>
    public UserBuildingCancelStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public static UserBuildingCancelStruct CancelFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = UserBuildingCancelStructRequestCode.Cancel };

    public override string GetKeyString() => Key(UserBuildingId);

    /// <summary>
    /// True for a record made without an id, whatever its request code.
    /// </summary>
    public static bool NullCompare(UserBuildingCancelStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(UserBuildingCancelStruct? a, UserBuildingCancelStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBuildingCancelStruct? a, UserBuildingCancelStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserBuildingCancelStruct"/>.</summary>
public class UserBuildingCancelStructRequestCode : StructRequestCode
{
    /// <summary>
    /// Has the same number as Start in UserBuildingRemoveStructRequestCode, so the record type must
    /// tell the two apart.
    /// </summary>
    public const int Cancel = 3;
}
