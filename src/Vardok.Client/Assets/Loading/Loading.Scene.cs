/*
 * Builds the widget tree of the loading screen and fills in the members that the other half of the
 * class works with. Build has to assign the background, the gauge, its label and the three tips
 * members, since they are declared without a real value. BuildTemplate wraps that tree as the
 * prefab at TemplatePath, which SetupLoading later loads and copies. The tips block starts hidden
 * and is switched on there for the Tips type.
 */
namespace Vardok.Client;

public sealed partial class Loading
{
    /// <summary>The picture with the gauge along its lower edge, filling its parent.</summary>
    public static Loading Build(string captionId) =>
        Widget<Loading>(loading =>
            Box(
                    Backdrop(),
                    loading.Bg = Picture().Set(image => image.Fit = ImageFit.Cover).Fill().Named("Bg"),
                    Surface(Plates.Scrim).Height(200).Dock(Anchor.Bottom),
                    loading.tipsRoot = Row(
                            loading.tipsCharacter = Picture().Size(256, 320).Add<CharacterImage>(),
                            GlassPanel(loading.tipsText = Paragraph()).Pad(24).Width(520)
                        )
                        .At(Anchor.BottomLeft, 160, 128)
                        .Hidden(),
                    Column(
                            Row(
                                Mark(Symbols.Stripes, 22).Tinted(Theme.Brass),
                                Subheading(captionId).Outlined(),
                                Spacer(),
                                loading.GaugeValue = Heading("LoadingLabel001")
                                    .Args(0)
                                    .Tinted(Theme.Brass)
                                    .RightAligned()
                                    .Outlined()
                            ),
                            loading.Gauge = Bar(Theme.Brass, 20).Set(gauge => gauge.PlayAnim = false)
                        )
                        .Width(960)
                        .At(Anchor.Bottom, 0, 24)
                )
                .Fill()
                .Named("Loading")
        );

    /// <summary>It lies above the cover, which is dark while the screen behind it builds itself.</summary>
    [Builds(TemplatePath)]
    internal static Loading BuildTemplate()
    {
        // Build leaves the root filling its parent; the template is given the reference resolution
        // instead, centred.
        var loading = Build("LoadingLabel002").Size(Screen.Reference.X, Screen.Reference.Y).At(Anchor.Center);
        loading.SceneObject.Layer = Layers.UI;
        // The canvas gets its own sorting layer and order. The raycaster needs no settings, so its
        // callback is empty and the call serves to add the component.
        return loading
            .With(
                (Canvas canvas) =>
                    (canvas.SortingLayer, canvas.SortingOrder) = (SortingLayer.Modal, (int)Overlay.Order.LoadingScreen)
            )
            .With((Raycaster _) => { });
    }
}
