namespace Vardok.Client;

public sealed partial class AssetBundleService
{
    /// <summary>Holds single assets, by path and exact type, until a release reaches their level.</summary>
    public sealed class AssetCache
    {
        private readonly Dictionary<string, Cache> storage = [];

        public static string KeyGen(string path, Type type) => $"{path}:{type.FullName}";

        public Cache? GetCache(string key) => storage.GetValueOrDefault(key);

        public T? Get<T>(string path)
            where T : class => GetCache(KeyGen(path, typeof(T)))?.Asset as T;

        /// <summary>Stores the asset; where one is stored already it stays, and only its level can rise.</summary>
        public void Set(string path, object? asset, AssetBundleCacheLevel level)
        {
            if (asset is null || level <= AssetBundleCacheLevel.NoCache)
                return;
            var key = KeyGen(path, asset.GetType());
            if (GetCache(key) is not { } cache)
                storage[key] = new() { Asset = asset, Level = level };
            else if (cache.Level < level)
                cache.Level = level;
        }

        public void Release(AssetBundleCacheLevel level)
        {
            foreach (var (key, cache) in storage.Where(entry => entry.Value.Level <= level).ToList())
            {
                storage.Remove(key);
                cache.Dispose();
            }
        }

        /// <summary>One cached asset.</summary>
        public sealed class Cache : IDisposable
        {
            public object? Asset { get; set; }

            public AssetBundleCacheLevel Level { get; set; }

            public void Dispose() => Asset = null;
        }
    }
}
