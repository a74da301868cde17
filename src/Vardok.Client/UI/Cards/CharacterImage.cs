/*
 * Loads an officer's portrait, with eye and mouth frames for the kinds that blink, and applies
 * them together once all have arrived. The Setup overloads store or reuse the type, size and blink
 * flag and end in the virtual SetupCoroutine. That routine hides the old picture, loads, and
 * checks a counter shared by all setups of this object before it touches the image again.
 */
namespace Vardok.Client;

/// <summary>An officer's portrait; the larger normal ones blink and speak through a face controller on the same object.</summary>
public class CharacterImage : CachedBehaviour
{
    /// <summary>
    /// The number of the newest setup; a routine that finds a higher one after loading has been
    /// overtaken.
    /// </summary>
    private int latestSetup;

    public Image Image
    {
        // Unless a subclass has assigned another image first, the one on this object is looked up
        // once and kept.
        get => field ??= GetComponent<Image>()!;
        protected set;
    }

    public CharacterImageType ImageType { get; set; } = CharacterImageType.Normal;

    public CharacterImageSize ImageSize { get; set; } = CharacterImageSize.Small;

    public bool Blink { get; set; } = true;

    /// <summary>A portrait for a scene; a bust is four wide to five high, a thumbnail square.</summary>
    public static CharacterImage Build(CharacterImageSize size, CharacterImageType type = CharacterImageType.Normal)
    {
        var picture = Picture().Named("Portrait");
        if (CharacterHelper.BlinkEnable(type, size))
            picture.Add<FaceController>();
        return picture.Add<CharacterImage>(portrait => (portrait.ImageType, portrait.ImageSize) = (type, size));
    }

    public IEnumerator Setup(CharacterStruct? character) => SetupCoroutine(character, ImageType, ImageSize, Blink);

    public IEnumerator Setup(int characterId) => Setup(new CharacterStruct { CharacterId = characterId });

    public IEnumerator Setup(CharacterStruct? character, CharacterImageSize size) =>
        Setup(character, ImageType, size, Blink);

    /// <summary>
    /// The settings are stored as soon as this is called, but loading starts only when the returned
    /// routine runs. Later calls with just an officer reuse them.
    /// </summary>
    public IEnumerator Setup(CharacterStruct? character, CharacterImageType type, CharacterImageSize size, bool blink)
    {
        (ImageType, ImageSize, Blink) = (type, size, blink);
        return Setup(character);
    }

    public void SetImageEnable(bool enabled)
    {
        Image.Enabled = enabled;
        if (GetComponent<FaceController>() is not { } face)
            return;
        // Eyes and mouth are images of their own, so they would stay visible over a hidden
        // portrait if not switched too.
        face.Eye.GetComponent<Image>()!.Enabled = enabled;
        face.Mouth.GetComponent<Image>()!.Enabled = enabled;
    }

    public void SetColor(Color color)
    {
        foreach (var image in GetComponentsInChildren<Image>())
            image.Color = color;
    }

    /// <summary>The portrait is hidden until it has loaded; of two setups under way, the later one wins.</summary>
    public virtual IEnumerator SetupCoroutine(
        CharacterStruct? character,
        CharacterImageType type,
        CharacterImageSize size,
        bool blink
    )
    {
        var setup = ++latestSetup;
        Hide();
        // For no officer the portrait stays hidden, and the raised counter keeps an older load
        // from bringing the previous one back.
        if (character is not { CharacterId: not 0 })
            yield break;

        var directory = CharacterHelper.CharacterDirectory(character, ImageType, size);
        var hasFace = CharacterHelper.BlinkEnable(ImageType, size);
        Sprite? portrait = null;
        Dictionary<Blinks, Sprite> eyes = [],
            mouths = [];
        yield return Load(directory, CharacterHelper.ImageName(ImageType, size), sprite => portrait = sprite);
        foreach (var frame in hasFace ? Enum.GetValues<Blinks>() : [])
        {
            yield return Load(directory, CharacterHelper.EyeImageName((int)frame), sprite => eyes[frame] = sprite);
            yield return Load(directory, CharacterHelper.MouthImageName((int)frame), sprite => mouths[frame] = sprite);
        }
        // If setup 1 is still loading when setup 2 starts, it finds 2 here and leaves the image to
        // the later one. The object may also have been destroyed while loading.
        if (setup != latestSetup || !IsAlive)
            yield break;

        Image.Sprite = portrait;
        Image.Enabled = true;
        if (!hasFace)
            yield break;
        AnimateFace(eyes, mouths, blink);
        if (size >= CharacterImageSize.Medium)
            yield return AssetBundleHelper.UnloadUnusedAssets();
    }

    private static IEnumerator Load(string directory, string file, Action<Sprite> onLoaded) =>
        AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            $"{directory}/{file}",
            sprite =>
            {
                // A picture that did not arrive is not passed on, so its frame gets no entry in
                // the dictionary.
                if (sprite is not null)
                    onLoaded(sprite);
            },
            forceAssetBundle: true
        );

    private void Hide()
    {
        SetImageEnable(false);
        if (GetComponent<FaceController>() is not { } face)
            return;
        face.Mouth.Stop();
        face.Eye.Stop();
        face.Enabled = false;
    }

    private void AnimateFace(Dictionary<Blinks, Sprite> eyes, Dictionary<Blinks, Sprite> mouths, bool blink)
    {
        // A portrait made without a face controller gets one here; the sprites and blink flags are
        // set before it is enabled.
        var face = SceneObject.GetOrAddComponent<FaceController>();
        face.SetSprites(eyes, mouths);
        face.EyeBlinkEnable = blink;
        face.MouthBlinkEnable = blink;
        face.Enabled = true;
    }
}
