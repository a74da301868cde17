using System.Globalization;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// The program as it is shipped, started for the first time on a screen as big as its window, played with the pointer:
/// the first run from the title to its reward, then the player's own base and the first stage.
/// </summary>
public sealed class FirstStartProgramTests
{
    /// <summary>The window, 1280 x 720 unless VARDOK_SCREEN names another of the same shape, such as 1920x1080.</summary>
    private static readonly (int Width, int Height) Window = WindowSize();

    /// <summary>The fixed places below are those of a window of 1280 by 720; a larger window has them this much further out.</summary>
    private static readonly float Scale = Window.Width / 1280f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private const int FirstStage = 10010001;

    /// <summary>The "Click to go on" of the guide's balloon, which opens the first run in the middle of the home.</summary>
    private static readonly (int X, int Y) GuideBalloon = (985, 517);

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
    public void AFirstStartOnAnEmptyFolderPlaysTheFirstRunReachesTheBaseAndWinsTheFirstStageOverRealSockets()
    {
        using var screen = new VirtualScreen(Window.Width, Window.Height);
        using var game = ShippedGame.StartAsNewPlayer(
            screen.Name,
            "--IsOutputDebugLog",
            "true",
            "--WindowSize",
            $"{Window.Width}x{Window.Height}"
        );
        try
        {
            Play(game, screen, screen.WaitForWindow("Vardok", Patience));
            game.Stop();
            var player = StateOfTheNewPlayer(game.DataDir);
            Assert.Equal("Tamsin", player.GetProperty("Nickname").GetString());
            Assert.False(
                player.GetProperty("TutorialSteps").TryGetProperty("Start", out _)
                    || player.GetProperty("TutorialSteps").TryGetProperty("1", out _),
                "the first run is over"
            );
            Assert.Equal(
                3,
                player.GetProperty("StageStars").TryGetProperty($"{FirstStage}", out var stars) ? stars.GetInt32() : 0
            );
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
        void Click(int x, int y) => screen.Click(window, (int)MathF.Round(x * Scale), (int)MathF.Round(y * Scale));

        // What the notices look like is read from the picture brought to the size of the fixed places.
        SKBitmap Grab() => AtReferenceSize(screen.GrabScreen());

        void Type(string text) => screen.Type(text);

        // Clicks land on the download screen harmlessly until the title takes one and logs the player in.
        game.WaitFor("SendStruct : Vardok.Structs.StartTutorialDataStruct", () => Click(640, 360));

        // The guide greets her once the home stands, however long its loading takes, and one click on her balloon
        // goes on to her next words.
        game.WaitFor("Tutorial says tutorial001");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        using (var greeting = screen.GrabScreen())
            VirtualScreen.Save("Shipped.FirstRun.Greeting", greeting);
        Click(GuideBalloon.X, GuideBalloon.Y);
        game.WaitFor("Tutorial says tutorial004", patience: TimeSpan.FromSeconds(5));

        var guide = new FirstRunFromOutside(game, Click, Type, Scale);
        guide.ReadFromLastText();
        var said = guide.Follow(
            "tutorial043",
            TimeSpan.FromSeconds(600),
            () =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(3));
                using var reward = screen.GrabScreen();
                VirtualScreen.Save("Shipped.FirstRun.Reward", reward);
                guide.CloseTheReward();
            },
            sinceLastCall: true
        );
        Assert.Contains(said, line => line.StartsWith("Tutorial points at DeployCell", StringComparison.Ordinal));
        game.WaitFor("ReceiveStruct : Vardok.Structs.UserMissionStruct@");

        // The login bonus that the run held back, maybe the news of an event, then the guide's words on the scout
        // missions.
        guide.Follow(
            "TutorialBeginnerMission005",
            TimeSpan.FromSeconds(180),
            sinceLastCall: true,
            meanwhile: () =>
            {
                using var picture = Grab();
                if (NoticesOverTheHome.IsPageShown(picture))
                    Click(NoticesOverTheHome.Close.X, NoticesOverTheHome.Close.Y);
                else if (NoticesOverTheHome.IsLoginBonusShown(picture))
                    Click(800, 620);
            }
        );
        Thread.Sleep(TimeSpan.FromSeconds(2));

        // The news of an event that runs this week stands over the first home until the player closes it.
        NoticesOverTheHome.PlayThrough(Grab, Click);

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
                using var picture = Grab();
                if (NoticesOverTheHome.IsPageShown(picture))
                    Click(NoticesOverTheHome.Close.X, NoticesOverTheHome.Close.Y);
                else
                    Click(80, 640);
            }
        );
        // The first run's battle has asked for a stage and its map already: only new requests count from here.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.WaitForAnother("ReceiveStruct : Vardok.Structs.SingleBattleAreaList@", () => Click(323, 350));
        // The first stage, then its balloon's button.
        game.WaitForAnother(
            "SendStruct : Vardok.Structs.SingleBattleStageMapStruct",
            () =>
            {
                Click(250, 490);
                Thread.Sleep(500);
                Click(500, 508);
            }
        );
        game.WaitForAnother("ReceiveStruct : Vardok.Structs.SingleBattleStartStruct@", () => Click(1195, 620));

        var spot = 0;
        game.WaitForAnother(
            "SendStruct : Vardok.Structs.SingleBattleFinishStruct",
            () =>
            {
                for (var tap = 0; tap < 4; tap++, spot++)
                    Click(DeploySpots[spot % DeploySpots.Length].X, DeploySpots[spot % DeploySpots.Length].Y);
            },
            TimeSpan.FromSeconds(240)
        );
        // The first run's battle sends no finish, so this stage's is the only one; it may be in before the wait.
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleFinishStruct@");
        Thread.Sleep(TimeSpan.FromSeconds(4));
        using (var result = screen.GrabScreen())
            VirtualScreen.Save("Shipped.BattleResultView", result);

        game.WaitForAnother("ReceiveStruct : Vardok.Structs.HomeStruct@", () => Click(640, 690));
        Assert.Empty(game.Complaints);
    }

    private static (int Width, int Height) WindowSize() =>
        Environment.GetEnvironmentVariable("VARDOK_SCREEN")?.Split('x') is [var width, var height]
        && int.Parse(width, CultureInfo.InvariantCulture) * 9 == int.Parse(height, CultureInfo.InvariantCulture) * 16
            ? (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : (1280, 720);

    private static SKBitmap AtReferenceSize(SKBitmap picture)
    {
        if (picture.Width == 1280)
            return picture;
        using (picture)
            return picture.Resize(new SKImageInfo(1280, 720), SKSamplingOptions.Default);
    }

    /// <summary>The account that signed up last as the server stored it, read once the game has closed.</summary>
    private static System.Text.Json.JsonElement StateOfTheNewPlayer(string dataDir)
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={Path.Combine(dataDir, "server.db")};Pooling=False"
        );
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText =
            "SELECT state FROM players WHERE id = (SELECT user_id FROM logins ORDER BY rowid DESC LIMIT 1)";
        using var state = System.Text.Json.JsonDocument.Parse((string)query.ExecuteScalar()!);
        return state.RootElement.Clone();
    }
}
