/*
 * Plays the founding and the editing of an alliance on the profile's alliance tab, and checks the
 * outcome in the form, in the client's cached player and on the test server. A name or description
 * is checked when its field loses the focus, while a name that the server alone refuses comes back
 * as a band after the form is confirmed. Confirming takes two taps of the same button with a
 * question between them, which Found and Rename go through. User() reads the client's copy, so the
 * journeys wait for its AllianceId to be set before they rely on what a founding changed.
 */
using Vardok.Client.View;
using Vardok.Client.View.Profile;
using Vardok.Structs;
using Vardok.Structs.Config;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.Alliance;

public sealed class AllianceFoundingJourneyTests
{
    [Fact]
    public void ALevelTwentyPlayerFoundsAnAllianceForGoldAndItsNewEmblemAndDescriptionOutlastARestart()
    {
        using var game = Journey.LogIn(Account.MidGame);
        // Read before the refused and the accepted attempt alike, so the sum checked later also
        // shows that the refused one cost nothing.
        var gold = User().Resource.Gold;
        OpenAllianceTab(game);
        game.WaitFor("Friend042");
        game.Picture("ProfileView.alliance-none");

        // A hidden character wipes the name, as do a name that shows nothing and one with a letter of no kind that a
        // name takes; spaces between words stay, and a refused name comes back to the founding form as it was typed.
        foreach (var refused in new[] { "Brass\u202EHats", "\u0301\u0300", "\u2800\u2800", "Brass \uB098" })
        {
            // The name is judged when the focus leaves it, which the tap on the description brings
            // about. A refused one leaves the field empty, so the next round starts from nothing.
            game.Tap("AllianceName");
            game.Type(refused);
            game.Tap("AllianceDescription");
            Assert.Equal("", Name().Text);
        }
        game.Tap("AllianceName");
        game.Type("  Brass Hats ");
        game.Tap("AllianceDescription");
        Assert.Equal("Brass Hats", Name().Text);
        game.Tap("AllianceName");
        // The form lets this name through and the server turns it down, so the refusal comes as a
        // band after the second confirming tap, with the player still in no alliance.
        game.Type("AdminCorps");
        Found(game);
        game.WaitFor("Friend174");
        game.TapBandAway();
        game.WaitFor("Friend042");
        Assert.Equal(("AdminCorps", 0L), (Name().Text, User().AllianceId));

        game.Tap("AllianceName");
        game.Type("Brass Hats");
        Found(game);
        game.WaitFor("Friend240");
        // The band and the cached player are separate signs of success. The gold is read from the
        // cache, so the new id has to be there first.
        game.WaitUntil(() => User().AllianceId > 0);
        game.WaitFor("Brass Hats");
        Assert.Equal(gold - 15000, User().Resource.Gold);
        // Rules not written yet say so, and a member's place in the players' ranking reads as one.
        game.WaitFor(TextId.Friend051);
        // The place is taken from the server's record and put into the client's own wording, so
        // the journey does not depend on a fixed rank.
        var place = game.Inspect(player => player.AllianceUserRecord().Ranking);
        game.WaitFor(LanguageService.Instance.Text(TextId.Friend028, place));
        game.Picture("ProfileView.alliance");
        game.TapBandAway();

        game.Tap("AllianceEdit");
        game.WaitFor("Friend057");
        game.Tap("EmblemChoice");
        game.WaitFor<EmblemView>();
        game.WaitUntilIdle();
        // ElementAt counts from zero, so 8 picks the ninth button shown, which is the Emblem9 that
        // the server must hold at the end.
        var emblem = Scenes
            .FindComponents<EmblemObj>()
            .Where(button => button.SceneObject.ActiveInHierarchy)
            .ElementAt(8);
        game.Tap(emblem);
        game.Picture("EmblemView");
        game.Tap("DecideEmblem");
        game.WaitUntilClosed<EmblemView>();
        game.Tap("AllianceDescription");
        // U+200B is a space of no width, so the text looks harmless. The description is wiped once
        // Escape ends the typing, as a name is when its field is left.
        game.Type("Steady\u200B crews");
        game.Escape();
        Assert.Equal("", Description().Text);
        // A line break goes into the one paragraph as a space.
        game.Tap("AllianceDescription");
        game.Type("Steady crews,welcome!");
        // Eight steps to the left, the length of "welcome!", put the caret right after the comma.
        // Enter is hit there, and the break turns into the space in "crews, welcome!".
        for (var left = 0; left < "welcome!".Length; left++)
            game.Hit(Key.Left);
        game.Hit(Key.Enter);
        game.Escape();
        Assert.Equal("Steady crews, welcome!", Description().Text);
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend056");
        game.Picture("ProfileView.alliance-edit");
        game.Tap("AllianceConfirm");
        game.WaitFor("Steady crews, welcome!");
        Assert.False(game.Sees(TextId.Friend051));

        // After the relaunch the description can come only from what the server kept, and not from
        // the form or the old client's memory.
        game.Relaunch();
        OpenAllianceTab(game);
        game.WaitFor("Steady crews, welcome!");
        // Name and emblem are read from the server's own document, since the page shown does not
        // tell which EmblemId was stored.
        var alliance = game.Server.Transact(transaction =>
            transaction.Documents.Find<LocalServer.Alliance>(User().AllianceId)
        )!;
        Assert.Equal((EmblemId.Emblem9, "Brass Hats"), (alliance.Emblem, alliance.Name));
    }

