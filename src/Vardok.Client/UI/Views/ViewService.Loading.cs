namespace Vardok.Client;

public sealed partial class ViewService
{
    private const string SceneExtension = ".scene";

    public string GetViewPath(string viewName) =>
        AssetBundleHelper.RemoveBasePath(AssetBundleService.Instance.GetScenePath(viewName + SceneExtension));

    /// <summary>The bundle to download ahead of opening the screen.</summary>
    public string GetViewAssetBundleName(string viewName) =>
        AssetBundleHelper.PathToAssetBundleName(GetViewPath(viewName), "", false);

    public ViewBase? GetViewFromScene(string viewName) =>
        Scenes.Find(viewName)?.Roots.FirstOrDefault()?.GetComponent<ViewBase>();

    /// <summary>Loads the screen's bundle and scene, and reports its component, or null when the scene has none.</summary>
    public IEnumerator LoadView(string viewName, Action<ViewBase?>? onDone = null)
    {
        var scenePath = "";
        yield return LoadViewAsset(viewName, path => scenePath = path);
        yield return AssetBundleService.Instance.LoadSceneAsync(scenePath);

        // A dialog can open over another of its kind: the new one is the one that no opening has claimed.
        var loaded = Scenes.FindComponents<ViewBase>(includeInactive: true);
        onDone?.Invoke(Array.Find(loaded, view => view.SceneObject.Name == viewName && view.OwnScene is null));
    }

    public IEnumerator LoadViewAsset(ViewContext viewContext, Action<string>? onDone = null) =>
        LoadViewAsset(viewContext.GetViewName(), onDone);

    /// <summary>Loads the screen's bundle and reports the path of its scene.</summary>
    public IEnumerator LoadViewAsset(string viewName, Action<string>? onDone = null)
    {
        var scenePath = GetViewPath(viewName);
        if (AssetBundleService.Instance.UseAssetBundle)
            yield return AssetBundleService.Instance.LoadAssetBundleAsync(
                scenePath,
                null,
                AssetBundleCacheLevel.ViewDidChange
            );
        onDone?.Invoke(scenePath);
    }
}
