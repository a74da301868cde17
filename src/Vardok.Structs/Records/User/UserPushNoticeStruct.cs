/*
 * Pairs a kind of push notification with its switch, and is both an element of UserPushNoticeList
 * and a request to set one.
 */
namespace Vardok.Structs;

/// <summary>Whether one kind of push notification is switched on.</summary>
public class UserPushNoticeStruct : BaseVardokStruct
{
    public PushType PushType;
    public bool Status;

    public UserPushNoticeStruct() { }

    /// <summary>
    /// Leaves Status false, so the kind starts switched off.
    /// </summary>
    public UserPushNoticeStruct(PushType pushType) => PushType = pushType;

    public static UserPushNoticeStruct SetFactory(PushType pushType, bool status) =>
        new()
        {
            PushType = pushType,
            Status = status,
            RequestCode = StructRequestCode.Set,
        };

    public override string GetKeyString() => "";
}
