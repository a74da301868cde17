/*
 * Builds the popup for an event's gift and hands the view the icon, the text and the surfaces that
 * are filled or replaced after loading.
 */
namespace Vardok.Client.View;

public sealed partial class EventItemRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<EventItemRewardView>(view =>
        {
            var window = PresentIcon.RewardWindow(
                "BattleResultLabel025",
                Paragraph("BattleResultLabel026"),
                view.presentIcon = PresentIcon.Build(136),
                view.itemText = Subheading(),
                DialogText.Ok,
                view.Close,
                out var close,
                out var well
            );
            // The order is window, then well, and FrameImages passes it on unchanged.
            view.frameImages = [window.GetComponent<Image>()!, well.GetComponent<Image>()!];
            return Popup(window, close);
        });
}
