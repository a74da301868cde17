namespace Vardok.Client.View.Profile;

/// <summary>One player's page: standing, record, leader, deck and alliance.</summary>
public sealed partial class PlayerInfomation : CachedBehaviour
{
    /// <summary>The player's friends, as the profile last received them.</summary>
    public UserFriendList MyFriends { get; set; } = new();

    public void SetupPlayerInformation() { }
}
