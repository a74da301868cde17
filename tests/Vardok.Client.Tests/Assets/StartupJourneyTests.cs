/*
 * Walks the client from launch to the title screen, then tests the loading parts by themselves.
 * The first three tests launch a whole game through Journey and check what it asks of the network,
 * what a withheld bundle does and what a tap on the title opens. The last two start from
 * Journey.Backstage and drive LoadingService and TerrainHelper directly. Each test owns its
 * Journey and disposes it at the end.
 */
using System.Collections;
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Assets;

public sealed class StartupJourneyTests
{
    [Fact]
    public void TheFirstStartDownloadsAndClearingTheCacheDownloadsAgain()
    {
        using var game = new Journey();
        // Counts over the whole test, every launch included, so the checks below compare totals
        // and not differences.
        int Downloads() => game.Network.Calls.Count(url => url.EndsWith(".bundle"));
        game.Network.Delay = TimeSpan.FromSeconds(0.1);
        game.Launch();

        game.Find<Loading>(shown => shown.Value > 0.4f);
        game.Picture(nameof(DownloadView), settleSeconds: 0);
        game.WaitFor("100%");
        game.WaitFor<TitleView>();
        game.Picture(nameof(TitleView), settleSeconds: 1.3f);
        Assert.Equal("Bgm001", Assert.Single(SoundService.Instance.GetPlayers(SoundService.Group.Bgm)).Clip!.Name);
        var firstStart = Downloads();

        game.Tap(TextId.Top004);
        game.WaitFor<ConfirmView>();
        game.Picture("TitleView.ClearCache");
        game.Tap("No");
        game.WaitUntilClosed<ConfirmView>();
        game.Launch();
        game.WaitFor<TitleView>();
        Assert.Equal(firstStart, Downloads());

        game.Tap(TextId.Top004);
        game.Tap("Yes");
        game.WaitUntilClosed<TitleView>();
        game.WaitFor<TitleView>();
        // The total doubles when the whole set is fetched again: 12 bundles at first would make 24
        // here.
        Assert.Equal(2 * firstStart, Downloads());
    }

    [Fact]
    public void AWithheldBundleStopsTheStartUpAtThePopupAndTheRestartFetchesItAgain()
    {
        using var game = new Journey { ExpectsErrors = true };
        game.Network.Withheld.Add("backdrop-title_");
        game.Launch();
        game.WaitUntil(() => ErrorService.Valid && ErrorService.Instance.IsShown);
        Assert.False(game.IsOpen<TitleView>());
        var report = Assert.Single(Scenes.FindComponent<LogReport>()!.Read()!.ListData).ErrorMessage;
        Assert.Contains("HTTP 404 : backdrop-title", report);

        game.Network.Withheld.Clear();
        game.Tap("Embed.ErrorButton001");
        game.WaitFor<TitleView>();
        Assert.False(ErrorService.Instance.IsShown);
    }

    [Fact]
    public void ATapLogsInAndOpensTheScreenThatIsNamed()
    {
        using var game = new Journey(Account.MidGame);
        game.Launch();
        var title = game.WaitFor<TitleView>();
        title.NextView = nameof(DownloadView);

        game.Tap("TouchArea");
        game.Picture("TitleView.Start", settleSeconds: 0.3f);
        Assert.True(ModalService.Instance.IsLocked && !ViewService.Instance.IsChangeView);
        game.Find<DownloadView>();

        Assert.Equal(game.UserId, UserService.Instance.Cache.Get<UserStruct>().UserId);
        // All is true for an empty list, so the pattern first demands at least one name.
        game.WaitUntil(() =>
            DownloadHelper.GetDownloadDeckUnitNames() is [_, ..] names
            && names.All(AssetBundleService.Instance.IsAssetBundleReady)
        );
    }

    [Theory, InlineData(Loading.Type.Middle), InlineData(Loading.Type.Tips)]
    public void ALoadingScreenStaysUntilBundlesRoutinesAndTheOwnersCountAreDone(Loading.Type type)
    {
        using var game = Journey.Backstage();
        Loading loading = null!;
        var built = 0;
        game.Run(Loading.SetupLoading(type, ready => loading = ready, id: 7));

        // The bar's total is 1 bundle + 2 routines + 5 from the owner = 8. With the bundle and the
        // routines done and built at 2, that is 5 of 8, or 62.5 %, shown as 62%.
        LoadingService.Instance.StartLoadingProgress(
            loading,
            [new("terrains-terrain_01")],
            [Frames(3), Frames(0)],
            additionalMaxCount: 5,
            () => built
        );
        built = 2;
        game.WaitFor("62%");
        if (type == Loading.Type.Middle)
            game.Picture(nameof(Loading));
        // Brings the count to 8 of 8; the callback reads the captured variable, so no further call
        // is needed.
        built = 5;
        game.Step(2);

        Assert.False(loading.IsAlive);
    }

    [Fact]
    public void ATerrainTakesNewObjectsUntilItIsUnloaded()
    {
        using var game = Journey.Backstage();

        game.Run(TerrainHelper.LoadTerrainCoroutine("TankFactory"));
        Assert.NotEmpty(Scenes.Active.Roots[0].GetComponentsInChildren<MeshRenderer>());
        Assert.Equal("TankFactory", Scenes.Active.Name);

        LoadingService.Instance.StartRoutine(TerrainHelper.UnloadTerrain("TankFactory"));
        game.Step(2);
        Assert.Equal(GameScene.Name, Scenes.Active.Name);
    }

    /// <summary>
    /// An array's enumerator yields once per element, so this routine lasts for count moves, and
    /// Frames(0) ends on its first.
    /// </summary>
    private static IEnumerator Frames(int count) => new object?[count].GetEnumerator();
}
