using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Vardok.Desktop;

namespace Vardok.Client.Tests;

/// <summary>The real renderer in a hidden window, on the one thread that owns its graphics context.</summary>
public static class HiddenWindow
{
    private static readonly BlockingCollection<Task> Jobs = [];
    private static readonly Lazy<FrameRenderer> Renderer = new(Open);

    static HiddenWindow() =>
        new Thread(() =>
        {
            foreach (var job in Jobs.GetConsumingEnumerable())
                job.RunSynchronously();
        })
        {
            IsBackground = true,
            Name = "Hidden window",
        }.Start();

    /// <summary>Runs the work on the window's thread and waits for it.</summary>
    public static T Use<T>(Func<FrameRenderer, T> work)
    {
        var job = new Task<T>(() => work(Renderer.Value));
        Jobs.Add(job);
        return job.GetAwaiter().GetResult();
    }

    private static FrameRenderer Open()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            StartVirtualDisplay();
        return NativeWindow.TryOpen("Vardok tests", hidden: true)
            ? new FrameRenderer()
            : throw new InvalidOperationException("There is no display to draw pictures on.");
    }

    /// <summary>The display picks a free number, and ends by itself when this process lets go of it.</summary>
    private static void StartVirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 1280x720x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            var display = Process.Start(start)!;
            display.BeginErrorReadLine();
            SetNativeVariable("DISPLAY", $":{display.StandardOutput.ReadLine()}", overwrite: 1);
        }
        catch (Win32Exception missing)
        {
            throw new InvalidOperationException("Pictures need a display, or Xvfb to make one.", missing);
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
