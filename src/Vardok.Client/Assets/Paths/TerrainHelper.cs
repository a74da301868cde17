namespace Vardok.Client;

/// <summary>Loads and unloads the terrain scenes.</summary>
public static class TerrainHelper
{
    public static string ScenePath(string name) => $"Terrains/{name}/{name}{AssetPath.SceneExtension}";

    /// <summary>Loads the terrain and makes it the scene that takes new objects.</summary>
    public static IEnumerator LoadTerrainCoroutine(string name) =>
        AssetBundleService.Instance.LoadSceneAsync(
            ScenePath(name),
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
