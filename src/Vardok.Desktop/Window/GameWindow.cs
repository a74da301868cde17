using System.Diagnostics;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>The window that the game is played in: it feeds input in, ticks the host and shows what comes out.</summary>
public sealed class GameWindow : IDisposable
{
    private const int FramesBetweenWakes = 300;

    /// <summary>The frame rate of a screen that does not say its refresh.</summary>
    private const int UsualRefresh = 60;

    /// <summary>
    /// Where the display paces the frames to its refresh itself, they are held a little faster, so that its pacing wins.
    /// </summary>
    private const double UnderTheDisplaysPace = 0.96;

    /// <summary>
    /// While the game loads, how long frames run unshown before one is shown. Loading steps take a frame each, and on a
    /// software renderer showing a frame costs tens of milliseconds; the loading screen still moves some twenty times a
    /// second.
    /// </summary>
    private static readonly TimeSpan LoadingFrames = TimeSpan.FromMilliseconds(14);

    /// <summary>
    /// Most loading steps wait a frame or two, so this many unshown frames cover them; any more would only spin while a
    /// download runs.
    /// </summary>
    private const int MostLoadingFrames = 32;

    /// <summary>
    /// The frames a second while nobody looks at the window: minimised, hidden or not in focus. Drawing costs the
    /// machine next to nothing then, while the game's logic keeps to real time, so a battle goes on at its pace.
    /// </summary>
    private const int RestingFrameRate = 4;

    private readonly FramePace resting = new(TimeSpan.FromSeconds(1.0 / RestingFrameRate));

    private readonly FrameRenderer renderer = new();
    private readonly WindowInput input = new();
    private readonly AudioDevice? audio = AudioDevice.TryOpen();
    private readonly string keptIn;
    private readonly int? frameRate;
    private WindowPlacement windowed;
    private long lastTick;

    private GameWindow(string keptIn, WindowPlacement opened, int? frameRate)
    {
        (this.keptIn, windowed, this.frameRate) = (keptIn, opened with { FullScreen = false }, frameRate);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight);
    }

    /// <summary>For <see cref="HostServices.Audio"/>; none when the machine has no sound.</summary>
    public IAudioOutput? Audio => audio?.Output;

    /// <summary>
    /// Opens where the last run's window stood when that still lies on the screen, else the largest 16:9 window that
    /// fits the screen up to the asked size; none when there is no display.
    /// </summary>
    /// <param name="keptIn">The folder that keeps the window's place and size between runs.</param>
    /// <param name="frameRate">The frames a second where the display does not pace them, instead of its refresh.</param>
    public static GameWindow? TryOpen(
        string title,
        string keptIn,
        (int Width, int Height)? asked = null,
        bool fullScreen = false,
        int? frameRate = null
    )
    {
        var opened = default(WindowPlacement);
        var kept = WindowPlacement.Read(keptIn);
        return NativeWindow.TryOpen(
            title,
            place: monitor =>
                opened =
                    WindowPlacement.Choose(kept, monitor, asked) is var chosen && fullScreen
                        ? chosen with
                        {
                            FullScreen = true,
                        }
                        : chosen
        )
            ? new GameWindow(keptIn, opened!, frameRate)
            : null;
    }

    /// <summary>Runs the started host until the window is closed, the game quits or the caller cancels.</summary>
    public void Run(CancellationToken cancellation = default)
    {
        var software = NativeWindow.IsSoftwareRendered;
        Quality.Level = software ? QualityLevel.Low : QualityLevel.High;
        var watched = Pace(pacedByTheDisplay: !software);
        lastTick = Stopwatch.GetTimestamp();
        while (!input.IsCloseRequested && !Host.IsQuitRequested && !cancellation.IsCancellationRequested)
        {
            Host.IsResting = IsAtRest;
            var pace = Host.IsResting ? resting : watched;
            if (pace.Wait(Stopwatch.GetTimestamp()) is { Ticks: > 0 } wait)
                Thread.Sleep(wait);
            RunFrame(Stopwatch.GetTimestamp());
        }
    }

    /// <summary>
    /// The window asks for vertical sync, which holds the frames to the screen's refresh where the driver gives it; a
    /// software renderer shows each frame as soon as it is drawn, so there the wait between frames holds them.
    /// </summary>
    private FramePace Pace(bool pacedByTheDisplay)
    {
        // A virtual screen may tell no refresh, or one that no screen has.
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()) is var told and >= 24 and <= 1000
            ? told
            : UsualRefresh;
        return new(
            pacedByTheDisplay
                ? TimeSpan.FromSeconds(UnderTheDisplaysPace / refresh)
                : TimeSpan.FromSeconds(1.0 / (frameRate ?? refresh))
        );
    }

    /// <summary>The window library hears of focus and of minimising from the window system's events, polled each frame.</summary>
    private static bool IsAtRest => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden() || !Raylib.IsWindowFocused();

    public void Dispose()
    {
        NativeWindow.Placement(windowed).Write(keptIn);
        audio?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void RunFrame(long frameStart)
    {
        input.Poll();
        if (input.TakeFullScreenAsk())
            SwitchFullScreen();
        bool shown = !Raylib.IsWindowMinimized();
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (shown)
            Screen.FitInto(width, height);
        Host.SetPaused(!shown);
        if (shown)
            RunLoadingFrames(frameStart);
        DrawList.Current.Wanted = shown;
        Tick();
        if (!shown)
            return;
        if (Host.KeepsScreenAwake && OperatingSystem.IsLinux() && Time.FrameCount % FramesBetweenWakes == 0)
            X11.KeepAwake();

        // On some systems a click between two polls is lost, so a slow frame looks more than once.
        input.Poll();
        renderer.Draw();
        input.Poll();
        renderer.Present(width, height);
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Full screen and back, to where the window stood before.</summary>
    private void SwitchFullScreen()
    {
        if (!NativeWindow.IsFullScreen)
            windowed = NativeWindow.Placement(windowed);
        NativeWindow.ToggleFullScreen();
    }

    /// <summary>Runs the frames that are not shown, which draw nothing, while the game loads.</summary>
    private void RunLoadingFrames(long frameStart)
    {
        DrawList.Current.Wanted = false;
        for (
            var unshown = 0;
            unshown < MostLoadingFrames
                && Host.IsLoading
                && !Host.IsQuitRequested
                && Stopwatch.GetElapsedTime(frameStart) < LoadingFrames;
            unshown++
        )
            Tick();
    }

    private void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        Host.Tick((float)Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds);
        lastTick = now;
    }
}
