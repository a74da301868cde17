/*
 * Follows a player without an alliance from the search list to another alliance's page and on to
 * the server's answer: an application taken, one to an alliance that has filled up, and one beyond
 * the limit. OpenTheAllianceSearch brings each journey to the same list of four, and Rows() reads
 * the rows shown at that moment, so it is called again after whatever changes the list. The
 * server's state is arranged before the login or changed while a page is open, which lets the
 * client act on figures that no longer hold. A refusal must leave the page open and the cached
 * AllianceId at 0.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Client.View.Profile;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.Alliance;

public sealed class AllianceJoiningJourneyTests
{
    [Fact]
    public void APlayerFindsAnAllianceByItsConditionsAppliesAndIsTakenInByItsLeader()
    {
        using var game = Journey.LogIn(Account.MidGame);
        OpenTheAllianceSearch(game);
        game.Picture("ProfileView.alliance-search");

        game.Tap("SearchConditions");
        var options = game.WaitFor<SearchOptionView>();
        game.Picture("SearchOptionView");
        // The dropdown is found by an option it offers and not by its name or place, so the view
        // may be laid out differently without breaking this.
        game.Tap(game.Find<Dropdown>(choice => choice.Options.Contains(Sight.Wording("Friend111"))));
        game.Tap("Friend111");
        game.Tap("Decide");
        game.WaitUntilClosed<SearchOptionView>();
        // The condition leaves three of the four alliances. Waiting for the count keeps the check
        // below from looking at the list as it was before the search.
        game.WaitUntil(() => Rows().Count == 3);
        Assert.DoesNotContain(Rows(), row => row.Alliance.Approval == AllianceApprovalType.Auto);
        // A name is looked for with the space between its words.
        game.Tap("SearchConditions");
        game.WaitFor<SearchOptionView>();
        // Typed with no tap on a field first, so the view has to take the text as it opens. The
        // lower case words must still find "Meadow Rovers".
        game.Type("meadow rovers");
        game.Tap("Decide");
        game.WaitUntilClosed<SearchOptionView>();
        game.WaitUntil(() => Rows().Count == 1);

        game.Tap(Rows().Single(row => row.Alliance.Name == "Meadow Rovers"));
        game.WaitFor<OtherAllianceView>();
        game.WaitUntil(() => game.Sees("Halberd"));
        game.Picture("OtherAllianceView");
        // An application that the server takes closes the page and the profile at once, with no band.
        game.Tap("Button135");
        // Gathered with |= over every look, because a band could come and go before both views
        // have closed and a single look at the end would miss it.
        var banded = false;
        game.WaitUntil(() =>
        {
            banded |= Scenes.FindComponents<PopupBlackBand>().Any(band => band.SceneObject.ActiveInHierarchy);
            return !game.IsOpen<OtherAllianceView>() && !game.IsOpen<ProfileView>();
        });
        Assert.False(banded);
        Assert.True(game.Inspect(player => player.AppliedAllianceIds.Count == 1));

        OpenTheAllianceSearch(game);
        game.Tap(Rows().Single(row => row.Alliance.Name == "Meadow Rovers"));
        game.WaitFor<OtherAllianceView>();
        // Opened again after the application, the page must bear this wording, which shows that
        // the client knows of the request.
        game.WaitFor("Button072");
        game.Picture("OtherAllianceView.applied");
        game.Tap("Close");
        game.WaitUntilClosed<OtherAllianceView>();

        // Covers the time until a decision is due and one pulse more, so that the server's rivals
        // get a turn after it.
        game.JumpAhead(TimeSpan.FromSeconds(AllianceLife.DecisionSeconds + AllianceLife.Pulse.TotalSeconds));
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().AllianceId == 2);
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor("Meadow Rovers");
        game.WaitUntilIdle();
        game.Tap("Close");
        game.WaitUntilClosed<ProfileView>();

        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        // Asks for at least five lines, since a member may say something more while the journey
        // waits.
        game.WaitUntil(() =>
            Scenes.FindComponents<ChatObject>().Count(line => line.SceneObject.ActiveInHierarchy) >= 5
        );
        game.WaitFor("Meadow Rovers");
    }

    /// <summary>An alliance that filled up while its page was open says so, and the page stays for another try.</summary>
    [Fact]
    public void AnApplicationToAnAllianceThatFilledMeanwhileSaysItIsFull()
    {
        using var game = Journey.LogIn(Account.MidGame);
        OpenTheAllianceSearch(game);
        // The id is kept so that the same alliance is opened on the client and filled on the
        // server.
        var rovers = Rows().Single(row => row.Alliance.Name == "Meadow Rovers").Alliance.AllianceId;
        game.Tap(Rows().Single(row => row.Alliance.AllianceId == rovers));
        game.WaitFor<OtherAllianceView>();
        game.WaitUntilIdle();
        // The page is already loaded and still shows free places, so the tap goes through and the
        // server is the one to refuse it.
        game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Find<LocalServer.Alliance>(rovers)!;
            // Adds exactly as many made-up ids as there are free places: with 4 of 50 taken, 46
            // ids from 900000 to 900045.
            alliance.MemberIds.AddRange(
                Enumerable.Range(0, alliance.MaxMemberCount - alliance.MemberIds.Count).Select(i => 900_000L + i)
            );
            return rovers;
        });

        game.Tap("Button135");
        game.WaitFor("That alliance is full.");
        // The refusal has words of its own, and the wording Popup038 must not appear in their
        // stead.
        Assert.False(game.Sees(TextId.Popup038));
        game.Picture("OtherAllianceView.full");
        Assert.True(game.IsOpen<OtherAllianceView>());
        Assert.Equal(0, UserService.Instance.Cache.Get<UserStruct>().AllianceId);
    }

    /// <summary>One who waits on as many answers as may be asked for at once is told to withdraw a request first.</summary>
    [Fact]
    public void AnApplicationBeyondTheMostAtOnceSaysToWithdrawARequestFirst()
    {
        // The player's list is filled to the limit itself with made-up ids, so the one application
        // made below is the first too many.
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
                player.AppliedAllianceIds.AddRange(
                    Enumerable.Range(0, SharedConfig.MaxAllianceEntryCount).Select(i => 990_000L + i)
                )
        );
        OpenTheAllianceSearch(game);
        game.Tap(Rows().Single(row => row.Alliance.Name == "Meadow Rovers"));
        game.WaitFor<OtherAllianceView>();
        game.WaitUntilIdle();

        game.Tap("Button135");
        game.WaitFor(
            "You have asked to join as many alliances as you may at once. Withdraw a request before asking another."
        );
        game.Picture("OtherAllianceView.too-many-requests");
        Assert.True(game.IsOpen<OtherAllianceView>());
        Assert.Equal(0, UserService.Instance.Cache.Get<UserStruct>().AllianceId);
    }

    /// <summary>The profile's alliance tab, with the four alliances that take players listed.</summary>
    private static void OpenTheAllianceSearch(Journey game)
    {
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel004");
        // Callers pick a row at once with Single, so the whole list has to be there before this
        // returns.
        game.WaitUntil(() => Rows().Count == 4);
    }

    /// <summary>
    /// Rows that are not active are left out, so that the counts match what the player sees.
    /// </summary>
    private static List<AllianceObject> Rows() =>
        [.. Scenes.FindComponents<AllianceObject>().Where(row => row.SceneObject.ActiveInHierarchy)];
}
