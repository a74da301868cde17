using static Vardok.Client.AssetBundleCacheLevel;

namespace Vardok.Client;

/// <summary>Downloads each bundle once, after those it depends on, and holds it until a release by cache level.</summary>
public sealed partial class AssetBundleService : SingletonComponent<AssetBundleService>
{
    private readonly Dictionary<string, AssetBundleLoader> loaders = [];

    /// <summary>Whether assets come from bundles. The game always has it set; without it only built-in assets load.</summary>
    public bool UseAssetBundle { get; set; }

    /// <summary>Raised with the name of a bundle that is not loaded yet, or of an asset, as its load begins.</summary>
    public AssetLoadEvent OnRequest { get; } = new();

    /// <summary>Raised with the same name when that load has ended, well or badly.</summary>
    public AssetLoadEvent OnLoaded { get; } = new();

    /// <summary>Loads the bundle of the folder that holds the asset.</summary>
    public IEnumerator LoadAssetBundleAsync(
        string assetPath,
        Action? onSuccess = null,
        AssetBundleCacheLevel level = NoCache,
        bool forceAssetBundle = false
    ) =>
        LoadAssetBundleAsyncByName(
            AssetBundleHelper.PathToAssetBundleName(assetPath),
            onSuccess,
            level,
            forceAssetBundle
        );

    /// <summary>Loads a bundle and its dependencies; the load goes on even if the caller goes away.</summary>
    public IEnumerator LoadAssetBundleAsyncByName(
        string assetBundleName,
        Action? onSuccess = null,
        AssetBundleCacheLevel level = NoCache,
        bool forceAssetBundle = false
    )
    {
        yield return StartRoutine(LoadAssetBundlesCoroutine(assetBundleName, null, level, forceAssetBundle));
        onSuccess?.Invoke();
    }

    public IEnumerator LoadAssetBundlesCoroutine(
        string assetBundleName,
        Action? onSuccess = null,
        AssetBundleCacheLevel level = NoCache,
        bool forceAssetBundle = false
    )
    {
        var names = new List<string>();
        GetDependencyAssetBundleNames(assetBundleName, names);
        names.Reverse();
        yield return LoadAssetBundlesCoroutine(names, onSuccess, level, forceAssetBundle);
    }

    /// <summary>Loads the bundles one after the other. A failure raises the fatal popup; the callback still comes.</summary>
    public IEnumerator LoadAssetBundlesCoroutine(
        IReadOnlyList<string> assetBundleNames,
        Action? onSuccess = null,
        AssetBundleCacheLevel level = NoCache,
        bool forceAssetBundle = false
    )
    {
        foreach (var name in assetBundleNames.Where(name => !ExistsLoader(name)))
            loaders[name] = new(this) { Level = level, ForceAssetBundle = forceAssetBundle };
        foreach (var name in assetBundleNames.Where(name => !IsAssetBundleReady(name)))
            yield return LoadAssetBundleCoroutine(name, level, forceAssetBundle);
        onSuccess?.Invoke();
    }

    public IEnumerator LoadAssetBundleCoroutine(
        string assetBundleName,
        AssetBundleCacheLevel level = NoCache,
        bool forceAssetBundle = false
    )
    {
        OnRequest.Invoke(assetBundleName);
        // A release may have taken the loader since its list was set up.
        if (!loaders.TryGetValue(assetBundleName, out var loader))
            loader = loaders[assetBundleName] = new(this) { ForceAssetBundle = forceAssetBundle };
        if (loader.Level < level)
            loader.Level = level;
        yield return loader.Request(assetBundleName, null, OnAssetLoadFail);
        OnLoaded.Invoke(assetBundleName);
    }

    /// <summary>Loads a scene's bundle and adds the scene; <paramref name="onScene"/> tells it from others of its name.</summary>
    public IEnumerator LoadSceneAsync(
        string scenePath,
        LoadedDelegate<string>? onDone = null,
        AssetBundleCacheLevel level = NoCache,
        bool forceAssetBundle = false,
        LoadedDelegate<Scene?>? onScene = null
    )
    {
        if (UsesBundles(forceAssetBundle))
        {
            yield return StartRoutine(LoadAssetBundleAsync(scenePath, null, level, forceAssetBundle));
            var load = Bundled.LoadSceneAsync(AssetPath.NameOf(scenePath));
            yield return load;
            onScene?.Invoke(load.Scene);
        }
        onDone?.Invoke(scenePath);
    }

    /// <summary>Releases the bundles and cached assets up to a level; at the highest, pending loads end too.</summary>
    public void Unload(AssetBundleCacheLevel level = NoCache, bool unloadAllLoadedObjects = false)
    {
        var everything = level >= Persistent;
        if (everything)
            StopAllRoutines();
        var names = loaders.Where(entry => everything || !entry.Value.IsUsing).Select(entry => entry.Key).ToList();
        assetCache.Release(level);
        foreach (var name in names)
            Unload(name, level, unloadAllLoadedObjects);
    }

    public void Unload(
        string assetBundleName,
        AssetBundleCacheLevel level = NoCache,
        bool unloadAllLoadedObjects = false
    )
    {
        if (loaders.GetValueOrDefault(assetBundleName) is not { IsDone: true } loader || loader.Level > level)
            return;
        loader.Unload(unloadAllLoadedObjects);
        loaders.Remove(assetBundleName);
        DebugLog($"Unload: {assetBundleName}");
    }

    public bool ExistsLoader(string assetBundleName) => loaders.ContainsKey(assetBundleName);

    public float GetAssetBundleProgress(string assetBundleName) =>
        loaders.GetValueOrDefault(assetBundleName)?.Progress ?? 0;

    public bool IsAssetBundleReady(string assetBundleName) =>
        loaders.GetValueOrDefault(assetBundleName) is { IsDone: true };

    public void OnAssetLoadFail(string error) =>
        ErrorService.Instance.ShowMessage(StatusCode.AssetDownloadError, error);

    protected override IEnumerator OnInitialize()
    {
        UseAssetBundle = true;
        yield break;
    }

    private bool UsesBundles(bool forceAssetBundle) => UseAssetBundle || forceAssetBundle;

    private static void DebugLog(string message) => Log.Info(message);

    /// <summary>An event that carries the name of a bundle or an asset.</summary>
    public sealed class AssetLoadEvent : Signal<string>;
}
