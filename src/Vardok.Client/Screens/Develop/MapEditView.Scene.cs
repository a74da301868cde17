/*
 * Builds the stage viewer's screen and fills the fields that its loading code relies on. The map
 * and its gesture layer are built first, and the panels and the spinner share a canvas of their
 * own.
 */
namespace Vardok.Client.View;

public sealed partial class MapEditView
{
    private const float ListWidth = 200;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<MapEditView>(view =>
        {
            // This single button is the pattern for the stage rows: OnViewDidLoad takes the list's
            // first child, hides it and clones it, so it has to stay first.
            var stages = ScrollList("DevelopLabel005", SecondaryButton(null, WiredByCode).Small()).Gap(6);
            view.listContent = stages.Content;
            var list = GlassPanel(Subheading("DevelopLabel003"), stages.Grow())
                .Gap(8)
                .Width(ListWidth)
                .Height(Screen.Reference.Y - 2 * Theme.Padding)
                .At(Anchor.TopLeft, Theme.Padding, Theme.Padding)
                .Named("StageList");
            view.listRoot = list.SceneObject;
            // The switch is turned on without raising its event, which matches a list panel that
            // is visible from the start.
            var menu = GlassPanel(
                    Row(
                            Heading("DevelopLabel004"),
                            Label("DevelopLabel006"),
                            SwitchToggle(view.MenuDisp).Set(toggle => toggle.SetIsOnWithoutNotify(true))
                        )
                        .Gap(Theme.Padding)
                )
                .At(Anchor.TopRight, Theme.Padding, Theme.Padding);
            view.loadingImage = Spinner(64).At(Anchor.Center).Set(image => image.Enabled = false);
            return [MapManager.Build(), MapEditUI.Build(), OwnCanvas(list, menu, view.loadingImage)];
        });
}
