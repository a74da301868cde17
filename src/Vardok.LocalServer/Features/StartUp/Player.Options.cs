namespace Vardok.LocalServer;

/// <summary>What the client keeps on the server.</summary>
public sealed partial class Player
{
    public string OptionsJson { get; set; } = "";
    public string PushToken { get; set; } = "";
    public HashSet<PushType> MutedPushTypes { get; } = [];

    public UserPushNoticeList PushNoticeRecords() =>
        new()
        {
            PushToken = PushToken,
            ListData =
            [
                .. Enum.GetValues<PushType>()
                    .Select(type => new UserPushNoticeStruct(type) { Status = !MutedPushTypes.Contains(type) }),
            ],
        };
}
