using Microsoft.Data.Sqlite;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The program as it is shipped, with the rivals' program that its local server starts beside it.</summary>
public sealed class RivalRaidProgramTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private const long Day = 24 * 3600;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    /// <summary>The rivals' program downloads the bundles before its first raid, at a low priority on a busy machine.</summary>
    private static readonly TimeSpan RaidPatience = TimeSpan.FromMinutes(4.5);

    [Fact]
    public void AfterAFirstGameAndARestartADayLaterTheDefenceLogIsNotEmpty()
    {
        using var screen = new VirtualScreen(Width, Height);
        var first = ShippedGame.Start(screen.Name, "--IsOutputDebugLog", "true");
        ReachTheBase(first, screen);
        first.Stop();
        var userId = SpendADayAway(first.DataDir);

        using var again = first.Again(screen.Name, "--IsOutputDebugLog", "true");
        first.Dispose();
        try
        {
            ReachTheBase(again, screen);

            try
            {
                again.WaitFor("info: Server[0] Rival ", patience: RaidPatience);
            }
            catch (Exception failure)
            {
                // The client's last lines tell nothing of the rivals; the server's tell whether a raid was ordered.
                var server = again.Printed.Where(line => line.Contains("Server[0]", StringComparison.Ordinal));
                throw new JourneyException($"{failure.Message}\nThe server's lines:\n{string.Join('\n', server)}");
            }
            Assert.Empty(again.Complaints);
        }
        finally
        {
            again.Stop();
        }

        Assert.Equal(0, again.ExitCode);
        Assert.NotEqual(0, Defences(again.DataDir, userId));
    }

    private static void ReachTheBase(ShippedGame game, VirtualScreen screen)
    {
        var window = screen.WaitForWindow("Vardok", Patience);

        // Taps land on the download screen harmlessly until the title takes them.
        game.WaitFor("SendStruct : Vardok.Structs.UserStruct", () => screen.Click(window, Width / 2, Height / 2));
        game.WaitFor("ReceiveStruct : Vardok.Structs.HomeStruct@");
    }

    /// <summary>Dates the last raid a day earlier, as a day spent away would leave it; the player is the one who signed up last.</summary>
    private static long SpendADayAway(string dataDir)
    {
        using var database = Open(dataDir);
        var userId = (long)Scalar(database, "SELECT user_id FROM logins ORDER BY rowid DESC LIMIT 1")!;
        var state = System.Text.Json.Nodes.JsonNode.Parse(
            (string)Scalar(database, "SELECT state FROM players WHERE id = $id", userId)!
        )!;
        state["LastRaidDueAt"] = (long)state["LastRaidDueAt"]! - Day;
        using var write = database.CreateCommand();
        write.CommandText = "UPDATE players SET state = $state WHERE id = $id";
        write.Parameters.AddWithValue("$state", state.ToJsonString());
        write.Parameters.AddWithValue("$id", userId);
        write.ExecuteNonQuery();
        return userId;
    }

    private static int Defences(string dataDir, long userId)
    {
        using var database = Open(dataDir);
        var book = Scalar(database, "SELECT state FROM documents WHERE kind = 'BattleLogBook' AND id = $id", userId);
        return book is string text
            ? System.Text.Json.JsonDocument.Parse(text).RootElement.GetProperty("Defenses").GetArrayLength()
            : 0;
    }

    private static SqliteConnection Open(string dataDir)
    {
        var database = new SqliteConnection($"Data Source={Path.Combine(dataDir, "server.db")};Pooling=False");
        database.Open();
        return database;
    }

    private static object? Scalar(SqliteConnection database, string sql, long? id = null)
    {
        using var query = database.CreateCommand();
        query.CommandText = sql;
        if (id is { } value)
            query.Parameters.AddWithValue("$id", value);
        return query.ExecuteScalar();
    }
}
