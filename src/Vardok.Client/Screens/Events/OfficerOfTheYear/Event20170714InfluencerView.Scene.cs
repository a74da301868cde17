/*
 * Builds the main screen of the vote: a poster with candidates' faces, three figures for votes,
 * rank and tickets, and buttons for the details and the candidate list. Figure makes the frame of
 * each number and hands back an empty host, into which BuildScene puts the digits. The digit
 * values and the unranked label are stored on the view, whose UpdateView fills them after loading
 * and after each vote.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170714;

public sealed partial class Event20170714InfluencerView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<Event20170714InfluencerView>(view =>
        {
            var look = EventLooks.Of(EventId.Event20170714Influencer);
            var close = CloseButton(view.Close);
            // Each figure takes three steps: Figure makes the frame and gives out its host, Number
            // makes the digits and the value that drives them, and Holding puts the digits into
            // the host. The view keeps only the value.
            var votes = Figure("vote", "EventLabel060", out var voteHost);
            view.voteValue = ChallengeParts.Number(60, 5, out var voteDigits);
            voteHost.Holding(voteDigits.At(Anchor.Center));
            var tickets = Figure("ticket", "EventLabel062", out var ticketHost);
            view.ticketValue = ChallengeParts.Number(60, 5, out var ticketDigits);
            ticketHost.Holding(ticketDigits.At(Anchor.Center));
            var rank = Figure("ranking", "EventLabel061", out var rankHost);
            view.rankingValue = ChallengeParts.Number(60, 5, out var rankDigits);
            // The label shares the centre of the rank's host with the digits, so just one of the
            // two may be active at a time; UpdateView switches between them.
            var unranked = Label("EventLabel063").Bold().Muted().At(Anchor.Center).As(out view.outRankingImage);
            rankHost.Holding(rankDigits.At(Anchor.Center), unranked);
            // Shows the first five candidates in the order of VoteTickets.Candidates, or fewer if
            // there are fewer. These faces are fixed when the scene is built and do not follow the
            // server's answer.
            var faces = Row([
                    .. VoteTickets
                        .Candidates.Take(5)
                        .Select(id =>
                            Box(Picture(CharacterHelper.CharacterThumbnailImage(id)).Fill(2))
                                .On(Plates.MarkedCard)
                                .Size(88, 110)
                        ),
                ])
                .Gap(10)
                .Named("Candidates");
            // Later children of the box are drawn over earlier ones, so the backdrop comes first,
            // then the scrim, then the faces and the ribbon.
            var poster = Column(
                    Box(
                            Backdrop("Office"),
                            Surface(Plates.Scrim).Fill(),
                            faces.At(Anchor.Bottom, 0, 18),
                            // The poster is light; the ribbon needs a plate of its own to be read.
                            EventLooks
                                .Ribbon(EventId.Event20170714Influencer)
                                .On(Plates.Glass)
                                .Pad(8, 6, 18, 6)
                                .At(Anchor.TopLeft, 18, 16)
                        )
                        .Height(220)
                        .Clipped(),
                    Solid(look.Color).Height(3),
                    Row(votes, rank, tickets).Gap(Theme.Padding)
                )
                .Gap(Theme.Padding);
            var window = Window(
                DialogSize.Large,
                Heading("EventLabel007"),
                close,
                poster,
                SecondaryButton("EventLabel017", view.OpenEventDetail),
                FaceButton(
                        Tone.Primary,
                        view.OpenVoteListView,
                        Icon("vote", 34),
                        ButtonLabel(Tone.Primary, "EventLabel064")
                    )
                    .Width(220)
                    .Named("Vote")
            );
            // The screen has two roots: the popup and a separate canvas named Bands. OnVoteResult
            // looks for a Canvas beneath the view to hold its message band.
            return [Popup(window, close), OwnCanvas().Named("Bands")];
        });

    /// <summary>
    /// The host's height is fixed at 72, so the frame keeps its size whatever digits are put in
    /// later. The caption id also serves as the name of the frame.
    /// </summary>
    private static RectTransform Figure(string icon, string captionId, out RectTransform host)
    {
        host = Box().Height(72).Named("Digits");
        return Column(Row(Icon(icon, 30), Caption(captionId).Bold()).Gap(8).Items(Align.Center), host)
            .On(Plates.Well)
            .Pad(12, 10)
            .Gap(6)
            .Grow()
            .Named(captionId);
    }
}
