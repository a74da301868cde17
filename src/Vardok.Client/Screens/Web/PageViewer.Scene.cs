/*
 * Assembles the viewer's component tree on a canvas of its own and stores the parts that the rest
 * of the class changes later: the painting, title, back button and scrolling body.
 */
namespace Vardok.Client.View;

public sealed partial class PageViewer
{
    /// <summary>
    /// An upper limit as well as the starting width: SetSideMargins narrows the column only when
    /// the space between the margins is smaller, so a reference width of 900 with margins of 100
    /// gives 700.
    /// </summary>
    private const float ColumnWidth = 880;

    /// <summary>A viewer that stays hidden until it is shown, and then lies above the modal blocker.</summary>
    public static PageViewer Create(Transform parent, Action<string> onMessage, Action onError, Action onLoaded)
    {
        var canvas = Overlay.AboveLock();
        var viewer = canvas.Add<PageViewer>();
        (viewer.onMessage, viewer.onError, viewer.onLoaded) = (onMessage, onError, onLoaded);
        viewer.frame = Column(
                Backdrop(),
                viewer.painting = Picture()
                    .Set(image => (image.Fit, image.Color) = (ImageFit.Cover, Color.White.WithAlpha(0.35f)))
                    .Fill()
                    .Hidden()
                    .Named("Painting"),
                Surface(Plates.Scrim).Fill(),
                HeaderBar(
                    viewer.back = IconButton(Symbols.Back, viewer.GoBack).Width(64).Named("Back"),
                    viewer.title = Heading().PlayerText(),
                    IconButton(Symbols.Close, () => onMessage("close")).Named("Close")
                ),
                viewer.body = ScrollList(null)
                    .Frameless()
                    .Gap(12)
                    .Pad(Theme.Padding, 24)
                    .Width(ColumnWidth)
                    .Self(Align.Center)
                    .Grow()
            )
            .Gap(0)
            .Fill();
        // The hidden box must stay the direct parent of the frame, because Show activates
        // frame.Parent to reveal the veil and the page together.
        canvas.Holding(Box(Solid(Theme.Veil).Fill().Blocking(), viewer.frame).Fill().FadesIn().Hidden());
        canvas.Transform.SetParent(parent, keepWorldPlacement: false);
        return viewer;
    }
}
