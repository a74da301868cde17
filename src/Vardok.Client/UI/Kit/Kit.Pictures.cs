namespace Vardok.Client;

public static partial class Kit
{
    /// <summary>One of the game's icons, by the name between "UI/icon_" and ".png".</summary>
    public static Image Icon(string name, float size = 32) =>
        Picture(PathHelper.IconTexturePath(name)).Size(size).Named("Icon");

    /// <summary>A bundled picture, whole and centred in the size it is given.</summary>
    public static Image Picture(string path) => Picture().Set(image => image.Sprite = Bundled.Sprite(path));

    /// <summary>A place for a picture that code or an icon selector supplies; it shows nothing until then.</summary>
    public static Image Picture() =>
        Node("Picture").Add<Image>(image => (image.Fit, image.HideWhenEmpty) = (ImageFit.Contain, true));

    /// <summary>One of the <see cref="Symbols"/>, in white until tinted.</summary>
    public static Image Mark(Symbol symbol, float size = 24) => Surface(symbol).Size(size).Named("Mark");

    /// <summary>One of the <see cref="Plates"/> by itself.</summary>
    public static Image Surface(Sprite surface) => Node("Surface").Add<Image>(image => image.Sprite = surface);

    public static Image Solid(Color color) => Node("Solid").Add<Image>(image => image.Color = color);

    /// <summary>A painted scene from "Backdrop/", or a plain gradient without a name, that fills its parent and stops taps.</summary>
    public static Image Backdrop(string? name = null) =>
        (
            name is null
                ? Surface(Plates.Backdrop)
                : Picture($"Backdrop/{name}/{name}.jpg").Set(image => image.Fit = ImageFit.Cover)
        )
            .Fill()
            .Blocking()
            .Named("Backdrop");

    /// <summary>A figure behind its icon.</summary>
    public static RectTransform Amount(string icon, CustomText number) => Amount(Icon(icon, 28), number);

    public static RectTransform Amount(Component icon, CustomText number) => Row(icon, number).Gap(4).Named("Amount");

    /// <summary>A holding in a header: a dark pill with its icon over the left end.</summary>
    public static RectTransform Wallet(string icon, CustomText number) =>
        Pill(number.RightAligned().Grow(), Icon(icon, 38).At(Anchor.Left, -6))
            .Pad(36, 0, 12, 0)
            .Height(32)
            .MinWidth(104)
            .Named("Wallet");

    /// <summary>A row of stars, each a child, for code to switch on and off.</summary>
    public static RectTransform Stars(int count, float size = 24) =>
        Row([.. Enumerable.Range(0, count).Select(_ => Icon("star", size))]).Gap(0).Named("Stars");

    /// <summary>A brass frame just outside its parent.</summary>
    public static Image SelectionFrame() => Surface(Plates.Selection).Fill(-2).Named("Selection");

    public static Image Spinner(float size = 40) => Mark(Symbols.Spinner, size).Tinted(Theme.Brass).Spinning(0.9f);

    /// <summary>Particles that are drawn over what comes before them; what must lie above them needs its own canvas.</summary>
    public static RectTransform ScreenParticles(string name, params ReadOnlySpan<ParticleStyle> styles)
    {
        var effect = Particles.OnScreen(name, styles);
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.Add<SortableParticle>();
        return effect.RectTransform.At(Anchor.Center);
    }

    /// <summary>A light that fades from its middle; a small glow is drawn large so that its edge stays soft.</summary>
    public static RectTransform SoftGlow(Color color, float width, float height)
    {
        const float Shrink = 6;
        var glow = Surface(Plates.Glow).Tinted(color).Size(width / Shrink, height / Shrink).At(Anchor.Center);
        glow.Transform.LocalScale = new Vector3(Shrink);
        return Box(glow).Size(width, height);
    }

    /// <summary>A bar from 0 to 1 that animates to the values it is given; children, such as a figure, lie over it.</summary>
    public static Gauge Bar(Color color, float height = 16, params Component?[] children)
    {
        var slider = BarSlider(color, height < 12 ? 1 : 2);
        return Box(slider.Fill())
            .On(Plates.Track)
            .Height(height)
            .Holding(Figures(children))
            .Named("Bar")
            .Add<Gauge>(gauge => gauge.SetBars(slider));
    }

    /// <summary>A bar with a second, green one behind it that shows what the value will become; set both through Values.</summary>
    public static Gauge GrowthBar(Color color, float height = 16, params Component?[] children)
    {
        var (now, next) = (BarSlider(color, 2), BarSlider(Theme.Go, 2));
        return Box(next.Fill(), now.Fill())
            .On(Plates.Track)
            .Height(height)
            .Holding(Figures(children))
            .Named("Bar")
            .Add<Gauge>(gauge => gauge.SetBars(now, next))
            .Set(gauge => gauge.PlayAnim = false);
    }

    /// <summary>Texts laid over a bar cross both its dark track and its light fill, so they take the heavier outline.</summary>
    private static Component?[] Figures(Component?[] children)
    {
        foreach (var child in children)
            if (child != null)
                foreach (var text in child.GetComponentsInChildren<CustomText>(includeInactive: true))
                    text.OverFill();
        return children;
    }

    internal static Slider BarSlider(Color color, float inset)
    {
        var fill = Surface(Plates.Gloss).Tinted(Plates.Lit(color, 0.16f)).Fill().Named("Fill");
        return Box(Box(fill).Fill(inset))
            .Add<Slider>(slider =>
                (slider.FillRect, slider.TargetGraphic, slider.Transition) = (
                    fill.RectTransform,
                    fill,
                    ControlTransition.None
                )
            );
    }
}
