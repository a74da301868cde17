/*
 * Holds the stored options, push token and muted kinds, and builds the notice list from the last
 * two.
 */
namespace Vardok.LocalServer;

/// <summary>What the client keeps on the server.</summary>
public sealed partial class Player
{
    [Unlisted]
    public string OptionsJson { get; set; } = "";

    [Unlisted]
    public string PushToken { get; set; } = "";

    [Unlisted]
    public HashSet<PushType> MutedPushTypes { get; } = [];

    /// <summary>
    /// Lists every defined kind, on unless muted, so an empty set means all are on.
    /// </summary>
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
