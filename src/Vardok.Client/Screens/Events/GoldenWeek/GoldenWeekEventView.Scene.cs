/*
 * Lays out golden week's main screen in code and fills the board and popupParent fields that the
 * other half of the class relies on. The window holds a banner, the board and a row of buttons
 * bound to the view's methods, with a separate layer for popups next to it.
 */
namespace Vardok.Client.View.Events.GoldenWeek;

public sealed partial class GoldenWeekEventView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<GoldenWeekEventView>(view =>
        {
            var look = EventLooks.Of(EventId.GoldenWeek);
            view.board = GoldenWeekBoard.Build();
            // An empty layer that fills the screen; OpenBattle hands it to EventRaids.TellNoTanks,
            // which places its band there and looks there for one already showing.
            var bands = Box().Fill().Named("Popups");
            view.popupParent = bands.Transform;
            var close = CloseButton(view.OnClose);
            var banner = Box(
                    Backdrop("ModeMenu"),
                    Surface(Plates.Scrim).Fill(),
                    EventLooks.Ribbon(EventId.GoldenWeek).At(Anchor.Left, 20, 0),
                    Icon("trophy", 96).At(Anchor.Right, 30, 0).Bobbing(4, 2.4f)
                )
                .Height(110)
                .Clipped();
            var window = Window(
                DialogSize.Full,
                Heading(look.TitleId),
                close,
                Column(banner, Solid(look.Color).Height(3), view.board.RectTransform.Grow()).Gap(Theme.Padding),
                SecondaryButton("EventLabel084", view.OnBackHome),
                SecondaryButton("EventLabel017", view.OpenEventDetail),
                SecondaryButton("EventLabel038", view.OpenRewardDetail),
                Spacer(),
                FaceButton(
                        Tone.Primary,
                        view.OpenBattle,
                        Icon("attack", 36),
                        ButtonLabel(Tone.Primary, "EventLabel039")
                    )
                    .Width(220)
                    .Named("Raid")
            );
            // The popup layer comes after the window, so that a band lies over it.
            return [Popup(window, close), bands];
        });

    /// <summary>The event opens its screen by the event's name, which is not the class's.</summary>
    [Builds("View/GoldenWeekView/GoldenWeekView.scene")]
    internal static SceneObject BuildSceneForEvent()
    {
        var scene = BuildScene();
        // Gives GoldenWeekView, the name in the path above.
        scene.Name = $"{EventId.GoldenWeek}View";
        return scene;
    }
}
