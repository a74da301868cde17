/*
 * Presents a reward as a tank card, an officer card or an item picture with a quantity. The Setup
 * overloads choose by the reward's effect type or the box's contents and pass on to the matching
 * method, which switches the parts and starts the picture's loading as a routine on this object.
 * The parts must have been assigned first, as Build does.
 */
namespace Vardok.Client;

/// <summary>Shows one reward: a tank, an officer, or an item with its quantity.</summary>
public sealed partial class PresentIcon : CachedBehaviour
{
    private CustomText lvText = null!;

    public VardokIcon VardokImage { get; private set; } = null!;

    public CharacterIcon CharaIcon { get; private set; } = null!;

    public SceneObject Item { get; private set; } = null!;

    public Image ItemImage { get; private set; } = null!;

    public CustomText Text { get; private set; } = null!;

    public CustomText CharaLvText { get; private set; } = null!;

    public SceneObject LvObj { get; private set; } = null!;

    public void Setup(PresentGoodsStruct present, bool textEnable)
    {
        if (present.EffectType == ItemEffectType.AddCharacter)
            SetupCharacter(present, textEnable);
        else if (present.EffectType == ItemEffectType.AddVardok)
            SetupVardok(present, textEnable: false);
        else
            SetupItem(present, textEnable);
    }

    /// <summary>A box of several goods shows as a wrapped present.</summary>
    public void Setup(PresentBoxStruct presentBox, bool textEnable)
    {
        // Matches only a list of exactly one item with a nonzero id; an empty list, two goods or a
        // single id 0 all show the wrapped present.
        if (presentBox.PresentItems.ListData is [{ ItemId: not 0 } only])
            Setup(only, textEnable);
        else
            SetupItem(PathHelper.IconTexturePath("present"), textEnable: false);
    }

    public void SetupVardok(PresentGoodsStruct present, bool textEnable)
    {
        ShowCard(tank: true);
        StartRoutine(VardokImage.Setup(present.Vardok));
    }

    public void SetupCharacter(PresentGoodsStruct present, bool textEnable)
    {
        ShowCard(tank: false);
        StartRoutine(CharaIcon.Setup(present.Character));
        lvText.SetActive(textEnable);
        // On a card from Build both names hold the same label, so this fills the one just switched
        // on or off.
        CharaLvText.SetTextId(TextId.Common108, present.EffectValue2);
    }

    public void SetupItem(PresentGoodsStruct present, bool textEnable)
    {
        SetupItem(present.ItemIcon, textEnable);
        if (textEnable)
            Text.SetTextId(TextId.Result005, present.ItemQuantity);
    }

    /// <summary>The path comes from the server, so only a picture that the asset index knows is loaded.</summary>
    public void SetupItem(string path, bool textEnable)
    {
        Item.SetActive(true);
        // Keeps the previous reward's picture from showing while the new one loads; LoadSprite
        // enables the image again when it arrives.
        ItemImage.Enabled = false;
        Text.SetActive(textEnable);
        StartRoutine(ItemImage.LoadSprite(KnownOrPresent(path)));
    }

    /// <summary>An asset path that the index lacks shows the wrapped present instead.</summary>
    public static string KnownOrPresent(string? path) =>
        path is { Length: > 0 } && AssetBundleService.Instance.IsExistAsset(path)
            ? path
            : PathHelper.IconTexturePath("present");

    private void ShowCard(bool tank)
    {
        // The card's object must carry an image of its own. It is switched off along with the item
        // part, and exactly one of the tank and officer cards is left on.
        GetComponent<Image>()!.Enabled = false;
        Item.SetActive(false);
        VardokImage.SetActive(tank);
        CharaIcon.SetActive(!tank);
    }
}
