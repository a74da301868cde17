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
    public static bool TryOpen(string title, bool hidden = false)
    {
        // The window library crashes when it finds no display, so the display is asked first.
        if (OperatingSystem.IsLinux() && !X11.HasDisplay())
            return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(
            hidden
                ? ConfigFlags.HiddenWindow
                : ConfigFlags.ResizableWindow
                    | ConfigFlags.HighDpiWindow
                    | ConfigFlags.VSyncHint
                    | ConfigFlags.AlwaysRunWindow
        );
        Raylib.InitWindow((int)Screen.Reference.X, (int)Screen.Reference.Y, title);
        if (!Raylib.IsWindowReady())
            return false;
        if (OperatingSystem.IsLinux() && IsSoftwareRendered)
            KeepFreedMemory();
        return true;
    }

    /// <summary>
    /// The software renderer frees megabytes after every frame. If the allocator hands them back to the system, a busy
    /// frame spends up to half its time getting them again.
    /// </summary>
    static unsafe void KeepFreedMemory()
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
