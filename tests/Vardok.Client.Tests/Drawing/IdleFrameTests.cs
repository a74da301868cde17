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

    /// <summary>The base keeps its production, trains, gates, leader and face going without garbage.</summary>
    /// <remarks>
    /// Every frame counts, those that swap the eyes' picture too: the blink's routine and waits cost nothing, and its
    /// pictures were readied for the atlas with the open eyes, so the first swap to each paints nothing.
    /// </remarks>
    [Fact]
    public void TheHomeOfAMidGameAccountOnceItsNoticesAreDone()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var home = game.WaitFor<HomeView>();
        game.WaitUntil(() => home.IsEndNotice && !SoundService.Instance.IsPlaying(SoundService.Group.Voice));

        // The trains' first trips size the tables that their later route searches reuse.
        DrawList.Current.Wanted = true;
        game.Pass(20);
        var eye = home.Thumbnail.GetComponent<FaceController>()!.Eye.GetComponent<Image>()!;
        var trains = MapManager.Instance.RailwayManager.Railways;
        var (shown, blinks, moving, trips) = (eye.Sprite, 0, trains.Count(train => train.IsMove), 0);
        var (passes, allocated) = (Layout.PassCount, 0L);
        for (var frame = 0; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Tick(Stage.FrameSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (eye.Sprite != shown)
                (shown, blinks) = (eye.Sprite, blinks + 1);

            var now = 0;
            foreach (var train in trains)
                if (train.IsMove)
                    now++;
            (trips, moving) = (trips + (now > moving ? 1 : 0), now);
        }

        Assert.Equal((0L, 0), (allocated, Layout.PassCount - passes));
        // The ten seconds hold blinks, and trains that stop and set off again.
        Assert.True(blinks >= 2 && trips >= 1, $"{blinks} picture changes, {trips} departures");
    }

    /// <summary>The first blink with pictures that the face has never shown swaps them in without painting any.</summary>
    [Fact]
    public void AFaceBlinksWithNewPicturesWithoutGarbage()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var home = game.WaitFor<HomeView>();
        game.WaitUntil(() => home.IsEndNotice && !SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        var face = home.Thumbnail.GetComponent<FaceController>()!;
        var eye = face.Eye.GetComponent<Image>()!;

        // Copies are new to the atlas, as a face's own pictures are until it first blinks. The face has started its
        // blink routine, and holds its eyes open until the copies are in place.
        game.WaitUntil(() => face.Eye.Playing);
        face.SetEyeTimer(1000);
        game.WaitUntil(() => !face.Eye.Playing);
        face.Eye.Setup(
            face.Eye.Sprites!.Where(pair => pair.Sprite is not null)
                .Select(pair => KeyValuePair.Create(pair.Key, Copy(pair.Sprite!)))
        );
        face.Eye.SelectedKey = FaceController.GetKey(Blinks.Default);
        DrawList.Current.Wanted = true;
        game.Pass(20);
        face.SetEyeTimer(0.5f);

        var (shown, swaps, allocated) = (eye.Sprite, 0, 0L);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Tick(Stage.FrameSeconds);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (eye.Sprite != shown)
                (shown, swaps) = (eye.Sprite, swaps + 1);
        }
        Assert.Equal(0, allocated);
        Assert.True(swaps >= 2, $"{swaps} picture changes");

        static Sprite Copy(Sprite sprite) =>
            new(sprite.Texture, sprite.Rect)
            {
                Border = sprite.Border,
                PixelsPerUnit = sprite.PixelsPerUnit,
                Name = sprite.Name,
            };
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

    private static void AssertIdle(Journey game, int frames = 60, Action? eachFrame = null)
    {
        game.WaitUntilIdle();
        DrawList.Current.Wanted = true;
        game.Pass(3);
        var (passes, allocated) = (Layout.PassCount, GC.GetAllocatedBytesForCurrentThread());
        for (var frame = 0; frame < frames; frame++)
        {
            Host.Tick(Stage.FrameSeconds);
            eachFrame?.Invoke();
        }
        Assert.Equal((0L, 0), (GC.GetAllocatedBytesForCurrentThread() - allocated, Layout.PassCount - passes));
    }
}
