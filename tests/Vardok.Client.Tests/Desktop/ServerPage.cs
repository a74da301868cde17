using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// A page of the server's, such as the news of an event that has begun, which the home opens over the base once and
/// which stays until the player closes it; its title bar ends in a brass rule across the whole window.
/// </summary>
static class ServerPage
{
    /// <summary>The close button at the right of the title bar, in a window of 1280 by 720.</summary>
    public static readonly (int X, int Y) Close = (1241, 28);

    public static bool IsShown(SKBitmap picture) =>
        Enumerable
            .Range(56, 12)
            .Any(y =>
                new[] { 100, 640, 1100 }.All(x => picture.GetPixel(x, y) is { Red: > 200, Green: > 150, Blue: < 130 })
            );
}
