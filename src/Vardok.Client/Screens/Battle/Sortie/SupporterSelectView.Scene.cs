/*
 * Builds the supporter popup around a SupporterSelectList and stores the list and the OK button in
 * the view, which fills the list and enables the button by whether the player's gold covers the
 * chosen supporter's cost.
 */
namespace Vardok.Client.View;

public sealed partial class SupporterSelectView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<SupporterSelectView>(view =>
        {
            var close = CloseButton(view.OnClose);
            var window = Window(
                DialogSize.Tall,
                Heading("SupporterSelectLabel001"),
                close,
                view.supporter = SupporterSelectList.Build(),
                Label("SupporterSelectLabel003").Muted().Grow(),
                SecondaryButton("SupporterSelectLabel004", view.OnClearSelect),
                view.decisionButton = PrimaryButton(DialogText.Ok, view.OnDecision)
            );
            return Popup(window.Width(980), close);
        });
}
