using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>A display of its own for the shipped program, looked at and worked from outside as a player would.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;
    private const int MinimumSizeGiven = 1 << 4;
    private const int MaximumSizeGiven = 1 << 5;
    private const int ClientMessageType = 33;
    private const int DataOffset = 16;
    private const int BytesPerLineOffset = 44;
    private const int BitsPerPixelOffset = 48;

    private readonly Process server;
    private readonly nint display;
    private readonly (int Width, int Height) size;

    /// <summary>A screen of this size; one as small as the game's window leaves it nothing else to show.</summary>
    public VirtualScreen(int width = 1920, int height = 1200)
    {
        size = (width, height);
        var start = new ProcessStartInfo("Xvfb", $"-displayfd 1 -nolisten tcp -screen 0 {width}x{height}x24")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        server = Process.Start(start)!;
        server.BeginErrorReadLine();
        Name = $":{server.StandardOutput.ReadLine()}";
        display = XOpenDisplay(Name);
        if (display == 0)
            throw new InvalidOperationException($"The virtual display {Name} cannot be opened.");
    }

    /// <summary>The value of DISPLAY for a program that should show itself here.</summary>
    public string Name { get; }

    /// <summary>The id of the top-level window with exactly this title, once there is one.</summary>
    public string WaitForWindow(string title, TimeSpan timeout) =>
        XDoTool($"search --sync --onlyvisible --name ^{title}$", timeout).Split('\n')[0];

    public bool HasWindow(string title) => XDoTool($"search --onlyvisible --name ^{title}$", okIfNone: true) != "";

    public (int X, int Y, int Width, int Height) GeometryOf(string window)
    {
        var shell = XDoTool($"getwindowgeometry --shell {window}").Split('\n');
        int Value(string name) =>
            int.Parse(shell.First(line => line.StartsWith(name + '=')).Split('=')[1], CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>Whether the window tells a window manager that it may be given any size above its smallest.</summary>
    public bool IsResizable(string window)
    {
        if (XGetWMNormalHints(display, nuint.Parse(window), out var hints, out _) == 0)
            return false;
        var fixedSize =
            (hints.Flags & MaximumSizeGiven) != 0
            && (hints.Flags & MinimumSizeGiven) != 0
            && (hints.MaxWidth, hints.MaxHeight) == (hints.MinWidth, hints.MinHeight);
        return !fixedSize;
    }

    /// <summary>Clicks at a point of the window, counted in its pixels from the top left.</summary>
    public void Click(string window, int x, int y) => XDoTool($"mousemove --window {window} {x} {y} click 1");

    /// <summary>Presses the button at a point of the window and lets it go after a while, as a hand that holds it.</summary>
    public void Hold(string window, int x, int y, TimeSpan time) =>
        XDoTool(
            $"mousemove --window {window} {x} {y} mousedown 1 sleep {time.TotalSeconds.ToString(CultureInfo.InvariantCulture)} mouseup 1",
            time + TimeSpan.FromSeconds(10)
        );

    public void Resize(string window, int width, int height) => XDoTool($"windowsize --sync {window} {width} {height}");

    public void Type(string text) => XDoTool($"type --delay 40 {text}");

    public void Press(string key) => XDoTool($"key {key}");

    /// <summary>Asks the window to close, as a window manager's close button does.</summary>
    public void AskToClose(string window)
    {
        var id = nuint.Parse(window);
        var message = new ClientMessage
        {
            Type = ClientMessageType,
            Window = id,
            MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
            Format = 32,
        };
        message.Data[0] = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0);
        XSendEvent(display, id, 0, 0, ref message);
        XFlush(display);
    }

    /// <summary>Leaves no window in focus, as when the player turns to another program.</summary>
    public void TakeFocusAway()
    {
        XSetInputFocus(display, 0, 0, 0);
        XFlush(display);
    }

    /// <summary>What the window shows now.</summary>
    public SKBitmap Grab(string window)
    {
        var (x, y, width, height) = GeometryOf(window);
        return Read(x, y, width, height, $"Window {window}");
    }

    /// <summary>What the whole screen shows now.</summary>
    public SKBitmap GrabScreen() => Read(0, 0, size.Width, size.Height, $"The screen {Name}");

    /// <summary>How many colours a picture holds, counted on every fourth pixel of every fourth row.</summary>
    public static int CountColours(SKBitmap picture)
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < picture.Height; y += 4)
        for (var x = 0; x < picture.Width; x += 4)
            colours.Add((uint)picture.GetPixel(x, y) & 0xFFFFFF);
        return colours.Count;
    }

    /// <summary>Keeps a picture as artifacts/screens/<paramref name="name"/>.png, for a person to look at.</summary>
    public static void Save(string name, SKBitmap picture)
    {
        Directory.CreateDirectory(Pictures.Folder);
        using var file = File.Create(Path.Combine(Pictures.Folder, $"{name}.png"));
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private SKBitmap Read(int x, int y, int width, int height, string what)
    {
        var image = XGetImage(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, ~0ul, ZPixmap);
        if (image == 0)
            throw new InvalidOperationException($"{what} cannot be read.");
        try
        {
            // A screen of 24 bits keeps each pixel in four bytes, blue first, with the fourth unused.
            if (Marshal.ReadInt32(image, BitsPerPixelOffset) != 32)
                throw new InvalidOperationException($"{what} does not keep four bytes a pixel.");
            var data = Marshal.ReadIntPtr(image, DataOffset);
            var stride = Marshal.ReadInt32(image, BytesPerLineOffset);
            var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            var row = new byte[width * 4];
            for (var line = 0; line < height; line++)
            {
                Marshal.Copy(data + line * stride, row, 0, row.Length);
                for (var alpha = 3; alpha < row.Length; alpha += 4)
                    row[alpha] = 0xFF;
                Marshal.Copy(row, 0, picture.GetPixels() + line * picture.RowBytes, row.Length);
            }
            return picture;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private string XDoTool(string arguments, TimeSpan? timeout = null, bool okIfNone = false)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments.Split(' '))
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(timeout ?? TimeSpan.FromSeconds(10)))
        {
            tool.Kill();
            throw new TimeoutException($"xdotool {arguments} did not finish.");
        }
        if (tool.ExitCode != 0 && !okIfNone)
            throw new InvalidOperationException($"xdotool {arguments} failed: {errors.Result}");
        return output.Result.Trim();
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClientMessage
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public Words Data;
    }

    [System.Runtime.CompilerServices.InlineArray(5)]
    private struct Words
    {
        private nint word;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SizeHints
    {
        public nint Flags;
        public int X,
            Y,
            Width,
            Height,
            MinWidth,
            MinHeight,
            MaxWidth,
            MaxHeight,
            WidthStep,
            HeightStep,
            MinAspectX,
            MinAspectY,
            MaxAspectX,
            MaxAspectY,
            BaseWidth,
            BaseHeight,
            Gravity;
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);

    [DllImport(Library)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern nint XGetImage(
        nint display,
        nuint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport(Library)]
    private static extern int XDestroyImage(nint image);

    [DllImport(Library)]
    private static extern int XGetWMNormalHints(nint display, nuint window, out SizeHints hints, out nint supplied);

    [DllImport(Library)]
    private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XSendEvent(
        nint display,
        nuint window,
        int propagate,
        nint mask,
        ref ClientMessage message
    );

    [DllImport(Library)]
    private static extern int XFlush(nint display);
}
