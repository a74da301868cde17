using System.Diagnostics;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>The window that the game is played in: it feeds input in, ticks the host and shows what comes out.</summary>
public sealed class GameWindow : IDisposable
{
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int FramesBetweenWakes = 300;

    /// <summary>A little under a sixtieth of a second, so that a display's own pacing wins where it has any.</summary>
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(16);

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

    private readonly FrameRenderer renderer = new();
    private readonly WindowInput input = new();
    private readonly AudioDevice? audio = AudioDevice.TryOpen();
    private readonly string keptIn;
    private WindowPlacement windowed;
    private long lastTick;

    private GameWindow(string keptIn, WindowPlacement opened)
    {
        (this.keptIn, windowed) = (keptIn, opened with { FullScreen = false });
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
    }

    /// <summary>For <see cref="HostServices.Audio"/>; none when the machine has no sound.</summary>
    public IAudioOutput? Audio => audio?.Output;

    /// <summary>
    /// Opens where the last run's window stood when that still lies on the screen, else the largest 16:9 window that
    /// fits the screen up to the asked size; none when there is no display.
    /// </summary>
    /// <param name="keptIn">The folder that keeps the window's place and size between runs.</param>
    public static GameWindow? TryOpen(
        string title,
        string keptIn,
        (int Width, int Height)? asked = null,
        bool fullScreen = false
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
            ? new GameWindow(keptIn, opened!)
            : null;
    }

    /// <summary>Runs the started host until the window is closed, the game quits or the caller cancels.</summary>
    public void Run(CancellationToken cancellation = default)
    {
        Quality.Level = NativeWindow.IsSoftwareRendered ? QualityLevel.Low : QualityLevel.High;
        lastTick = Stopwatch.GetTimestamp();
        while (!input.IsCloseRequested && !Host.IsQuitRequested && !cancellation.IsCancellationRequested)
        {
            var frameStart = Stopwatch.GetTimestamp();
            RunFrame(frameStart);
            if (ShortestFrame - Stopwatch.GetElapsedTime(frameStart) is { Ticks: > 0 } spare)
                Thread.Sleep(spare);
        }
    }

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
