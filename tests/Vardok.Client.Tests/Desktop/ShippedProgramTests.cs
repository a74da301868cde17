using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>The program as it is shipped, on a virtual screen of its own, played with the pointer from outside.</summary>
public sealed class ShippedProgramTests
{
    const int Width = 1280;
    const int Height = 720;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    const int FirstStage = 10010001;

    /// <summary>Open grass of the first stage's deploy zone, clear of the cards and the buttons.</summary>
    static readonly (int X, int Y)[] DeploySpots =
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
        var dataDir = Directory.CreateTempSubdirectory("vardok-shipped-");
        using var display = VirtualDisplay.Start();
        using var game = Game.Start(display.Name, dataDir.FullName);
        try
        {
            Play(game, display, dataDir.FullName);
            game.Stop();
            Assert.Equal(3, StarsOfTheNewPlayer(dataDir.FullName, FirstStage));
        }
        catch
        {
            Save("Shipped.failure.png", display.Capture().Png);
            throw;
        }
        finally
        {
            game.Stop();
            dataDir.Delete(recursive: true);
        }

        Assert.Equal(0, game.ExitCode);
    }

    static void Play(Game game, VirtualDisplay display, string dataDir)
    {
        // Taps land on the download screen harmlessly until the title takes them.
        game.WaitFor("SendStruct : Vardok.Structs.UserStruct", () => display.Click(Width / 2, Height / 2));
        game.WaitFor("ReceiveStruct : Vardok.Structs.HomeStruct@");
        game.WaitFor("ReceiveStruct : Vardok.Structs.UserMissionStruct@");
        Thread.Sleep(TimeSpan.FromSeconds(2));

        var picture = display.Capture();
        Save("Shipped.HomeView.png", picture.Png);
        Assert.True(picture.Colours > 500, $"The screen shows only {picture.Colours} colours.");
        Assert.True(File.Exists(Path.Combine(dataDir, "server.db")));

        // Attack opens the battle menu, which asks for the alliance battle's state before it takes taps.
        game.WaitForAnother("ReceiveStruct : Vardok.Structs.AllianceBattleStatusStruct@", () => display.Click(80, 640));
        Thread.Sleep(TimeSpan.FromSeconds(1));
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleAreaList@", () => display.Click(323, 350));
        // The first stage, then its balloon's button.
        game.WaitFor(
            "SendStruct : Vardok.Structs.SingleBattleStageMapStruct",
            () =>
            {
                display.Click(250, 490);
                Thread.Sleep(500);
                display.Click(500, 508);
            }
        );
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleStartStruct@", () => display.Click(1195, 620));

        var spot = 0;
        game.WaitFor(
            "SendStruct : Vardok.Structs.SingleBattleFinishStruct",
            () =>
            {
                for (var tap = 0; tap < 4; tap++, spot++)
                    display.Click(DeploySpots[spot % DeploySpots.Length].X, DeploySpots[spot % DeploySpots.Length].Y);
            },
            TimeSpan.FromSeconds(240)
        );
        game.WaitFor("ReceiveStruct : Vardok.Structs.SingleBattleFinishStruct@");
        Thread.Sleep(TimeSpan.FromSeconds(4));
        Save("Shipped.BattleResultView.png", display.Capture().Png);

        game.WaitForAnother("ReceiveStruct : Vardok.Structs.HomeStruct@", () => display.Click(640, 690));
        Assert.Empty(game.Faults);
    }

    static void Save(string name, byte[] png)
    {
        Directory.CreateDirectory(Repository.PathOf("artifacts", "screens"));
        File.WriteAllBytes(Repository.PathOf("artifacts", "screens", name), png);
    }

    /// <summary>The best result of a stage as the server stored it for the account that signed up last, read once the game has closed.</summary>
    static int StarsOfTheNewPlayer(string dataDir, int stageId)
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

    /// <summary>The game's process, with what it has printed.</summary>
    sealed class Game : IDisposable
    {
        readonly Process process;
        readonly ConcurrentQueue<string> lines = new();
        readonly ConcurrentQueue<string> faults = new();

        Game(Process process) => this.process = process;

        public IEnumerable<string> Faults => faults;

        public int ExitCode => process.ExitCode;

        public static Game Start(string display, string dataDir)
        {
            var start = new ProcessStartInfo(
                "dotnet",
                [
                    Repository.PathOf("artifacts", "bin", "Vardok.Desktop", "release", "Vardok.Desktop.dll"),
                    "--DataDir",
                    dataDir,
                    "--IsOutputDebugLog",
                    "true",
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (
                var name in start.Environment.Keys.Where(key => key.StartsWith("VARDOK_", StringComparison.Ordinal))
            )
                start.Environment.Remove(name);
            start.Environment["DISPLAY"] = display;

            var game = new Game(Process.Start(start)!);
            game.process.OutputDataReceived += (_, line) => game.lines.Enqueue(line.Data ?? "");
            game.process.ErrorDataReceived += (_, line) =>
            {
                if (!string.IsNullOrWhiteSpace(line.Data))
                    game.faults.Enqueue(line.Data);
            };
            game.process.BeginOutputReadLine();
            game.process.BeginErrorReadLine();
            return game;
        }

        /// <summary>Waits for a printed line that starts so, doing the step meanwhile about once a second.</summary>
        public void WaitFor(string start, Action? meanwhile = null, TimeSpan? patience = null) =>
            WaitForCount(start, 1, meanwhile, patience ?? Patience);

        /// <summary>Waits for one more such line than have been printed so far.</summary>
        public void WaitForAnother(string start, Action? meanwhile = null) =>
            WaitForCount(start, Count(start) + 1, meanwhile, Patience);

        int Count(string start) => lines.Count(line => line.StartsWith(start, StringComparison.Ordinal));

        void WaitForCount(string start, int count, Action? meanwhile, TimeSpan patience)
        {
            var watch = Stopwatch.StartNew();
            var nextStep = TimeSpan.Zero;
            while (Count(start) < count)
            {
                if (process.HasExited)
                    Assert.Fail($"The game ended ({process.ExitCode}) before '{start}':\n{string.Join('\n', faults)}");
                if (watch.Elapsed > patience)
                    Assert.Fail(
                        $"No '{start}' after {patience}; the last lines:\n{string.Join('\n', lines.TakeLast(20))}"
                    );
                if (meanwhile is not null && watch.Elapsed >= nextStep)
                {
                    meanwhile();
                    nextStep = watch.Elapsed + TimeSpan.FromSeconds(1);
                }

                Thread.Sleep(100);
            }
        }

        /// <summary>Asks the game to close as a terminal would, and waits for it.</summary>
        public void Stop()
        {
            if (!process.HasExited)
                _ = Kill(process.Id, Sigterm);
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        public void Dispose() => process.Dispose();

        const int Sigterm = 15;

        [DllImport("libc", EntryPoint = "kill")]
        static extern int Kill(int pid, int signal);
    }

    /// <summary>An X server with a screen in memory only, for this test alone.</summary>
    sealed class VirtualDisplay : IDisposable
    {
        readonly Process server;

        VirtualDisplay(Process server, string name) => (this.server, Name) = (server, name);

        public string Name { get; }

        public static VirtualDisplay Start()
        {
            var server = Process.Start(
                new ProcessStartInfo(
                    "Xvfb",
                    ["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{Width}x{Height}x24"]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            server.BeginErrorReadLine();
            return new VirtualDisplay(server, $":{server.StandardOutput.ReadLine()}");
        }

        public void Click(int x, int y)
        {
            var start = new ProcessStartInfo("xdotool", ["mousemove", $"{x}", $"{y}", "click", "1"]);
            start.Environment["DISPLAY"] = Name;
            using var tool = Process.Start(start)!;
            tool.WaitForExit();
        }

        /// <summary>What the whole screen shows, as a PNG file, and how many colours are in it.</summary>
        public (byte[] Png, int Colours) Capture()
        {
            var display = XOpenDisplay(Name);
            Assert.NotEqual(0, display);
            try
            {
                var image = XGetImage(
                    display,
                    XDefaultRootWindow(display),
                    0,
                    0,
                    Width,
                    Height,
                    ulong.MaxValue,
                    ZPixmap
                );
                Assert.NotEqual(0, image);
                var data = Marshal.ReadIntPtr(image, DataOffset);
                var stride = Marshal.ReadInt32(image, BytesPerLineOffset);
                var pixels = new byte[stride * Height];
                Marshal.Copy(data, pixels, 0, pixels.Length);
                XFree(data);
                XFree(image);

                var colours = new HashSet<int>();
                for (var y = 0; y < Height; y += 4)
                for (var x = 0; x < Width; x += 4)
                    colours.Add(BitConverter.ToInt32(pixels, y * stride + x * 4) & 0xFFFFFF);
                using var picture = SKImage.FromPixelCopy(
                    new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque),
                    pixels,
                    stride
                );
                using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
                return (png.ToArray(), colours.Count);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }

        public void Dispose()
        {
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit();
            server.Dispose();
        }

        const int ZPixmap = 2;
        const int DataOffset = 16;
        const int BytesPerLineOffset = 44;

        [DllImport("libX11.so.6")]
        static extern nint XOpenDisplay(string name);

        [DllImport("libX11.so.6")]
        static extern nint XDefaultRootWindow(nint display);

        [DllImport("libX11.so.6")]
        static extern nint XGetImage(
            nint display,
            nint drawable,
            int x,
            int y,
            uint width,
            uint height,
            ulong planeMask,
            int format
        );

        [DllImport("libX11.so.6")]
        static extern int XFree(nint data);

        [DllImport("libX11.so.6")]
        static extern int XCloseDisplay(nint display);
    }
}
