/*
 * Builds painted tank models as coroutines, which do their work only while the caller runs them.
 * Creation loads the texture, then the prefab into a holder, and joins the two once both are
 * there; repainting only swaps the texture of a model that already exists. The shorter overloads
 * fill in a new holder or the paint that the tank wears.
 */
namespace Vardok.Client;

public static partial class VardokHelper
{
    public static IEnumerator LoadModelTexture(
        UserVardokStruct userVardok,
        PaintStruct paint,
        QualityType quality,
        LoadedDelegate<Texture?>? onLoaded
    ) =>
        AssetBundleService.Instance.LoadAssetAsync(
            VardokModelTex(userVardok, paint.PaintIcon, quality),
            onLoaded,
            forceAssetBundle: true
        );

    /// <summary>
    /// The new holder reaches the caller only through onCreated.
    /// </summary>
    public static IEnumerator CreateVardokModel(
        UserVardokStruct? userVardok,
        QualityType quality,
        Transform parent,
        Action<ModelObject>? onCreated
    ) => CreateVardokModel(userVardok, quality, new ModelObject(parent), onCreated);

    /// <summary>Loads the tank's model into the holder and paints it; the callback comes only if both succeed.</summary>
    public static IEnumerator CreateVardokModel(
        UserVardokStruct? userVardok,
        QualityType quality,
        ModelObject? model,
        Action<ModelObject>? onCreated
    )
    {
        if (userVardok is null || model is null)
            yield break;
        Texture? texture = null;
        // The callback keeps the texture in a local, since the model that will wear it does not
        // exist yet.
        yield return LoadModelTexture(userVardok, PaintOrDefault(userVardok), quality, loaded => texture = loaded);
        model.CreateModel(
            VardokModel(userVardok, quality),
            async: true,
            forceAssetBundle: true,
            AssetBundleCacheLevel.NoCache
        );
        // CreateModel is asked to work asynchronously, so the model is polled once a frame;
        // painting has to wait for it.
        while (!model.IsModelLoaded)
            yield return null;
        if (texture is null)
            yield break;

        model.SetMainTextureAll(texture);
        if (quality == QualityType.High)
            yield return AssetBundleHelper.UnloadUnusedAssets();
        onCreated?.Invoke(model);
    }

    public static IEnumerator SetModelPaint(
        ModelObject model,
        UserVardokStruct userVardok,
        QualityType quality,
        Action? onPaint
    ) => SetModelPaint(model, userVardok, PaintOrDefault(userVardok), quality, onPaint);

    /// <summary>Repaints a model, with input locked until the paint shows.</summary>
    public static IEnumerator SetModelPaint(
        ModelObject model,
        UserVardokStruct userVardok,
        PaintStruct paint,
        QualityType quality,
        Action? onPaint
    )
    {
        // The lock belongs to the iterator, so it spans the yield below and is released when the
        // routine finishes or is disposed.
        using var inputLock = ModalService.Instance.ScopeLock();
        yield return LoadModelTexture(userVardok, paint, quality, model.SetMainTextureAll);
        onPaint?.Invoke();
    }
}
