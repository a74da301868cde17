/*
 * Passes asset paths through unchanged and offers loading and unloading calls that do no work.
 * Each coroutine ends on its first step, so a caller that yields on one goes straight on, and
 * onSuccess and onDone are not invoked. Code that needs a loaded asset must not wait for those
 * callbacks.
 */
namespace Vardok.Client;

public enum AssetBundleCacheLevel
{
    NoCache = 0,
    ViewDidChange = 5,
    Persistent = 100,
}

public static class AssetBundleHelper
{
    public static string RemoveBasePath(string path) => path;

    public static string PathToAssetBundleName(string path, string prefix, bool hashing) => path;

    public static IEnumerator UnloadUnusedAssets()
    {
        yield break;
    }
}

public sealed class AssetBundleService : SingletonComponent<AssetBundleService>
{
    public bool UseAssetBundle { get; set; }

    public string GetScenePath(string scenePath) => scenePath;

    public void Unload(AssetBundleCacheLevel level, bool unloadAllLoadedObjects) { }

    public IEnumerator LoadSceneAsync(string scenePath)
    {
        yield break;
    }

    public IEnumerator LoadAssetBundleAsync(string path, Action? onSuccess, AssetBundleCacheLevel level)
    {
        yield break;
    }

    public IEnumerator LoadAssetAsync<T>(string assetName, Action<T?> onDone)
        where T : class
    {
        yield break;
    }
}
