/*
 * Plays rounds of the alliance battle through the client's screens against the local server, and
 * checks what the map, the opening scene and the outcome show. A test opens the map, reads a date
 * from the server's current round, jumps the clock there, and waits for the status or the scene
 * that should follow. The map learns of a new term only by a reload, so a jump has to be followed
 * by such a wait before anything is asserted. The helpers at the end carry the repeated stretches,
 * such as entering or tapping a result away, and leave the map idle so that the next tap lands.
 * Some tests change the server's records behind the client to bring about a refusal.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;
using ServerAlliance = Vardok.LocalServer.Alliance;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.Alliance;

/// <summary>A whole alliance battle on the map, as the leader of an alliance of five plays it against the server.</summary>
public sealed class AllianceBattleMapJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a case logs in afresh and disposes of its
    /// own game. The player leads the alliance and the recruits fill it up to the five that the
    /// marker counts below expect.
    /// </summary>
    private readonly Journey game = Journey.LogIn(
        Account.MidGame,
        player => AllianceSteps.Lead(player, AllianceSteps.Recruits)
    );

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Asked of the server on each use, so after a jump it may give a later round. A test that
    /// needs a date of this round after jumping has to keep it in a local first, as with nextEntry.
    /// </summary>
    private AllianceBattleRound Round => game.Server.Transact(AllianceBattleRound.Current);

    /// <summary>
    /// Looked up again on each use, so no test holds on to a map that was closed and reopened
    /// meanwhile. It also waits, and so fails if the map doesn't come.
    /// </summary>
    private AllianceBattleMapView Map => game.WaitFor<AllianceBattleMapView>();

    [Fact]
    public void TheLeaderEntersCancelsAndEntersAgainAndTheBattleOpensWithItsSceneOnce()
    {
        game.OpenAllianceBattleMap();
        Assert.True(game.CanTap("Entry") && !game.CanTap("EntryCancel"));
        game.Picture("AllianceBattleMapView");

        // The two buttons take turns: entering swaps Entry for EntryCancel, withdrawing swaps them
        // back, and a withdrawn alliance may enter again in the same term.
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        Assert.True(game.CanTap("EntryCancel") && !game.CanTap("Entry"));
        game.AnswerAndAcknowledge("EntryCancel", DialogText.Yes, "Entry withdrawn");
        Assert.True(game.CanTap("Entry"));
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");

        // Once matching begins, the entry can be neither made nor withdrawn, so both buttons must
        // be dead.
        AwaitTerm(Round.MatchingStartDate, AllianceBattleStatus.MatchBattleMatching);
        Assert.False(game.CanTap("EntryCancel") || game.CanTap("Entry"));
        game.Picture("AllianceBattleMapView.matching");

        game.JumpTo(Round.BattleStartDate);
        game.WaitFor<AllianceBattleStartView>(60);
        game.WaitUntilIdle();
        // The scene takes two taps: the first leaves it open with the banners showing, the second
        // closes it.
        game.Tap("Continue");
        game.Pass(0.5f);
        game.Picture("AllianceBattleStartView");
        // The banners' stars are each alliance's own, which its members won, not the battle's score.
        Assert.True(game.Sees("AllianceBattle045"));
        game.Tap("Continue");
        game.WaitUntilClosed<AllianceBattleStartView>();
        game.WaitUntilIdle();
        Assert.Equal(AllianceBattleStatus.StartMatchBattle, Map.MapData.AllianceBattleStatus);
        Assert.True(game.CanTap("BattleLog"));
        AssertEveryMarkerInTheClear();
        game.Picture("AllianceBattleMapView.battle");

        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        Assert.False(Map.IsAlly);
        Assert.Equal(5, Map.Map.Members.Count(member => member.SceneObject.ActiveSelf));
        // The player's own id must be gone as well, or five markers of his own side would pass for
        // the enemy's.
        Assert.DoesNotContain(game.UserId, Map.Map.Members.Select(member => member.User.UserId));
        AssertEveryMarkerInTheClear();
        game.Picture("AllianceBattleMapView.enemy");

        // Leaving and coming back loads the map again within the same battle: the opening must not
        // repeat, and the map starts on the player's own side.
        game.Tap("Back");
        game.WaitFor<HomeView>();
        game.OpenAllianceBattleMap();
        Assert.False(game.IsOpen<AllianceBattleStartView>());
        Assert.True(Map.IsAlly);
    }

    [Fact]
    public void TheEndOfTheBattleShowsTheResultOnceAndGivesTheMusicBack()
    {
        game.OpenAllianceBattleMap();
        EnterAndSkipTheOpening();

        game.JumpTo(Round.BattleEndDate);
        game.WaitFor<AllianceBattleResultView>(60);
        game.WaitUntilIdle();
        // The outcome holds the background music muted while it is open. The second check, after
        // it closes, shows that the mute was lifted.
        Assert.True(SoundService.Instance.GetMute(SoundService.Group.Bgm));
        Assert.True(game.Sees("Alliance reward") && game.Sees("Rust Belt Irregulars"));
        CloseTheOutcome();
        Assert.False(SoundService.Instance.GetMute(SoundService.Group.Bgm));
        // The status turns only with a reload, so it is waited for and not asserted at once.
        game.WaitUntil(() => Map.MapData.AllianceBattleStatus == AllianceBattleStatus.SimulationOnly);
        game.WaitUntilIdle();
        Assert.False(game.CanTap("Entry") || game.CanTap("BattleLog"));
        game.Picture("AllianceBattleMapView.simulation");

        game.Pass(10);
        game.Tap("Back");
        game.WaitFor<HomeView>();
        game.OpenAllianceBattleMap();
        // An absence can't be waited for, so a repeated outcome is given some time to open before
        // the check.
        game.Pass(2);
        Assert.False(game.IsOpen<AllianceBattleResultView>());
    }

    [Fact]
    public void EveryWayOffTheMapLeadsBackToItAndAnAttackLeavesItsStarsOnTheMarker()
    {
        game.OpenAllianceBattleMap();
        // A sham battle against a fellow member needs no entry, so it comes first. Retreating from
        // it must lead back to the player's own side of the map.
        game.Tap("MemberShamBattle");
        game.SetOut();
        game.Retreat();
        ClickThroughTheResult();
        game.WaitUntilIdle();
        Assert.True(Map.IsAlly);

        EnterAndSkipTheOpening();
        game.Tap("MemberVisit");
        game.WaitFor<VisitView>();
        game.WaitUntilIdle();
        game.Tap("Back");
        game.WaitFor<AllianceBattleMapView>(60);
        game.WaitUntilIdle();

        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        // Target and attack count are read before the fight, since the map is left for the battle
        // and its data may be reloaded on the return.
        var target = Map.Map.MemberInformation.User!.UserId;
        var attacks = Map.MapData.CanAttackCount;
        game.Tap("MemberBattle");
        game.SetOut();
        // Read before any troops are out, to have the full prize to compare with what is left
        // after the first star.
        var prize = LootLeft(game.WaitFor<BattleView>());
        game.DeployEverything();
        game.WaitUntil(Director.IsEnded, LongestBattle);
        // The prize that the loot shows is paid whole for the first star, so it is all taken then.
        Assert.True(prize.Sum() > 0 && Director.Star > 0);
        Assert.Equal([0, 0, 0, 0], LootLeft(game.WaitFor<BattleView>()));
        game.WaitFor<BattleResultView>(LongestBattle);
        ClickThroughTheResult();
        game.WaitUntilIdle();
        // The enemy's side is chosen again because the marker to be checked stands there.
        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();

        // Single fails both when the attack went unrecorded and when it was recorded twice.
        var log = Map.MapData.BattleLogs.Single(log => log.DefenseUserId == target);
        var marker = Map.Map.Members.Single(member => member.SceneObject.ActiveSelf && member.User.UserId == target);
        Assert.True(log.Star > 0);
        var stars = marker.GetComponentsInChildren<Transform>().First(part => part.SceneObject.Name == "Stars");
        // The marker shows its stars as active children, so after an attack that won two stars
        // exactly two children of Stars must be active.
        Assert.Equal(log.Star, stars.Children.Count(star => star.SceneObject.ActiveSelf));
        Assert.Equal(attacks - 1, Map.MapData.CanAttackCount);
    }

    /// <summary>
    /// An alliance that entered goes through matching and a battle, one that did not sees only the
    /// simulation term. Both must be offered entry again when the next round opens.
    /// </summary>
    [Theory]
    [InlineData(true, AllianceBattleStatus.MatchBattleMatching)]
    [InlineData(false, AllianceBattleStatus.SimulationOnly)]
    public void AMapLeftOpenIntoTheNextEntryTermOffersEntryAgain(bool enter, AllianceBattleStatus matching)
    {
        game.OpenAllianceBattleMap();
        if (enter)
            game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        // Kept before the first jump, because Round may already be the next one once the clock has
        // moved.
        var nextEntry = Round.NextDeclareDate;
        AwaitTerm(Round.MatchingStartDate, matching);
        Assert.False(game.CanTap("Entry"));

        AwaitTerm(nextEntry, AllianceBattleStatus.NoBattle);
        if (enter)
        {
            // The battle fought meanwhile tells its outcome first.
            game.WaitFor<AllianceBattleResultView>(60);
            game.WaitUntilIdle();
            CloseTheOutcome();
        }
        Assert.True(game.Sees("Entry period") && game.CanTap("Entry"));
        // The status in the name keeps the pictures of the two cases apart.
        game.Picture($"AllianceBattleMapView.nextEntry.{matching}");
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        Assert.True(game.CanTap("EntryCancel"));
    }

    /// <summary>The server refuses an entry after the term and a second entry alike, and the band names both.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEntryRefusedByTheServerShowsTheBandOfItsCode(bool afterTheTerm)
    {
        game.OpenAllianceBattleMap();
        game.Tap("Entry");
        // The question is already open when the server's state changes below, so the client has
        // let the entry through and the refusal must come from the server.
        var question = game.WaitFor<ConfirmView>();
        var allianceId = UserService.Instance.Cache.Get<UserStruct>().AllianceId;
        if (afterTheTerm)
        {
            game.JumpTo(Round.MatchingStartDate);
            game.Pass(1);
        }
        else
        {
            game.Server.Transact(transaction =>
            {
                // Enters the alliance on the server alone. The client still believes it has not
                // entered, and its Yes becomes the second entry.
                var round = AllianceBattleRound.Current(transaction);
                round.EnteredAllianceIds.Add(allianceId);
                return round.Number;
            });
        }

        game.Tap(DialogText.Yes, inside: question);
        game.WaitFor("Entry to this alliance battle has closed, or your alliance has already entered it.");
        if (afterTheTerm)
            game.Picture("AllianceBattleMapView.entryClosed");
    }

    /// <summary>
    /// The switch reloads the enemy's side, which lists nobody until the alliance is paired; the leader can still
    /// enter from there, the server counting the members.
    /// </summary>
    [Fact]
    public void BeforeAPairingTheEnemyTabShowsAnEmptyEnemySideAndEntryStillWorksFromIt()
    {
        game.OpenAllianceBattleMap();
        // Recording starts once the map is open, so the request for the enemy's map found below
        // stems from the switch of tabs.
        var maps = game.Record<MatchBattleMapStruct>();

        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        Assert.Contains(maps, map => map.RequestCode == MatchBattleMapStructRequestCode.GetEnemyMap);
        Assert.False(Map.IsAlly);
        // Empty data must show as an empty side: no active marker, and a member panel that is
        // hidden and holds no user left over from the player's own side.
        Assert.Empty(Map.MapData.MatchingBattleUsers);
        Assert.DoesNotContain(Map.Map.Members, member => member.SceneObject.ActiveSelf);
        Assert.Null(Map.Map.MemberInformation.User);
        Assert.False(Map.Map.MemberInformation.SceneObject.ActiveSelf);
        game.Picture("AllianceBattleMapView.noEnemy");

        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        Assert.True(game.CanTap("EntryCancel"));
        // The list on show has no members here, and it must not be taken for the size of the
        // player's alliance.
        Assert.False(game.Sees("Too few members"));

        // Going back must undo the empty state: five markers again, and the member panel open and
        // active.
        game.Tap("AllianceBattle013");
        game.WaitUntilIdle();
        Assert.True(Map.IsAlly);
        Assert.Equal(5, Map.Map.Members.Count(member => member.SceneObject.ActiveSelf));
        Assert.True(Map.Map.MemberInformation is { IsOpen: true, SceneObject.ActiveSelf: true });
    }

    [Fact]
    public void ALeaderInsideAnAttackAsTheRoundEndedIsShownTheOutcomeBackOnTheMapInTheNextEntryTerm()
    {
        game.OpenAllianceBattleMap();
        EnterAndSkipTheOpening();
        var nextEntry = Round.NextDeclareDate;
        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        game.Tap("MemberBattle");
        game.SetOut();

        // The clock passes the end of the battle and the whole rest of the round while the attack
        // is still running, so the map can't tell the outcome at the time.
        game.JumpTo(nextEntry);
        game.DeployEverything();
        // The attack's own result comes first and leads back to the map, and only there does the
        // alliance's outcome open.
        ClickThroughTheResult();
        game.WaitFor<AllianceBattleResultView>(60);
        game.WaitUntilIdle();
        Assert.True(game.Sees("Alliance reward") && game.Sees("Rust Belt Irregulars"));
        CloseTheOutcome();
        // The outcome told of the finished battle, while the map beneath it already stands in the
        // new entry term.
        Assert.Equal(AllianceBattleStatus.NoBattle, Map.MapData.AllianceBattleStatus);
    }

    [Fact]
    public void ALeaderAwayAsTheBattleEndedIsShownTheOutcomeAndThePayOnceInTheNextEntryTerm()
    {
        game.OpenAllianceBattleMap();
        EnterAndSkipTheOpening();
        var nextEntry = Round.NextDeclareDate;
        game.Tap("Back");
        game.WaitFor<HomeView>();

        // The jump happens on the home screen, so no open map could have shown the outcome before
        // this visit.
        game.JumpTo(nextEntry);
        game.Pass(1);
        game.OpenAllianceBattleMap();
        game.WaitFor<AllianceBattleResultView>(60);
        game.WaitUntilIdle();
        Assert.True(game.Sees("Alliance reward") && game.Sees("Rust Belt Irregulars"));
        game.Picture("AllianceBattleResultView.nextEntry");
        CloseTheOutcome();
        Assert.Equal(AllianceBattleStatus.NoBattle, Map.MapData.AllianceBattleStatus);

        game.Tap("Back");
        game.WaitFor<HomeView>();
        game.OpenAllianceBattleMap();
        // The second visit falls in the same entry term, so the outcome would open again here if
        // it were not marked as shown.
        game.Pass(2);
        Assert.False(game.IsOpen<AllianceBattleResultView>());
    }

    [Fact]
    public void TheCancelLocksHalfAnHourBeforeMatchingWithoutAReload()
    {
        game.OpenAllianceBattleMap();
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        // Worked out from the shared setting, so the test follows if the deadline is moved.
        var deadline = Round.MatchingStartDate - SharedConfig.MatchBattleCancelDeadline;
        var reloads = game.Record<MatchBattleMapStruct>();

        // Starts ten before the deadline. After one has passed nine are left and the cancel is
        // open; after ten more the clock is one past it and the cancel is locked.
        game.JumpTo(deadline - 10);
        game.Pass(1);
        Assert.True(game.CanTap("EntryCancel"));
        game.Pass(10);
        Assert.False(game.CanTap("EntryCancel"));
        // No map was requested meanwhile, so the button locked by the client's own reckoning and
        // not by an answer from the server.
        Assert.Empty(reloads);
    }

    [Fact]
    public void AnAllianceOfFourIsToldItIsTooSmallAndNothingIsSent() =>
        EntryIsRefused(
            (transaction, alliance) =>
            {
                // Membership is kept in the alliance's list and on the player, so both are changed
                // to keep them in agreement. Five members less one leaves four.
                alliance.MemberIds.Remove(AllianceSteps.Recruits[0]);
                transaction.GetPlayer(AllianceSteps.Recruits[0]).AllianceId = 0;
            },
            $"An alliance needs at least {SharedConfig.MatchBattleMinAllianceMember} members to enter an alliance battle."
        );

    [Fact]
    public void OnlyTheLeaderMayEnter() =>
        EntryIsRefused(
            (_, alliance) => alliance.LeaderId = AllianceSteps.Recruits[0],
            "Only your alliance's leader can enter it into the alliance battle."
        );

    /// <summary>With the alliance changed so, Entry brings up the refusal and sends no entry.</summary>
    private void EntryIsRefused(Action<Transaction, ServerAlliance> change, string refusal)
    {
        var allianceId = UserService.Instance.Cache.Get<UserStruct>().AllianceId;
        // The change is stored before the map opens, so the map already loads the altered
        // alliance.
        game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Find<ServerAlliance>(allianceId)!;
            change(transaction, alliance);
            transaction.Documents.Put(allianceId, alliance);
            return alliance.LeaderId;
        });
        var entries = game.Record<AllianceBattleStatusStruct>();
        game.OpenAllianceBattleMap();

        game.Tap("Entry");
        game.WaitFor(refusal);
        game.Tap(DialogText.Ok, inside: game.WaitFor<ConfirmView>());
        game.WaitUntilClosed<ConfirmView>();

        // The map may send other requests of this type, so only one that asks to take part counts
        // as an entry.
        Assert.DoesNotContain(
            entries,
            entry => entry.RequestCode == AllianceBattleStatusStructRequestCode.MatchingBattleParticipate
        );
    }

    [Fact]
    public void AMemberWhoseAllianceLetHimGoIsSentHomeAtTheNextReload()
    {
        game.OpenAllianceBattleMap();
        var allianceId = UserService.Instance.Cache.Get<UserStruct>().AllianceId;
        // The player is taken out of the alliance on both sides, and a recruit takes the lead so
        // that it isn't led by someone who has left. The open map knows nothing of this yet.
        game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Find<ServerAlliance>(allianceId)!;
            alliance.MemberIds.Remove(game.UserId);
            alliance.LeaderId = AllianceSteps.Recruits[0];
            transaction.Documents.Put(allianceId, alliance);
            return transaction.GetPlayer(game.UserId).AllianceId = 0;
        });

        // The end of the entry term makes the map reload, and that reload finds the player without
        // an alliance.
        game.JumpTo(Round.MatchingStartDate);

        game.WaitFor<HomeView>(60);
        game.WaitFor(TextId.Popup094);
        Assert.False(game.IsOpen<AllianceBattleMapView>());
    }

    /// <summary>Taps the outcome away once its second half has played.</summary>
    private void CloseTheOutcome()
    {
        // A tap in the first half would only skip ahead to the outcome and leave the screen open.
        game.Pass(3);
        game.Tap("Continue");
        game.WaitUntilClosed<AllianceBattleResultView>();
        game.WaitUntilIdle();
    }

    /// <summary>Enters the alliance and moves into the battle term, past its opening scene.</summary>
    /// <summary>
    /// A redraw of the map cut short behind the cover, as when the map goes while it darkens for the other side, gives
    /// the darkening back: the next screen clears the cover as it opens, and later changes of screen fade out and in.
    /// </summary>
    [Fact]
    public void AMapRedrawCutShortBehindTheCoverLeavesTheFadesWorking()
    {
        game.OpenAllianceBattleMap();
        EnterAndSkipTheOpening();

        game.Tap("AllianceBattle014");
        // Strictly between clear and dark means the darkening is under way, which is the moment
        // the redraw has to be cut short.
        game.WaitUntil(() => Cover is > 0 and < 1, 10);
        // Changes the view directly, without a button, so that the map goes while the cover is
        // still darkening.
        ViewService.Instance.ChangeView(new HomeView.Context());
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        Assert.Equal(0, Cover);

        ViewService.Instance.ChangeView(new GarageView.Context());
        var darkest = 0f;
        game.WaitUntil(
            () =>
            {
                // The condition is polled while the game runs, so it can note the darkest moment
                // of the fade on the way.
                darkest = MathF.Max(darkest, Cover);
                return game.IsOpen<GarageView>() && ModalService.IsSettled;
            },
            30
        );
        // A peak of 1 and an end of 0 show a full fade out and in. Had the fades stopped working,
        // the peak would have stayed below 1.
        Assert.Equal((1, 0), (darkest, Cover));
    }

    /// <summary>
    /// Opacity of the cover between screens, from 0 for clear to 1 for black. Inactive objects are
    /// searched too, so the effect is found even when switched off between fades.
    /// </summary>
    private static float Cover =>
        ModalService.Instance.GetComponentInChildren<TransitionEffect>(includeInactive: true)!.Background.Color.A;

    /// <summary>
    /// Needs the map open in the entry term with no entry made yet. It ends on the idle map in the
    /// battle term, with both taps of the opening scene spent.
    /// </summary>
    private void EnterAndSkipTheOpening()
    {
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        game.JumpTo(Round.BattleStartDate);
        game.WaitFor<AllianceBattleStartView>(60);
        game.WaitUntilIdle();
        game.Tap("Continue");
        game.Tap("Continue");
        game.WaitUntilClosed<AllianceBattleStartView>();
        game.WaitUntilIdle();
    }

    /// <summary>The result screen leads back to the map whose battle it was.</summary>
    private void ClickThroughTheResult()
    {
        game.WaitFor<BattleResultView>(LongestBattle);
        // The number of taps is not fixed, so it taps whenever Continue is offered until the map
        // opens. The limit of 100 rounds ends a stuck screen, and the wait that follows then fails
        // the test.
        for (var tap = 0; tap < 100 && !game.IsOpen<AllianceBattleMapView>(); tap++)
        {
            if (game.CanTap("Continue"))
                game.Tap("Continue");
            game.Pass(0.5f);
        }
        game.WaitFor<AllianceBattleMapView>(60);
        game.WaitUntilIdle();
    }

    /// <summary>An alliance of five stands whole on the open ground, none of its markers under one of the panels.</summary>
    private void AssertEveryMarkerInTheClear()
    {
        // Panels are found by the names of their scene objects, and one without a drawn rectangle
        // is dropped, since it covers nothing.
        var panels = Map.GetComponentsInChildren<Transform>()
            .Where(part =>
                part.SceneObject.Name
                    is nameof(MatchBattleSituation)
                        or "TermPanel"
                        or "Sides"
                        or nameof(MemberInformation)
                        or "Actions"
                        or "Tags"
                        or "Zoom"
            )
            .Select(part => (part.SceneObject.Name, Rect: HudArea.DrawnRectOf(part)))
            .Where(panel => panel.Rect is not null)
            .ToList();
        // Guards the loop below: if the names no longer matched, there would be no panels to
        // compare and it would pass without checking anything.
        Assert.Contains(panels, panel => panel.Name == nameof(MatchBattleSituation));
        foreach (var member in Map.Map.Members.Where(member => member.SceneObject.ActiveSelf))
        {
            var marker = HudArea.DrawnRectOf(member.Transform)!.Value;
            foreach (var (name, rect) in panels)
                Assert.False(rect!.Value.Overlaps(marker), $"{member.User.Nickname} stands under {name}");
        }
    }

    /// <summary>The map has no clock of its own: it shows the next term once a reload after the countdown tells it.</summary>
    private void AwaitTerm(long date, AllianceBattleStatus status)
    {
        game.JumpTo(date);
        game.WaitUntil(() => Map.MapData.AllianceBattleStatus == status, 60);
        game.WaitUntilIdle();
    }
}
