using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>Opens the process's one window, and with it the graphics context of the calling thread.</summary>
public static class NativeWindow
{
    /// <summary>Whether the picture is worked out by the processor, for want of a graphics card.</summary>
    public static unsafe bool IsSoftwareRendered =>
        Marshal.PtrToStringUTF8(Gl.GetString(Gl.RendererName)) is { } name
        && (
            name.Contains("llvmpipe")
            || name.Contains("softpipe")
            || name.Contains("Software")
            || name.Contains("Basic Render")
        );

    /// <summary>False when there is no display to open it on.</summary>
    /// <param name="place">Where a shown window goes, given the screen that it opens on.</param>
    public static bool TryOpen(
        string title,
        bool hidden = false,
        Func<WindowPlacement.Monitor, WindowPlacement>? place = null
    )
    {
        // The window library crashes when it finds no display, so the display is asked first.
        if (OperatingSystem.IsLinux() && !X11.HasDisplay())
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);

        // A shown window opens hidden, so that it is seen only once it stands where it belongs.
        Raylib.SetConfigFlags(
            hidden
                ? ConfigFlags.HiddenWindow
                : ConfigFlags.HiddenWindow
                    | ConfigFlags.ResizableWindow
                    | ConfigFlags.HighDpiWindow
                    | ConfigFlags.VSyncHint
                    | ConfigFlags.AlwaysRunWindow
        );
        Raylib.InitWindow((int)Screen.Reference.X, (int)Screen.Reference.Y, title);
        if (!Raylib.IsWindowReady())
            return false;
        if (!hidden)
            Show(place?.Invoke(CurrentMonitor) ?? WindowPlacement.Fitting(CurrentMonitor));
        if (OperatingSystem.IsLinux() && IsSoftwareRendered)
            KeepFreedMemory();
        return true;
    }

    /// <summary>The screen that the window stands on, or the first one.</summary>
    public static WindowPlacement.Monitor CurrentMonitor
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            var at = Raylib.GetMonitorPosition(monitor);
            return new((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window as it stands; in full screen, the place and size it goes back to.</summary>
    public static WindowPlacement Placement(WindowPlacement windowed) =>
        IsFullScreen
            ? windowed with
            {
                FullScreen = true,
            }
            : new(
                (int)Raylib.GetWindowPosition().X,
                (int)Raylib.GetWindowPosition().Y,
                Raylib.GetScreenWidth(),
                Raylib.GetScreenHeight()
            );

    /// <summary>Full screen covers the whole of the window's screen at the desktop's own resolution.</summary>
    public static void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    private static void Show(WindowPlacement placement)
    {
        Raylib.SetWindowSize(placement.Width, placement.Height);
        Raylib.SetWindowPosition(placement.X, placement.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.FullScreen)
            ToggleFullScreen();
    }

    /// <summary>
    /// The software renderer frees megabytes after every frame. If the allocator hands them back to the system, a busy
    /// frame spends up to half its time getting them again.
    /// </summary>
    private static unsafe void KeepFreedMemory()
    {
        const int TrimThreshold = -1;
        const int MapThreshold = -3;
        const int Megabyte = 1024 * 1024;
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 256 * Megabyte);
        setOption(MapThreshold, 32 * Megabyte);
    }
}
