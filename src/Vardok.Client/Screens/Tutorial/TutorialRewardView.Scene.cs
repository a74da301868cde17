/*
 * Builds the small popup that presents a tutorial reward: a description above a well with the
 * present's icon and name. Those three parts are kept in the view's fields so that their content
 * can be set later. The close button and the main button both call view.Close.
 */
namespace Vardok.Client.View.Tutorial;

public sealed partial class TutorialRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<TutorialRewardView>(view =>
        {
            var well = Well(
                    view.presentIcon = PresentIcon.Build(136),
                    view.goodsName = Subheading().Centered().Tinted(Theme.Brass)
                )
                .CenterItems()
                .Pad(24)
                .Gap(12);
            // Kept in a local because it is needed twice: as a part of the window and as an
            // argument to Popup.
            var close = CloseButton(view.Close);
            var window = Window(
                DialogSize.Small,
                Heading("TutorialRewardLabel001"),
                close,
                Column(view.description = Paragraph("TutorialRewardLabel002").Centered(), well).Gap(Theme.Padding),
                PrimaryButton("TutorialRewardLabel003", view.Close)
            );
            return Popup(window, close);
        });
}
