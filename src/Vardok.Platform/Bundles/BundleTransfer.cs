namespace Vardok.Platform;

/// <summary>A bundle's download, which ends at once when the cache holds that bundle intact.</summary>
internal sealed class BundleTransfer : WebTransfer
{
    private readonly Hash128 hash;
    private readonly BundleCache? cache;
    private Dictionary<string, ReadOnlyMemory<byte>>? contents;

    public BundleTransfer(string url, Hash128 hash, bool useCache)
    {
        this.hash = hash;
        cache = useCache ? Host.System<BundleCache>() : null;
        contents = cache?.Find(hash);
        if (contents is null)
            Send(url);
    }

    // Opened on demand, so that an abandoned transfer leaves no loaded bundle behind.
    public override AssetBundle? Bundle =>
        contents is null ? null : field ??= AssetBundle.Open(contents.Keys, path => contents[path]);

    private protected override void OnDownloaded()
    {
        try
        {
            contents = BundleFile.Read(Bytes, hash);
            cache?.Store(hash, Bytes);
        }
        catch (InvalidDataException refusal)
        {
            Error = refusal.Message;
        }
    }
}
