/*
 * Keeps the state of one bundle, which its routines share through two flags and a count. The first
 * Request runs Download; those that come meanwhile poll until the flags change, and a failure
 * clears both so that a later Request can try again. LoadAssetAsync starts no download, so a
 * Request on the same loader has to bring the bundle in. The service asks IsUsing before a release
 * below Persistent.
 */
namespace Vardok.Client;

public sealed partial class AssetBundleService
{
    /// <summary>Downloads and holds one bundle, however many routines ask for it.</summary>
    public sealed class AssetBundleLoader(AssetBundleService service)
    {
        private HttpAssetBundleRequest? request;
        private AssetIndex.Manifest? manifest;
        /// <summary>
        /// Counts the Request and LoadAssetAsync routines still under way, which keeps IsUsing true
        /// while they run.
        /// </summary>
        private int usingCount;

        public AssetBundleCacheLevel Level { get; set; }

        public bool ForceAssetBundle { get; init; }

        /// <summary>Whether a download has started and has not failed.</summary>
        public bool IsRequested { get; private set; }

        public bool IsDone { get; private set; }

        public float Progress => IsDone || !service.UsesBundles(ForceAssetBundle) ? 1 : request?.Progress ?? 0;

        /// <summary>
        /// A loader without a manifest counts as in use even when done, as happens when bundles are
        /// off, so only an Unload by name or at Persistent takes it.
        /// </summary>
        public bool IsUsing => !IsDone || usingCount > 0 || manifest is null || !AreDependenciesLoaded;

        // A dependency that no index lists is never loaded, so it must not be waited for.
        private bool AreDependenciesLoaded =>
            manifest is null
            || manifest.Dependencies.All(name => service.IsAssetBundleReady(name) || service.GetManifest(name) is null);

        public IEnumerator Request(
            string assetBundleName,
            LoadedDelegate<AssetBundle?>? onSuccess,
            LoadedDelegate<string>? onFailure
        )
        {
            usingCount++;
            try
            {
                while (IsRequested && !IsDone)
                    yield return null;
                if (!IsDone)
                    yield return Download(assetBundleName);
            }
            finally
            {
                // Runs on an exception or disposal too; a count left too high would make releases
                // below Persistent pass over this bundle.
                usingCount--;
            }

            if (IsDone)
                onSuccess?.Invoke(request?.AssetBundle);
            else
                onFailure?.Invoke(
                    $"{(manifest is null ? NotExists(assetBundleName) : request?.Error)} : {assetBundleName} : {request?.Url}"
                );
        }

        public void Unload(bool unloadAllLoadedObjects) => request?.Unload(unloadAllLoadedObjects);

        public T? LoadAsset<T>(string path)
            where T : class => request?.AssetBundle?.Load<T>(AssetBundleHelper.RemoveBasePath(path));

        public IEnumerator LoadAssetAsync<T>(string path, LoadedDelegate<T?>? onLoaded)
            where T : class
        {
            usingCount++;
            try
            {
                yield return Wait.Until(() => IsDone && AreDependenciesLoaded);
            }
            finally
            {
                usingCount--;
            }
            var asset = LoadAsset<T>(path);
            onLoaded?.Invoke(asset);
        }

        private IEnumerator Download(string assetBundleName)
        {
            if (!service.UsesBundles(ForceAssetBundle))
            {
                IsRequested = IsDone = true;
                yield break;
            }
            manifest = service.GetManifest(assetBundleName);
            if (manifest is null)
                yield break;

            IsRequested = true;
            request = new();
            try
            {
                yield return request.Request(service.GetBaseUrl() + manifest.FileName, manifest.Hash, null);
            }
            finally
            {
                // Success sets both flags and failure clears both, in the finally so that a
                // download cut short does not leave other routines polling.
                IsRequested = IsDone = request.AssetBundle is not null;
            }
        }
    }
}
