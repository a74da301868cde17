namespace Vardok.Client.View;

public sealed partial class EventItemRewardView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<EventItemRewardView>(view =>
        {
            var well = Well(view.presentIcon = PresentIcon.Build(136), view.itemText = Subheading().Centered())
                .CenterItems()
                .Pad(24)
                .Gap(12);
            var close = CloseButton(view.Close);
            var window = Window(
                DialogSize.Small,
                Heading("BattleResultLabel025"),
                close,
                Column(Paragraph("BattleResultLabel026").Centered(), well).Gap(Theme.Padding),
                PrimaryButton(DialogText.Ok, view.Close)
            );
            view.frameImages = [window.GetComponent<Image>()!, well.GetComponent<Image>()!];
            return Popup(window, close);
        });
}