    [Fact]
    public void APlayerShortOfGoldBuysTheRestWithStonesAndTheFoundingGoesThrough()
    {
        // At the 15000 gold that the founding journey pays, this player is 14000 short. Stones buy
        // just that part, so 1000 + 14000 - 15000 leaves the 0 checked at the end.
        using var game = Journey.LogIn(arrange: player => player.Resource.Gold = 1000);
        OpenAllianceTab(game);
        game.WaitFor("Friend042");
        game.Tap("AllianceName");
        game.Type("ShortPurse");
        Found(game);
        // For a player short of gold the second confirming tap in Found leads to a further dialog,
        // and the founding waits for its cost button.
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Friend240");
        game.WaitUntil(() => User().AllianceId > 0);
        Assert.Equal(0, User().Resource.Gold);
    }

    /// <summary>A name and a description typed one letter too long stop where the server stops, and are kept whole.</summary>
    [Fact]
    public void TheFormCutsANameAndADescriptionWhereTheServerDoesAndTheAllianceKeepsThemWhole()
    {
        using var game = Journey.LogIn(Account.MidGame);
        // The words are repeated once more than the length holds in full and then cut: a limit of
        // 24 would take 24 / 10 + 1 = 3 copies, 30 letters, cut to 24. The form trims outer
        // spaces, so if a limit changes, check that the cut does not fall right after a space, as
        // it would here at 25 or 30.
        var name = Repeated("Iron Hats ", SharedConfig.MaxAllianceNameLength);
        var description = Repeated("Steady crews, ", SharedConfig.MaxAllianceDescriptionLength);
        OpenAllianceTab(game);
        game.WaitFor("Friend042");
        game.Tap("AllianceName");
        // The text before the "s" fills the limit exactly, so the "s" is the one letter that must
        // be dropped.
        game.Type(name + "s");
        game.Tap("AllianceDescription");
        game.Type(description + "s");
        game.Escape();
        Assert.Equal((name, description), (Name().Text, Description().Text));
        game.Picture("ProfileView.alliance-longest");

        Found(game);
        game.WaitFor("Friend240");
        game.WaitUntil(() => User().AllianceId > 0);
        var alliance = AllianceSteps.Hall(game, User().AllianceId);
        Assert.Equal((name, description), (alliance.Name, alliance.Description));
    }

    /// <summary>A leader told to rewrite the alliance's name stays on the form until the server takes a name.</summary>
    [Fact]
    public void ARefusedNameRewriteKeepsTheFormAndATakenOneClosesTheProfile()
    {
        // Both are set from callbacks: allianceId while the player is arranged, closed whenever
        // the profile reports that it was closed. closed must still be 0 after the refusal.
        var (allianceId, closed) = (0L, 0);
        using var game = Journey.Open(
            new ProfileView.Context { RewriteType = InspectionType.AllianceName, OnClose = () => closed++ },
            arrange: player => allianceId = AllianceSteps.Lead(player)
        );
        game.WaitFor<ProfileView>();
        game.WaitFor("BrassHats");
        Rename(game, "AdminCorps");
        game.WaitFor("Friend174");
        game.TapBandAway();
        // With the band gone the edit form is still there and holds the refused name, while the
        // server keeps the old one.
        game.WaitFor("Friend057");
        Assert.Equal(("AdminCorps", 0), (Name().Text, closed));
        Assert.Equal("BrassHats", AllianceSteps.Hall(game, allianceId).Name);

        Rename(game, "IronHats");
        game.WaitUntilClosed<ProfileView>();
        Assert.Equal("IronHats", AllianceSteps.Hall(game, allianceId).Name);
    }

    /// <summary>
    /// Replaces the name on the edit form and confirms it twice. It does not wait for the answer,
    /// because the caller expects a refusal one time and the closing of the profile the next.
    /// </summary>
    private static void Rename(Journey game, string name)
    {
        game.Tap("AllianceName");
        // A lone space is entered and the field left before the real name is typed. The caller
        // compares the whole field with the new name, so nothing of the old one may remain in it.
        game.Type(" ");
        game.Tap("AllianceDescription");
        game.Tap("AllianceName");
        game.Type(name);
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend056");
        game.Tap("AllianceConfirm");
    }

    private static void OpenAllianceTab(Journey game)
    {
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitUntilIdle();
    }

    /// <summary>
    /// The first tap brings up the question and the second answers it. The result is left to the
    /// caller, as it may be a refusal, a dialog to buy gold or a founded alliance.
    /// </summary>
    private static void Found(Journey game)
    {
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend055");
        game.Tap("AllianceConfirm");
    }

    /// <summary>
    /// Looks the field up afresh on each call, so it also works after the form was left and shown
    /// again. It throws when no such field is there.
    /// </summary>
    private static Platform.InputField Name() =>
        Sight.Named("AllianceName").First().GetComponent<Platform.InputField>()!;

    private static Platform.InputField Description() =>
        Sight.Named("AllianceDescription").First().GetComponent<Platform.InputField>()!;

    /// <summary>The words over and over, cut to the length; neither end is a space.</summary>
    private static string Repeated(string words, int length) =>
        string.Concat(Enumerable.Repeat(words, length / words.Length + 1))[..length];

    /// <summary>
    /// The client's cached player, which can lag behind the server until an answer has been taken
    /// in.
    /// </summary>
    private static UserStruct User() => UserService.Instance.Cache.Get<UserStruct>();
}
