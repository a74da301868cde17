/*
 * Answers which bundle holds an asset, which file serves it and what it depends on, from the
 * indexes that LoadAssetIndex downloads and stores by label. The lookups go through GetIndexList,
 * where a null or empty label means all of them. Nothing here fetches an index on demand: before
 * LoadAssetIndex has stored one, lookups find nothing and GetAssetBundleName gives the empty text.
 */
using System.Text.RegularExpressions;

namespace Vardok.Client;

public sealed partial class AssetBundleService
{
    /// <summary>The indexes by label, in the order of their first load; an unreadable one is null.</summary>
    private readonly OrderedDictionary<string, AssetIndex?> indices = [];

    /// <summary>
    /// Nothing separates AssetURL from the directory, so AssetURL has to bring its own closing
    /// slash.
    /// </summary>
    public string GetBaseUrl() =>
        $"{ConfigService.Config.AssetURL}{AssetBundleHelper.GetDirectory(PlatformHelper.PlatformType)}/";

    public IEnumerator LoadAssetIndex(string indexName, string? version = null)
    {
        // The time in the query keeps caches along the way from serving an old index.
        var url =
            $"{GetBaseUrl()}{AssetBundleHelper.GetIndexFilename(indexName, version)}?{TimeService.Instance.RealUnixTime}";
        var request = new HttpRequest();
        yield return request.Request(url, null, 0, null, null);
        // An unreadable answer replaces the label's earlier index with null, while a failed
        // request leaves that index in place and raises the popup.
        if (request.IsSuccess)
            indices[indexName] = AssetIndex.ConvertByEncryptByte(request.Bytes);
        else
            OnAssetLoadFail(url);
    }

    public List<AssetIndex> GetIndexList(string? label = null) =>
        [
            .. indices
                .Where(entry => string.IsNullOrEmpty(label) || entry.Key == label)
                .Select(entry => entry.Value)
                .OfType<AssetIndex>(),
        ];

    public AssetIndex.Manifest? GetManifest(string assetBundleName, string? label = null) =>
        FindManifest(label, index => index.Index.GetValueOrDefault(assetBundleName));

    public AssetIndex.Manifest? GetManifestByFilepath(string filepath, string? label = null) =>
        FindManifest(label, index => index.FileIndex.GetValueOrDefault(filepath));

    /// <summary>The bundle that holds an asset, or the empty text when no index lists it.</summary>
    public string GetAssetBundleName(string assetPath) =>
        GetManifestByFilepath(AssetBundleHelper.ComplementBasePath(assetPath))?.Name ?? "";

    /// <summary>
    /// The pattern is not anchored: tank also matches a bundle called supertank.
    /// </summary>
    public AssetIndex.Manifest[] GetMatchManifests(string assetBundlePattern, string? label = null) =>
        [.. AllManifests(label).Where(manifest => Regex.IsMatch(manifest.Name, assetBundlePattern))];

    public string? GetFilepathByFilename(string filename, string? label = null)
    {
        // The slash makes the whole file name count: a.png finds Assets/Bundles/X/a.png but not
        // Assets/Bundles/X/ba.png.
        var ending = filename.StartsWith('/') ? filename : $"/{filename}";
        return AllManifests(label)
            .SelectMany(manifest => manifest.AssetPaths)
            .FirstOrDefault(path => path.EndsWith(ending, StringComparison.Ordinal));
    }

    public string GetScenePath(string scenePath, bool forceAssetBundle = false) =>
        UsesBundles(forceAssetBundle) ? GetFilepathByFilename(scenePath) ?? scenePath : scenePath;

    public bool IsExistAsset(string assetName, bool forceAssetBundle = false) =>
        UsesBundles(forceAssetBundle)
            ? GetAssetBundleName(assetName).Length > 0
            : LoadAssetFromEmbed<object>(assetName) is not null;

    /// <summary>Appends the bundle and, depth first, all it depends on, leaving out what the list holds already.</summary>
    public void GetDependencyAssetBundleNames(string? assetBundleName, List<string> dependencies)
    {
        if (string.IsNullOrEmpty(assetBundleName))
            return;
        if (GetManifest(assetBundleName) is not { } manifest)
        {
            // An unlisted name stays out of the list, so LoadAssetBundlesCoroutine makes no loader
            // for it.
            DebugLog(NotExists(assetBundleName));
            return;
        }
        if (!dependencies.Contains(assetBundleName))
            dependencies.Add(assetBundleName);
        // The filter runs lazily, so it sees what earlier siblings have added, and the shared list
        // also ends cycles. If A needs B and C, and B needs C, the list becomes A, B, C, with C
        // added under B.
        foreach (var dependency in manifest.Dependencies.Where(name => !dependencies.Contains(name)))
            GetDependencyAssetBundleNames(dependency, dependencies);
    }

    private static string NotExists(string assetBundleName) => $"Not Exists AssetBundle: {assetBundleName}";

    /// <summary>
    /// The lookups run lazily in load order, so the first index that lists the entry wins and later
    /// ones are not asked.
    /// </summary>
    private AssetIndex.Manifest? FindManifest(string? label, Func<AssetIndex, AssetIndex.Manifest?> lookUp) =>
        GetIndexList(label).Select(lookUp).FirstOrDefault(manifest => manifest is not null);

    private IEnumerable<AssetIndex.Manifest> AllManifests(string? label) =>
        GetIndexList(label).SelectMany(index => index.List);
}
