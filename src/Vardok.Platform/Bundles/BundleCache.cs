namespace Vardok.Platform;

/// <summary>Keeps downloaded bundles between runs under their hash, dropping the oldest beyond a size limit.</summary>
public sealed class BundleCache
{
    private const string Folder = "bundles";

    private readonly IStorage storage = Host.Services.Storage;
    private long usedBytes;

    public BundleCache() => usedBytes = storage.List(Folder).Sum(file => file.Size);

    public long SizeLimit { get; set; } = long.MaxValue;

    /// <summary>Always true: the cache takes stock of its folder when it is created.</summary>
    public bool IsReady => true;

    public void Clear() => ShrinkTo(0);

    /// <summary>The assets of a stored bundle; a damaged one counts as missing, so that it is fetched again.</summary>
    internal Dictionary<string, ReadOnlyMemory<byte>>? Find(Hash128 hash)
    {
        try
        {
            return storage.Exists(PathOf(hash)) ? BundleFile.Read(storage.Read(PathOf(hash)), hash) : null;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached bundle {hash} is unusable: {failure.Message}");
            return null;
        }
    }

    internal void Store(Hash128 hash, byte[] bundle)
    {
        if (bundle.Length > SizeLimit)
            return;
        try
        {
            if (usedBytes + bundle.Length > SizeLimit)
                ShrinkTo(SizeLimit - bundle.Length);
            storage.Write(PathOf(hash), bundle);
            usedBytes += bundle.Length;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The bundle is in memory already, so a full disk only costs another download next time.
            Log.Warning($"The bundle {hash} could not be cached: {failure.Message}");
        }
    }

    private void ShrinkTo(long bytes)
    {
        var files = storage.List(Folder);
        usedBytes = files.Sum(file => file.Size);
        foreach (var oldest in files.TakeWhile(_ => usedBytes > bytes))
        {
            storage.Delete(oldest.Path);
            usedBytes -= oldest.Size;
        }
    }

    private static string PathOf(Hash128 hash) => $"{Folder}/{hash}";
}
