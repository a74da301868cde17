using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The program as it is shipped, started for the first time on a screen as big as its window, played with the pointer.</summary>
public sealed class FirstStartProgramTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private const int FirstStage = 10010001;

    /// <summary>Open grass of the first stage's deploy zone, clear of the cards and the buttons.</summary>
    private static readonly (int X, int Y)[] DeploySpots =
    [
        (178, 448),
        (933, 448),
        (262, 448),
        (1017, 448),
        (276, 391),
        (922, 391),
        (228, 419),
        (969, 419),
        (346, 448),
        (849, 448),
        (310, 419),
        (1051, 419),
    ];

    [Fact]
    public void AFirstStartOnAnEmptyFolderReachesTheBaseAndWinsTheFirstStageOverRealSockets()
    {
        using var screen = new VirtualScreen(Width, Height);
        using var game = ShippedGame.Start(
            screen.Name,
            "--IsOutputDebugLog",
            "true",
            "--WindowSize",
            $"{Width}x{Height}"
        );
        try
        {
            Play(game, screen, screen.WaitForWindow("Vardok", Patience));
            game.Stop();
            Assert.Equal(3, StarsOfTheNewPlayer(game.DataDir, FirstStage));
        }
        catch
        {
            using var failure = screen.GrabScreen();
            VirtualScreen.Save("Shipped.failure", failure);
            throw;
        }
        finally
        {
            game.Stop();
        }

        Assert.Equal(0, game.ExitCode);
    }

    private static void Play(ShippedGame game, VirtualScreen screen, string window)
    {
        void Click(int x, int y) => screen.Click(window, x, y);

        // Taps land on the download screen harmlessly until the title takes them.
        game.WaitFor("SendStruct : Vardok.Structs.UserStruct", () => Click(Width / 2, Height / 2));
        game.WaitFor("ReceiveStruct : Vardok.Structs.HomeStruct@");
        game.WaitFor("ReceiveStruct : Vardok.Structs.UserMissionStruct@");
        Thread.Sleep(TimeSpan.FromSeconds(2));

        // The news of an event that runs this week stands over the first home until the player closes it.
        NoticesOverTheHome.PlayThrough(screen.GrabScreen, Click);

        using (var home = screen.GrabScreen())
        {
            VirtualScreen.Save("Shipped.HomeView", home);
            var colours = VirtualScreen.CountColours(home);
            Assert.True(colours > 500, $"The screen shows only {colours} colours.");
        }
        Assert.True(File.Exists(Path.Combine(game.DataDir, "server.db")));

        // Attack opens the battle menu, which asks for the alliance battle's state before it takes taps. A page that
        // came late is closed first.
        game.WaitForAnother(
            "ReceiveStruct : Vardok.Structs.AllianceBattleStatusStruct@",
            () =>
            {
                using var picture = screen.GrabScreen();
                if (NoticesOverTheHome.IsPageShown(picture))
                    Click(NoticesOverTheHome.Close.X, NoticesOverTheHome.Close.Y);
                else
                    Click(80, 640);
            }
        );
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleAreaList@", () => Click(323, 350));
        // The first stage, then its balloon's button.
        game.WaitFor(
            "SendStruct : Vardok.Structs.SingleBattleStageMapStruct",
            () =>
            {
                Click(250, 490);
                Thread.Sleep(500);
                Click(500, 508);
            }
        );
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleStartStruct@", () => Click(1195, 620));

        var spot = 0;
        game.WaitFor(
            "SendStruct : Vardok.Structs.SingleBattleFinishStruct",
            () =>
            {
                for (var tap = 0; tap < 4; tap++, spot++)
                    Click(DeploySpots[spot % DeploySpots.Length].X, DeploySpots[spot % DeploySpots.Length].Y);
            },
            TimeSpan.FromSeconds(240)
        );
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleFinishStruct@");
        Thread.Sleep(TimeSpan.FromSeconds(4));
        using (var result = screen.GrabScreen())
            VirtualScreen.Save("Shipped.BattleResultView", result);

        game.WaitForAnother("ReceiveStruct : Vardok.Structs.HomeStruct@", () => Click(640, 690));
        Assert.Empty(game.Complaints);
    }

    /// <summary>The best result of a stage as the server stored it for the account that signed up last, read once the game has closed.</summary>
    private static int StarsOfTheNewPlayer(string dataDir, int stageId)
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(dataDir, "server.db")};Pooling=False"
        );
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText =
            "SELECT state FROM players WHERE id = (SELECT user_id FROM logins ORDER BY rowid DESC LIMIT 1)";
        using var state = System.Text.Json.JsonDocument.Parse((string)query.ExecuteScalar()!);
        return state.RootElement.GetProperty("StageStars").TryGetProperty($"{stageId}", out var stars)
            ? stars.GetInt32()
            : 0;
    }
}
