using Vardok.Client.Tests.Alliance;
using Vardok.Client.Tests.UnitCare;
using Vardok.Client.View;

namespace Vardok.Client.Tests;

/// <summary>Whether the managed heap settles over many rounds of the heavy screens, headless; it runs only when asked
/// for.</summary>
public sealed class MemoryBenchmark
{
    private const int Rounds = 20;
    private const int SettledAfter = 2;

    /// <summary>Each round goes from the base to the garage, the dormitory, the alliance battle map and a battle, and
    /// back to the base after each.</summary>
    [Fact(Explicit = true)]
    public void TwentyRoundsOfTheHeavyScreens()
    {
        using var game = Journey.LogIn(Account.AllianceLeader);
        game.WaitFor<HomeView>();
        var settled = 0L;
        for (var round = 1; round <= Rounds; round++)
        {
            game.OpenGarage();
            game.Escape();
            BackHome(game);

            game.OpenDormitory();
            game.Escape();
            BackHome(game);

            game.OpenAllianceBattleMap();
            game.Tap("Back");
            BackHome(game);

            game.OpenStage();
            game.SetOut();
            game.Pass(3);
            game.Retreat();
            game.WaitFor<BattleResultView>();
            game.TapResult();
            game.TapResult();
            BackHome(game);
            game.Pass(1);
            if (round == SettledAfter)
                settled = ManagedHeap();
        }

        var last = ManagedHeap();
        Console.WriteLine(
            $"Managed heap: {settled / 1e6:F1} MB after round {SettledAfter}, {last / 1e6:F1} MB after {Rounds}"
        );
        BenchFigures.Record("growth_pct", (last - settled) * 100.0 / settled);
    }

    private static void BackHome(Journey game)
    {
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
    }

    private static long ManagedHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
