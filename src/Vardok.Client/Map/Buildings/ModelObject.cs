namespace Vardok.Client;

/// <summary>Holds one model under a parent: loads it, replaces it and tells its owner of both.</summary>
public sealed class ModelObject(Transform parent)
{
    [NotCloned]
    private Routine? loadRoutine;

    public Transform Parent { get; } = parent;

    /// <summary>The present instance, which stays while its replacement loads.</summary>
    public SceneObject? gameObject { get; private set; }

    /// <summary>The instance's transform; there is none before the first model.</summary>
    public Transform CachedTransform { get; private set; } = null!;

    public Action<SceneObject>? OnCreatedModel { get; set; }

    public Action<SceneObject>? OnPrevDeleteModel { get; set; }

    /// <summary>The asset last asked for.</summary>
    public string AssetName { get; private set; } = "";

    public bool IsModelLoaded => gameObject != null && loadRoutine is null;

    /// <summary>Every mesh renderer of the instance, also those that are switched off.</summary>
    public MeshRenderer[] MeshRenderers =>
        gameObject?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [];

    /// <summary>The first descendant, depth first, whose name contains the text.</summary>
    public static Transform? FindChild(Transform transform, string text) =>
        SceneObjectHelper.FindChild(transform, text, (name, part) => name.Contains(part, StringComparison.Ordinal));

    /// <summary>Asks for a model, unless it is the one last asked for. An asynchronous one comes in a later frame.</summary>
    public void CreateModel(
        string assetName,
        bool async = true,
        bool forceAssetBundle = true,
        AssetBundleCacheLevel cacheLevel = AssetBundleCacheLevel.NoCache
    )
    {
        if (AssetName == assetName)
            return;

        StopLoad();
        AssetName = assetName;
        var assets = AssetBundleService.Instance;
        if (async)
            loadRoutine = assets.StartRoutine(Load(forceAssetBundle, cacheLevel));
        else
            LoadedModel(assets.LoadAsset<SceneObject>(assetName, forceAssetBundle: forceAssetBundle));
    }

    /// <summary>Replaces the instance by a copy of the template; without a template the old one stays.</summary>
    public void LoadedModel(SceneObject? template)
    {
        loadRoutine = null;
        if (Parent == null || template is null)
            return;

        DeleteModel();
        var instance = gameObject = template.Clone(Parent);
        CachedTransform = instance.Transform;
        if (Parent.SceneObject.Layer != Layers.Default)
            instance.Layer = Parent.SceneObject.Layer;
        OnCreatedModel?.Invoke(instance);
    }

    /// <summary>Destroys the instance at once, so that no search finds its parts in place of its successor's.</summary>
    public void DeleteModel()
    {
        if (gameObject != null)
        {
            OnPrevDeleteModel?.Invoke(gameObject);
            gameObject?.DestroyNow();
        }

        gameObject = null;
    }

    /// <summary>Empties the holder, so that even the same asset loads again.</summary>
    public void DestroyModel()
    {
        AssetName = "";
        DeleteModel();
        StopLoad();
    }

    public void StopLoad()
    {
        loadRoutine?.Stop();
        loadRoutine = null;
    }

    /// <summary>Paints the whole model.</summary>
    public void SetMainTextureAll(Texture? texture)
    {
        if (!IsModelLoaded)
            return;
        foreach (var renderer in gameObject!.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.OwnMaterial.MainTexture = texture;
    }

    private IEnumerator Load(bool forceAssetBundle, AssetBundleCacheLevel cacheLevel)
    {
        // Even a cached model waits, since an owner goes on setting itself up after it has asked.
        yield return null;
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            AssetName,
            LoadedModel,
            cacheLevel,
            forceAssetBundle: forceAssetBundle
        );
    }
}
