/*
 * Plays the alliance battle through its screens as a logged-in player, while the local server runs
 * the round and the game's clock is moved on to reach its terms. Most paths go through
 * EnterAndReachTheBattle and OpenMap, then ShowEnemy when the other side is wanted; LeaveResult
 * leads from a finished battle back to the map. Lists from game.Record are set up before the taps
 * they watch, and afterwards show how many requests of a type went out and for whom. The views
 * that the helpers return replace the ones held before, so later checks read the current map.
 */
using System.Globalization;
using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.MatchBattles;

/// <summary>What the player does from the member panel of the alliance battle's map, against the local server's battle.</summary>
public sealed class MemberPanelJourneyTests : IDisposable
{
    private readonly Journey game = Journey.LogIn(
        Account.MidGame,
        player => AllianceSteps.Lead(player, AllianceSteps.Recruits)
    );

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the server anew at each use, so the dates are those of the round that runs at that
    /// moment.
    /// </summary>
    private AllianceBattleRound Round => game.Server.Transact(AllianceBattleRound.Current);

    /// <summary>
    /// The game's clock in Unix seconds, the unit of the round's dates, so that a difference
    /// between them can be used as a jump.
    /// </summary>
    private long Now => game.Clock.GetUtcNow().ToUnixTimeSeconds();

