namespace Vardok.Client.View;

/// <summary>Pictures that the server names for an event: a name is looked up in the asset index and nowhere else.</summary>
public static class EventAssets
{
    /// <summary>Loads the picture into the image; a name that the index lacks leaves the image hidden.</summary>
    public static IEnumerator LoadIcon(Image image, string? assetName, bool force, Action? onLoaded = null)
    {
        if (string.IsNullOrEmpty(assetName) || !AssetBundleService.Instance.IsExistAsset(assetName))
        {
            image.Enabled = false;
            yield break;
        }

        yield return AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            assetName,
            sprite =>
            {
                if (image == null || sprite is null)
                    return;
                image.Sprite = sprite;
                image.Enabled = true;
                onLoaded?.Invoke();
            },
            AssetBundleCacheLevel.NoCache,
            AssetBundleCacheLevel.NoCache,
            force
        );
    }

    /// <summary>The picture of an already loaded bundle, or none.</summary>
    public static Sprite? LoadedIcon(string? assetName) =>
        string.IsNullOrEmpty(assetName) || !AssetBundleService.Instance.IsExistAsset(assetName)
            ? null
            : AssetBundleService.Instance.LoadAsset<Sprite>(assetName, AssetBundleCacheLevel.NoCache);
}
