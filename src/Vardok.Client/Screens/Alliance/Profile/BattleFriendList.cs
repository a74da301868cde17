namespace Vardok.Client.View.Profile;

/// <summary>The player's friends, the latest to log in first; a tap on one opens what can be done with them.</summary>
public sealed partial class BattleFriendList : CachedBehaviour
{
    public static BattleFriendList Build() => Widget<BattleFriendList>(_ => Box().Named(nameof(BattleFriendList)));

    public void CreateBattleFriend(
        UserStruct userInfo,
        UserFriendList userFriendList,
        Action<OtherUserStruct> playerInfoSet,
        Action<string> createPopup
    ) { }

    public void OnClearPopup() { }
}
