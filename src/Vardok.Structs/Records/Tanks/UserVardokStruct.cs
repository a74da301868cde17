/*
 * Adds to the master data of a tank type what one player's holding of it needs: its own id, the
 * owner, the units and the paints. It is identified by UserVardokId, whereas the inherited
 * VardokId only tells the type. Emptiness depends on a third id, the owner's.
 */
namespace Vardok.Structs;

/// <summary>One tank type that a player holds.</summary>
public class UserVardokStruct : VardokStruct
{
    public long UserVardokId;
    public long UserId;

    /// <summary>How many units of it are held.</summary>
    public int Unit;
    public int PaintId;
    public UserVardokPaintList UserVardokPaints = null!;
    public bool IsNew;

    public UserVardokStruct() { }

    public UserVardokStruct(long userVardokId) => UserVardokId = userVardokId;

    /// <summary>
    /// Sets UserVardokId but not UserId, so NullCompare returns true for this request and for that
    /// of ResetNewFactory.
    /// </summary>
    public static UserVardokStruct GetUserVardokStructFactory(long userVardokId) =>
        new() { UserVardokId = userVardokId, RequestCode = StructRequestCode.Get };

    public static UserVardokStruct ResetNewFactory(long userVardokId) =>
        new() { UserVardokId = userVardokId, RequestCode = UserVardokStructRequestCode.ResetNew };

    public override string GetKeyString() => Key(UserVardokId);

    public static bool NullCompare(UserVardokStruct record) => record.UserId == 0;

    public static bool operator ==(UserVardokStruct? a, UserVardokStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserVardokStruct? a, UserVardokStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserVardokStruct"/>.</summary>
public class UserVardokStructRequestCode : StructRequestCode
{
    public const int ResetNew = 3;
}
