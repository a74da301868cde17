namespace Vardok.Client.Tests.Faults;

/// <summary>
/// Plays a run once for each of a few seeds, so that its faults fall otherwise each time. A longer search sets
/// VARDOK_FAULT_RUNS, how many runs, and VARDOK_FAULT_SEED, the first seed; a failure names its seed to play it again.
/// </summary>
internal static class SeededRuns
{
    private const int BriefRuns = 3;

    public static void Play(Action<int> run, string? of = null)
    {
        var first = TestSettings.Number("VARDOK_FAULT_SEED") ?? 1;
        var runs = TestSettings.Number("VARDOK_FAULT_RUNS") ?? BriefRuns;
        for (var seed = first; seed < first + runs; seed++)
        {
            try
            {
                run(seed);
            }
            catch (Exception failure)
            {
                var which = of is null ? "" : $" of {of}";
                throw new JourneyException($"The run{which} with seed {seed} failed: {failure.Message}");
            }
        }
    }
}
