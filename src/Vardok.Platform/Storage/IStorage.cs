namespace Vardok.Platform;

/// <summary>The game's private data folder; paths are relative to <see cref="Root"/> or start with it, and never leave it.</summary>
public interface IStorage
{
    string Root { get; }

    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates or replaces the file, and its folder, so that a reader sees the old content or the new, never a part.</summary>
    void Write(string path, ReadOnlySpan<byte> bytes);

    void Append(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Deletes the file if it exists.</summary>
    void Delete(string path);

    /// <summary>The files directly inside a folder, least recently written first.</summary>
    IReadOnlyList<StoredFile> List(string folder);
}

/// <summary>A file in storage and its size in bytes.</summary>
public readonly record struct StoredFile(string Path, long Size);
