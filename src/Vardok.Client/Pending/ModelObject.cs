/*
 * Exposes the transform it was constructed with and counts as loaded from the start, whether or
 * not CreateModel was called.
 */
namespace Vardok.Client;

public sealed class ModelObject(Transform parent)
{
    public Transform CachedTransform => parent;

    public bool IsModelLoaded => true;

    public void CreateModel(string assetName, bool async, bool forceAssetBundle, AssetBundleCacheLevel cacheLevel) { }

    public void SetMainTextureAll(Texture? texture) { }
}
