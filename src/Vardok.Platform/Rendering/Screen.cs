namespace Vardok.Platform;

/// <summary>The game's area of the window, in real pixels with the origin at the bottom left.</summary>
public static class Screen
{
    /// <summary>
    /// The size that screens are laid out for: a window of another shape shows more of them, wider or taller than this,
    /// never less.
    /// </summary>
    public static Vector2 Reference { get; } = new(1280, 720);

    public static int Width => Host.System<Area>().Width;

    public static int Height => Host.System<Area>().Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Real pixels to one unit of the reference screen: the reference fits the area by its tighter side.</summary>
    public static float Scale => MathF.Min(Width / Reference.X, Height / Reference.Y);

    /// <summary>
    /// The game's area in units of the reference screen: as wide as the reference and taller in a window that is
    /// narrower than it, such as a 4:3 one; as high as the reference and wider in a window that is wider than it.
    /// </summary>
    public static Vector2 Extent =>
        Width * Reference.Y >= Height * Reference.X
            ? new(MathF.Max(Reference.X, Width / Scale), Reference.Y)
            : new(Reference.X, MathF.Max(Reference.Y, Height / Scale));

    /// <summary>Counts the changes of the area's size, for what must follow it.</summary>
    internal static int Version => Host.System<Area>().Version;

    /// <summary>
    /// Makes the game's area fill a window of this size, whatever its shape.
    /// </summary>
    public static void FitInto(int windowWidth, int windowHeight)
    {
        var area = Host.System<Area>();
        var (width, height) = (Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        if ((area.Width, area.Height) == (width, height))
            return;
        (area.Width, area.Height) = (width, height);
        area.Version++;
    }

    private sealed class Area
    {
        public int Width { get; set; } = (int)Reference.X;

        public int Height { get; set; } = (int)Reference.Y;

        public int Version { get; set; }
    }
}
