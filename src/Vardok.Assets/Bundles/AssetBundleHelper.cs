using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Vardok.Assets;

/// <summary>The names of bundles, index files and the asset server's directories.</summary>
public static partial class AssetBundleHelper
{
    public const string AssetBundleBasePath = "Assets/Bundles/";
    public const string AssetEmbedBasePath = "Assets/Embed/";

    /// <summary>The label of the index of the screens, which belongs to one version of the client.</summary>
    public const string ViewIndexName = "index";

    /// <summary>The label of the index of everything else.</summary>
    public const string AssetIndexName = "index_asset";

    /// <summary>The version that this client was built as, which names its index of the screens.</summary>
    public static string ApplicationVersion { get; } =
        typeof(AssetBundleHelper).Assembly.GetName().Version!.ToString(3);

    public static string ComplementBasePath(string subPath) =>
        subPath.StartsWith('/') ? subPath : AssetBundleBasePath + subPath;

    public static string RemoveBasePath(string? path) =>
        WithoutPrefix(WithoutPrefix(path ?? "", AssetBundleBasePath), AssetEmbedBasePath);

    /// <summary>The name of the bundle of a folder, or of the folder that holds a file.</summary>
    public static string PathToAssetBundleName(string path, string prefix = "", bool hashing = false)
    {
        if (FileExtension().IsMatch(path))
            path = path[..Math.Max(0, path.LastIndexOf('/'))];
        var name = RemoveBasePath(path).Replace('/', '-');
        if (hashing)
            name = ComputeHash(name);
        return (string.IsNullOrEmpty(prefix) ? name : $"{prefix}/{name}").ToLowerInvariant();
    }

    public static string ComputeHash(string text) =>
        Convert.ToHexStringLower(SHA512.HashData(Encoding.UTF8.GetBytes(text)));

    public static string GetIndexFilename(string basename, string? version) =>
        string.IsNullOrEmpty(version) ? basename : $"{basename}_{version}";

    public static string GetDirectory(PlatformType platform) =>
        platform switch
        {
            PlatformType.Ios => "iOS",
            PlatformType.Android => "Android",
            PlatformType.WebGl => "WebGL",
            _ => "Unknown",
        };

    /// <summary>Splits a packed bundle's name_hash into its two parts, given the pack's hash of each full name.</summary>
    public static string[] ParseFullAssetBundleName(
        IReadOnlyDictionary<string, Hash128> manifest,
        string fullAssetBandleName
    )
    {
        var hash = manifest[fullAssetBandleName].ToString();
        return [fullAssetBandleName.Replace($"_{hash}", "", StringComparison.Ordinal), hash];
    }

    /// <summary>Lets go of the decoded assets that nothing refers to any more.</summary>
    public static IEnumerator UnloadUnusedAssets()
    {
        Bundled.ReleaseUnused();
        yield return null;
    }

    private static string WithoutPrefix(string text, string prefix) =>
        text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : text;

    [GeneratedRegex(@"\.\w+$")]
    private static partial Regex FileExtension();
}
