namespace Vardok.Client.View;

/// <summary>What the shop's cards of buildings and of items have in common.</summary>
internal static class ShopCard
{
    public const float Height = 288;

    public static RectTransform Frame(CustomText name, params Component?[] parts) =>
        Card([name.Bold().Centered().Height(28), .. parts]).Pad(10, 8, 10, 10).Gap(6);

    /// <summary>The sunken stage on which a card shows its picture or its description.</summary>
    public static RectTransform Stage(params Component?[] parts) => Box(parts).On(Plates.Well).Grow().Named("Stage");

    /// <summary>A halo behind a picture.</summary>
    public static Image Light(Color color) =>
        Surface(new Plate(color.WithAlpha(0.1f), Plate.Round) { Shadow = color.WithAlpha(0.3f), ShadowBlur = 24 })
            .Size(104)
            .At(Anchor.Center)
            .Named("Light");

    public static CustomText Description() =>
        Paragraph()
            .FontSize(Theme.CaptionSize)
            .Set(text => text.VerticalAlign = Align.Center)
            .Fill(10, 6, 38, 6)
            .Hidden();

    public static CustomButton InformationButton(Action onClick) =>
        Box(Icon("info", 26).At(Anchor.Center))
            .Size(Theme.Target)
            .At(Anchor.TopRight, -2, -2)
            .Named("Information")
            .Tappable(onClick);

    /// <summary>Darkens the picture of something that cannot be had now.</summary>
    public static Image Shade() => Surface(Plates.Rounded).Tinted(Theme.Veil).Fill().Named("Shade");

    /// <summary>The line over the picture that says when it can be had.</summary>
    public static CustomText Condition() =>
        Caption().Bold().Tinted(Theme.Brass).Wrapping().Centered().Outlined().Dock(Anchor.Bottom, 6).Hidden();
}
