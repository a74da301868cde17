namespace Vardok.Platform;

/// <summary>The extensions that tell what an asset path names.</summary>
public static class AssetPath
{
    public const string SceneExtension = ".scene";
    public const string TemplateExtension = ".prefab";

    public static bool IsScene(string path) => path.EndsWith(SceneExtension, StringComparison.Ordinal);

    public static bool IsTemplate(string path) => path.EndsWith(TemplateExtension, StringComparison.Ordinal);

    /// <summary>The scene's name, or the asset's: its file name without the extension.</summary>
    public static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);
}
