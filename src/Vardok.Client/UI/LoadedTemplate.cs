namespace Vardok.Client;

/// <summary>Copies the common templates, whose bundle is loaded before the title screen.</summary>
internal static class LoadedTemplate
{
    public static T Instantiate<T>(string assetName, Transform parent)
        where T : Component
    {
        var template =
            AssetBundleService.Instance.LoadAsset<SceneObject>(assetName, AssetBundleCacheLevel.NoCache)
            ?? throw new InvalidOperationException($"The bundle of '{assetName}' is not loaded.");
        return SceneObjectHelper.Instantiate(template, parent).GetComponent<T>()!;
    }
}
