/*
 * Brings a folder of bundles and two encrypted indexes up to date. Pack takes a lock, compares a
 * stamp of the inputs with the last one, and only on a difference collects the assets, groups them
 * by bundle, finds dependencies, writes bundles and then indexes, and deletes what is stale. Asset
 * bytes are read late, through files that the GeneratorCache holds open, so the cache has to live
 * until the bundles are written.
 */
using System.Text;
using Vardok.Assets;

namespace Vardok.Content.Packing;

/// <summary>Turns the generators' output and the client's builders into bundles and the two indexes.</summary>
public sealed class ContentPacker(string repository, string outputFolder, string cacheFolder, TextWriter log)
{
    private const string StampFile = ".stamp";
    private const string BundleExtension = ".bundle";

    private bool hasWarned;

    /// <summary>One of each generator in this assembly.</summary>
    public static IEnumerable<IContentGenerator> FindGenerators() =>
        typeof(ContentPacker)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IContentGenerator)) && !type.IsAbstract)
            .Select(type => (IContentGenerator)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Brings the output folder up to date, writing only the files that differ.</summary>
    public void Pack(IEnumerable<IContentGenerator> generators)
    {
        // Trimming the separator puts the lock beside the folder, out.lock for out/, and not
        // inside it. It is held until Pack returns.
        using var turn = FileLock.Take(Path.TrimEndingDirectorySeparator(outputFolder) + ".lock");
        using var cache = new GeneratorCache(repository, cacheFolder, log);
        var keyed = generators.Select(generator => (Generator: generator, Key: cache.KeyOf(generator))).ToList();
        var stamp = StampOf(keyed.Select(entry => entry.Key));
        if (File.Exists(PathOf(StampFile)) && File.ReadAllText(PathOf(StampFile)) == stamp)
            return;

        // Outputs arrive in no fixed order here; ByPath sorts them, which keeps the order within
        // and among the bundles the same on each run.
        var generated = keyed.AsParallel().SelectMany(entry => cache.OutputOf(entry.Generator, entry.Key)).ToList();
        var descriptors = BuilderRegistry
            .All.Where(builder => !builder.IsBuiltIn)
            .Select(builder => PackedAsset.Of(builder.Path, builder.Descriptor));
        var assets = ByPath(generated.Concat(descriptors));
        var bundles = assets.Values.ToLookup(asset => BundleLayout.BundleOf(asset.Path));
        var dependencies = FindDependencies(assets, bundles);

        Directory.CreateDirectory(outputFolder);
        // The old stamp goes before anything is written, so a run that breaks off halfway can't
        // pass for a finished one.
        File.Delete(PathOf(StampFile));
        // Bundles are written side by side, but AsOrdered keeps the manifests, and so the indexes,
        // in a fixed order.
        var manifests = bundles
            .AsParallel()
            .AsOrdered()
            .Select(bundle => WriteBundle(bundle.Key, [.. bundle], dependencies[bundle.Key]))
            .ToList();
        string[] indexFiles =
        [
            WriteIndex(
                AssetBundleHelper.ViewIndexName,
                AssetBundleHelper.ApplicationVersion,
                manifests.Where(manifest => BundleLayout.IsScreen(manifest.Name))
            ),
            WriteIndex(
                AssetBundleHelper.AssetIndexName,
                null,
                manifests.Where(manifest => !BundleLayout.IsScreen(manifest.Name))
            ),
        ];
        // Comes after the new indexes are written, so a failure before that leaves every bundle
        // that the old ones name.
        DeleteAllBut([.. indexFiles, .. manifests.Select(manifest => manifest.FileName)]);
        // A run that warned leaves no stamp, so the next one does the work again and can repeat
        // the warning.
        if (!hasWarned)
            File.WriteAllText(PathOf(StampFile), stamp);
        log.WriteLine($"Packed {assets.Count} assets into {bundles.Count} bundles.");
    }

    /// <summary>Sums up everything the output depends on: the generators' inputs, the builders' code and the index's key.</summary>
    private static string StampOf(IEnumerable<Hash128> generatorKeys)
    {
        // A module's version id changes when its code is built anew from different sources, so a
        // changed builder changes the stamp. Distinct matters where several of these types share
        // an assembly.
        var code = BuilderRegistry
            .Assemblies.Append(typeof(ContentPacker).Assembly)
            .Append(typeof(AssetIndex).Assembly)
            .Append(typeof(Builder).Assembly)
            .Distinct()
            .Select(assembly => assembly.ManifestModule.ModuleVersionId);
        var everything = string.Concat(
            string.Concat(generatorKeys),
            string.Concat(code),
            AssetIndex.EncryptKey,
            AssetIndex.EncryptIv,
            AssetBundleHelper.ApplicationVersion
        );
        return Hash128.Of(Encoding.UTF8.GetBytes(everything)).ToString();
    }

    private static SortedDictionary<string, PackedAsset> ByPath(IEnumerable<PackedAsset> assets)
    {
        var byPath = new SortedDictionary<string, PackedAsset>(StringComparer.Ordinal);
        foreach (var asset in assets)
        {
            if (!byPath.TryAdd(asset.Path, asset))
                throw new InvalidOperationException($"{asset.Path} is made twice.");
        }
        return byPath;
    }

    /// <summary>For each bundle, every other bundle that it needs, directly or not.</summary>
    private Dictionary<string, string[]> FindDependencies(
        SortedDictionary<string, PackedAsset> assets,
        ILookup<string, PackedAsset> bundles
    )
    {
        using var finder = new DependencyFinder(assets, Warn);
        var names = bundles.Select(bundle => bundle.Key).ToList();
        // Worked out one bundle after another, since the finder records uses in a single list.
        // Paths that aren't packed in this run are dropped, so each name found here is also a key
        // of this dictionary.
        var direct = bundles.ToDictionary(
            bundle => bundle.Key,
            bundle =>
                bundle
                    .SelectMany(finder.UsesOf)
                    .Where(assets.ContainsKey)
                    .Select(BundleLayout.BundleOf)
                    .Distinct()
                    .ToList()
        );
        return names.ToDictionary(
            name => name,
            name =>
            {
                var reached = new List<string> { name };
                // The list grows while it is walked, and Except keeps out names already in it, so
                // bundles that need each other don't loop for ever. If A needs B, and B needs A
                // and C, the list goes from A to A, B and then to A, B, C; without A itself the
                // result is B, C.
                for (var next = 0; next < reached.Count; next++)
                    reached.AddRange([.. direct[reached[next]].Except(reached)]);
                return reached.Skip(1).Order(StringComparer.Ordinal).ToArray();
            }
        );
    }

    private AssetIndex.Manifest WriteBundle(string name, List<PackedAsset> assets, string[] dependencies)
    {
        var hash = BundleFile.HashOf(assets.ConvertAll(asset => asset.Entry));
        var fileName = $"{name}_{hash}{BundleExtension}";
        // The name holds the hash of the entries, so an existing file counts as having this
        // content and the assets needn't be read.
        if (!File.Exists(PathOf(fileName)))
            AtomicFile.Write(
                PathOf(fileName),
                BundleFile.Write(assets.ConvertAll(asset => (asset.Path, asset.Read())))
            );
        return new()
        {
            Name = name,
            FileName = fileName,
            Hash = hash,
            AssetPaths = [.. assets.Select(asset => AssetBundleHelper.ComplementBasePath(asset.Path))],
            Dependencies = dependencies,
        };
    }

    private string WriteIndex(string label, string? version, IEnumerable<AssetIndex.Manifest> manifests)
    {
        var fileName = AssetBundleHelper.GetIndexFilename(label, version);
        AtomicFile.Write(PathOf(fileName), AssetIndex.ConvertToByte(new(manifests), encryption: true));
        return fileName;
    }

    /// <summary>
    /// Only bundles and files named after the view index are considered, so other files in the
    /// folder stay.
    /// </summary>
    private void DeleteAllBut(HashSet<string> fileNames)
    {
        var ours = Directory
            .GetFiles(outputFolder, $"*{BundleExtension}")
            .Concat(Directory.GetFiles(outputFolder, $"{AssetBundleHelper.ViewIndexName}_*"));
        foreach (var stale in ours.Where(file => !fileNames.Contains(Path.GetFileName(file))))
            File.Delete(stale);
    }

    /// <summary>Writes the form of line that the build shows as a warning.</summary>
    private void Warn(string message)
    {
        hasWarned = true;
        log.WriteLine($"content : warning : {message}");
    }

    private string PathOf(string fileName) => Path.Combine(outputFolder, fileName);
}
