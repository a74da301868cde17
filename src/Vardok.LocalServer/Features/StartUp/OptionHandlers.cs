/*
 * Keeps a player's option text, push token and muted notices on the Player, checking each value
 * before it is stored. The two options handlers share one answer, built from what is stored.
 */
namespace Vardok.LocalServer;

/// <summary>The client's stored options and push notifications.</summary>
internal static class OptionHandlers
{
    private const int MaxOptionsLength = 64 * 1024;
    private const int MaxPushTokenLength = 4096;

    [Handles(StructRequestCode.Get)]
    internal static UserOptionSettingStruct GetOptions(Request request, UserOptionSettingStruct _) =>
        new(request.Player.UserId, request.Player.OptionsJson);

    [Handles(StructRequestCode.Set)]
    internal static UserOptionSettingStruct SetOptions(Request request, UserOptionSettingStruct options)
    {
        // The pattern fails on null as well as on more than 65,536 characters; an empty text
        // passes.
        Refusal.Unless(options.Json is { Length: <= MaxOptionsLength });
        request.Player.OptionsJson = options.Json;
        return GetOptions(request, options);
    }

    [Handles(UserPushNoticeListRequestCode.UpdatePushToken)]
    internal static UserPushNoticeList SetPushToken(Request request, UserPushNoticeList notices)
    {
        // Unlike the options, a missing token passes here and is stored as empty.
        Refusal.Unless(notices.PushToken is not { Length: > MaxPushTokenLength });
        request.Player.PushToken = notices.PushToken ?? "";
        return request.Player.PushNoticeRecords();
    }

    [Handles(StructRequestCode.Set)]
    internal static UserPushNoticeStruct SwitchPushNotice(Request request, UserPushNoticeStruct notice)
    {
        Refusal.Unless(Enum.IsDefined(notice.PushType));
        // The set holds what is muted, so switching on removes; repeating either switch changes
        // nothing.
        if (notice.Status)
            request.Player.MutedPushTypes.Remove(notice.PushType);
        else
            request.Player.MutedPushTypes.Add(notice.PushType);
        return notice;
    }
}
