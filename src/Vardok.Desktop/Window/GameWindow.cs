using System.Diagnostics;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>The window that the game is played in: it feeds input in, ticks the host and shows what comes out.</summary>
public sealed class GameWindow : IDisposable
{
    const int SmallestWidth = 640;
    const int SmallestHeight = 360;
    const int FramesBetweenWakes = 300;

    /// <summary>A little under a sixtieth of a second, so that a display's own pacing wins where it has any.</summary>
    static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(16);

    /// <summary>
    /// While the game loads, how long frames run unshown before one is shown. Loading steps take a frame each, and on a
    /// software renderer showing a frame costs tens of milliseconds; the loading screen still moves some twenty times a
    /// second.
    /// </summary>
    static readonly TimeSpan LoadingFrames = TimeSpan.FromMilliseconds(14);

    /// <summary>
    /// Most loading steps wait a frame or two, so this many unshown frames cover them; any more would only spin while a
    /// download runs.
    /// </summary>
    const int MostLoadingFrames = 32;

    readonly FrameRenderer renderer = new();
    readonly WindowInput input = new();
    readonly AudioDevice? audio = AudioDevice.TryOpen();
    long lastTick;

    GameWindow()
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
    }

    /// <summary>For <see cref="HostServices.Audio"/>; none when the machine has no sound.</summary>
    public IAudioOutput? Audio => audio?.Output;

    /// <summary>None when there is no display.</summary>
    public static GameWindow? TryOpen(string title) => NativeWindow.TryOpen(title) ? new GameWindow() : null;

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
        audio?.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    void RunFrame(long frameStart)
    {
        input.Poll();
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

    /// <summary>Runs the frames that are not shown, which draw nothing, while the game loads.</summary>
    void RunLoadingFrames(long frameStart)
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

    void Tick()
    {
        var now = Stopwatch.GetTimestamp();
        Host.Tick((float)Stopwatch.GetElapsedTime(lastTick, now).TotalSeconds);
        lastTick = now;
    }
}
