/*
 * Loads the same picture into two images with both cache levels set to NoCache, then logs what
 * each image holds. Different sprite numbers show that the two loads gave separate objects, and 0
 * stands for no sprite.
 */
using System.Runtime.CompilerServices;

namespace Vardok.Client.View;

/// <summary>Loads one officer's picture twice, uncached, and writes what came back to the log.</summary>
public sealed partial class TestView : ViewBase
{
    private const int CharacterId = 9000002;

    private Image image1 = null!;
    private Image image2 = null!;

    /// <summary>
    /// The folder and the file name are built from the same image type and size; the two calls have
    /// to agree, or the path would mix two variants.
    /// </summary>
    public static string PicturePath =>
        $"{CharacterHelper.CharacterDirectory(CharacterId, CharacterImageType.Normal, CharacterImageSize.Large)}/"
        + CharacterHelper.ImageName(CharacterImageType.Normal, CharacterImageSize.Large);

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The loads run one after the other, and the log is written only when both have ended.
        yield return Load(image1);
        yield return Load(image2);
        Log.Info($"sprite1: {IdOf(image1.Sprite)}");
        Log.Info($"sprite2: {IdOf(image2.Sprite)}");
        Log.Info($"texture1: {image1.Sprite?.Texture}");
        Log.Info($"texture2: {image2.Sprite?.Texture}");
    }

    /// <summary>The number by which the log tells two loaded pictures apart.</summary>
    private static int IdOf(Sprite? sprite) => sprite is null ? 0 : RuntimeHelpers.GetHashCode(sprite);

    private static IEnumerator Load(Image image) =>
        AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            PicturePath,
            sprite =>
            {
                image.Sprite = sprite;
                image.Enabled = sprite is not null;
            },
            AssetBundleCacheLevel.NoCache,
            AssetBundleCacheLevel.NoCache,
            forceAssetBundle: true
        );

    public sealed class Context : ViewContext { }
}
