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

    /// <summary>Takes the mouse events that wait for the window out of its queue, oldest first.</summary>
    public static void TakePointerEvents(List<Event> into)
    {
        var display = glXGetCurrentDisplay();
        while (display != 0 && XCheckMaskEvent(display, PointerEvents, out var taken) != 0)
            into.Add(taken);
    }

    /// <summary>Puts a taken event at the head of the queue.</summary>
    public static void PutBack(Event taken) => XPutBackEvent(glXGetCurrentDisplay(), ref taken);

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

    /// <summary>Room for an event of any kind; it is only ever handed back.</summary>
    [InlineArray(24)]
    public struct Event
    {
        private nint word;
    }
}
