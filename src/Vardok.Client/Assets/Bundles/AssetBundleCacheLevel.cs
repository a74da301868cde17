namespace Vardok.Client;

/// <summary>How long a bundle or a cached asset stays: a release takes everything up to its own level.</summary>
public enum AssetBundleCacheLevel
{
    NoCache = 0,
    ViewDidChange = 5,
    ViewDidRemove = 15,
    ViewWillChange = 20,
    Persistent = 100,
    Default = NoCache,
}
