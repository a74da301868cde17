/*
 * Builds the popup for choosing a number of vote tickets and ties its buttons to the view's
 * methods. Controls that change later are stored in the view's fields while the tree is put
 * together, so UpdateDisp and OnViewDidLoad can reach them without searching the scene. The
 * arguments given to the texts here are placeholders that the view overwrites on loading.
 */
namespace Vardok.Client.View.Events.Event20170714;

public sealed partial class Event20170714VoteView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<Event20170714VoteView>(view =>
        {
            var close = CloseButton(view.Close);
            // Kept in a field because UpdateDisp disables it at 0. The buttons that step by 10 are
            // not kept and stay enabled at the limits, where clamping leaves the count unchanged:
            // with 7 tickets chosen of 7, adding 10 gives 7 again.
            view.subButton = IconButton(Symbols.Minus, () => view.SubCount(1)).Named("Less").Hinted("EventLabel072");
            view.addButton = IconButton(Symbols.Plus, () => view.AddCount(1)).Named("More").Hinted("EventLabel073");
            var counter = Row(
                    SecondaryButton("EventLabel074", () => view.SubCount(10)).Small().Width(72),
                    view.subButton,
                    Box(view.countText = Headline("EventLabel041").Args(0).Tinted(Theme.Brass).Centered().Fill())
                        .On(Plates.Well)
                        .Size(140, 72),
                    view.addButton,
                    SecondaryButton("EventLabel075", () => view.AddCount(10)).Small().Width(72)
                )
                .Gap(10)
                .Items(Align.Center)
                .Justify(Align.Center);
            view.voteButton = FaceButton(
                    Tone.Primary,
                    view.Vote,
                    Icon("vote", 30),
                    ButtonLabel(Tone.Primary, "EventLabel064")
                )
                .Width(180)
                .Named("Vote");
            var window = Window(
                DialogSize.Medium,
                view.titleText = Heading("EventLabel066").Args(""),
                close,
                Column(
                        Row(Icon("ticket", 32), view.ticketText = Label("EventLabel067").Args(0).Bold())
                            .Gap(8)
                            .Items(Align.Center)
                            .Justify(Align.Center),
                        counter
                    )
                    .Gap(Theme.Padding),
                SecondaryButton(DialogText.Cancel, view.Close),
                view.voteButton
            );
            return Popup(window, close);
        });
}
