/*
 * Lays out a header with one heading above a muted, centred paragraph, and wires nothing to the
 * view.
 */
namespace Vardok.Client.View;

public sealed partial class TemplateView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<TemplateView>(_ =>
            FullScreen(
                null,
                HeaderBar(null, Heading("DevelopLabel001")),
                Column(Paragraph("DevelopLabel002").Muted().Centered()).Justify(Align.Center).Grow()
            )
        );
}
