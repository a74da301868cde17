using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// A new player of the shipped program, on a screen as big as its window, played with the pointer. The first run is
/// played in parts that run side by side: a player who quits comes back to the start of the lesson they were in, so a
/// part starts a new player, moves them in the stored world to the lesson it plays, and starts the program again.
/// </summary>
internal sealed class ShippedFirstStart : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    /// <summary>How long a notice takes to go after a click, before the home is looked at again.</summary>
    private static readonly TimeSpan NoticeSettles = TimeSpan.FromSeconds(2);

    /// <summary>The window, 1280 x 720 unless VARDOK_SCREEN names another of the same shape, such as 1920x1080.</summary>
    private static readonly (int Width, int Height) Window = WindowSize();

    /// <summary>The fixed places of the tests are those of a window of 1280 by 720; a larger window has them this much further out.</summary>
    private static readonly float Scale = Window.Width / 1280f;

    /// <summary>The name that the first run's nickname screen is given.</summary>
    public const string Nickname = "Tamsin";

    private readonly VirtualScreen screen = new(Window.Width, Window.Height);
    private readonly string name;
    private string window = "";

    /// <param name="name">What the pictures of the part are called.</param>
    private ShippedFirstStart(string name) => this.name = name;

    public ShippedGame Game { get; private set; } = null!;

    public FirstRunFromOutside Guide { get; private set; } = null!;

    /// <summary>The program started for the first time on an empty folder, as it is shipped.</summary>
    public static ShippedFirstStart AsNewPlayer(string name)
    {
        var start = new ShippedFirstStart(name);
        start.Open(ShippedGame.StartAsNewPlayer(start.screen.Name, start.Settings));
        return start;
    }

    /// <summary>The program started for a new player who has played the first run up to the lesson that begins at the step.</summary>
    public static ShippedFirstStart InTheLesson(string name, StartTutorialProgress lesson)
    {
        var start = new ShippedFirstStart(name);
        try
        {
            using var making = ShippedGame.StartAsNewPlayer(start.screen.Name, start.Settings);
            start.Open(making);
            // The answer to the first run's first request comes once the account is stored at the greeting.
            making.WaitFor("ReceiveStruct : Vardok.Structs.StartTutorialDataStruct@", start.ClickTitle);
            making.Stop();
            MoveTo(making.DataDir, lesson);
            start.Open(making.Again(start.screen.Name, start.Settings));
            start.Game.WaitFor("SendStruct : Vardok.Structs.StartTutorialDataStruct", start.ClickTitle);
            return start;
        }
        catch
        {
            start.Dispose();
            throw;
        }
    }

    /// <summary>A new player of the program, who starts past the first run as testers do, logged in at the title.</summary>
    public static ShippedFirstStart PastTheFirstRun(string name)
    {
        var start = new ShippedFirstStart(name);
        start.Open(ShippedGame.Start(start.screen.Name, start.Settings));
        start.Game.WaitFor("SendStruct : Vardok.Structs.UserStruct@", start.ClickTitle);
        return start;
    }

    private string[] Settings => ["--IsOutputDebugLog", "true", "--WindowSize", $"{Window.Width}x{Window.Height}"];

    private void Open(ShippedGame game)
    {
        Game = game;
        window = screen.WaitForWindow("Vardok", Patience);
        Guide = new FirstRunFromOutside(game, Click, Hold, Type, Scale);
    }

    /// <summary>Clicks land on the download screen harmlessly until the title takes one and logs the player in.</summary>
    public void ClickTitle() => Click(640, 360);

    /// <summary>Clicks at a place of a window of 1280 by 720, brought to the window's own size.</summary>
    public void Click(int x, int y) => screen.Click(window, (int)MathF.Round(x * Scale), (int)MathF.Round(y * Scale));

    /// <summary>Clicks at a place of the window in its own pixels, whatever its size now.</summary>
    public void ClickInWindow(int x, int y) => screen.Click(window, x, y);

    /// <summary>Gives the window another size, as a player who drags its edge does.</summary>
    public void ResizeWindow(int width, int height) => screen.Resize(window, width, height);

    /// <summary>Holds the button down at a place of a window of 1280 by 720 for a while.</summary>
    public void Hold(int x, int y, TimeSpan time) =>
        screen.Hold(window, (int)MathF.Round(x * Scale), (int)MathF.Round(y * Scale), time);

    public void Type(string text) => screen.Type(text);

    public void Press(string key) => screen.Press(key);

    /// <summary>What the screen shows, brought to the size of the fixed places.</summary>
    public SKBitmap Grab()
    {
        var picture = screen.GrabScreen();
        if (picture.Width == 1280)
            return picture;
        using (picture)
            return picture.Resize(new SKImageInfo(1280, 720), SKSamplingOptions.Default);
    }

    /// <summary>Keeps what the screen shows as artifacts/screens/Shipped.<paramref name="what"/>.png.</summary>
    public void Save(string what)
    {
        using var picture = screen.GrabScreen();
        VirtualScreen.Save($"Shipped.{what}", picture);
    }

    /// <summary>
    /// The home after the first run: the login bonus that the run held back, maybe the news of an event, then the
    /// guide's words on the scout missions, and the news of an event that runs this week until the player closes it.
    /// </summary>
    public void TakeTheNoticesOfTheFirstHome()
    {
        var clicked = new Stopwatch();
        Guide.Follow(
            "TutorialBeginnerMission005",
            TimeSpan.FromSeconds(180),
            sinceLastCall: true,
            meanwhile: () =>
            {
                // A page fades out after its close, and the bonus moves on after a click: a page still seen would be
                // closed twice, and the second click would land on the home beneath it.
                if (clicked.IsRunning && clicked.Elapsed < NoticeSettles)
                    return;
                using var picture = Grab();
                if (NoticesOverTheHome.IsPageShown(picture))
                    Click(NoticesOverTheHome.Close.X, NoticesOverTheHome.Close.Y);
                else if (NoticesOverTheHome.IsLoginBonusShown(picture))
                    Click(800, 620);
                else
                    return;
                clicked.Restart();
            }
        );
        Thread.Sleep(TimeSpan.FromSeconds(2));
        NoticesOverTheHome.PlayThrough(Grab, Click);
    }

    /// <summary>
    /// Follows the guide from the first words of the lesson, said now or soon, to <paramref name="lastWords"/>, and
    /// gives what she said and pointed at.
    /// </summary>
    public List<string> FollowFrom(string firstWords, string lastWords, Action? onLastWords = null)
    {
        Game.WaitFor($"Tutorial says {firstWords}");
        Guide.ReadFromLastText();
        return Guide.Follow(lastWords, TimeSpan.FromSeconds(600), onLastWords, sinceLastCall: true);
    }

    /// <summary>Closes the program as a terminal would; it ends well, having complained of nothing.</summary>
    public void Stop()
    {
        Game.Stop();
        Assert.Equal(0, Game.ExitCode);
        Assert.Empty(Game.Complaints);
    }

    /// <summary>The account that signed up last as the server stored it, read once the game has closed.</summary>
    public JsonObject StoredPlayer() => Read(Game.DataDir).State;

    public void Dispose()
    {
        try
        {
            // A part that failed leaves the game running: what it showed then is kept.
            if (Game is not null && !Game.HasExited)
                Save($"{name}.failure");
        }
        finally
        {
            Game?.Stop();
            Game?.Dispose();
            screen.Dispose();
        }
    }

    /// <summary>Puts the stored player at the first step of a lesson of the first run.</summary>
    private static void MoveTo(string dataDir, StartTutorialProgress lesson)
    {
        var (id, state) = Read(dataDir);
        var steps = state["TutorialSteps"]!.AsObject();
        var key = steps.ContainsKey("Start") ? "Start" : $"{(int)TutorialType.Start}";
        Assert.True(steps.ContainsKey(key), $"The new player is not in the first run: {steps.ToJsonString()}");
        steps[key] = (int)lesson;
        // The first lesson gives the player their name, as it would have by then.
        state["Nickname"] = Nickname;

        using var database = Open(dataDir);
        using var update = database.CreateCommand();
        update.CommandText = "UPDATE players SET state = $state WHERE id = $id";
        update.Parameters.AddWithValue("$state", state.ToJsonString());
        update.Parameters.AddWithValue("$id", id);
        Assert.Equal(1, update.ExecuteNonQuery());
    }

    private static (long Id, JsonObject State) Read(string dataDir)
    {
        using var database = Open(dataDir);
        using var query = database.CreateCommand();
        query.CommandText =
            "SELECT id, state FROM players WHERE id = (SELECT user_id FROM logins ORDER BY rowid DESC LIMIT 1)";
        using var row = query.ExecuteReader();
        Assert.True(row.Read(), "No player has signed up.");
        return (row.GetInt64(0), JsonNode.Parse(row.GetString(1))!.AsObject());
    }

    private static SqliteConnection Open(string dataDir)
    {
        var database = new SqliteConnection($"Data Source={Path.Combine(dataDir, "server.db")};Pooling=False");
        database.Open();
        return database;
    }

    private static (int Width, int Height) WindowSize() =>
        Environment.GetEnvironmentVariable("VARDOK_SCREEN")?.Split('x') is [var width, var height]
        && int.Parse(width, CultureInfo.InvariantCulture) * 9 == int.Parse(height, CultureInfo.InvariantCulture) * 16
            ? (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : (1280, 720);
}
