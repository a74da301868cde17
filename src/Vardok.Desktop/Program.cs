using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Vardok.Client;
using Vardok.LocalServer;

namespace Vardok.Desktop;

/// <summary>Starts the local server, unless another is named, and plays the game in a window.</summary>
internal static class Program
{
    private const int CannotStart = 1;
    private const int BadSetting = 2;

    // Not asynchronous: the window must stay on the thread that the process began with.
    private static int Main(string[] arguments)
    {
        if (arguments.Any(argument => argument is "--help" or "-h"))
        {
            Console.WriteLine(GameSettings.Help);
            return 0;
        }

        try
        {
            return Play(GameSettings.Load(arguments, Environment.GetEnvironmentVariables()));
        }
        catch (SettingsException e)
        {
            return Fail(BadSetting, e.Message);
        }
        catch (Exception e) when (e is ServerStartException or IOException or UnauthorizedAccessException)
        {
            return Fail(CannotStart, e.Message);
        }
    }

    private static int Play(GameSettings settings)
    {
        Directory.CreateDirectory(settings.DataDir);
        var isLocal = settings.Config.EnvironmentURL == "";
        using var logging = LoggerFactory.Create(builder =>
        {
            builder
                .SetMinimumLevel(settings.Config.IsOutputDebugLog ? LogLevel.Information : LogLevel.Warning)
                .AddSimpleConsole(console => console.SingleLine = true);
            // The local server's own, beside the game's crash log.
            if (isLocal)
                builder.AddServerLogFile(settings.DataDir);
        });

        // The server reads the game's data while the window opens: the player waits for the slower of the two.
        var starting = isLocal
            ? Task.Run(() => StartServer(settings, logging.CreateLogger("Server")))
            : Task.FromResult<ServerHost?>(null);
        try
        {
            using var window = GameWindow.TryOpen(
                "Vardok",
                settings.DataDir,
                settings.WindowSize,
                settings.FullScreen,
                settings.FrameRate
            );
            if (window is null)
                return Fail(CannotStart, "No window can be opened: Vardok needs a display with OpenGL 3.3.");

            var server = starting.GetAwaiter().GetResult();
            settings.Config.EnvironmentURL = server?.EnvironmentUrl ?? settings.Config.EnvironmentURL;
            if (server is not null)
                _ = Task.Run(() => WarmUpAsync(server.EnvironmentUrl));
            var services = new HostServices { Storage = new FolderStorage(settings.DataDir), Audio = window.Audio };
            RunClient(window, services.WithLocalDevice(server?.Server), settings.Config, settings.StartView);
            return 0;
        }
        finally
        {
            Close(starting);
        }
    }

    /// <summary>Closes the local server, also one that was started for a window that never opened.</summary>
    private static void Close(Task<ServerHost?> starting)
    {
        try
        {
            starting.GetAwaiter().GetResult()?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is ServerStartException or IOException or UnauthorizedAccessException)
        {
            // A server that could not start has nothing to close; the start reports why, unless no window opened.
        }
    }

    private static ServerHost? StartServer(GameSettings settings, ILogger log)
    {
        var server = ServerSettings.Load();
        server.Address = ServerHost.FreeLoopbackPort;
        server.Database = Path.Combine(settings.DataDir, "server.db");
        server.Development |= settings.Config.IsDevelopment;
        server.FirstRun &= !settings.SkipFirstRun;
        return ServerHost.StartAsync(server, log).GetAwaiter().GetResult();
    }

    /// <summary>
    /// Asks the new server once for its environments, away from the window's thread, while the game sets itself up:
    /// the game's own first request then finds the connection open and the code on both ends compiled.
    /// </summary>
    private static async Task WarmUpAsync(string environmentUrl)
    {
        try
        {
            await new SystemHttpTransport().SendAsync(
                new HttpCall(environmentUrl, null, new Dictionary<string, string>()),
                new Progress<float>(),
                CancellationToken.None
            );
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            // The game asks again itself, and reports what it meets.
        }
    }

    private static void RunClient(GameWindow window, HostServices services, Config config, string startView)
    {
        using var interrupted = new CancellationTokenSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseWindow);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseWindow);

        Engine.StartView = config.IsDevelopment && startView != "" ? startView : null;
        Log.IsVerbose = config.IsOutputDebugLog;
        Log.Written += Print;
        GameClient.Start(services, config);
        window.Run(interrupted.Token);
        Host.Stop();

        void CloseWindow(PosixSignalContext signal)
        {
            signal.Cancel = true;
            interrupted.Cancel();
        }
    }

    private static void Print(LogEntry entry)
    {
        if (entry.IsFault)
            Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}");
        else
            Console.WriteLine(entry.Message);
    }

    private static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
