namespace Vardok.Content.Packing;

/// <summary>An asset on its way into a bundle, whose bytes are read only if that bundle has to be written.</summary>
internal sealed record PackedAsset(BundleEntry Entry, Func<int, byte[]> ReadStart)
{
    public string Path => Entry.Path;

    public static PackedAsset Of(string path, byte[] bytes) => new(BundleEntry.For(path, bytes), _ => bytes);

    public byte[] Read() => ReadStart(Entry.Length);
}
