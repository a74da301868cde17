namespace Vardok.Client.View;

/// <summary>Something that a running event adds to a screen, such as a banner.</summary>
public abstract class EventDynamicObject : CachedBehaviour
{
    /// <summary>Creates the event's template under the parent; an event need not have one.</summary>
    public static IEnumerator Place(
        string assetName,
        Transform parent,
        ViewBase view,
        Action<EventDynamicObject>? onPlaced = null
    )
    {
        if (!AssetBundleService.Instance.IsExistAsset(assetName))
            yield break;
        SceneObject? template = null;
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(assetName, loaded => template = loaded);
        if (template is null)
            yield break;

        var placed = SceneObjectHelper.Instantiate(template, parent).GetComponent<EventDynamicObject>()!;
        placed.Setup(view);
        onPlaced?.Invoke(placed);
    }

    /// <summary>Called with the host screen once the object is in it.</summary>
    public abstract void Setup(ViewBase view);
}
