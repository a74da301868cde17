/*
 * Builds the voting screen: the chosen candidate on the left, a two-column list on the right, and
 * tickets, votes and the vote button below. It gives the view a hidden row to copy, the list's
 * root and toggle group, and the parts that change with the choice. A second root holds the
 * enlarged picture, which starts switched off and is shown by OpenZoomCharacter.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170714;

public sealed partial class Event20170714VoteListView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<Event20170714VoteListView>(view =>
        {
            var close = CloseButton(view.Close);
            // The one row built here is only a template. OnViewDidLoad copies it for each
            // candidate and switches the copy on.
            var source = Event20170714VoteCharacter.Build(view.OnRowChanged).Hidden();
            view.voteCharacterSource = source.SceneObject;
            // The 116 equals the height that Event20170714VoteCharacter.Build gives its card, so
            // the two should change together.
            var list = Columns(2, 116).Named("Candidates");
            view.voteListRoot = list.Transform;
            // The group sits on the list but knows no rows yet; OnViewDidLoad assigns it to each
            // row's toggle.
            view.voteGroup = list.Add<ToggleGroup>();
            var portrait = Picture().Size(200, 250);
            // Uses the same portrait set as the rows, so one candidate id selects the same face in
            // both places.
            view.selectedCharacter = VoteTickets.PortraitsOn(portrait);
            var zoom = IconButton("zoom", view.OpenZoomCharacter, Tone.Hud)
                .At(Anchor.BottomRight, 8, 8)
                .Hinted("EventLabel069");
            var chosen = Column(
                    Box(portrait.At(Anchor.Center), zoom).On(Plates.MarkedCard).Size(216, 266),
                    view.selectedName = Subheading().Centered().Size(240, 32)
                )
                .CenterItems()
                .Gap(8)
                .Width(260);
            // The digits sit in a box of fixed size and are held to its left edge, so a longer
            // number does not push the rest of the footer about.
            var tickets = Box().Size(130, 40).Named("Tickets");
            view.ticketValue = ChallengeParts.Number(36, 5, out var ticketDigits);
            tickets.Holding(ticketDigits.At(Anchor.Left));
            var votes = Box().Size(130, 40).Named("Votes");
            view.voteValue = ChallengeParts.Number(36, 5, out var voteDigits);
            votes.Holding(voteDigits.At(Anchor.Left));
            // Kept on the view because OnViewDidLoad disables it when there are no tickets.
            view.voteButton = FaceButton(
                    Tone.Primary,
                    view.Vote,
                    Icon("vote", 34),
                    ButtonLabel(Tone.Primary, "EventLabel064")
                )
                .Width(200)
                .Named("Vote");
            var zoomCharacter = CharacterImage.Build(CharacterImageSize.Large).Size(420, 600);
            view.zoomCharacter = zoomCharacter;
            // The veil fills the screen and the tap handler is on the whole box, so a tap on the
            // veil closes the enlarged picture.
            var zoomView = Box(Solid(Theme.Veil).Fill(), zoomCharacter.RectTransform.At(Anchor.Center))
                .Fill()
                .Tappable(view.CloseZoomCharacter)
                .Named("Zoom");
            view.zoomViewRoot = zoomView.SceneObject;
            zoomView.SceneObject.SetActive(false);
            var window = Window(
                DialogSize.Full,
                Heading("EventLabel065"),
                close,
                Row(chosen, ScrollList("EventLabel071", list).Grow(), Box(source.RectTransform).Size(0, 0))
                    .Gap(Theme.Padding),
                Row(Icon("ticket", 32), Caption("EventLabel062").Bold(), tickets).Gap(8).Items(Align.Center),
                Row(Icon("vote", 32), Caption("EventLabel060").Bold(), votes).Gap(8).Items(Align.Center),
                Spacer(),
                view.voteButton
            );
            // The enlarged picture has a canvas of its own, outside the popup, so the window's
            // layout does not confine it.
            return [Popup(window, close), OwnCanvas(zoomView)];
        });
}
