using System.Diagnostics;
using SkiaSharp;

namespace Vardok.Client.Tests.Desktop;

/// <summary>
/// What the home opens over the base among its notices, as a player sees it: the login bonus, and a page of the
/// server's, such as the news of an event that has begun, which stays until the player closes it. The page's title bar
/// ends in a brass rule across the whole window, as the bars of the game's own screens do (though not the battle
/// menu's), so it is looked for only while the home or the battle menu is what the player would see without it.
/// </summary>
internal static class NoticesOverTheHome
{
    /// <summary>The close button at the right of the title bar, in a window of 1280 by 720.</summary>
    public static readonly (int X, int Y) Close = (1241, 28);

    /// <summary>How long the home must stand bare before its notices are taken to be over.</summary>
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(8);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static bool IsPageShown(SKBitmap picture) =>
        Enumerable
            .Range(56, 12)
            .Any(y =>
                new[] { 100, 640, 1100 }.All(x => picture.GetPixel(x, y) is { Red: > 200, Green: > 150, Blue: < 130 })
            );

    /// <summary>
    /// The login bonus, which takes a click anywhere to stamp its day and another to go on: its words stand in a dark box
    /// across the bottom of the window, where the home shows its base.
    /// </summary>
    public static bool IsLoginBonusShown(SKBitmap picture) =>
        new (int X, int Y)[] { (360, 590), (1220, 590), (600, 660), (900, 660) }.All(point =>
            picture.GetPixel(point.X, point.Y) is { Red: < 60, Green: < 70, Blue: < 60 }
        );

    /// <summary>
    /// Plays through the notices that the home opens, as a player would, clicking the login bonus on and closing each
    /// page, until none has come for a while; the home's notices wait for the leader's words, so on a busy machine a
    /// page can come later still.
    /// </summary>
    public static void PlayThrough(Func<SKBitmap> grab, Action<int, int> click)
    {
        var watch = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        while (quiet.Elapsed < Quiet && watch.Elapsed < Patience)
        {
            using var picture = grab();
            if (IsPageShown(picture) || IsLoginBonusShown(picture))
            {
                if (IsPageShown(picture))
                    click(Close.X, Close.Y);
                else
                    click(800, 620);
                // The page fades out, and the bonus moves on.
                Thread.Sleep(TimeSpan.FromSeconds(2));
                quiet.Restart();
            }
            else
                Thread.Sleep(500);
        }
    }
}
