/*
 * Runs a generator only when there is no usable bundle for the hash of its inputs, and otherwise
 * serves the stored one. KeyOf makes the hash, OutputOf finds or makes the bundle named after it,
 * and Open turns its table into assets whose bytes are read on demand. Those reads go through the
 * handles kept in openFiles, so assets not yet read are usable only until Dispose.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Vardok.Content.Packing;

/// <summary>Keeps each generator's output under the hash of its inputs, in a folder that several checkouts may share.</summary>
internal sealed class GeneratorCache(string repository, string folder, TextWriter log) : IDisposable
{
    private const int VersionsKept = 12;

    private readonly ConcurrentBag<FileStream> openFiles = [];

    public IReadOnlyList<PackedAsset> OutputOf(IContentGenerator generator, Hash128 key)
    {
        var name = generator.GetType().FullName!;
        var path = Path.Combine(folder, name, $"{key}.bundle");
        if (TryOpen(path) is { } cached)
            return cached;

        using var turn = FileLock.Take(path + ".lock");
        // Whoever held the lock before may have made this very bundle, so it is looked for again
        // before the slow run.
        if (TryOpen(path) is { } madeMeanwhile)
            return madeMeanwhile;
        AtomicFile.Write(path, Run(generator));
        DeleteOldVersions(Path.GetDirectoryName(path)!);
        return Open(path);
    }

    public void Dispose()
    {
        foreach (var file in openFiles)
            file.Dispose();
    }

    /// <summary>
    /// Paths are relative and the lines sorted, so checkouts in different places can get the same
    /// key, while renaming a file changes it.
    /// </summary>
    public Hash128 KeyOf(IContentGenerator generator)
    {
        var listing = generator
            .Inputs.Select(input => Path.Combine(repository, input))
            .SelectMany(input =>
                Directory.Exists(input) ? Directory.GetFiles(input, "*", SearchOption.AllDirectories) : [input]
            )
            .Select(file => $"{Path.GetRelativePath(repository, file)} {Hash128.Of(File.ReadAllBytes(file))}")
            .Order(StringComparer.Ordinal)
            .Append($"model format {ModelFile.Version}");
        return Hash128.Of(Encoding.UTF8.GetBytes(string.Join('\n', listing)));
    }

    private byte[] Run(IContentGenerator generator)
    {
        var clock = Stopwatch.StartNew();
        var items = generator.Generate(new(Path.Combine(repository, "content"))).ToList();
        var assets = new (string, byte[])[items.Count];
        // Results are stored by index, so their order doesn't depend on which thread finishes
        // first.
        Parallel.For(
            0,
            items.Count,
            new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
            index => assets[index] = (items[index].Path, Make(items[index]))
        );
        log.WriteLine($"{generator.GetType().Name}: {items.Count} assets in {clock.Elapsed.TotalSeconds:0.0} s");
        return BundleFile.Write(assets);
    }

    private static byte[] Make(ContentItem item)
    {
        try
        {
            return item.Make();
        }
        catch (Exception failure)
        {
            throw new InvalidOperationException($"{item.Path} could not be made.", failure);
        }
    }

    private List<PackedAsset>? TryOpen(string path)
    {
        try
        {
            return File.Exists(path) ? Open(path) : null;
        }
        catch (InvalidDataException)
        {
            // A damaged bundle counts as missing, so OutputOf makes it anew.
            return null;
        }
    }

    private List<PackedAsset> Open(string path)
    {
        // Sharing for deletion lets DeleteOldVersions in another process remove the file while it
        // is still open here.
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        openFiles.Add(file);
        var entries = BundleFile.ReadTable(file);
        // The assets follow the table without gaps: if it ends at 100 and the lengths are 30 and
        // 50, they start at 100 and 130.
        var nextOffset = file.Position;
        var handle = file.SafeFileHandle;
        var assets = new List<PackedAsset>();
        foreach (var entry in entries)
        {
            // Copied, because the reader below runs later, when nextOffset has moved on.
            var offset = nextOffset;
            nextOffset += entry.Length;
            assets.Add(
                new(
                    entry,
                    length =>
                    {
                        // A caller may ask for more than there is: 4096 bytes of a 900-byte asset
                        // give 900.
                        var bytes = new byte[Math.Min(length, entry.Length)];
                        RandomAccess.Read(handle, bytes, offset);
                        return bytes;
                    }
                )
            );
        }
        return assets;
    }

    private static void DeleteOldVersions(string generatorFolder)
    {
        foreach (
            var old in Directory
                .GetFiles(generatorFolder, "*.bundle")
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .Skip(VersionsKept)
        )
        {
            File.Delete(old);
            File.Delete(old + ".lock");
        }
    }
}
