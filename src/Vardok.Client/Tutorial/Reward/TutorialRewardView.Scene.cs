/*
 * Lays out the reward popup and stores its widgets in the view's fields, where the load handler
 * later fills in the goods.
 */
namespace Vardok.Client.View.Tutorial;

public sealed partial class TutorialRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<TutorialRewardView>(view =>
        {
            // The fields are assigned as the arguments are evaluated; OnViewDidLoad uses
            // presentIcon and goodsName without a null check.
            var window = PresentIcon.RewardWindow(
                "TutorialRewardLabel001",
                view.description = Paragraph("TutorialRewardLabel002"),
                view.presentIcon = PresentIcon.Build(136),
                view.goodsName = Subheading().Tinted(Theme.Brass),
                "TutorialRewardLabel003",
                view.Close,
                out var close,
                out _
            );
            return Popup(window, close);
        });
}
