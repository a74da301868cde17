/*
 * Builds the card for one day of a login bonus and fills the fields that the other half of the
 * class writes to. The frame is fixed when the card is built, while number, goods and picture come
 * later through Set. The received and today marks are built hidden, and ShowGetIcon and ShowToday
 * switch them on.
 */
namespace Vardok.Client.View;

public sealed partial class LoginBonusItem
{
    public const float Width = 104;
    public const float Height = 140;

    /// <summary>
    /// Both fill colours are mixed from the theme, 26 percent of the alert colour in the first and
    /// 10 percent in the second, so the card follows a change of theme.
    /// </summary>
    private static readonly Plate RedCard = new(
        Color.Lerp(Theme.Raised, Theme.Alert, 0.26f),
        Color.Lerp(Theme.Raised, Theme.Alert, 0.1f),
        Theme.Radius
    )
    {
        Stroke = Theme.Alert,
        StrokeWidth = 2,
        Shadow = Theme.Alert.WithAlpha(0.35f),
        ShadowBlur = 8,
    };

    /// <summary>A day's card; the frame tells an ordinary day from a good one and from the best.</summary>
    public static LoginBonusItem Build(LoginBonusFrameId frame) =>
        Widget<LoginBonusItem>(item =>
        {
            var received = Box(
                    Solid(Theme.Ink.WithAlpha(0.62f)).Fill(),
                    Column(Icon("check", 44).Tinted(Theme.Go), Caption(TextId.Login002).Bold().Tinted(Theme.Go))
                        .CenterItems()
                        .Gap(2)
                        .At(Anchor.Center)
                )
                .Fill()
                .Named("Received");
            // The visibility of this object is also the answer that IsReceived gives, so it has to
            // start hidden.
            item.getIconObject = received.Hidden().SceneObject;
            // Today's card is ringed and tagged in the colour of what may be taken, apart from the frames of the good days.
            var today = Box(
                    Surface(Plates.Selection).Tinted(Theme.Go).Fill(-6),
                    Tag(TextId.Login026, Theme.Go).At(Anchor.Top, 0, -14)
                )
                .Fill()
                .Named("Today");
            // Read by IsToday in the same way. The ring reaches 6 beyond the card and the tag
            // starts 14 above it, which the space around a card has to allow for.
            item.todayMark = today.Hidden().SceneObject;
            // The marks come after the column so that they cover it. The two pictures share one
            // box, and Set shows one of them at a time.
            return Box(
                    Column(
                            item.dayText = Caption(TextId.Login005).Args(1).Bold().Centered(),
                            Box(
                                    item.itemIcon = Picture().Size(64).At(Anchor.Center),
                                    item.vardokIcon = Picture().Size(92, 58).At(Anchor.Center).Hidden()
                                )
                                .Size(92, 66),
                            item.itemValueText = Label(TextId.Login006).Args(0).Bold().Centered()
                        )
                        .CenterItems()
                        .Gap(4)
                        .Fill(6),
                    received,
                    today
                )
                .On(
                    frame switch
                    {
                        LoginBonusFrameId.Yellow => Plates.MarkedCard,
                        LoginBonusFrameId.Red => RedCard,
                        _ => Plates.Card,
                    }
                )
                .Size(Width, Height)
                .Named($"Day{frame}");
        });
}
