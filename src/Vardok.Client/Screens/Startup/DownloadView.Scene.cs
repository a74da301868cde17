namespace Vardok.Client.View;

public sealed partial class DownloadView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<DownloadView>(view =>
        {
            // Whatever the game loads at once, without waiting for a bundle, has to be listed here.
            view.downloads = Kept("ui", "view-titleview", "view-confirmview", "bullet", "passiveskill");
            view.patternDownloads = Kept("^common", "^sound-", "^effects-", "^vieweffects-", "^shop-");

            view.loading = Loading.Build("LoadingLabel003");
            view.loading.Bg.Blocking().Add<Button>().OnClick.Bind(view.NextBg);
            return view.loading;
        });

    private static DownloadHelper.DlAsset[] Kept(params string[] names) =>
        Array.ConvertAll(names, name => new DownloadHelper.DlAsset(name, AssetBundleCacheLevel.Persistent));
}
