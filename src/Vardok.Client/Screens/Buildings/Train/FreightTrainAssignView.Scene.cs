namespace Vardok.Client.View.Home;

public sealed partial class FreightTrainAssignView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<FreightTrainAssignView>(view =>
        {
            var close = CloseButton(view.CloseView);
            var heading = Row(
                    Icon("train", 44),
                    view.title = Heading("FreightTrainAssignLabel001").Args(1),
                    Label("FreightTrainAssignLabel002").Muted().Grow(),
                    close
                )
                .On(Plates.Strip)
                .Blocking()
                .Pad(Theme.Padding, 0)
                .Gap(Theme.Padding)
                .Height(Theme.HeaderHeight);
            view.bottomFrame = BottomFrame.Build([view.characterList = CharacterList.Build()]);
            return Popup(
                Column(Solid(Theme.Brass).Height(2), heading, view.bottomFrame).Gap(0).Dock(Anchor.Bottom),
                close
            );
        });
}
