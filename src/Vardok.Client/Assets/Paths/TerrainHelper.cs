namespace Vardok.Client;

/// <summary>Loads and unloads the terrain scenes.</summary>
public static class TerrainHelper
{
    /// <summary>Loads the terrain and makes it the scene that takes new objects.</summary>
    public static IEnumerator LoadTerrainCoroutine(string name) =>
        AssetBundleService.Instance.LoadSceneAsync(
            $"Terrains/{name}/{name}{AssetPath.SceneExtension}",
            forceAssetBundle: true,
            onScene: scene =>
            {
                if (scene is not null)
                    Scenes.Active = scene;
            }
        );

    public static IEnumerator UnloadTerrain(string name)
    {
        if (Scenes.Find(name) is { IsLoaded: true } scene)
            yield return Scenes.UnloadAsync(scene);
    }
}
