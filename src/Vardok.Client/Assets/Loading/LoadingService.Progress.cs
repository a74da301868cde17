/*
 * Feeds the loading screen's gauge from three sources measured in the same unit: each bundle, each
 * routine and each step of the caller's count adds up to 1. With 5 bundles, 2 routines and 10
 * steps the maximum is 17. StartLoadingProgress starts the work and UpdateLoading sums it anew
 * every frame.
 */
namespace Vardok.Client;

public sealed partial class LoadingService
{
    /// <summary>
    /// Starts the downloads and routines, and fills the loading screen's gauge from them and from the caller's own
    /// count. The screen removes itself when everything is done.
    /// </summary>
    public void StartLoadingProgress(
        Loading loading,
        IReadOnlyList<DownloadHelper.DlAsset>? downloadBundles = null,
        List<IEnumerator>? waitCoroutine = null,
        int additionalMaxCount = 0,
        Func<int>? getAdditionalCount = null
    )
    {
        var downloadAll = DownloadHelper.GetDependenciesDownloads(downloadBundles ?? []);
        foreach (var (name, cache, forceAssetBundle) in downloadBundles ?? [])
            StartRoutine(AssetBundleService.Instance.LoadAssetBundleAsyncByName(name, null, cache, forceAssetBundle));

        var running = waitCoroutine ?? [];
        // Counted before the routines start, because each one leaves the list when it ends. The
        // list is the caller's own, so it empties there too.
        var waitCoroutineNum = running.Count;
        // Loops over a copy, since a routine that ends at once would otherwise change the list
        // during the loop.
        foreach (var routine in running.ToArray())
            StartRoutine(LoadCoroutine(routine, ended => running.Remove(ended)));

        // Without a getter the extra count could not be reached and the gauge would never fill, so
        // it is left out.
        loading.MaxValue = downloadAll.Count + waitCoroutineNum + (getAdditionalCount is null ? 0 : additionalMaxCount);
        StartRoutine(UpdateLoading(loading, downloadAll, running, waitCoroutineNum, getAdditionalCount));
    }

    private static IEnumerator LoadCoroutine(IEnumerator e, Action<IEnumerator> onEnd)
    {
        yield return e;
        onEnd(e);
    }

    private static IEnumerator UpdateLoading(
        Loading loading,
        List<string> downloadAll,
        List<IEnumerator> waitCoroutine,
        int waitCoroutineNum,
        Func<int>? getAdditionalCount
    )
    {
        // With nothing to wait for the maximum is 0 and the screen stops at once. The loop also
        // ends if the screen is destroyed elsewhere.
        while (loading.IsAlive && loading.Value < loading.MaxValue)
        {
            loading.Value =
                DownloadHelper.GetTotalProgress(downloadAll)
                + (waitCoroutineNum - waitCoroutine.Count)
                + (getAdditionalCount?.Invoke() ?? 0);
            yield return null;
        }
        loading.Stop();
    }
}
