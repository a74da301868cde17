/*
 * Stacks a background, a portrait, a frame and an optional row of stars into one officer card.
 * Build makes the layers, and the inherited Setup overloads end in the SetupCoroutine override
 * here. It changes the frame, background and stars at once, then hands over to the base routine,
 * which loads the portrait.
 */
namespace Vardok.Client;

/// <summary>An officer's card: the portrait with the frame, background and stars of its rarity.</summary>
public sealed class CharacterIcon : CharacterImage
{
    private const int MostStars = 6;

    private Image? frame;
    private Image? characterBg;
    private SceneObject[] stars = [];

    /// <summary>A square card for a scene.</summary>
    public static CharacterIcon Build(float side, bool withStars = true) =>
        Widget<CharacterIcon>(icon =>
        {
            // Setup calls that give no size of their own pass this one on, so the card loads
            // thumbnails.
            icon.ImageSize = CharacterImageSize.Thumbnail;
            return Box(
                    icon.characterBg = Picture(CharacterHelper.CharacterThumbnailBg(null)).Fill(),
                    icon.Image = Picture().Fill(side * 0.04f),
                    icon.frame = Picture(CharacterHelper.CharacterThumbnailFrame(null)).Fill(),
                    withStars
                        ? CardParts.StarRow(MostStars, side * 0.16f, out icon.stars).At(Anchor.Bottom, 0, side * 0.03f)
                        : null
                )
                .Size(side)
                .Named("CharacterIcon");
        });

    public override IEnumerator SetupCoroutine(
        CharacterStruct? character,
        CharacterImageType type,
        CharacterImageSize size,
        bool blink
    )
    {
        frame?.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(
            CharacterHelper.CharacterThumbnailFrame(character)
        );
        characterBg?.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(
            CharacterHelper.CharacterThumbnailBg(character)
        );
        // A null officer or id 0 counts as rarity 0 and hides every star. Rarity 4 shows stars 0
        // to 3 and hides 4 and 5; a card built without stars has an empty array.
        var rarity = character is { CharacterId: not 0 } ? character.Rare : 0;
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < rarity);
        yield return base.SetupCoroutine(character, type, size, blink);
    }
}
