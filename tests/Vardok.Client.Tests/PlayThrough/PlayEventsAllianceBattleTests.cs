/*
 * Plays one long scenario in which the leader's client and the local server are checked against
 * each other at each stage. Control runs along the round's schedule: the test jumps the server's
 * clock to a date of the round, waits until the map or an opening view shows the new term, acts by
 * tapping, then compares the views with state read in a server transaction. The Round, Map and
 * Battle properties look their object up afresh at each use, so a check after a tap sees its
 * effect. The stages must keep their order, since each starts from the screen, the term and the
 * attacks that the one before it left.
 */
using Vardok.Client.Tests.Alliance;
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests.PlayThrough;

/// <summary>
/// An alliance battle played from its entry to its result by the ready account that leads an alliance into it, on the
/// server's own clock, while the rivals' process fights the rivals' attacks of both sides in real battles.
/// </summary>
public sealed class PlayEventsAllianceBattleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this login belongs to one test
    /// alone and Dispose ends it afterwards, also when an assertion has failed.
    /// </summary>
    private readonly Journey game = Journey.LogIn(Account.Regular);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs a new transaction at each use, which is why the entry checks read this property and not
    /// the copy kept at the start of the test.
    /// </summary>
    private AllianceBattleRound Round => game.Server.Transact(AllianceBattleRound.Current);

    /// <summary>
    /// Waits for the map at each use, so it can be read straight after a step that closes another
    /// view over it.
    /// </summary>
    private AllianceBattleMapView Map => game.WaitFor<AllianceBattleMapView>();

    /// <summary>
    /// Found through the alliance the player belongs to. The null-forgiving operator makes this
    /// valid only once the round has a battle for that alliance, so it is read only after the
    /// battle term has begun.
    /// </summary>
    private MatchBattle Battle =>
        game.Server.Transact(transaction =>
            AllianceBattleRound
                .Current(transaction)
                .BattleOf(transaction, transaction.GetPlayer(game.UserId).AllianceId)
        )!;

    [Fact]
    public void TheLeaderPlaysAnAllianceBattleFromItsEntryToItsResult()
    {
        game.TakeLoginBonuses();
        // This copy is kept for its dates: the later jumps to matching, battle start and battle
        // end all take their target from it.
        var round = Round;
        Assert.Equal(AllianceBattleTerm.Entry, round.Term);
        Assert.Contains(game.Inspect(player => player.AllianceId), round.EnteredAllianceIds);

        // Entered already, as the account is made; the leader takes it back and enters again.
        var map = game.OpenAllianceBattleMap();
        Assert.True(map.IsAlly);
        Assert.Equal(5, ShownMembers(map));
        // The two buttons exclude each other. Checking both shows that the map knows of the entry,
        // before the withdrawal and the new entry are each confirmed in the server's own list.
        Assert.True(game.CanTap("EntryCancel") && !game.CanTap("Entry"));
        game.Picture("PlayEvents.AllianceBattleMapView.entered");
        game.AnswerAndAcknowledge("EntryCancel", DialogText.Yes, "Entry withdrawn");
        Assert.DoesNotContain(game.Inspect(player => player.AllianceId), Round.EnteredAllianceIds);
        game.Picture("PlayEvents.AllianceBattleMapView.withdrawn");
        game.AnswerAndAcknowledge("Entry", DialogText.Yes, "Entered");
        Assert.Contains(game.Inspect(player => player.AllianceId), Round.EnteredAllianceIds);

        game.Tap("Schedule");
        game.WaitFor<AllianceBattleScheduleView>();
        game.Picture("PlayEvents.AllianceBattleScheduleView");
        game.Tap("ScheduleClose");
        game.WaitUntilClosed<AllianceBattleScheduleView>();

        // The server's clock moves through the schedule; the map learns each term at its next reload.
        game.JumpTo(round.MatchingStartDate);
        // The condition goes through the Map property at each poll, so it sees the data that a
        // reload puts in place of the old.
        game.WaitUntil(() => Map.MapData.AllianceBattleStatus == AllianceBattleStatus.MatchBattleMatching, 60);
        game.WaitUntilIdle();
        Assert.False(game.CanTap("Entry") || game.CanTap("EntryCancel"));
        // Read while the opponent is known and kept, because the start view, the result and the
        // history are all checked for this same name. Ruling out an empty name first keeps those
        // checks meaningful.
        var enemyName = Map.MapData.EnemyAllianceName;
        Assert.False(string.IsNullOrEmpty(enemyName));
        game.Picture("PlayEvents.AllianceBattleMapView.matching");

        game.JumpTo(round.BattleStartDate);
        game.WaitFor<AllianceBattleStartView>(60);
        game.WaitUntilIdle();
        game.Picture("PlayEvents.AllianceBattleStartView.opening");
        // The first tap moves the start view on to the state that names the enemy, and only the
        // second one closes it.
        game.Tap("Continue");
        game.Pass(0.5f);
        Assert.True(game.Sees(enemyName));
        game.Picture("PlayEvents.AllianceBattleStartView");
        game.Tap("Continue");
        game.WaitUntilClosed<AllianceBattleStartView>();
        game.WaitUntilIdle();
        Assert.Equal(AllianceBattleStatus.StartMatchBattle, Map.MapData.AllianceBattleStatus);
        Assert.Equal(5, ShownMembers(Map));
        game.Picture("PlayEvents.AllianceBattleMapView.battle");

        // The rivals of both sides open their attacks as the term begins, each a real battle of the rivals' process.
        var drawn = Map.MapData;
        // Disposed when the method returns, which is before xUnit calls Dispose on the class, so
        // the rivals stop while the game they were called for still runs.
        using var rivals = RivalTroop.Call(game);
        // One report is enough to go on. The limit is as wide as ten minutes because the attack is
        // fought out as a battle and not simply entered as a result.
        rivals.WaitForReports(game, 1, TimeSpan.FromMinutes(10));
        Assert.True(rivals.Reports.First().Report is { IsFought: true }, rivals.Describe());

        // The map left open keeps what it drew; the side switch draws the battle as it stands, the landed attacks in it.
        game.Pass(1);
        // Compares references: equal values in a new object would fail here, since that would mean
        // the open map had reloaded.
        Assert.Same(drawn, Map.MapData);

        game.Tap("AllianceBattle014");
        game.WaitUntilIdle();
        game.Pass(0.5f);
        Assert.False(Map.IsAlly);
        // The sum is checked because either side's rival may have landed the first attack, so one
        // of the two counts can still be zero.
        Assert.True(Map.MapData.AllianceAttackCount + Map.MapData.EnemyAttackCount > 0);
        // The expected number comes from the server's battle, taking the side opposite to the
        // alliance that the map data names as the player's own.
        Assert.Equal(Battle.OtherSide(Map.MapData.AllianceId).MemberIds.Count, ShownMembers(Map));
        game.Picture("PlayEvents.AllianceBattleMapView.enemy");

        // The leader attacks the enemy on show.
        var target = Map.Map.MemberInformation.User!;
        var attacksLeft = Map.MapData.CanAttackCount;
        game.Picture("PlayEvents.AllianceBattleMapView.member");
        game.Tap("MemberBattle");
        game.SetOut();
        game.Picture("PlayEvents.BattleView.match");
        game.DeployEverything();
        game.WaitFor<BattleResultView>(LongestBattle);
        game.Picture("PlayEvents.BattleResultView.match", settleSeconds: 2);
        // The number of result pages isn't assumed: each round taps Continue only if it can be
        // tapped, then lets time pass. After 100 rounds the loop gives up quietly, and the wait
        // for the map below is what fails the test.
        for (var tap = 0; tap < 100 && !game.IsOpen<AllianceBattleMapView>(); tap++)
        {
            if (game.CanTap("Continue"))
                game.Tap("Continue");
            game.Pass(0.5f);
        }
        game.WaitFor<AllianceBattleMapView>(60);
        game.WaitUntilIdle();
        Assert.Equal(attacksLeft - 1, Map.MapData.CanAttackCount);
        // Single throws on no match as well as on two, so this also proves that the leader's raid
        // was recorded exactly once.
        var fought = Battle.RealAttacks().Single(log => log.AttackUserId == game.UserId);
        Assert.Equal(target.UserId, fought.DefenseUserId);

        // The log: every attack so far, the rivals' among them, newest first.
        game.Tap("BattleLog");
        game.WaitFor<AllianceBattleLogView>();
        game.WaitUntilIdle();
        game.Picture("PlayEvents.AllianceBattleLogView");
        game.Tap("AllianceBattle215");
        game.Pass(0.5f);
        var logged = Battle.RealAttacks().Count();
        // The floor of two stands for the leader's own attack and at least one by the rivals.
        Assert.True(logged >= 2, $"{logged} attacks logged");
        // Only active rows are counted, so row objects that exist in the view but are hidden don't
        // add to the total.
        Assert.Equal(
            logged,
            game.Find<AllianceBattleLogView>()
                .GetComponentsInChildren<MatchBattleTimeSeriesLogObject>()
                .Count(row => row.SceneObject.ActiveSelf)
        );
        Assert.True(game.Sees(target.Nickname));
        game.Picture("PlayEvents.AllianceBattleLogView.timeline");
        game.Tap("AllianceBattle216");
        game.Pass(0.5f);
        // The rate comes from the server's record of the leader's attack, so the members' page has
        // to show that very battle's outcome.
        Assert.True(game.Sees($"{fought.DestructionRate}%"));
        game.Picture("PlayEvents.AllianceBattleLogView.members");
        game.Tap("BattleLogClose");
        game.WaitUntilClosed<AllianceBattleLogView>();

        // Support: the leader asks for it and sends some to a member who asked.
        game.Tap("AllianceBattle013");
        game.WaitUntilIdle();
        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel006");
        game.WaitUntilIdle();
        game.Picture("PlayEvents.CommunicationMenuView.support");
        game.Tap("AskForSupport");
        game.WaitFor("AllianceBattle8154");
        game.Picture("PlayEvents.CommunicationMenuView.asked");
        var tab = game.Find<AllianceAssistance>();
        // Skips hidden rows and those whose send button is absent or disabled, leaving a request
        // that the leader can still answer. First throws if there is none.
        var row = tab.GetComponentsInChildren<RequestAssistanceObject>()
            .First(shown => shown.SceneObject.ActiveInHierarchy && shown.SendButton is { Interactable: true });
        // The receiver and the gold are noted before sending: the id finds the row again
        // afterwards, and the gold is the amount to compare with.
        var receiver = row.Assistance.AllianceUserStruct.UserId;
        var gold = game.Inspect(player => player.Resource.Gold);
        game.Tap("SendSupport", row);
        game.WaitFor<AddAssistanceView>();
        game.Pass(0.5f);
        game.Tap("Support1");
        game.Picture("PlayEvents.AddAssistanceView");
        game.Tap("SupportConfirm");
        game.Tap(DialogText.Confirm);
        game.WaitFor("Friend234");
        game.WaitUntilClosed<AddAssistanceView>();
        game.WaitUntilIdle();
        // Only a drop is required, not a fixed price. The next check then holds the client's
        // cached gold to the server's figure, so a client that failed to take over the new balance
        // would be caught.
        Assert.True(game.Inspect(player => player.Resource.Gold) < gold);
        Assert.Equal(
            game.Inspect(player => player.Resource.Gold),
            UserService.Instance.Cache.Get<UserStruct>().Resource.Gold
        );
        // Looked up again by the receiver's id and not by the old row object, so the check holds
        // even if the list was redrawn in another order.
        row = tab.GetComponentsInChildren<RequestAssistanceObject>()
            .Single(shown =>
                shown.SceneObject.ActiveInHierarchy && shown.Assistance.AllianceUserStruct.UserId == receiver
            );
        Assert.False(row.SendButton!.Interactable);
        game.Picture("PlayEvents.CommunicationMenuView.sent");
        game.Tap("CommunicationSlide");
        game.Pass(0.5f);

        // The term ends on the clock: the result, then the map of practice only.
        game.JumpTo(round.BattleEndDate);
        game.WaitFor<AllianceBattleResultView>(60);
        game.WaitUntilIdle();
        Assert.True(game.Sees(enemyName) && game.Sees("Alliance reward"));
        game.Pass(3);
        game.Picture("PlayEvents.AllianceBattleResultView");
        game.Tap("Continue");
        game.WaitUntilClosed<AllianceBattleResultView>();
        // The map takes its new status only after the result is closed, hence a wait and not a
        // plain assertion.
        game.WaitUntil(() => Map.MapData.AllianceBattleStatus == AllianceBattleStatus.SimulationOnly);
        game.WaitUntilIdle();
        game.Picture("PlayEvents.AllianceBattleMapView.simulation");

        // The battle's days have brought the next day's login bonus to the home.
        game.Tap("Back");
        game.TakeLoginBonuses();
        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        game.Tap("ModeSelectLabel009");
        var history = game.WaitFor<AllianceBattleHistoryView>();
        game.WaitUntilIdle();
        // One battle has been played, so exactly one row may be active; the predicate leaves
        // hidden row objects out.
        Assert.Single(history.GetComponentsInChildren<HistoryLogObject>(), shown => shown.SceneObject.ActiveSelf);
        Assert.True(game.Sees(enemyName));
        game.Picture("PlayEvents.AllianceBattleHistoryView");
    }

    /// <summary>
    /// The map holds member objects that may be inactive, so the length of the list alone would not
    /// tell how many members the player sees.
    /// </summary>
    private static int ShownMembers(AllianceBattleMapView map) =>
        map.Map.Members.Count(member => member.SceneObject.ActiveSelf);
}
