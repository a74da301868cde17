/*
 * Checks that a member taken in from the applicants tab raises the member count there at once and
 * that the profile then shows the same figure, without a new login in between.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Client.View.Profile;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Alliance;

/// <summary>The figures of an alliance read the same wherever they show, at once after what changes them.</summary>
public sealed class AllianceNumbersJourneyTests
{
    private const long Biscuit = 1006;

    [Fact]
    public void AnApplicantTakenInCountsAtOnceOnTheApplicantsTabAndInTheProfile()
    {
        var allianceId = 0L;
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Four recruits and the player make five members, the "5/50" seen first. Ask must
                // come after Lead, because it looks the alliance up on the server by the id that
                // Lead returns.
                allianceId = AllianceSteps.Lead(player, AllianceSteps.Recruits);
                AllianceSteps.Ask(player, allianceId, Biscuit);
            }
        );
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel005");
        game.WaitFor("Biscuit");
        Assert.True(game.Sees("5/50"));
        game.Tap("Biscuit");
        game.Tap("AcceptApplicant");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Friend119");
        // The row's going shows that the tab was redrawn, and only then is the count read.
        game.WaitUntil(() => !game.Sees("Biscuit"));
        game.WaitUntilIdle();
        game.Picture("CommunicationMenuView.taken-in");
        Assert.True(game.Sees("6/50"), "the applicants tab");
        Assert.True(game.Sees(TextId.Friend069), "the tab says that no one else asks");

        // Collapses the menu before the profile is opened, so the second "6/50" is read from the
        // profile's own page.
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor("BrassHats");
        game.WaitUntilIdle();
        game.Picture("ProfileView.alliance-taken-in");
        Assert.True(game.Sees("6/50"), "the profile's alliance");
    }
}
