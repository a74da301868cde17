namespace Vardok.Platform;

/// <summary>The game's area of the window, in real pixels with the origin at the bottom left.</summary>
public static class Screen
{
    /// <summary>The size that screens are laid out for: the game's area is never wider than this, only taller.</summary>
    public static Vector2 Reference { get; } = new(1280, 720);

    public static int Width => Host.System<Area>().Width;

    public static int Height => Host.System<Area>().Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Real pixels to one unit of the reference screen.</summary>
    public static float Scale => Width / Reference.X;

    /// <summary>
    /// The game's area in units of the reference screen: as wide as the reference, and taller in a window that is
    /// narrower than it, such as a 4:3 one.
    /// </summary>
    public static Vector2 Extent => new(Reference.X, MathF.Max(Reference.Y, Height / Scale));

    /// <summary>Counts the changes of the area's size, for what must follow it.</summary>
    internal static int Version => Host.System<Area>().Version;

    /// <summary>
    /// Makes the game's area fill a window of this size; a window wider than the reference keeps bars at its sides.
    /// </summary>
    public static void FitInto(int windowWidth, int windowHeight)
    {
        var widest = (int)MathF.Round(windowHeight * Reference.X / Reference.Y);
        var area = Host.System<Area>();
        var (width, height) = (Math.Max(1, Math.Min(windowWidth, widest)), Math.Max(1, windowHeight));
        if ((area.Width, area.Height) == (width, height))
            return;
        (area.Width, area.Height) = (width, height);
        area.Version++;
    }

    sealed class Area
    {
        public int Width { get; set; } = (int)Reference.X;

        public int Height { get; set; } = (int)Reference.Y;

        public int Version { get; set; }
    }
}
