namespace Vardok.Client;

/// <summary>Fetches the bundles that the player is about to need, a few at a time, without blocking play.</summary>
public sealed class BackgroundDownoadService : SingletonComponent<BackgroundDownoadService>
{
    private const int ParallelDownloadNum = 2;

    private readonly Dictionary<string, DownloadInfo> downloadings = [];
    private OrderedDictionary<string, RequestInfo> downloadQueue = [];

    /// <summary>The order of the queue: lower values start first.</summary>
    public enum Priority
    {
        Min = 0,
        Default = 100,
    }

    /// <summary>The names that still wait, in the order they will start.</summary>
    public string[] DownloadRequests => [.. downloadQueue.Keys];

    /// <summary>Every bundle that a running download may be loading.</summary>
    public IEnumerable<string> Downloads =>
        downloadings.Values.SelectMany(download => download.DependencyAssetBundleNames);

    public void Request(
        string assetBundleName,
        Priority priority = Priority.Default,
        Action? onSuccess = null,
        AssetBundleCacheLevel level = AssetBundleCacheLevel.NoCache,
        bool forceAssetBundle = false
    ) => Requests([assetBundleName], priority, onSuccess, level, forceAssetBundle);

    public void Requests(
        IEnumerable<string> assetBundleNames,
        Priority priority = Priority.Default,
        Action? onSuccess = null,
        AssetBundleCacheLevel level = AssetBundleCacheLevel.NoCache,
        bool forceAssetBundle = false
    )
    {
        foreach (var name in assetBundleNames)
            AddDownload(name, priority, onSuccess, level, forceAssetBundle);
        downloadQueue = new(downloadQueue.OrderBy(entry => entry.Value.Priority));
        DownloadUpdate();
    }

    /// <summary>Takes a name out of the queue; a download that has started goes on.</summary>
    public void Cancel(string assetBundleName) => downloadQueue.Remove(assetBundleName);

    private void AddDownload(
        string assetBundleName,
        Priority priority,
        Action? onSuccess,
        AssetBundleCacheLevel level,
        bool forceAssetBundle
    )
    {
        if (!downloadings.ContainsKey(assetBundleName))
            downloadQueue.TryAdd(assetBundleName, new(priority, onSuccess, level, forceAssetBundle));
    }

    private void DownloadUpdate()
    {
        while (downloadQueue.Count > 0 && downloadings.Count < ParallelDownloadNum)
        {
            var (name, info) = downloadQueue.GetAt(0);
            var dependencies = new List<string>();
            AssetBundleService.Instance.GetDependencyAssetBundleNames(name, dependencies);

            // Listed before it starts, because the loading indicator looks its very first load events up here.
            downloadings[name] = new(dependencies);
            downloadQueue.RemoveAt(0);
            StartRoutine(DownloadCoroutine(name, info, OnDownloadEnd));
        }
    }

    private static IEnumerator DownloadCoroutine(string assetBundleName, RequestInfo info, Action<string> onEnd)
    {
        yield return AssetBundleService.Instance.LoadAssetBundleAsyncByName(
            assetBundleName,
            info.OnSuccess,
            info.CacheLevel,
            info.ForceAssetBundle
        );
        onEnd(assetBundleName);
    }

    private void OnDownloadEnd(string assetBundleName)
    {
        downloadings.Remove(assetBundleName);
        DownloadUpdate();
    }

    private readonly record struct RequestInfo(
        Priority Priority,
        Action? OnSuccess,
        AssetBundleCacheLevel CacheLevel,
        bool ForceAssetBundle
    );

    private readonly record struct DownloadInfo(List<string> DependencyAssetBundleNames);
}
