/*
 * Lays out a small login window above the modal lock, with a text field for the platform id and a
 * button. Submitting the field and pressing the button both end in view.Login, which does the
 * checking. The field and the button are kept in the view's properties.
 */
namespace Vardok.Client.View;

public sealed partial class TestLoginView
{
    /// <summary>
    /// Enough for the largest uint, 4294967295, which is what Login parses the text into.
    /// </summary>
    private const int MostDigits = 10;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<TestLoginView>(view =>
            Overlay.AboveLock(
                Backdrop(),
                Window(
                    DialogSize.Small,
                    Heading("Embed.TestLogin001"),
                    null,
                    Column(
                            Paragraph("Embed.TestLogin002").Muted(),
                            view.PlatformId = TextField("Embed.TestLogin003", MostDigits)
                                .Set(field => field.OnSubmitted.Bind(_ => view.Login()))
                        )
                        .Gap(Theme.Padding),
                    view.LoginButton = PrimaryButton("Embed.TestLogin004", view.Login)
                )
            )
        );
}
