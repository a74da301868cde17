/*
 * Prints figures for judging the firepower estimate against real stages and asserts none of them.
 * For each stage and account it starts a battle, takes the buildings to destroy and the sallies
 * the deck allows, and writes the estimated damage at several elapsed times beside the buildings'
 * hit points.
 */
namespace Vardok.LocalServer.Tests;

public sealed class ProbeTests(Xunit.ITestOutputHelper output)
{
    [Theory]
    [InlineData(10010001, Account.MidGame)]
    [InlineData(10030010, Account.MidGame)]
    [InlineData(10030010, Account.Veteran)]
    public void Probe(int stageId, Account account)
    {
        using var server = new TestServer();
        var client = server.Login(account);
        var stage = TestServer.World.FindStage(stageId)!;
        // A star on the stage's PrestageId opens the stage for an account that has not fought its
        // way there.
        server.Game.Arrange(client.UserId, player => player.StageStars[stage.Master.PrestageId] = 1);
        var battleId = client.Ok(SingleBattleStartStruct.StartFactory(stageId, 0, null)).BattleId;
        var start = client.Ok(BattleStartInfoStruct.GetFactory(battleId));
        var targets = FinishCheck.TargetsOf(stage);
        // Hit points are summed as long, since the total over many buildings could overflow an
        // int.
        output.WriteLine($"stage {stageId}: {targets.Count} buildings, {targets.Where(t => t.Counts).Sum(t => (long)t.Master.Hp)} hp counted, {targets.Where(t => !t.IsWall).Sum(t => (long)t.Master.Hp)} beyond walls, {targets.Sum(t => (long)t.Master.Hp)} all");
        var sallies = FoughtBattle.Sallies(start);
        output.WriteLine(string.Join(", ", start.Vardoks.ListData.Select(t => $"{t.VardokId}x{Math.Min(t.Unit,t.MaxUnit)}")));
        output.WriteLine(string.Join(", ", start.Characters.ListData.Where(c => start.AttackDeck.Slots.Any(s => s.UserCharacterId == c.UserCharacterId)).Select(c => c.Skill.SkillId)));
        foreach (var e in new[] { 0, 1, 4, 9, 30, 60, 88 })
        {
            // The time printed covers both estimates, with and without walls, including the
            // building of each Firepower.
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var bound = new Firepower(TestServer.World, start, targets).AtBest(sallies, FinishCheck.FiringSeconds(e));
            var main = new Firepower(TestServer.World, start, targets, walls: false).AtBest(sallies, FinishCheck.FiringSeconds(e));
            output.WriteLine($"{e} s: T {FinishCheck.FiringSeconds(e):F1} bound {bound:F0} beyond walls {main:F0} ({watch.Elapsed.TotalMilliseconds:F1} ms)");
        }
    }
}
