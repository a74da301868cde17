using static Vardok.Client.AssetBundleCacheLevel;

namespace Vardok.Client;

public sealed partial class AssetBundleService
{
    private readonly AssetCache assetCache = new();

    /// <summary>
    /// Loads an asset, fetching its bundle if need be; the load goes on even if the caller goes away. A cached asset
    /// arrives at once. A missing one raises the fatal popup, and the callback then gets null.
    /// </summary>
    public IEnumerator LoadAssetAsync<T>(
        string assetName,
        LoadedDelegate<T?>? onDone = null,
        AssetBundleCacheLevel assetCacheLevel = NoCache,
        AssetBundleCacheLevel assetBundleCacheLevel = NoCache,
        bool forceAssetBundle = false
    )
        where T : class
    {
        T? asset = null;
        yield return StartRoutine(
            LoadAssetCoroutine<T>(
                assetName,
                loaded => asset = loaded,
                assetCacheLevel,
                assetBundleCacheLevel,
                forceAssetBundle
            )
        );
        onDone?.Invoke(asset);
    }

    public IEnumerator LoadAssetCoroutine<T>(
        string assetName,
        LoadedDelegate<T>? onDone = null,
        AssetBundleCacheLevel assetCacheLevel = NoCache,
        AssetBundleCacheLevel assetBundleCacheLevel = NoCache,
        bool forceAssetBundle = false
    )
        where T : class
    {
        OnRequest.Invoke(assetName);
        var path = AssetBundleHelper.ComplementBasePath(assetName);
        var usesBundles = UsesBundles(forceAssetBundle);
        var asset = usesBundles ? assetCache.Get<T>(path) : LoadAssetFromEmbed<T>(assetName);
        if (usesBundles && asset is null && GetAssetBundleName(assetName) is { Length: > 0 } bundle)
        {
            StartRoutine(LoadAssetBundlesCoroutine(bundle, null, assetBundleCacheLevel, forceAssetBundle));
            yield return loaders[bundle].LoadAssetAsync<T>(path, loaded => asset = loaded);
            assetCache.Set(path, asset, assetCacheLevel);
        }

        if (asset is null)
            OnAssetLoadFail($"アセットを読み込めませんでした: {assetName}");
        else
            onDone?.Invoke(asset);
        OnLoaded.Invoke(assetName);
    }

    /// <summary>The asset if its bundle is loaded, otherwise null; it never downloads and never reports.</summary>
    public T? LoadAsset<T>(
        string assetName,
        AssetBundleCacheLevel assetCacheLevel = NoCache,
        bool forceAssetBundle = false
    )
        where T : class
    {
        if (!UsesBundles(forceAssetBundle))
            return LoadAssetFromEmbed<T>(assetName);
        var path = AssetBundleHelper.ComplementBasePath(assetName);
        if (assetCache.Get<T>(path) is { } cached)
            return cached;
        var asset = loaders.GetValueOrDefault(GetAssetBundleName(assetName))?.LoadAsset<T>(path);
        assetCache.Set(path, asset, assetCacheLevel);
        return asset;
    }

    public T? LoadAssetFromEmbed<T>(string assetPath)
        where T : class => BuiltIns.Load<T>(Path.ChangeExtension(assetPath, null));

    /// <summary>Loads an asset's bundle, whatever the mode, and calls back only if it has really arrived.</summary>
    public IEnumerator LoadBundleOfAsset(string assetName, Action? onLoaded = null)
    {
        var bundle = GetAssetBundleName(assetName);
        yield return LoadAssetBundleAsyncByName(bundle, forceAssetBundle: true);
        if (IsAssetBundleReady(bundle))
            onLoaded?.Invoke();
    }
}
