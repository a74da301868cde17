/*
 * Checks how a window's size and place are chosen from a monitor's rectangle, a remembered
 * placement and an asked size, and how a placement is kept in a folder. The choosing tests compare
 * plain values and open no window; the last one works on disk, in a temporary folder that it
 * deletes.
 */
using Vardok.Desktop;
using Monitor = Vardok.Desktop.WindowPlacement.Monitor;

namespace Vardok.Client.Tests.Desktop;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1280, 720)]
    [InlineData(1024, 768, 0, 0, 992, 558)]
    [InlineData(1366, 768, 0, 0, 1223, 688)]
    [InlineData(1280, 720, 0, 0, 1137, 640)]
    [InlineData(2560, 1440, 1920, 0, 1280, 720)]
    [InlineData(640, 480, 0, 0, 640, 360)]
    public void TheFirstWindowIsTheLargest16By9ThatFitsItsScreenUpTo1280By720InTheMiddle(
        int screenWidth,
        int screenHeight,
        int screenX,
        int screenY,
        int width,
        int height
    )
    {
        // At 1366 by 768 the height decides: 80 rows fewer give 688, and 688 * 16 / 9 = 1223.1 is
        // cut to 1223. At 1024 by 768 the width decides: 32 columns fewer give 992, and 992 * 9 /
        // 16 = 558.
        var window = WindowPlacement.Fitting(new Monitor(screenX, screenY, screenWidth, screenHeight));

        Assert.Equal((width, height), (window.Width, window.Height));
        // The monitor's own origin counts: at X 1920 the left edge is 1920 + (2560 - 1280) / 2 =
        // 2560.
        Assert.Equal(
            (screenX + (screenWidth - width) / 2, screenY + (screenHeight - height) / 2),
            (window.X, window.Y)
        );
    }

    [Fact]
    public void AnAskedSizeGoesPast1280By720AndMayFillTheScreenButNotPassIt()
    {
        var wide = new Monitor(0, 0, 2560, 1440);
        Assert.Equal((1920, 1080), Size(WindowPlacement.Fitting(wide, (1920, 1080))));
        Assert.Equal((1280, 720), Size(WindowPlacement.Fitting(new Monitor(0, 0, 1280, 720), (1280, 720))));
        // The width is the limit, so the height follows from it: 1024 * 9 / 16 = 576.
        Assert.Equal((1024, 576), Size(WindowPlacement.Fitting(new Monitor(0, 0, 1024, 768), (1920, 1080))));
    }

    [Fact]
    public void TheLastPlaceIsKeptWhileItLiesOnTheScreenAndItsFullScreenToo()
    {
        var screen = new Monitor(0, 0, 1920, 1080);
        var kept = new WindowPlacement(100, 50, 1000, 600);
        Assert.Equal(kept, WindowPlacement.Choose(kept, screen, asked: null));

        // The right edge is now 1500 + 1000 = 2500, past 1920; partly on the screen is not enough
        // to be kept.
        var offScreen = kept with { X = 1500 };
        Assert.Equal(WindowPlacement.Fitting(screen), WindowPlacement.Choose(offScreen, screen, asked: null));
        Assert.True(WindowPlacement.Choose(offScreen with { FullScreen = true }, screen, null).FullScreen);
        // An asked size wins even over a place that still fits.
        Assert.Equal((1600, 900), Size(WindowPlacement.Choose(kept, screen, asked: (1600, 900))));
        Assert.Equal(WindowPlacement.Fitting(screen), WindowPlacement.Choose(null, screen, null));
    }

    [Fact]
    public void APlaceIsWrittenAndReadBackAndAnUnreadableFileIsNone()
    {
        var folder = Directory.CreateTempSubdirectory("vardok-window").FullName;
        try
        {
            // The folder is still empty, and a missing file must read as null too.
            Assert.Null(WindowPlacement.Read(folder));
            var placement = new WindowPlacement(12, 34, 800, 450, FullScreen: true);
            placement.Write(folder);
            Assert.Equal(placement, WindowPlacement.Read(folder));

            File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), "{ broken");
            Assert.Null(WindowPlacement.Read(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (int, int) Size(WindowPlacement window) => (window.Width, window.Height);
}
