/*
 * Types names and lines in several alphabets into the game's own fields and follows each to the
 * server and back to the screen. One test names a new player, the other founds an alliance and
 * then writes in its chat. The chat part depends on the alliance founded before it, whose id is
 * read from the server and used for both lookups.
 */
using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Client.View.Profile;
using static Vardok.Client.Tests.Tutorial.FirstRunPlay;

namespace Vardok.Client.Tests.Profile;

/// <summary>
/// Cyrillic, Greek, full-width Latin and kanji are letters that a name and a line may hold: typed into the game's own
/// fields, they reach the server, are kept there and come back drawn, in whichever of the system's fonts has them.
/// </summary>
public sealed class ForeignLettersJourneyTests
{
    /// <summary>
    /// Between them the two names cover Cyrillic with kanji, and Greek with plain and full-width
    /// Latin.
    /// </summary>
    [Theory]
    [InlineData("Привет森鷗外")]
    [InlineData("ΩmegaＡＢＣ")]
    public void ANewPlayerNamedInThemIsCalledSoOnTheBase(string nickname)
    {
        using var game = Journey.LogInAsNewPlayer();

        NameThePlayer(game, nickname, pictures: false);

        Assert.Equal(nickname, game.Inspect(player => player.Nickname));
        game.WaitFor(nickname);
        game.Picture($"HomeView.named-{nickname}");
    }

    [Fact]
    public void AnAllianceNamedAndDescribedInThemAndAChatLineInThemAreKeptAndShown()
    {
        const string Name = "Привет Ωmega ＡＢＣ",
            Description = "Привет, Ωmega, ＡＢＣ, 森鷗外: steady crews welcome.",
            Line = "Привет, Ωmega, ＡＢＣ, 森鷗外!";
        using var game = Journey.LogIn(Account.MidGame);
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor("Friend042");

        game.Tap("AllianceName");
        game.Type(Name);
        game.Tap("AllianceDescription");
        game.Type(Description);
        // This leaves the profile open, as the confirm button is tapped next; the later Escape is
        // the one that closes it.
        game.Escape();
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend055");
        // Founding takes two taps on the same button: the first leads to a further text to
        // confirm, the second to the band that reports the result.
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend240");
        game.TapBandAway();
        game.WaitFor(Name);
        game.WaitFor(Description);
        game.Picture("ProfileView.alliance-foreign");
        // The id exists only once the alliance has been founded, so it is read here and not at
        // login.
        var allianceId = game.Inspect(player => player.AllianceId);
        var alliance = AllianceSteps.Hall(game, allianceId);
        Assert.Equal((Name, Description), (alliance.Name, alliance.Description));

        game.Escape();
        game.WaitUntilClosed<ProfileView>();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitFor(Name);
        game.WaitUntilIdle();
        game.Tap("ChatInput");
        game.Type(Line);
        game.Tap("ChatSend");
        // Checks the line in three places: first in the data of a chat row, then as drawn text,
        // and last in the chat kept by the server.
        game.WaitUntil(() => Scenes.FindComponents<ChatObject>().Any(line => line.ChatData.Message == Line));
        game.WaitFor(Line);
        game.Picture("CommunicationMenuView.chat-foreign");
        Assert.Contains(AllianceSteps.Hall(game, allianceId).Chat, said => said.Message == Line);
    }
}
