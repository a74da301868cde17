namespace Vardok.Platform;

/// <summary>One asset's line in a bundle's table of contents.</summary>
public readonly record struct BundleEntry(string Path, int Length, Hash128 Hash)
{
    public static BundleEntry For(string path, ReadOnlySpan<byte> bytes) => new(path, bytes.Length, Hash128.Of(bytes));
}

/// <summary>
/// The bundle format: a table of contents, then the assets' bytes in the table's order. The table holds each asset's
/// hash, so the hash of the table alone stands for the whole bundle.
/// </summary>
public static class BundleFile
{
    private const uint Signature = 0x31424B56; // "VKB1"

    public static Hash128 HashOf(IReadOnlyList<BundleEntry> entries) => Hash128.Of(TableBytes(entries));

    public static byte[] Write(IReadOnlyList<(string Path, byte[] Bytes)> assets)
    {
        using var stream = new MemoryStream();
        stream.Write(TableBytes([.. assets.Select(asset => BundleEntry.For(asset.Path, asset.Bytes))]));
        foreach (var asset in assets)
            stream.Write(asset.Bytes);
        return stream.ToArray();
    }

    /// <summary>Reads the table of contents and leaves the stream at the first asset.</summary>
    /// <exception cref="InvalidDataException">The stream is not a bundle, or is not as long as its table says.</exception>
    public static IReadOnlyList<BundleEntry> ReadTable(Stream stream)
    {
        var reader = new BinaryReader(stream);
        var entries = new List<BundleEntry>();
        try
        {
            if (reader.ReadUInt32() != Signature)
                throw new InvalidDataException("The file is not a bundle.");
            for (var left = reader.ReadInt32(); left > 0; left--)
                entries.Add(
                    new(reader.ReadString(), reader.ReadInt32(), new(new(reader.ReadUInt64(), reader.ReadUInt64())))
                );
        }
        catch (Exception failure) when (failure is IOException or FormatException)
        {
            throw new InvalidDataException("The bundle is cut short.", failure);
        }
        if (
            entries.Any(entry => entry.Length < 0)
            || entries.Sum(entry => (long)entry.Length) != stream.Length - stream.Position
        )
            throw new InvalidDataException("The bundle is cut short.");
        return entries;
    }

    /// <summary>Splits a bundle into its assets, having checked every byte against the expected hash.</summary>
    /// <exception cref="InvalidDataException">The bundle is damaged or is another bundle.</exception>
    public static Dictionary<string, ReadOnlyMemory<byte>> Read(byte[] bytes, Hash128 expected)
    {
        using var stream = new MemoryStream(bytes);
        var entries = ReadTable(stream);
        var offset = (int)stream.Position;
        Require(Hash128.Of(bytes.AsSpan(0, offset)) == expected);

        var assets = new Dictionary<string, ReadOnlyMemory<byte>>();
        foreach (var entry in entries)
        {
            var asset = bytes.AsMemory(offset, entry.Length);
            Require(Hash128.Of(asset.Span) == entry.Hash);
            assets[entry.Path] = asset;
            offset += entry.Length;
        }
        return assets;

        static void Require(bool matches)
        {
            if (!matches)
                throw new InvalidDataException("The bundle does not match its hash.");
        }
    }

    private static byte[] TableBytes(IReadOnlyList<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Path);
            writer.Write(entry.Length);
            writer.Write((ulong)(entry.Hash.Value >> 64));
            writer.Write((ulong)entry.Hash.Value);
        }
        return stream.ToArray();
    }
}
