/*
 * Runs the same file operations on the disk and memory storages, then checks stored preferences on
 * top of a folder. The disk tests work in a temporary folder that Dispose deletes afterwards.
 */
namespace Vardok.Platform.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vardok-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory, InlineData(true), InlineData(false)]
    public void FilesAreReplacedWholeAndStayInsideTheRoot(bool onDisk)
    {
        IStorage storage = onDisk ? new FolderStorage(folder.FullName) : new MemoryStorage();

        storage.Write("logs/a", [1, 2, 3]);
        // The full path under the root names the same file, so this replaces all three bytes.
        storage.Write($"{storage.Root}/logs/a", [4]);
        storage.Append("logs/a", [5]);

        Assert.Equal([4, 5], storage.Read("logs/a"));
        Assert.Equal(2, Assert.Single(storage.List("logs")).Size);
        // The last path merely begins with the root's text; it is a sibling folder and must be
        // refused.
        foreach (var escape in new[] { "../a", "/etc/a", storage.Root + "-other/a" })
            Assert.Throws<ArgumentException>(() => storage.Write(escape, [1]));
    }

    [Fact]
    public void PreferencesOutliveTheStoreAndADamagedFile()
    {
        var storage = new FolderStorage(folder.FullName);
        // The JSON breaks off in the middle, so reading must fall back to an empty value and a
        // later write must still work.
        storage.Write("preferences.json", "{\"cut"u8);
        Assert.Equal("", new StoredPreferences(storage).GetString("volume"));

        new StoredPreferences(storage).SetString("volume", "0.5");

        Assert.Equal("0.5", new StoredPreferences(storage).GetString("volume"));
    }
}
