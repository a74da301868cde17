namespace Vardok.Client;

/// <summary>Fills images from bundles that may still have to be fetched.</summary>
public static class ImageLoading
{
    /// <summary>Gives the image the picture and enables it, once that has arrived and if the image is still there.</summary>
    public static IEnumerator LoadSprite(this Image image, string path, bool forceAssetBundle = false) =>
        AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            path,
            sprite =>
            {
                if (image == null)
                    return;
                image.Sprite = sprite;
                image.Enabled = true;
            },
            forceAssetBundle: forceAssetBundle
        );
}
