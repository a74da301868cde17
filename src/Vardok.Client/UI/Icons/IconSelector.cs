/*
 * Shows an enum value as a picture on its object's image. At setup, SetupSprites asks the
 * subclass's GetSprite for the picture of each enum member and stores it under the member's
 * number. Later changes of IconType only select another key and load nothing. The size comes from
 * the member name of the size enum.
 */
using System.Text.RegularExpressions;

namespace Vardok.Client;

/// <summary>A small picture for one value of an enumeration, at a size whose member name spells it out.</summary>
public abstract class IconSelector<TIconType, TIconSize> : ImageSelector
    where TIconType : struct, Enum
    where TIconSize : struct, Enum
{
    private TIconType iconType;
    private TIconSize iconSize;

    public TIconType IconType
    {
        get => iconType;
        set
        {
            // Before setup there are no pairs to select from, so the value is only kept until
            // SetupSprites applies it.
            iconType = value;
            SelectedKey = KeyOf(value);
        }
    }

    public TIconSize IconSize
    {
        get => iconSize;
        set
        {
            iconSize = value;
            ApplySize();
        }
    }

    /// <summary>Never downloads: a picture whose bundle is not loaded gives null.</summary>
    public static Sprite? LoadSprite(string path) =>
        AssetBundleService.Valid ? AssetBundleService.Instance.LoadAsset<Sprite>(path) : null;

    public void ApplySize()
    {
        if (GetComponent<Image>() is { } image)
            image.RectTransform.SizeDelta = GetSize(iconSize);
    }

    protected static Sprite? LoadIcon(string? name, bool highcolor = false) =>
        name is null ? null : LoadSprite(PathHelper.IconTexturePath(name, highcolor));

    protected abstract Sprite? GetSprite(TIconType iconType);

    protected virtual Vector2 GetSize(TIconSize iconSize)
    {
        // W46H47 gives 46 by 47; a name without this pattern makes int.Parse throw.
        var numbers = Regex.Match(iconSize.ToString(), @"W(\d+)H(\d+)").Groups;
        return new Vector2(int.Parse(numbers[1].ValueSpan), int.Parse(numbers[2].ValueSpan));
    }

    protected override void SetupSprites()
    {
        Sprites = Array.ConvertAll(
            Enum.GetValues<TIconType>(),
            value => new SpritePair(KeyOf(value), GetSprite(value))
        );
        // Goes through the properties so that a type and size chosen earlier reach the image.
        IconType = iconType;
        IconSize = iconSize;
    }

    private static string KeyOf(TIconType value) => value.ToString("D");
}
