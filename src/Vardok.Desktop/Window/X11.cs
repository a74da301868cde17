using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vardok.Desktop;

/// <summary>The display server of Linux, for the few things that the window library does not do for itself.</summary>
internal static class X11
{
    private const string Library = "libX11.so.6";
    private const nint PointerEvents = 1 << 2 | 1 << 3 | 1 << 6; // press, release and motion

    /// <summary>The connection stays open: a virtual display resets itself when its last client leaves.</summary>
    public static bool HasDisplay()
    {
        try
        {
            return XOpenDisplay(0) != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The mouse's events that wait for the window, in the queue that the window library reads.</summary>
    public sealed class PointerQueue : PointerReplay<Event>.IQueue
    {
        private const int ButtonPress = 4;
        private const int ButtonRelease = 5;

        /// <summary>The word of an event that holds a button's modifiers and, in its upper half, the button.</summary>
        private const int StateAndButton = 10;

        /// <summary>Takes the events out of the queue, oldest first; none where the display is not this one.</summary>
        public void Take(List<Event> into)
        {
            var display = OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;
            while (display != 0 && XCheckMaskEvent(display, PointerEvents, out var taken) != 0)
                into.Add(taken);
        }

        public void PutBack(Event taken) => XPutBackEvent(glXGetCurrentDisplay(), ref taken);

        public (int Button, bool IsPress)? ButtonOf(Event taken) =>
            (int)taken[0] is var type and (ButtonPress or ButtonRelease)
                ? ((int)((ulong)taken[StateAndButton] >> 32), type == ButtonPress)
                : null;
    }

    /// <summary>Starts the screen saver's idle time afresh.</summary>
    public static void KeepAwake()
    {
        if (glXGetCurrentDisplay() is not 0 and var display)
            XResetScreenSaver(display);
    }

    [DllImport(Library)]
    private static extern int XResetScreenSaver(nint display);

    [DllImport(Library)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Library)]
    private static extern int XCheckMaskEvent(nint display, nint mask, out Event taken);

    [DllImport(Library)]
    private static extern int XPutBackEvent(nint display, ref Event taken);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    /// <summary>Room for an event of any kind; it is handed back, and only a button's is looked into.</summary>
    [InlineArray(24)]
    public struct Event
    {
        private nint word;
    }
}
