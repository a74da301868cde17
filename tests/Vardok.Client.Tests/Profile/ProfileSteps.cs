using Vardok.Client.View;

namespace Vardok.Client.Tests.Profile;

/// <summary>What a player does on the profile.</summary>
public static class ProfileSteps
{
    /// <summary>The profile opened from the leader panel on its friend search.</summary>
    public static ProfileView OpenFriendSearch(this Journey game)
    {
        game.Tap("Profile");
        var profile = game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel006");
        game.WaitUntilIdle();
        return profile;
    }

    /// <summary>The friend search opened and a player id typed into it.</summary>
    public static void TypePlayerId(this Journey game, string id)
    {
        game.OpenFriendSearch();
        game.Tap("PlayerIdField");
        game.Type(id);
    }
}
