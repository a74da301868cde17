/*
 * Builds the whole raid drive screen: a poster with a picture and three steps, and two buttons
 * beneath it. The buttons act through two EventFunction components, one for the raid drive and one
 * for the vote, which sit on empty boxes inside the poster. One button opens the detail page of
 * the drive, the other the screen of the vote.
 */
namespace Vardok.Client.View.Events.Event20170714;

public sealed partial class Event20170714BattleView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<Event20170714BattleView>(view =>
        {
            var close = CloseButton(() => ViewService.Instance.RemoveView(view));
            // Each component is bound to one event id, so the two buttons below reach different
            // events although both use the same class.
            var drive = EventFunction.AddTo(Box().Named("Drive"), EventId.Event20170714Battle);
            var vote = EventFunction.AddTo(Box().Named("Vote"), EventId.Event20170714Influencer);
            var look = EventLooks.Of(EventId.Event20170714Battle);
            var steps = Column(
                    Step("attack", "EventLabel018"),
                    Step("present", "EventLabel019"),
                    Step("vote", "EventLabel020")
                )
                .Gap(10);
            // The picture keeps a fixed 260 by 300 and is clipped, since Cover may scale it past
            // its frame; the text column grows into the width that is left.
            var poster = Row(
                    Box(
                            Picture("Backdrop/ModeMenu/ModeMenu.jpg").Set(image => image.Fit = ImageFit.Cover).Fill(),
                            Surface(Plates.Scrim).Fill(),
                            Icon("ticket", 150).At(Anchor.Center).Turned(-12).Bobbing(6, 2.4f)
                        )
                        .Size(260, 300)
                        .Clipped(),
                    Column(EventLooks.Ribbon(EventId.Event20170714Battle), Solid(look.Color).Height(2), steps)
                        .Gap(14)
                        .Grow()
                )
                .Gap(Theme.Padding);
            // Holding puts the two empty boxes into the poster, which makes their components part
            // of the scene that the buttons belong to.
            var window = Window(
                DialogSize.Large,
                Heading("EventLabel009"),
                close,
                poster.Holding(drive.RectTransform, vote.RectTransform),
                SecondaryButton("EventLabel017", drive.OpenEventDetail),
                PrimaryButton("EventLabel021", vote.OpenEventView).LeadsTo<Event20170714InfluencerView>()
            );
            return Popup(window, close);
        });

    /// <summary>
    /// One line of the instructions: an icon of fixed size, then text that takes the remaining
    /// width.
    /// </summary>
    private static RectTransform Step(string icon, string textId) =>
        Row(Icon(icon, 40), Paragraph(textId).Grow()).Gap(12).Items(Align.Center).On(Plates.Well).Pad(12, 8);
}
