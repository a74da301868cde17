/*
 * Builds the tank page and the small studio whose camera renders the model shown on it. Build
 * fills the viewer's fields while it lays out the showcase on the left and the facts and paints on
 * the right. BuildStudio makes the camera, the holder for the model and the list of framings, and
 * wires them into the render camera that the viewer later drives.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class VardokViewer
{
    /// <summary>
    /// Also the limit on paints that can be shown: the viewer pairs swatches with paints by
    /// position, so a seventh paint would have no button.
    /// </summary>
    private const int SwatchCount = 6;
    private const float ShowcaseWidth = 640;
    private const float ShowcaseHeight = 420;

    /// <summary>The page, with the camera that renders its tank for both the page and the close view.</summary>
    public static VardokViewer Build() =>
        Widget<VardokViewer>(viewer =>
        {
            viewer.renderCamera = BuildStudio();
            // The render starts hidden and is shown once a model has loaded, which is also what
            // allows ZoomButton to work. Its Cover fit crops the screen-shaped picture to the
            // frame instead of squeezing it.
            var showcase = Box(
                    Box(Backdrop("Hangar").Faded(0.6f)).Fill(2).Clipped(),
                    Surface(Plates.Glow).Tinted(Theme.Ink).Size(420, 90).At(Anchor.Bottom, 0, 40),
                    viewer.vardokImage = Picture()
                        .Set(image => image.Fit = ImageFit.Cover)
                        .Fill(2)
                        .Named("Render")
                        .Hidden(),
                    viewer.nationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32).At(Anchor.TopLeft, 16, 16),
                    StarRow(5, 36, out viewer.stars).At(Anchor.Bottom, 0, 14),
                    IconButton("zoom", viewer.ZoomButton, Tone.Hud).Named("Zoom").At(Anchor.TopRight, 12, 12)
                )
                .On(Plates.Well)
                .Size(ShowcaseWidth, ShowcaseHeight);
            var description = Paragraph().Wrapping().Tinted(Theme.Paper);
            viewer.explanatoryField = description.SceneObject;
            var swatches = Row([.. Enumerable.Range(0, SwatchCount).Select(PaintPreviewButton.Build)]).Gap(Theme.Unit);
            // The viewer finds its swatches by searching below this transform, so they must stay
            // inside the row, in paint order.
            viewer.paintButtonGroup = swatches.Transform;
            var facts = Column(
                    viewer.vardokName = Heading(),
                    Divider(),
                    (viewer.explanatoryScroll = ScrollList(null, description)).Frameless().Grow(),
                    Section(TextId.Viewer001, swatches)
                )
                .Gap(10)
                .Grow();
            return Row(showcase, GlassPanel(facts).Grow().Self(Align.Stretch))
                .Gap(Theme.Padding)
                .Items(Align.Start)
                .Holding(viewer.renderCamera.Transform)
                .Named("VardokViewer");
        });

    /// <summary>Tanks stand further off the larger they are, turned to show their flank and front.</summary>
    private static VardokRenderCamera BuildStudio()
    {
        const float pitch = 18;
        // The camera draws just this layer and the holder sits on it, so the model is rendered
        // apart from the rest of the scene.
        var layer = Layers.Define("Collection");
        var root = new SceneObject("Studio");
        var camera = new SceneObject("Camera", root.Transform).AddComponent<Camera>();
        // The pitch must be set before forward is computed below, because the framings place
        // models along the tilted line of sight.
        camera.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        (camera.CullingMask, camera.Background, camera.FieldOfView, camera.Far) = (1 << layer, Color.Clear, 25, 10);
        var holder = new SceneObject("Holder", root.Transform) { Layer = layer }.Transform;
        var facing = new Vector3(0, 140, 0);
        var forward = camera.Transform.LocalRotation * Vector3.UnitZ;
        // Each radius becomes one framing, and the order of the list is kept. A radius of 0.3 puts
        // the model 1.1 + 0.3 = 1.4 along the line of sight, and 0.54 puts it at 1.64; both are
        // then lowered by 0.1.
        return root.AddComponent<VardokRenderCamera>()
            .Wire(camera, holder, [.. ((float[])[0, 0.3f, 0.36f, 0.42f, 0.48f, 0.54f]).Select(Framing)]);

        VardokRenderCamera.PlaceholderSetting Framing(float radius) =>
            new(radius, forward * (1.1f + radius) - Vector3.UnitY * 0.1f, facing);
    }
}
