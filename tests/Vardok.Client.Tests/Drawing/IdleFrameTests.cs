using Vardok.Client.View;

namespace Vardok.Client.Tests;

/// <summary>A screen that nobody touches costs the frame loop no garbage and no layout.</summary>
public sealed class IdleFrameTests
{
    [Fact]
    public void TheTitleScreen()
    {
        using var game = new Journey(Account.MidGame);
        game.Launch();
        game.WaitFor<TitleView>();
        AssertIdle(game);
    }

    [Theory]
    [InlineData(nameof(HomeShopView))]
    [InlineData(nameof(OptionView))]
    public void AScreenOpenedDirectly(string screen)
    {
        ViewContext context = screen == nameof(HomeShopView) ? new HomeShopView.Context() : new OptionView.Context();
        using var game = Journey.Open(context);
        AssertIdle(game);
    }

    /// <summary>A blink is a new routine and not idleness, but the picture that it swaps in must be cut and placed for free.</summary>
    [Fact]
    public void AFaceThatBlinksInAMaskedListRepaintsWithoutGarbage()
    {
        using var game = Journey.Open(new DeckEditView.Context());
        var eyes = Scenes.FindComponents<FaceController>().Select(face => face.Eye.GetComponent<Image>()!).ToArray();
        Assert.NotEmpty(eyes);
        DrawList.Current.Wanted = true;
        game.Pass(8);

        var drawn = 0L;
        var draw = DrawList.Current;
        for (var frame = 0; frame < 90; frame++)
        {
            Host.Tick(Stage.FrameSeconds);
            foreach (var eye in eyes)
                eye.Repaint();
            var before = GC.GetAllocatedBytesForCurrentThread();
            draw.Run();
            drawn += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, drawn);
    }

    static void AssertIdle(Journey game)
    {
        game.WaitUntilIdle();
        DrawList.Current.Wanted = true;
        game.Pass(3);
        var (passes, allocated) = (Layout.PassCount, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < 60; frame++)
            Host.Tick(Stage.FrameSeconds);
        Assert.Equal((0L, 0), (GC.GetAllocatedBytesForCurrentThread() - allocated, Layout.PassCount - passes));
    }
}
