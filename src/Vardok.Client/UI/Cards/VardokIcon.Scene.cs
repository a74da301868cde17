namespace Vardok.Client;

public partial class VardokIcon
{
    private const int MostStars = 5;

    /// <summary>A card for a scene: square, or four wide to three high when oblong.</summary>
    public static VardokIcon Build(
        float width,
        VardokThumbnailBgType shape = VardokThumbnailBgType.Square,
        bool withCount = false
    ) => Widget<VardokIcon>(icon => icon.BuildCard(width, shape, withCount));

    /// <summary>The tank's picture alone, with no frame; the scene gives it a size.</summary>
    public static VardokIcon BuildPicture() =>
        Widget<VardokIcon>(icon => icon.vardokImage = Picture().Named("VardokIcon"));

    /// <summary>Builds and wires the card's parts; a derived widget places the result in its own template.</summary>
    protected RectTransform BuildCard(float width, VardokThumbnailBgType shape, bool withCount)
    {
        var height = shape == VardokThumbnailBgType.Square ? width : width * 0.75f;
        var (inset, small) = (MathF.Round(width * 0.06f), width < 88);
        (vardokBgType, normalTextStyle, notEnoughTextStyle) = (shape, Theme.NormalStyle, Theme.ShortageStyle);
        return Box(
                vardokBg = Picture(VardokHelper.VardokThumbnailBg(null, shape)).Fill(),
                vardokImage = Picture().Fill(width * 0.04f),
                vardokFrame = Picture(VardokHelper.VardokThumbnailFrame(null, shape)).Fill(),
                typeIcon = CardParts
                    .TypeIcon(small ? VardokTypeIcon.IconSizeType.W18H18 : VardokTypeIcon.IconSizeType.W24H24)
                    .At(Anchor.TopLeft, inset - 1, inset - 1)
                    .Hidden(),
                countryIcon = CardParts.FlagIcon().At(Anchor.TopRight, inset, inset).Hidden(),
                CardParts
                    .StarRow(MostStars, width * (withCount ? 0.12f : 0.16f), out stars)
                    .At(withCount ? Anchor.BottomLeft : Anchor.Bottom, withCount ? inset : 0, inset / 2),
                vardokNum = withCount
                    ? Number(TextId.Result005).Outlined().At(Anchor.BottomRight, inset, inset / 2).Hidden()
                    : null
            )
            .Size(width, height)
            .Named("VardokIcon");
    }
}
