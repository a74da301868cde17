using Vardok.Assets;

namespace Vardok.Content.Packing;

/// <summary>Decides which bundle and which index each asset goes into.</summary>
internal static class BundleLayout
{
    private const string TemplateFolderSuffix = "-prefab";

    /// <summary>One bundle per folder, except that a model's "Prefab" folder travels with the textures above it.</summary>
    public static string BundleOf(string assetPath)
    {
        var name = AssetBundleHelper.PathToAssetBundleName(assetPath);
        return name.EndsWith(TemplateFolderSuffix, StringComparison.Ordinal) && !AssetPath.IsScene(assetPath)
            ? name[..^TemplateFolderSuffix.Length]
            : name;
    }

    /// <summary>Screens name code, so they are listed in the index that belongs to one version of the client.</summary>
    public static bool IsScreen(string bundle) => bundle.StartsWith("view-", StringComparison.Ordinal);
}
