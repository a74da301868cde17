/*
 * Builds the widget for one map point and stores the parts that Set, Lock and IsSelect later
 * change. The picture group and the padlock each fill the same box, so Lock can swap one for the
 * other, while the glow lies behind both and the name in front.
 */
namespace Vardok.Client.View;

public sealed partial class StageBase
{
    /// <summary>
    /// Shared by stars and sockets, so that each star covers its socket.
    /// </summary>
    private const float StarSide = 30;

    public static StageBase Build() =>
        Widget<StageBase>(point =>
        {
            var won = Stars(AreaButton.MaxStar, StarSide).At(Anchor.Left);
            // Kept in row order, since Set shows stars by index and hiding one uncovers the socket
            // beneath.
            point.stars = [.. won.Children.Select(star => star.SceneObject)];
            var sockets = Row([.. point.stars.Select(_ => Icon("star_empty", StarSide)), won]).Gap(0);

            var picture = Picture().Size(172, 134).At(Anchor.Center, 0, 26).With(out point.baseIcon);
            picture.Transform.LocalScale = new Vector3(0.85f);
            point.selectionButton = Box(
                    Surface(Plates.Glow)
                        .Tinted(Theme.Brass)
                        .Size(110)
                        .At(Anchor.Center, 0, 12)
                        .Pulsing(1.15f)
                        .As(out point.selectionGlow)
                        .Hidden(),
                    Box(
                            picture,
                            sockets.At(Anchor.Center, 0, -80),
                            Icon("attack", 48).At(Anchor.Center, 0, 100).Bobbing(10).As(out point.nextMark)
                        )
                        .Fill()
                        .As(out point.unlockRoot),
                    Box(Icon("lock", 52).At(Anchor.Center, 0, 8)).Fill().As(out point.lockRoot),
                    Pill(point.stageName = Label().Bold()).At(Anchor.Center, 0, -48)
                )
                .Size(140, 150)
                .Named(nameof(StageBase))
                .Tappable(WiredByCode);
            // The whole box takes the tap, but the button's state shows on the base picture.
            return point.selectionButton.Set(button => button.TargetGraphic = picture);
        });
}
