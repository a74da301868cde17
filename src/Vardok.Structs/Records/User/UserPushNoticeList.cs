namespace Vardok.Structs;

/// <summary>The push notification switches of a player, and the token of the device.</summary>
public class UserPushNoticeList : BaseVardokList<UserPushNoticeStruct>
{
    public string? PushToken;

    public static UserPushNoticeList UpdatePushTokenFactory(string? pushToken) =>
        new() { PushToken = pushToken, RequestCode = UserPushNoticeListRequestCode.UpdatePushToken };
}

/// <summary>The requests made with a <see cref="UserPushNoticeList"/>.</summary>
public class UserPushNoticeListRequestCode : StructRequestCode
{
    public const int UpdatePushToken = 3;
}
