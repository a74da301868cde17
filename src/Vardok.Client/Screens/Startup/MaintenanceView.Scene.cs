/*
 * Lays out the maintenance screen: a backdrop, a character picture at the bottom left and a window
 * on the right with the maintenance term and a button that asks for the status again through
 * OnUpdate. The picture and the term text are kept in fields, because both get their content after
 * the view loads.
 */
namespace Vardok.Client.View;

public sealed partial class MaintenanceView
{
    /// <summary>
    /// The term shows a dash for each of its two times until UpdateInformation passes in the start
    /// and the end, in that order.
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<MaintenanceView>(view =>
            [
                Backdrop("Maintenance"),
                view.character = Picture().Size(512, 640).At(Anchor.BottomLeft, 32),
                Window(
                        DialogSize.Medium,
                        Heading("Embed.Maintenance001"),
                        null,
                        Column(
                                Paragraph("Embed.Maintenance002"),
                                Well(
                                        view.termText = Paragraph("Embed.Maintenance003")
                                            .Args("-", "-")
                                            .Bold()
                                            .Tinted(Theme.Brass)
                                            .Centered()
                                    )
                                    .Pad(Theme.Padding)
                            )
                            .Gap(Theme.Padding),
                        PrimaryButton("Embed.Maintenance004", view.OnUpdate)
                    )
                    .At(Anchor.Right, 64),
            ]
        );
}
