using System.Text.Json;

namespace Vardok.Desktop;

/// <summary>Where the window stands and how large it is, in screen points, kept from one run to the next.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen = false)
{
    public const string FileName = "window.json";

    /// <summary>The largest window that opens at first, and that the picture is drawn for.</summary>
    public const int WidestFirst = 1280;

    /// <summary>Room left on the screen for the window's frame and the desktop's panels.</summary>
    public const int FrameWidth = 32;
    public const int FrameHeight = 80;

    /// <summary>The smallest window, at first and after a resize, even where the screen leaves less room.</summary>
    public const int SmallestWidth = 640;
    public const int SmallestHeight = 360;

    /// <summary>
    /// The largest 16:9 window that fits a screen with room for its frame, from 640 x 360 up to 1280 x 720, in the
    /// middle; an asked size is kept as long as the screen itself holds it.
    /// </summary>
    public static WindowPlacement Fitting(Monitor screen, (int Width, int Height)? asked = null)
    {
        var (wantedWidth, wantedHeight) = asked ?? (WidestFirst, WidestFirst * 9 / 16);
        var (roomWidth, roomHeight) = asked is null
            ? (screen.Width - FrameWidth, screen.Height - FrameHeight)
            : (screen.Width, screen.Height);
        var scale = Math.Min(1, Math.Min((double)roomWidth / wantedWidth, (double)roomHeight / wantedHeight));
        var width = Math.Max(SmallestWidth, (int)(wantedWidth * scale));
        var height = Math.Max(SmallestHeight, (int)(wantedHeight * scale));
        return new(screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2, width, height);
    }

    /// <summary>The kept placement when the window would still stand wholly on that screen; otherwise one that fits it.</summary>
    public static WindowPlacement Choose(WindowPlacement? kept, Monitor screen, (int Width, int Height)? asked)
    {
        if (asked is not null || kept is null || !screen.Holds(kept))
            return Fitting(screen, asked) with { FullScreen = kept?.FullScreen ?? false };
        return kept;
    }

    public static WindowPlacement? Read(string folder)
    {
        try
        {
            return JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(Path.Combine(folder, FileName)));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the placement; a folder that cannot be written only means the next run fits the screen again.</summary>
    public void Write(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>One screen of the desktop, in screen points.</summary>
    public readonly record struct Monitor(int X, int Y, int Width, int Height)
    {
        public bool Holds(WindowPlacement window) =>
            window.Width >= SmallestWidth
            && window.Height >= SmallestHeight
            && window.X >= X
            && window.Y >= Y
            && window.X + window.Width <= X + Width
            && window.Y + window.Height <= Y + Height;
    }
}
