/*
 * Maps storage paths to files under Root; Resolve, called before each file access, throws for a
 * path outside it.
 */
namespace Vardok.Platform;

/// <summary>Storage in a folder on disk.</summary>
public sealed class FolderStorage(string folder) : IStorage
{
    /// <summary>
    /// StoragePath adds a separator to the root before comparing, so "/data/" must become "/data"
    /// or nothing beneath it would match.
    /// </summary>
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    public bool Exists(string path) => File.Exists(Resolve(path));

    public byte[] Read(string path) => File.ReadAllBytes(Resolve(path));

    public void Write(string path, ReadOnlySpan<byte> bytes) => AtomicFile.Write(Resolve(path), bytes);

    public void Append(string path, ReadOnlySpan<byte> bytes)
    {
        var fullPath = Resolve(path);
        // Appending creates a missing file but not a missing folder.
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.AppendAllBytes(fullPath, bytes);
    }

    public void Delete(string path)
    {
        // File.Delete throws when the folder is missing, so the check makes that case do nothing.
        if (Exists(path))
            File.Delete(Resolve(path));
    }

    public IReadOnlyList<StoredFile> List(string folder)
    {
        var directory = new DirectoryInfo(Resolve(folder));
        return directory.Exists
            ?
            [
                .. directory
                    .EnumerateFiles()
                    .OrderBy(file => file.LastWriteTimeUtc)
                    .Select(file => new StoredFile(file.FullName, file.Length)),
            ]
            : [];
    }

    private string Resolve(string path) => StoragePath.Resolve(Root, path);
}
