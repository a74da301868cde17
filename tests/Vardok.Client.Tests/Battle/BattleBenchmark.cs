using System.Diagnostics;
using System.Runtime.InteropServices;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;

namespace Vardok.Client.Tests;

/// <summary>Times whole frames of the largest battle; it runs only when asked for, as the bench script does.</summary>
public sealed class BattleBenchmark
{
    private const int LeastSpeedUp = 100;
    private const double SlowStepMilliseconds = 2;
    private const int Rounds = 3;
    private const int WarmUpRounds = 2;

    [Fact(Explicit = true)]
    public void AFullDeckAgainstTheLargestBase()
    {
        using var field = new Battlefield();

        // Headless, as the rivals play their battles: nobody sees these frames.
        Host.IsShown = false;

        // The first battles of each kind are only there to have the code compiled and optimised. The runtime goes on
        // optimising for some battles more: its third battle still ran a quarter slower than its fifth, so each kind is
        // fought twice, in turn, before any is timed. The rivals' process, which fights battle after battle, runs so.
        (string Name, int? WallHp)[] kinds = [("open fight", null), ("targets walled in", 10_000_000)];
        for (var round = 0; round < WarmUpRounds; round++)
        {
            foreach (var kind in kinds)
                Time(field, kind.WallHp);
        }

        // Each battle is timed three times, in turn, and its middle run counts: on a shared machine the same steps
        // take up to twice as long from one run to the next, as the other programs come and go.
        var runs = kinds.Select(_ => new List<Timing>()).ToArray();
        for (var round = 0; round < Rounds; round++)
        {
            for (var kind = 0; kind < kinds.Length; kind++)
                runs[kind].Add(Time(field, kinds[kind].WallHp));
        }

        var battles = kinds
            .Select(
                (kind, index) => (kind.Name, Steps: runs[index].OrderBy(run => SpeedUp(run.Wall)).ElementAt(Rounds / 2))
            )
            .ToList();
        var figures = battles
            .Select(battle => (battle.Name, SpeedUp: SpeedUp(battle.Steps.Wall), Slow: Slow(battle.Steps.Wall)))
            .ToList();
        foreach (var (name, steps) in battles)
        {
            var all = runs[Array.FindIndex(kinds, kind => kind.Name == name)];
            // A battle fought again goes the same way, to the bit.
            Assert.All(all, run => Assert.Equal(steps.Outcome, run.Outcome));
            // On a busy machine the clock on the wall also counts the time that other programs had the processor.
            Console.WriteLine(
                $"Battle, {name}: {SpeedUp(steps.Wall):F0} times real time (runs: "
                    + $"{string.Join(", ", all.Select(run => $"{SpeedUp(run.Wall):F0}"))}), "
                    + $"99 % of steps within {Slow(steps.Wall):F2} ms; "
                    + $"on the processor {SpeedUp(steps.Processor):F0} times and {Slow(steps.Processor):F2} ms; "
                    + $"skills fired {string.Join(" + ", steps.Fired)} times; "
                    + $"{steps.KilobytesAStep:F0} kB allocated a step, {steps.Collections} collections; "
                    + $"ended {steps.Outcome}"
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

    /// <summary>An officer for every card, whose skills between them reach friends, tanks, buildings and walls.</summary>
    private static readonly int[] Skills = [20101001, 20101007, 20101015, 20101018, 20101019, SkillRange.Breach];

    /// <summary>The milliseconds of every step, in rising order; the attackers are too tough to fall and too weak to win
    /// early, and every officer fires their skill whenever it is charged and something is there to take it.</summary>
    private static Timing Time(Battlefield field, int? wallHp)
    {
        var enemy = field.BaseOf(StrongestRival);
        foreach (
            var wall in enemy.Buildings.Where(building =>
                building.RoleTypeId is Structs.Config.BuildingRoleTypeId.Wall or Structs.Config.BuildingRoleTypeId.Gate
            )
        )
            wall.Hp = wallHp ?? wall.Hp;
        int[] deck = [305, 205, 405, 105, 605, 505];
        UserService.Instance.UserData.SkillCutinEnable = false;
        field.Start(
            enemy,
            [.. deck.Select(id => field.Tank(id, tank => (tank.Arm, tank.Pow) = (tank.Arm * 100, tank.Pow / 2)))],
            crew: new([.. Skills.Select(field.Officer)])
        );
        var fired = new int[deck.Length];
        SkillButton[] buttons = [.. Hud.UnitIcons.Select(card => card!.GetComponentInChildren<SkillButton>()!)];
        field.OnStep = () => FireWhatIsCharged(buttons, fired);
        field.DeployAll(seed: 1);

        // The server answers within the same frame here, and its work is not the battle's.
        ReplayManager.Instance.Mode = ReplayManager.ReplayMode.None;
        Timing steps = new([], [], fired);
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
        while (!Director.IsEnded())
        {
            var (start, used) = (Stopwatch.GetTimestamp(), ThreadMilliseconds());
            field.Game.Step();
            steps.Wall.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            steps.Processor.Add(ThreadMilliseconds() - used);
        }

        field.OnStep = null;
        steps.Outcome = Outcome(steps.Wall.Count);
        steps.KilobytesAStep = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / steps.Wall.Count;
        steps.Collections = GC.CollectionCount(0) - collections;
        Assert.All(fired, times => Assert.True(times >= 2, $"Skills fired by slot: {string.Join(", ", fired)}"));
        Assert.InRange(steps.Wall.Count * Stage.FrameSeconds, 170, 181);

        steps.Wall.Sort();
        steps.Processor.Sort();
        return steps;
    }

    /// <summary>
    /// How the battle ended, to the bit: a faster step that plays a different battle shows here. The stars, the share
    /// destroyed, the steps, and a digest of the hit points of every tank and every building, in their order.
    /// </summary>
    private static string Outcome(int steps)
    {
        var digest = 17UL;
        float[] hps = [.. Tanks.Select(tank => tank.Hp), .. Director.BattleObjectList.Select(o => o.Hp)];
        foreach (var hp in hps)
            digest = unchecked(digest * 1_000_003 + (uint)BitConverter.SingleToInt32Bits(hp));
        return $"with {Director.Star} stars, {Director.DestroyRate:R} destroyed after {steps} steps, "
            + $"{hps.Length} hit points summing to {hps.Sum():R}, digest {digest:X16}";
    }

    /// <param name="Processor">The processor time of this thread alone.</param>
    /// <param name="Fired">How often each slot's skill was fired.</param>
    private sealed record Timing(List<double> Wall, List<double> Processor, int[] Fired)
    {
        public double KilobytesAStep { get; set; }

        public int Collections { get; set; }

        public string Outcome { get; set; } = "";
    }

    private const int ThreadCpuClock = 3;

    private static double ThreadMilliseconds()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ThreadCpuClock, out var now) != 0)
            return 0;
        return now.Seconds * 1000.0 + now.Nanoseconds / 1e6;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
