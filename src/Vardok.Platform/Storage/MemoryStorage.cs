/*
 * Keeps file contents in a dictionary keyed by full path; folders exist only as parts of those
 * keys, so listing an unknown one gives an empty list.
 */
namespace Vardok.Platform;

/// <summary>Storage that lasts only as long as this object, for runs that must leave nothing behind.</summary>
public sealed class MemoryStorage : IStorage
{
    /// <summary>
    /// Insertion order stands in for write times, so List needs no sorting.
    /// </summary>
    private readonly OrderedDictionary<string, byte[]> files = [];

    public string Root { get; } = Path.GetFullPath("/memory");

    public bool Exists(string path) => files.ContainsKey(Resolve(path));

    /// <summary>
    /// Hands out a copy, so a caller that changes the array doesn't change the file.
    /// </summary>
    public byte[] Read(string path) =>
        files.TryGetValue(Resolve(path), out var bytes) ? [.. bytes] : throw new FileNotFoundException(null, path);

    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        // Removing the old entry first moves a rewritten file to the end, as the latest written.
        Delete(path);
        files.Add(Resolve(path), bytes.ToArray());
    }

    public void Append(string path, ReadOnlySpan<byte> bytes) =>
        Write(path, [.. files.GetValueOrDefault(Resolve(path), []), .. bytes]);

    public void Delete(string path) => files.Remove(Resolve(path));

    public IReadOnlyList<StoredFile> List(string folder)
    {
        // GetDirectoryName gives no trailing separator, so "saves/" must lose its own to match.
        var fullPath = Path.TrimEndingDirectorySeparator(Resolve(folder));
        return
        [
            .. files
                .Where(file => Path.GetDirectoryName(file.Key) == fullPath)
                .Select(file => new StoredFile(file.Key, file.Value.Length)),
        ];
    }

    private string Resolve(string path) => StoragePath.Resolve(Root, path);
}
