using Vardok.Client.View;

namespace Vardok.Client.Tests;

/// <summary>Whether the managed heap settles over many trips to battle, headless; it runs only when asked for.</summary>
public sealed class MemoryBenchmark
{
    private const int Trips = 20;
    private const int SettledAfter = 2;

    [Fact(Explicit = true)]
    public void TwentyTripsFromHomeToBattleAndBack()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        game.WaitFor<HomeView>();
        var settled = 0L;
        for (var trip = 1; trip <= Trips; trip++)
        {
            game.OpenStage();
            game.SetOut();
            game.Pass(3);
            game.Retreat();
            game.WaitFor<BattleResultView>();
            game.TapResult();
            game.TapResult();
            game.WaitFor<HomeView>();
            game.Pass(1);
            if (trip == SettledAfter)
                settled = ManagedHeap();
        }

        var last = ManagedHeap();
        Console.WriteLine(
            $"Managed heap: {settled / 1e6:F1} MB after trip {SettledAfter}, {last / 1e6:F1} MB after {Trips}"
        );
        BenchFigures.Record("growth_pct", (last - settled) * 100.0 / settled);
    }

    private static long ManagedHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
