using Vardok.Client.View;
using Vardok.Client.View.Profile;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Alliance;

public sealed class AllianceFoundingJourneyTests
{
    [Fact]
    public void ALevelTwentyPlayerFoundsAnAllianceForGoldAndItsNewEmblemAndDescriptionOutlastARestart()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var gold = User().Resource.Gold;
        OpenAllianceTab(game);
        game.WaitFor("Friend042");
        game.Picture("ProfileView.alliance-none");

        game.Tap("AllianceName");
        game.Type("Brass Hats");
        game.Tap("AllianceName");
        game.Type("BrassHats");
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend055");
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend240");
        game.WaitUntil(() => User().AllianceId > 0);
        game.WaitFor("BrassHats");
        Assert.Equal(gold - 15000, User().Resource.Gold);
        game.Picture("ProfileView.alliance");
        game.Tap("PopupKiller");

        game.Tap("AllianceEdit");
        game.WaitFor("Friend057");
        game.Tap("EmblemChoice");
        game.WaitFor<EmblemView>();
        game.WaitUntilIdle();
        var emblem = Scenes
            .FindComponents<EmblemObj>()
            .Where(button => button.SceneObject.ActiveInHierarchy)
            .ElementAt(8);
        game.Tap(emblem);
        game.Picture("EmblemView");
        game.Tap("DecideEmblem");
        game.WaitUntilClosed<EmblemView>();
        game.Tap("AllianceDescription");
        game.Type("Steady-crews-welcome!");
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend056");
        game.Picture("ProfileView.alliance-edit");
        game.Tap("AllianceConfirm");
        game.WaitFor("Steady-crews-welcome!");

        game.Relaunch();
        OpenAllianceTab(game);
        game.WaitFor("Steady-crews-welcome!");
        var alliance = game.Server.Transact(transaction =>
            transaction.Documents.Find<LocalServer.Alliance>(User().AllianceId)
        )!;
        Assert.Equal((EmblemId.Emblem9, "BrassHats"), (alliance.Emblem, alliance.Name));
    }

    static void OpenAllianceTab(Journey game)
    {
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitUntilIdle();
    }

    static UserStruct User() => UserService.Instance.Cache.Get<UserStruct>();
}
