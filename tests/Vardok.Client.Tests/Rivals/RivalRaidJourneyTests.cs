/*
 * Follows raids on the player's base from start to end: rivals attack after a day away, the raids
 * are logged, one is replayed, and revenge is taken for it. The player's medals are set before
 * each raid, as they decide which rivals attack. The two logged raids, one lost and one held, are
 * kept and used to find their rows in the windows opened later.
 */
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Structs;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class RivalRaidJourneyTests
{
    /// <summary>The rivals nearest these medals are a few levels below the veteran.</summary>
    private const int AmongWeakRivals = 200;

    /// <summary>The rivals nearest these medals are the veteran's match.</summary>
    private const int AmongStrongRivals = 1100;

    [Fact]
    public void RivalsRaidTheBaseWhileThePlayerIsAwayAndEachRaidIsLoggedReplayedAndAvenged()
    {
        using var game = Journey.LogIn(Account.MidGame, player => player.Medal = AmongWeakRivals);
        game.Launch();
        game.JumpAhead(TimeSpan.FromDays(1));
        using var rivals = RivalTroop.Call(game);
        game.TapTitle();

        // The raids that fell due meanwhile are fought after the login, the stronger rival's second.
        rivals.WaitForReports(game, 1);
        // Changed between the first and second report, so that the two raids come from rivals of
        // different strength.
        game.Arrange(player => player.Medal = AmongStrongRivals);
        rivals.WaitForReports(game, 2);
        Assert.All(rivals.Reports, entry => Assert.True(entry.Report?.IsFought, rivals.Describe()));
        var (lost, held) = Raids(game);
        // The lost raid must have cost resources. Both entries carry a positive medal figure, so
        // the outcome is told by the stars and not by its sign.
        Assert.True(lost.Resource.Total > 0 && lost.Medal > 0 && held.Medal > 0, rivals.Describe());
        // The held raid is dated more than an hour back although it was fought after the login, so
        // the log gives a time within the absence.
        Assert.True(lost.BattleDate > held.BattleDate && held.BattleDate < game.Inspect(player => player.Now) - 3600);

        // The log came by push to the window that was already open.
        OpenDefenceLog(game);
        game.WaitUntil(() => DefenceRows().Count == 2);
        game.WaitFor(lost.AttackUserNickname);
        game.WaitFor(held.AttackUserNickname);
        game.Picture("CommunicationMenuView.rivals", 1);

        game.Relaunch();
        game.WaitFor<HomeNoticeView>();
        // After the restart the notice must list both raids again, this time from a fresh client.
        game.WaitUntil(() => Scenes.FindComponents<AttackedLog>().Length == 2);
        game.WaitFor(lost.AttackUserNickname);
        game.Picture("HomeNoticeView.rivals");

        game.Tap("HomeNoticeLabel009");
        game.Tap("Replay", RowOf(lost));
        // The replay runs the whole battle, so the wait is as long as a battle can last.
        game.WaitFor<ReplayResultView>(LongestBattle);
        // The report is found through the attacker's id and compared with what the replay arrives
        // at. The director's rate is a fraction, so it is scaled to percent and cut to a whole
        // number first.
        var fought = rivals.Reports.Single(entry => entry.Order.RivalId == lost.AttackUserId).Report!;
        Assert.Equal((fought.Star, fought.DestructionRate), (Director.Star, (int)(Director.DestroyRate * 100)));
        game.Tap("Back");

        // The shield that the lost raid gave counts down from when it was fought.
        game.WaitFor<HomeView>();
        var shield = ShieldShown(game);
        // Ninety minutes must change the time shown without using up the shield, which is checked
        // on the server afterwards.
        game.JumpAhead(TimeSpan.FromMinutes(90));
        Assert.NotEqual(shield, ShieldShown(game));
        Assert.True(game.Inspect(player => player.HasShield));

        OpenDefenceLog(game);
        game.Tap("Revenge", RowOf(lost));
        game.Tap(DialogText.Yes);
        // Setting out is what spends the revenge; the log entry must refuse another from then on.
        game.SetOut();
        Assert.False(
            game.Inspect(player => player.BattleLog.Defenses.Find(entry => entry.BattleId == lost.BattleId)!.CanRevenge)
        );
    }

    /// <summary>The raid that the base lost and the one it held, as the server logged them.</summary>
    private static (BattleLogStruct Lost, BattleLogStruct Held) Raids(Journey game)
    {
        // Exactly two raids are expected, and the stars tell them apart: any star means that the
        // base lost, none that it held.
        var defences = game.Inspect(player => player.BattleLog.Defenses.ToList());
        Assert.Equal(2, defences.Count);
        return (Assert.Single(defences, entry => entry.Star > 0), Assert.Single(defences, entry => entry.Star == 0));
    }

    /// <summary>
    /// Attack rows use the same component, so they are left out along with rows that are not on
    /// screen.
    /// </summary>
    private static List<ReplayObject> DefenceRows() =>
        [
            .. Scenes
                .FindComponents<ReplayObject>()
                .Where(row => !row.BattleModeAttack && row.SceneObject.ActiveInHierarchy),
        ];

    /// <summary>
    /// Finds the row by the attacker's nickname on a label beneath it. Single fails if two rows
    /// show the same name, so the raiders must differ.
    /// </summary>
    private static ReplayObject RowOf(BattleLogStruct entry) =>
        DefenceRows()
            .Single(row =>
                Sight.Labels.Any(label =>
                    label.Transform.IsChildOf(row.Transform) && label.Text == entry.AttackUserNickname
                )
            );

    private static void OpenDefenceLog(Journey game)
    {
        var window = game.WaitFor<CommunicationMenuView>();
        // The window may already be open at full size from an earlier step, so the slide is tapped
        // just when it is not.
        if (window.State != CommunicationMenuView.WindowState.ShowLarge)
            game.Tap("CommunicationSlide");
        game.WaitUntil(() => window.State == CommunicationMenuView.WindowState.ShowLarge);
        game.Tap("Defence log");
    }

    private static string ShieldShown(Journey game)
    {
        // Steps first so that the labels catch up with the clock after a jump.
        game.Step(2);
        // Takes the object that has a button, as others may bear the same name, and joins the
        // texts beneath it so that two readings can be compared.
        var shield = Sight.Named("shield").First(item => item.GetComponent<CustomButton>() is not null);
        return string.Join(
            ' ',
            Sight.Labels.Where(label => label.Transform.IsChildOf(shield)).Select(label => label.Text)
        );
    }
}
