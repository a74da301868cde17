/*
 * Links a receiver and a sender with the support given, and is keyed by that pair.
 */
namespace Vardok.Structs;

/// <summary>Support sent by one alliance member to another.</summary>
public class UserSupportStruct : BaseVardokStruct
{
    public long ReceiveUserId;
    public long SendUserId;
    public SupportStatus SendSupportState;

    public override string GetKeyString() => Key(ReceiveUserId, SendUserId);

    /// <summary>
    /// Only the receiver is checked, so an entry whose SendUserId is still 0 counts as filled.
    /// </summary>
    public static bool NullCompare(UserSupportStruct record) => record.ReceiveUserId == 0;

    public static bool operator ==(UserSupportStruct? a, UserSupportStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserSupportStruct? a, UserSupportStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
