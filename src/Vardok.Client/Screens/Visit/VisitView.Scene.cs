/*
 * Builds the visit screen from the map, the gesture surface and a layer with the player's header,
 * the zoom buttons and a hint. The header's parts go into the view's fields with blank texts, and
 * SetOtherInfo fills them once the server has answered.
 */
namespace Vardok.Client.View;

public sealed partial class VisitView
{
    /// <summary>
    /// The change of camera distance for one press.
    /// </summary>
    private const float ZoomStep = 0.2f;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<VisitView>(view =>
        {
            // Built first, because the zoom buttons call it.
            var ui = VisitUI.Build(view);
            // The alliance's part starts hidden and is shown only after its data has arrived, so a
            // player without an alliance never shows an empty one.
            var header = Row(
                    BackButton(view.OnBackView),
                    view.otherIcon = CardParts.RankInsignia(),
                    Column(
                            Row(
                                    view.otherLevelText = Number(TextId.Common108).Tinted(Theme.Brass),
                                    view.otherNameText = Subheading("PlayerCard001").Args("").PlayerText()
                                )
                                .Gap(8),
                            view.otherIconText = Caption("PlayerCard001").Args("")
                        )
                        .Gap(0),
                    Row(
                            view.allianceImage = Picture().Size(36),
                            view.allianceName = Label("PlayerCard001").Args("").PlayerText()
                        )
                        .Gap(8)
                        .As(out view.allianceArea)
                        .Hidden()
                )
                .On(Plates.Glass)
                .Blocking()
                .Pad(8, 6, 18, 6)
                .Gap(12)
                .Height(72)
                .At(Anchor.TopLeft, Theme.Padding, Theme.Padding)
                .Named("VisitHeader");
            // AddZoom changes the distance, hence the signs: plus takes 0.2 off it and minus adds
            // 0.2.
            var zoom = Column(
                    IconButton(Symbols.Plus, () => ui.AddZoom(-ZoomStep), Tone.Hud).Named("ZoomIn"),
                    IconButton(Symbols.Minus, () => ui.AddZoom(ZoomStep), Tone.Hud).Named("ZoomOut")
                )
                .Gap(8)
                .At(Anchor.Right, Theme.Padding, 0)
                .Named("Zoom");
            var hint = Pill(Icon("range", 24), Label("VisitLabel001"))
                .At(Anchor.Bottom, 0, Theme.Padding)
                .Named("Hint");
            return [MapManager.Build(), ui, OwnCanvas(header, zoom, hint).Named("Hud")];
        });
}
