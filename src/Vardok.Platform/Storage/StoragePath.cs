namespace Vardok.Platform;

/// <summary>Keeps storage paths inside their root; the root itself can be listed.</summary>
internal static class StoragePath
{
    public static string Resolve(string root, string path)
    {
        var fullPath = Path.GetFullPath(path, root);
        return fullPath == root || fullPath.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? fullPath
            : throw new ArgumentException($"'{path}' lies outside the data folder.", nameof(path));
    }
}
