using System.Diagnostics;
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
        (string Name, List<double> Steps)[] battles =
        [
            ("open fight", Time(field, wallHp: null)),
            ("targets walled in", Time(field, wallHp: 10_000_000)),
        ];

        var figures = battles
            .Select(battle =>
                (
                    battle.Name,
                    SpeedUp: battle.Steps.Count * Stage.FrameSeconds * 1000 / battle.Steps.Sum(),
                    Slow: battle.Steps[battle.Steps.Count * 99 / 100]
                )
            )
            .ToList();
        foreach (var (name, speedUp, slow) in figures)
            Console.WriteLine($"Battle, {name}: {speedUp:F0} times real time, 99 % of steps within {slow:F2} ms");
        BenchFigures.Record("sim_speedup", figures.Min(battle => battle.SpeedUp));
        BenchFigures.Record("step_p99_ms", figures.Max(battle => battle.Slow));
        Assert.All(
            figures,
            battle => Assert.True(battle is { SpeedUp: >= LeastSpeedUp, Slow: < SlowStepMilliseconds })
        );
    }

    /// <summary>The milliseconds of every step, in rising order; the attackers are too tough to fall and too weak to win early.</summary>
    static List<double> Time(Battlefield field, int? wallHp)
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
        List<double> steps = [];
        while (!Director.IsEnded())
        {
            var start = Stopwatch.GetTimestamp();
            field.Game.Step();
            steps.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        steps.Sort();
        return steps;
    }
}
