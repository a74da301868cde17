namespace Vardok.Content;

/// <summary>One generated asset: its path, and a deterministic, thread-safe way to make its bytes.</summary>
public sealed record ContentItem(string Path, Func<byte[]> Make);
