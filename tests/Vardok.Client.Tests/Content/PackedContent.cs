/*
 * Starts the host, reads the two index files and opens each bundle they list, keeping for every
 * asset path the manifest of its bundle. Disposing of it stops the host.
 */
namespace Vardok.Client.Tests.Content;

/// <summary>A run in which every bundle that the build has packed is loaded, and checked against its hash.</summary>
public sealed class PackedContent : IDisposable
{
    /// <summary>
    /// All paths of a bundle share one manifest object, so comparing manifests tells whether two
    /// assets lie in the same bundle.
    /// </summary>
    private readonly Dictionary<string, AssetIndex.Manifest> manifests = [];

    public PackedContent()
    {
        Host.Start();
        string[] indexFiles =
        [
            AssetBundleHelper.GetIndexFilename(AssetBundleHelper.ViewIndexName, AssetBundleHelper.ApplicationVersion),
            AssetBundleHelper.AssetIndexName,
        ];
        foreach (var manifest in indexFiles.SelectMany(file => AssetIndex.ConvertByEncryptByte(Read(file))!.List))
        {
            var assets = BundleFile.Read(Read(manifest.FileName), manifest.Hash);
            AssetBundle.Open(assets.Keys, path => assets[path]);
            // Add throws on a key it already has, so a path packed into two bundles fails here.
            foreach (var path in assets.Keys)
                manifests.Add(path, manifest);
        }
    }

    public IReadOnlyCollection<string> Paths => manifests.Keys;

    public AssetIndex.Manifest? ManifestOf(string path) => manifests.GetValueOrDefault(path);

    public void Dispose() => Host.Stop();

    /// <summary>
    /// The packed files must have been built beforehand; a missing one throws.
    /// </summary>
    private static byte[] Read(string file) => File.ReadAllBytes(Repository.PathOf("artifacts", "content", file));
}
