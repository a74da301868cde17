/*
 * Lets weak and strong rivals raid the same base in turn, and measures the time and memory that a
 * raid takes. Before each raid the test puts the base back into its starting state and makes a
 * raid due, then waits until RivalTroop holds one more report. Stars are gathered by side, while
 * the costs are averaged over both sides. The test fails if a raid was not fought or if the strong
 * side does not earn more stars in total.
 */
using Vardok.LocalServer;

namespace Vardok.Client.Tests;

/// <summary>What a rival's raid costs, and how the rivals fare against one base by their strength; it runs only when
/// asked for, as the bench script does.</summary>
public sealed class RivalBenchmark
{
    /// <summary>
    /// Five rounds of one weak and one strong raid make ten. With three rivals a side, the picks by
    /// remainder are 0, 1, 2, 0, 1.
    /// </summary>
    private const int RaidsEach = 5;

    /// <summary>Rivals of levels 3 to 5, and of levels 15 to 20, against a base of level 20.</summary>
    private static readonly long[] Weak = [1004, 1007, 1006];
    private static readonly long[] Strong = [1019, 1017, 1021];

    [Fact(Explicit = true)]
    public void RivalRaidsOnTheVeteransBase()
    {
        using var game = Journey.LogIn(Account.MidGame);
        using var rivals = RivalTroop.Call(game);
        // Taken before the first raid and put back before each one, so that losses in one fight do
        // not weaken the base for the next.
        var guards = game.Inspect(player => player.Tanks.ToDictionary(tank => tank.Id, tank => tank.Unit));
        // Arrays are compared by reference as keys, so lookups must use the Weak and Strong fields
        // themselves, not copies with equal contents.
        var stars = new Dictionary<long[], List<int>> { [Weak] = [], [Strong] = [] };

        for (var raid = 0; raid < RaidsEach; raid++)
        {
            foreach (
                var (side, rival) in new[] { (Weak, Weak[raid % Weak.Length]), (Strong, Strong[raid % Strong.Length]) }
            )
            {
                game.Arrange(player =>
                {
                    foreach (var tank in player.Tanks)
                        tank.Unit = guards[tank.Id];
                    player.ShieldExpireDate = 0;
                    // Dated back by the rule's own delay, so the fight is due at once instead of
                    // after a wait.
                    player.DueRaid = new DueRaid
                    {
                        RivalId = rival,
                        DueAt = player.Now - player.World.RivalRaidRules.FightAfterSeconds,
                    };
                });
                rivals.WaitForReports(game, rivals.Reports.Count + 1);
                stars[side].Add(rivals.Reports.Last().Report!.Star);
            }
        }

        // The first raid also downloads the bundles and compiles the client.
        var reports = rivals.Reports.Skip(1).Select(entry => entry.Report!).ToList();
        // Checks all ten reports, the first included, although the averages leave that one out.
        Assert.All(rivals.Reports, entry => Assert.True(entry.Report?.IsFought, rivals.Describe()));
        var processor = reports.Average(report => report.ProcessorSeconds);
        var wall = reports.Average(report => report.WallSeconds);
        Console.WriteLine(
            $"Rivals: weak won {stars[Weak].Count(star => star > 0)} of {stars[Weak].Count} ({string.Join(' ', stars[Weak])} stars), "
                + $"strong won {stars[Strong].Count(star => star > 0)} of {stars[Strong].Count} ({string.Join(' ', stars[Strong])} stars); "
                + $"first raid {rivals.Reports.First().Report!.WallSeconds:F1} s"
        );
        BenchFigures.Record("rival_raid_cpu_s", processor);
        BenchFigures.Record("rival_raid_wall_s", wall);
        // Raids run one after another, so a mean of 12 s would give 5 a minute.
        BenchFigures.Record("rival_raids_per_minute", 60 / wall);
        BenchFigures.Record("rival_working_set_mb", reports.Max(report => report.MemoryBytes) / 1048576.0);
        BenchFigures.Record("rival_peak_mb", BenchFigures.PeakMegabytes(rivals.ProcessId));
        Assert.True(stars[Strong].Sum() > stars[Weak].Sum());
    }
}