    [Fact]
    public void AnEnemyBaseIsAttackedAsAMatchBattleThenLoggedAndReplayedAndTheHistoryKeepsTheBattle()
    {
        EnterAndReachTheBattle();
        var view = OpenMap();
        ShowEnemy();
        var panel = view.Map.MemberInformation;
        var target = panel.User!;
        var attacksLeft = view.MapData.CanAttackCount;
        game.Picture("AllianceBattleMapView.member");

        // The refusal covers the first tap alone. Waiting until idle inside the block lets the
        // refused request finish before the server answers normally again.
        using (game.Server.Refuse<MatchBattleEnemyStruct>(StructRequestCode.Get, StatusCode.DefenseUserOnBattle))
        {
            game.Tap("MemberBattle");
            game.WaitFor("That base is already under attack.");
            game.Pass(0.3f);
            var band = Sight.Labels.Single(label => label.Text == "That base is already under attack.");
            // The message has to stand in the middle of the screen, within 5% of its width: from
            // 450 to 550 on a screen 1000 wide.
            Assert.InRange(Sight.ScreenPointOf(band.Transform).X, Screen.Width * 0.45f, Screen.Width * 0.55f);
            game.Picture("AllianceBattleMapView.refused");
            game.WaitUntilIdle();
        }

        // Recording begins after the refused tap, so the single start that is expected belongs to
        // the second one.
        var starts = game.Record<MatchBattleStartStruct>();
        game.Tap("MemberBattle");
        game.SetOut();
        Assert.Equal(target.UserId, starts.Single().DefenseUserId);
        game.DeployEverything();
        game.TapThroughToExperience();
        view = LeaveResult();

        // The enemy side is chosen again after the battle. Its picked member must be the base just
        // attacked, with one attack fewer on the new record.
        ShowEnemy();
        panel = view.Map.MemberInformation;
        Assert.Equal((target.UserId, attacksLeft - 1), (panel.User!.UserId, view.MapData.CanAttackCount));
        var defence = panel.DefenseReplay;
        Assert.Equal(game.UserId, defence.BattleLog?.AttackUserId);
        var marker = view.Map.Members.Single(member => member.User.UserId == target.UserId);
        var headquarters = marker.GetComponentInChildren<MatchBattleHeadquartersIcon>()!.IconType;
        // The outcome of the fight is not fixed here, so the check ties the two together: the
        // marker is the destroyed one exactly when the log has three stars.
        Assert.Equal(defence.BattleLog!.Star == 3, headquarters == MatchBattleHeadquartersIcon.IconTypes.Destroyed);
        game.Picture("AllianceBattleMapView.logged");

        // Naming the row picks its own Replay button, as other rows can have one too. The replay
        // runs through the battle, hence the longer wait.
        game.Tap("Replay", defence);
        game.WaitFor<ReplayResultView>(LongestBattle);
        game.Tap("Back");
        game.WaitFor<AllianceBattleMapView>();
        game.WaitUntilIdle();

        game.Tap("BattleLog");
        game.WaitFor<AllianceBattleLogView>();
        game.WaitUntilIdle();
        game.Picture("AllianceBattleLogView");
        game.Tap("AllianceBattle215");
        game.Pass(0.5f);
        Assert.True(game.Sees(marker.User.Nickname));
        game.Picture("AllianceBattleLogView.timeline");
        game.Tap("AllianceBattle216");
        game.Pass(0.5f);
        Assert.True(game.Sees($"{defence.BattleLog.DestructionRate}%"));
        game.Picture("AllianceBattleLogView.members");
        game.Tap("BattleLogClose");
        game.WaitUntilClosed<AllianceBattleLogView>();

        game.Tap("Schedule");
        game.WaitFor<AllianceBattleScheduleView>();
        game.Pass(0.5f);
        game.Picture("AllianceBattleScheduleView");
        game.Tap("ScheduleClose");
        game.WaitUntilClosed<AllianceBattleScheduleView>();

        // Jumps to a minute after the end of the battle: with 3600 seconds left, the jump is 3660.
        // The result then opens by itself over the map.
        game.JumpAhead(TimeSpan.FromSeconds(Round.BattleEndDate - Now + 60));
        game.WaitFor<AllianceBattleResultView>();
        game.Pass(3);
        game.Tap("Continue");
        game.WaitUntilClosed<AllianceBattleResultView>();
        game.Tap("Back");
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        game.Tap("ModeSelectLabel009");
        var history = game.WaitFor<AllianceBattleHistoryView>();
        game.WaitUntilIdle();
        // One battle was fought to its end, so one row is in use; rows that are switched off do
        // not count.
        Assert.Single(history.GetComponentsInChildren<HistoryLogObject>(), row => row.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A double click on Attack, its second click in the first one's frame, or landing on the cover while the enemy is
    /// asked for, on the loading screen, or on the battlefield once it stands: one enemy is asked for and one battle starts.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(25)]
    [InlineData(80)]
    public void ADoubleClickOnAttackStartsOneBattle(int framesBetween)
    {
        EnterAndReachTheBattle();
        OpenMap();
        ShowEnemy();
        // Both lists must exist before the first click, or a request sent at once would be missed.
        var asked = game.Record<MatchBattleEnemyStruct>();
        var starts = game.Record<MatchBattleStartStruct>();
        // The point is taken once, before the first click, so that the second lands on the same
        // spot whatever covers the button by then.
        var attack = game.Reach("MemberBattle");
        if (framesBetween < 0)
        {
            // The mouse is fed directly here, with a single step after both clicks, so that they
            // fall into the same frame.
            Input.Feed.MoveMouse(attack);
            for (var click = 0; click < 2; click++)
            {
                Input.Feed.PressMouse();
                Input.Feed.ReleaseMouse();
            }
            game.Step();
        }
        else
        {
            game.TapAt(attack);
            game.Step(framesBetween);
            game.TapAt(attack);
        }
        game.SetOut();
        Assert.Equal((1, 1), (asked.Count, starts.Count));
    }

    [Fact]
    public void AShamBattleOnAnAllyAndAVisitToAnotherBothComeBackToTheMap()
    {
        // The map is opened without entering the battle first, since practice is offered before
        // the matching and a visit from then on.
        var view = OpenMap();
        var ally = view.Map.MemberInformation.User!;
        Assert.NotEqual(game.UserId, ally.UserId);
        var practices = game.Record<MatchBattleSimulationStartStruct>();
        game.Tap("MemberShamBattle");
        game.SetOut();
        game.DeployEverything();
        game.TapThroughToExperience();
        view = LeaveResult();
        Assert.Equal(ally.UserId, practices.Single().DefenseUserId);
        // A practice battle must leave no log on the alliance's map.
        Assert.Empty(view.MapData.BattleLogs);

        // OpenMap starts from the screen with the Attack button, so the map has to be left before
        // it is opened again in the battle term.
        game.Tap("Back");
        EnterAndReachTheBattle();
        view = OpenMap();
        game.Tap("NextMember");
        game.Pass(0.5f);
        var visited = view.Map.MemberInformation.User!;
        Assert.NotEqual(ally.UserId, visited.UserId);
        var visits = game.Record<MultiBattleEnemyStruct>();
        game.Tap("MemberVisit");
        game.WaitFor<VisitView>();
        game.WaitUntilIdle();
        Assert.Equal(visited.UserId, visits.Single().EnemyUser.UserId);
        game.Tap("Back");
        game.WaitFor<AllianceBattleMapView>();
    }

    [Fact]
    public void ThePlayerAsksForSupportAndSendsItToAnAllyFromTheSupportTab()
    {
        EnterAndReachTheBattle();
        OpenMap();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel006");
        game.WaitUntilIdle();
        game.Tap("AskForSupport");
        game.WaitFor("AllianceBattle8154");
        var tab = game.Find<AllianceAssistance>();
        var row = tab.GetComponentsInChildren<RequestAssistanceObject>()
            .Single(shown =>
                shown.SceneObject.ActiveInHierarchy && shown.Assistance.SupportState == SupportStatus.Small
            );
        // The receiver's id is kept because sending changes the state by which the row was found;
        // the later search goes by this id.
        var receiver = row.Assistance.AllianceUserStruct.UserId;
        game.Picture("CommunicationMenuView.support");

        var gold = game.User.Resource.Gold;
        game.Tap("SendSupport", row);
        game.WaitFor<AddAssistanceView>();
        game.Pass(0.5f);
        // Nothing is chosen yet, so the confirm button is blocked; the third support is not on
        // offer for this row either.
        Assert.False(game.CanTap("SupportConfirm") || game.CanTap("Support3"));
        game.Tap("Support1");
        game.Picture("AddAssistanceView");
        game.Tap("SupportConfirm");
        game.WaitFor("It earns you 1 ring.");
        game.Tap(DialogText.Confirm);
        game.WaitFor("Friend234");
        game.WaitUntilClosed<AddAssistanceView>();
        game.WaitUntilIdle();

        Assert.Equal(gold - SupportPrice, game.User.Resource.Gold);
        row = tab.GetComponentsInChildren<RequestAssistanceObject>()
            .Single(shown =>
                shown.SceneObject.ActiveInHierarchy && shown.Assistance.AllianceUserStruct.UserId == receiver
            );
        // One support moves the receiver from Small to Meduim and closes the row to another one
        // from this player.
        Assert.Equal(SupportStatus.Meduim, row.Assistance.SupportState);
        Assert.False(row.SendButton!.Interactable);
    }

    [Fact]
    public void APlayerShortOfGoldBuysTheRestWithStonesAndTheSupportGoesOut()
    {
        EnterAndReachTheBattle();
        // The gold is set below the price before the map opens, so that confirming the support
        // leads on to the offer to buy the rest.
        game.Arrange(player => player.Resource.Gold = 100);
        OpenMap();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel006");
        game.WaitUntilIdle();
        var row = game.Find<AllianceAssistance>()
            .GetComponentsInChildren<RequestAssistanceObject>()
            .First(shown => shown.SceneObject.ActiveInHierarchy && shown.SendButton is { Interactable: true });

        game.Tap("SendSupport", row);
        game.WaitFor<AddAssistanceView>();
        game.Tap("Support1");
        game.Tap("SupportConfirm");
        game.Tap(DialogText.Confirm);
        game.Pass(0.5f);
        // The search is kept inside the dialog, so that a button of the same name elsewhere is not
        // tapped.
        game.Tap("CostButton", inside: game.WaitFor<ConfirmView>());

        game.WaitFor("Friend234");
        // The 100 gold goes into the price along with what the stones bought, so nothing is left.
        // The balance is waited for, as it may change after the message shows.
        game.WaitUntil(() => game.User.Resource.Gold == 0);
    }

    /// <summary>
    /// The price comes from the server's own texts, so the expected gold follows the data instead
    /// of a copied number.
    /// </summary>
    private int SupportPrice =>
        int.Parse(
            game.Server.Transact(transaction => transaction.World.Texts["AllianceBattle8146"]),
            CultureInfo.InvariantCulture
        );

    private void EnterAndReachTheBattle()
    {
        game.Ask(AllianceBattleStatusStruct.MatchingBattleParticipateFactory());
        // One second past the start puts the clock inside the battle term and not on its edge.
        game.JumpAhead(TimeSpan.FromSeconds(Round.BattleStartDate - Now + 1));

        // The opening scene of the battle is another screen's; it plays once, on the first load of the map.
        game.Ask(MatchBattleMapStruct.GetAllianceMapFactory());
    }

    private AllianceBattleMapView OpenMap()
    {
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        game.Tap("ModeSelectLabel006");
        var view = game.WaitFor<AllianceBattleMapView>();
        game.WaitUntilIdle();
        return view;
    }

    private void ShowEnemy()
    {
        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        game.Pass(0.5f);
    }

    /// <summary>
    /// Taps on while the result offers Continue. The limit of 20 ends the loop if the screen gets
    /// stuck, and the wait for the map then fails the test.
    /// </summary>
    private AllianceBattleMapView LeaveResult()
    {
        for (var taps = 0; taps < 20 && game.CanTap("Continue"); taps++)
            game.TapResult();
        var view = game.WaitFor<AllianceBattleMapView>();
        game.WaitUntilIdle();
        return view;
    }
}
