using System.Diagnostics;
using System.Runtime.InteropServices;
using static Vardok.Client.Tests.Battlefield;

namespace Vardok.Client.Tests;

/// <summary>Times whole frames of the largest battle; it runs only when asked for, as the bench script does.</summary>
public sealed class BattleBenchmark
{
    const int LeastSpeedUp = 50;
    const double SlowStepMilliseconds = 2;

    [Fact(Explicit = true)]
    public void AFullDeckAgainstTheLargestBase()
    {
        using var field = new Battlefield();

        // The first battles are only there to have the code compiled and optimised.
        Time(field, wallHp: null);
        Time(field, wallHp: null);
        (string Name, Timing Steps)[] battles =
        [
            ("open fight", Time(field, wallHp: null)),
            ("targets walled in", Time(field, wallHp: 10_000_000)),
        ];

        var figures = battles
            .Select(battle => (battle.Name, SpeedUp: SpeedUp(battle.Steps.Wall), Slow: Slow(battle.Steps.Wall)))
            .ToList();
        foreach (var (name, steps) in battles)
        {
            // On a busy machine the clock on the wall also counts the time that other programs had the processor.
            Console.WriteLine(
                $"Battle, {name}: {SpeedUp(steps.Wall):F0} times real time, 99 % of steps within {Slow(steps.Wall):F2} ms; "
                    + $"on the processor {SpeedUp(steps.Processor):F0} times and {Slow(steps.Processor):F2} ms"
            );
        }
        BenchFigures.Record("sim_speedup", figures.Min(battle => battle.SpeedUp));
        BenchFigures.Record("step_p99_ms", figures.Max(battle => battle.Slow));
        Assert.All(
            figures,
            battle => Assert.True(battle is { SpeedUp: >= LeastSpeedUp, Slow: < SlowStepMilliseconds })
        );

        static double SpeedUp(List<double> steps) => steps.Count * Stage.FrameSeconds * 1000 / steps.Sum();

        static double Slow(List<double> steps) => BenchFigures.Percentile(steps, 0.99);
    }

    /// <summary>The milliseconds of every step, in rising order; the attackers are too tough to fall and too weak to win early.</summary>
    static Timing Time(Battlefield field, int? wallHp)
    {
        var enemy = field.BaseOf(StrongestRival);
        foreach (
            var wall in enemy.Buildings.Where(building =>
                building.RoleTypeId is Structs.Config.BuildingRoleTypeId.Wall or Structs.Config.BuildingRoleTypeId.Gate
            )
        )
            wall.Hp = wallHp ?? wall.Hp;
        int[] deck = [305, 205, 405, 105, 605, 505];
        field.Start(
            enemy,
            [.. deck.Select(id => field.Tank(id, tank => (tank.Arm, tank.Pow) = (tank.Arm * 100, tank.Pow / 2)))]
        );
        field.DeployAll(seed: 1);

        // The server answers within the same frame here, and its work is not the battle's.
        ReplayManager.Instance.Mode = ReplayManager.ReplayMode.None;
        Timing steps = new([], []);
        while (!Director.IsEnded())
        {
            var (start, used) = (Stopwatch.GetTimestamp(), ThreadMilliseconds());
            field.Game.Step();
            steps.Wall.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            steps.Processor.Add(ThreadMilliseconds() - used);
        }

        steps.Wall.Sort();
        steps.Processor.Sort();
        return steps;
    }

    /// <param name="Processor">The processor time of this thread alone.</param>
    sealed record Timing(List<double> Wall, List<double> Processor);

    const int ThreadCpuClock = 3;

    static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var now) != 0)
            return 0;
        return now.Seconds * 1000.0 + now.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);
}
