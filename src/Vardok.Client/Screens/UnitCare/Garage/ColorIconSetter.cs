namespace Vardok.Client.View;

/// <summary>The swatch of a paint, loaded from its wide colour icon.</summary>
public sealed class ColorIconSetter : CachedBehaviour
{
    private Image colorIconImage = null!;
    private UserVardokPaintStruct? paintInfo;

    public UserVardokPaintStruct? PaintInfo
    {
        get => paintInfo;
        set => paintInfo = value;
    }

    /// <summary>The tank whose paint it is, whose own colours its factory paint shows.</summary>
    public VardokStruct? Tank { get; set; }

    public static ColorIconSetter Build() =>
        Widget<ColorIconSetter>(setter =>
            setter.colorIconImage = Picture().Set(image => image.Fit = ImageFit.Cover).Named("Swatch")
        );

    public void SetupVardokPaint() => StartRoutine(ColorIconSet());

    public IEnumerator ColorIconSet()
    {
        if (paintInfo is null)
            yield break;
        yield return AssetBundleService.Instance.LoadAssetAsync<Sprite>(
            VardokHelper.VardokColorIconPath(paintInfo, VardokColorIconType.Wide, Tank),
            sprite =>
            {
                if (colorIconImage != null)
                    colorIconImage.Sprite = sprite;
            },
            forceAssetBundle: true
        );
    }
}
