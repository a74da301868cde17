namespace Vardok.Client.View;

/// <summary>
/// What the alliance, friend and profile screens say when the server refuses: why, wherever the player could have done
/// otherwise, and the plain "try again" only for what the player cannot help.
/// </summary>
public static class SocialRefusals
{
    public static string TextOf(StatusCode? status) =>
        status switch
        {
            StatusCode.NoAlliance => TextId.Popup099,
            StatusCode.NotWithdrawalLeader => TextId.Friend260,
            StatusCode.MaxAllianceMemberCount => TextId.Friend261,
            StatusCode.NotEntryAlliance => TextId.Friend262,
            StatusCode.AlredyAllianceEntry => TextId.Friend263,
            StatusCode.NotAllianceEntryNeedLevel => TextId.Friend264,
            StatusCode.NotBuildingCommunication => TextId.Friend252,
            StatusCode.NoAllianceEntryDelete => TextId.Friend265,
            StatusCode.NotReferenceLevel => TextId.Friend266,
            StatusCode.NoPlayStyleId => TextId.Friend267,
            StatusCode.NoResource or StatusCode.ShortOfGold => TextId.Friend268,
            StatusCode.ContainNgWord => TextId.Friend174,
            StatusCode.OverUserFriend => TextId.Popup037,
            StatusCode.OverUserFriendRequest => TextId.Friend166,
            StatusCode.NoFriendUserRequest => TextId.Friend269,
            StatusCode.NoFriendRequestUser => TextId.Friend270,
            StatusCode.EnabledShield => TextId.Friend271,
            _ => TextId.Popup038,
        };
}
