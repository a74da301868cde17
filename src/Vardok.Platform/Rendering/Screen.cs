namespace Vardok.Platform;

/// <summary>The game's area of the window, in real pixels with the origin at the bottom left.</summary>
public static class Screen
{
    /// <summary>The size that screens are laid out for; the game's area always has its proportions.</summary>
    public static Vector2 Reference { get; } = new(1280, 720);

    public static int Width => Host.System<Area>().Width;

    public static int Height => Host.System<Area>().Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Real pixels to one unit of the reference screen.</summary>
    public static float Scale => Width / Reference.X;

    /// <summary>Makes the game's area the largest that fits a window of this size.</summary>
    public static void FitInto(int windowWidth, int windowHeight)
    {
        var scale = Math.Min(windowWidth / Reference.X, windowHeight / Reference.Y);
        var area = Host.System<Area>();
        area.Width = Math.Max(1, (int)MathF.Round(Reference.X * scale));
        area.Height = Math.Max(1, (int)MathF.Round(Reference.Y * scale));
    }

    sealed class Area
    {
        public int Width { get; set; } = (int)Reference.X;

        public int Height { get; set; } = (int)Reference.Y;
    }
}
