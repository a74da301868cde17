/*
 * Shows one vardok record on a card whose parts, apart from the thumbnail, may be missing. Setup
 * stores the record and runs SetupCoroutine, which sets the frame and badges at once and then
 * waits for the thumbnail. The stored vardokData also identifies the load, so a sprite that
 * arrives for a replaced record is dropped. Both methods are iterators and do nothing until a
 * routine runs them.
 */
namespace Vardok.Client;

/// <summary>A tank's card: its thumbnail and, where the template has them, tier frame, class, flag, stars and count.</summary>
public partial class VardokIcon : CachedBehaviour
{
    private Image vardokImage = null!;
    private Image? vardokBg;
    private Image? vardokFrame;
    private CustomText? vardokNum;
    private VardokTypeIcon? typeIcon;
    private NationalFlagIcon? countryIcon;
    private VardokThumbnailBgType vardokBgType = VardokThumbnailBgType.Oblong;
    private SceneObject[] stars = [];
    private TextStyle? normalTextStyle;
    private TextStyle? notEnoughTextStyle;

    [Shared]
    private VardokStruct? vardokData;

    public VardokStruct? VardokData => vardokData;

    /// <summary>
    /// False while a thumbnail is loading, because SetupCoroutine clears the sprite first; a second
    /// Setup for the same record in that time therefore loads again.
    /// </summary>
    public bool IsLoaded => vardokImage != null && vardokImage is { Enabled: true, Sprite: not null };

    public int VardokNum
    {
        set
        {
            if (vardokNum == null)
                return;
            vardokNum.SetTextParams(value);
            // Without both styles, which BuildCard supplies, the count keeps its present look. A
            // value of 0 takes the shortage style, 1 the normal one.
            if (normalTextStyle is not null && notEnoughTextStyle is not null)
                vardokNum.TextStyle = value < 1 ? notEnoughTextStyle : normalTextStyle;
        }
    }

    /// <summary>
    /// A stored record of another type makes the cast throw; a null record gives null.
    /// </summary>
    public T? GetVardokData<T>()
        where T : VardokStruct => (T?)vardokData;

    /// <summary>Showing the very record that is already shown does nothing, and does not call back.</summary>
    public IEnumerator Setup(VardokStruct? vardokData, Action? onSetuped = null)
    {
        // The comparison is by reference, so a record changed in place is not redrawn here;
        // SetupCoroutine has no such check and can be run directly for that. Without the asset
        // service the new record is not even stored.
        if (
            !AssetBundleService.Valid
            || (ReferenceEquals(vardokData, this.vardokData) && IsShowable(vardokData) && IsLoaded)
        )
            yield break;
        this.vardokData = vardokData;
        yield return SetupCoroutine(onSetuped);
    }

    public IEnumerator SetupCoroutine(Action? onSetuped)
    {
        if (!AssetBundleService.Valid)
            yield break;
        // A null record or a VardokId of 0 counts as empty: badges and picture are turned off and
        // onSetuped is not called, but the frame is still drawn.
        var vardok = IsShowable(vardokData) ? vardokData : null;
        ShowFrame();
        ShowBadges(vardok);
        vardokImage.Enabled = vardok is not null;
        if (vardok is null)
            yield break;

        vardokImage.Sprite = null;
        // A held tank is shown in the paint that it wears.
        yield return AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            vardok is UserVardokStruct held ? VardokHelper.VardokThumbnail(held) : VardokHelper.VardokThumbnail(vardok),
            sprite =>
            {
                // A later setup may have overtaken this load.
                if (vardokImage != null && ReferenceEquals(vardok, vardokData))
                    vardokImage.Sprite = sprite;
                // Runs even when the sprite was dropped above, so the callback does not prove that
                // this record's picture is on show.
                onSetuped?.Invoke();
            },
            forceAssetBundle: true
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        vardokImage.HideWhenEmpty = true;
        // A thumbnail without a sprite stays enabled if a record is already stored, since a Setup
        // that ran earlier may still be waiting for its load.
        foreach (var image in (Image?[])[vardokImage, vardokBg, vardokFrame])
            if (image is { Sprite: null } && (image != vardokImage || vardokData is null))
                image.Enabled = false;
    }

    private static bool IsShowable(VardokStruct? vardok) => vardok is { VardokId: not 0 };

    private static void Show(Image? image, string path)
    {
        // With a null image the right-hand side is not evaluated, so a missing part costs no asset
        // load.
        image?.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(path);
        image?.Enabled = true;
    }

    private void ShowFrame()
    {
        Show(vardokBg, VardokHelper.VardokThumbnailBg(vardokData, vardokBgType));
        Show(vardokFrame, VardokHelper.VardokThumbnailFrame(vardokData, vardokBgType));
    }

    private void ShowBadges(VardokStruct? vardok)
    {
        typeIcon?.SetActive(vardok is not null);
        vardokNum?.SetActive(vardok is not null);
        countryIcon?.SetActive(vardok is not null);
        // Tier 3 lights indexes 0 to 2; for a null vardok the comparison with null is false and
        // the stars go dark.
        for (var i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < vardok?.Tier);
        if (vardok is null)
            return;
        typeIcon?.IconType = vardok.TypeId;
        countryIcon?.IconType = vardok.CountryId;
    }
}
