namespace Vardok.Content;

/// <summary>The folder of hand-edited files (texts, tables, drawings) that generators read.</summary>
public sealed class ContentFolder(string root)
{
    public string PathOf(string relativePath) => Path.Combine(root, relativePath);

    public string ReadText(string relativePath) => File.ReadAllText(PathOf(relativePath));

    /// <summary>The full paths of a subfolder's files, in the same order on every machine.</summary>
    public IEnumerable<string> Files(string folder, string pattern = "*") =>
        Directory.EnumerateFiles(PathOf(folder), pattern).Order(StringComparer.Ordinal);
}
