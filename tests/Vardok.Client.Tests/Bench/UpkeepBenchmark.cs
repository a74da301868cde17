using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Vardok.LocalServer;

namespace Vardok.Client.Tests;

/// <summary>The server's upkeep in a world that many players have come to and left, each leaving the last answers that
/// a client which slept with them on their way may still ask for: every write waits while the upkeep holds the
/// database.</summary>
public sealed class UpkeepBenchmark
{
    private const int IdlePlayers = 20_000;

    /// <summary>The answers that the server keeps of each player however old they are.</summary>
    private const int AnswersEach = 16;

    /// <summary>A packed answer of a player's ordinary request, which is written whole; its size hardly bears on what
    /// the upkeep looks at, which is indexes.</summary>
    private const int AnswerBytes = 1024;

    private const long FirstUserId = 1_000_000;
    private const long FirstLeft = 30 * 24 * 60 * 60;
    private const long LastLeft = 60 * 60;

    /// <summary>Long enough to see the upkeep's first rounds after the start, which look at what grew old while the
    /// server was stopped, and its rounds after them.</summary>
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(20);

    [Fact(Explicit = true)]
    public async Task TwentyThousandIdlePlayersOfSixteenAnswersEach()
    {
        var folder = Directory.CreateTempSubdirectory("vardok-bench-");
        try
        {
            var settings = BenchServer.Settings(folder);
            await using (await ServerHost.StartAsync(settings)) { }
            Leave(settings.Database, DateTimeOffset.UtcNow.ToUnixTimeSeconds());

            var starting = Stopwatch.StartNew();
            await using var host = await ServerHost.StartAsync(settings);
            var started = starting.Elapsed;
            await Task.Delay(Watched, TestContext.Current.CancellationToken);
            var longest = host.Server.LongestUpkeep;

            Console.WriteLine(
                $"{IdlePlayers} idle players of {AnswersEach} answers each: the server started in "
                    + $"{started.TotalSeconds:F2} s, and its upkeep's longest round over {Watched.TotalSeconds:0} s "
                    + $"took {longest.TotalMilliseconds:F1} ms"
            );
            BenchFigures.Record("upkeep_max_ms", longest.TotalMilliseconds);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Writes the answers of the players who came and left over the last month, each a minute's play.</summary>
    private static void Leave(string database, long now)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        connection.Open();
        using var transaction = connection.BeginTransaction();
        using var insert = new SqliteCommand(
            "INSERT INTO answers VALUES ($user, $guid, $at, $batch)",
            connection,
            transaction
        );
        var (user, guid, at, batch) = (
            insert.Parameters.Add("$user", SqliteType.Integer),
            insert.Parameters.Add("$guid", SqliteType.Text),
            insert.Parameters.Add("$at", SqliteType.Integer),
            insert.Parameters.Add("$batch", SqliteType.Blob)
        );
        var random = new System.Random(1);
        var packed = new byte[AnswerBytes];
        for (var player = 0; player < IdlePlayers; player++)
        {
            var left = now - FirstLeft + (FirstLeft - LastLeft) * player / IdlePlayers;
            for (var answer = 0; answer < AnswersEach; answer++)
            {
                random.NextBytes(packed);
                (user.Value, guid.Value, at.Value, batch.Value) = (
                    FirstUserId + player,
                    Guid.NewGuid().ToString(),
                    left - 60 + answer * 60 / AnswersEach,
                    packed
                );
                insert.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }
}
