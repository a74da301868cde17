using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Vardok.Assets;

/// <summary>The asset server's list of bundles: their files, hashes, assets and dependencies.</summary>
public sealed partial class AssetIndex
{
    // The class names that the index files carry; they stay as they are, whatever namespace the types are in.
    private static readonly string IndexClass = "Vardok.Client.AssetIndex";
    private static readonly string ManifestClass = "Vardok.Client.AssetIndex+Manifest";

    /// <exception cref="InvalidDataException">A bundle name or an asset path occurs twice.</exception>
    public AssetIndex(IEnumerable<Manifest> manifests)
    {
        List = [.. manifests];
        BuildIndex();
    }

    public static string EncryptKey => SettingsFile.Shipped.Get("AssetIndex", nameof(EncryptKey));

    public static string EncryptIv => SettingsFile.Shipped.Get("AssetIndex", nameof(EncryptIv));

    public Manifest[] List { get; }

    /// <summary>The manifests by bundle name.</summary>
    public Dictionary<string, Manifest> Index { get; } = [];

    /// <summary>The manifests by the full path of each of their assets.</summary>
    public Dictionary<string, Manifest> FileIndex { get; } = [];

    /// <summary>Reads a served index, enciphered or plain; null when it is unreadable.</summary>
    public static AssetIndex? ConvertByEncryptByte(byte[]? srcBytes)
    {
        try
        {
            return ConvertByByte(GzipHelper.Decompress(EncryptHelper.Decrypt(srcBytes, EncryptKey, EncryptIv)));
        }
        catch (Exception failure) when (failure is CryptographicException or InvalidDataException)
        {
            return ConvertByByte(srcBytes);
        }
    }

    /// <summary>Reads a plain object graph; null when it is unreadable or names a file or asset outside its base.</summary>
    public static AssetIndex? ConvertByByte(byte[]? bytes)
    {
        try
        {
            var root = ObjectGraphReader.Read(bytes ?? [], IndexClass, ManifestClass);
            return root?.ClassName == IndexClass && root.Get<GraphArray>(nameof(List)) is { } list
                ? new(list.Items.Select(ReadManifest))
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static byte[]? ConvertToByte(AssetIndex? assetIndex, bool encryption)
    {
        if (assetIndex is null)
            return null;
        var list = new GraphArray(ManifestClass, Array.ConvertAll(assetIndex.List, ToGraph));
        var graph = ObjectGraphWriter.Write(
            typeof(AssetIndex).Assembly.GetName().Name!,
            new(IndexClass, (nameof(List), list))
        );
        return encryption ? EncryptHelper.Encrypt(GzipHelper.Compress(graph), EncryptKey, EncryptIv) : graph;
    }

    private void BuildIndex()
    {
        foreach (var manifest in List)
        {
            if (!Index.TryAdd(manifest.Name, manifest))
                throw new InvalidDataException($"The bundle {manifest.Name} is listed twice.");
            foreach (var path in manifest.AssetPaths)
            {
                if (!FileIndex.TryAdd(path, manifest))
                    throw new InvalidDataException($"The asset {path} is listed twice.");
            }
        }
    }

    private static GraphObject ToGraph(Manifest manifest) =>
        new(
            ManifestClass,
            (nameof(Manifest.Name), manifest.Name),
            (nameof(Manifest.FileName), manifest.FileName),
            (nameof(Manifest.HashString), manifest.HashString),
            (nameof(Manifest.AssetPaths), manifest.AssetPaths),
            (nameof(Manifest.Dependencies), manifest.Dependencies)
        );

    private static Manifest ReadManifest(GraphObject? entry)
    {
        if (
            entry?.Get<string>(nameof(Manifest.Name)) is { } name
            && entry.Get<string>(nameof(Manifest.FileName)) is { } fileName
            && entry.Get<string>(nameof(Manifest.HashString)) is { } hash
            && entry.Get<string[]>(nameof(Manifest.AssetPaths)) is { } assetPaths
            && RelativeFileName().IsMatch(fileName)
            && Hash128.IsValid(hash)
            && assetPaths.All(IsBelowBase)
        )
        {
            return new()
            {
                Name = name,
                FileName = fileName,
                HashString = hash,
                AssetPaths = assetPaths,
                Dependencies = [.. (entry.Get<string[]>(nameof(Manifest.Dependencies)) ?? []).OfType<string>()],
            };
        }
        throw new InvalidDataException("A manifest is incomplete or malformed.");
    }

    private static bool IsBelowBase(string? assetPath) =>
        assetPath is not null
        && assetPath.StartsWith(AssetBundleHelper.AssetBundleBasePath, StringComparison.Ordinal)
        && !assetPath.Split('/', '\\').Contains("..");

    /// <summary>Plain names joined by slashes; none starts with a dot, so the address can't climb out of its folder.</summary>
    [GeneratedRegex(@"^\w[\w.-]*(/\w[\w.-]*)*\z")]
    private static partial Regex RelativeFileName();

    /// <summary>One bundle of the index.</summary>
    public sealed class Manifest
    {
        public required string Name { get; init; }

        /// <summary>The bundle's file below the asset server's platform directory.</summary>
        public required string FileName { get; init; }

        public string HashString { get; init; } = default(Hash128).ToString();

        public string[] AssetPaths { get; init; } = [];

        /// <summary>The bundles that must be loaded before this one's assets can be used.</summary>
        public string[] Dependencies { get; init; } = [];

        public Hash128 Hash
        {
            get => Hash128.Parse(HashString);
            init => HashString = value.ToString();
        }
    }
}
