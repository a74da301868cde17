namespace Vardok.Desktop;

/// <summary>The graphics card's copies of assets, made at first use and freed once they have gone unused for a while.</summary>
internal sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> create) : IDisposable
    where TKey : notnull
    where TCopy : IDisposable
{
    private const int FramesKept = 600;

    private readonly Dictionary<TKey, (TCopy Copy, long LastUse)> entries = [];
    private long frame;

    public TCopy this[TKey key]
    {
        get
        {
            var copy = entries.TryGetValue(key, out var entry) ? entry.Copy : create(key);
            entries[key] = (copy, frame);
            return copy;
        }
    }

    public void EndFrame() => FreeUnusedSince(++frame - FramesKept);

    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long oldestKept)
    {
        foreach (var (key, (copy, lastUse)) in entries)
        {
            if (lastUse >= oldestKept)
                continue;
            copy.Dispose();
            entries.Remove(key);
        }
    }
}
