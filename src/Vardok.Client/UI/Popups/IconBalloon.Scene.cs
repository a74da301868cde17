/*
 * Assembles the balloon's widget tree and its two animation states. The root carries the
 * billboard, scaler, canvas group and animator, while the tappable body inside it holds three
 * alternative bubbles, all hidden at first. Build fills the fields that the class's Set methods
 * later switch on, and routes taps to Clicked.
 */
namespace Vardok.Client;

public sealed partial class IconBalloon
{
    /// <summary>How far above the point it follows the balloon floats, in canvas units.</summary>
    private const float Altitude = 60;

    /// <summary>Brings the balloon to about the size of a button at the usual zoom.</summary>
    private const float RestingScale = 0.75f;

    [Builds(AssetName)]
    internal static IconBalloon Build() =>
        Widget<IconBalloon>(balloon =>
        {
            // One slot for each entry of iconOrder, in the same order, because
            // SetResourceIconByName pairs the two arrays by position.
            balloon.resourceIcons = Array.ConvertAll(iconOrder, _ => ResourceSlot());
            var body = Box(
                    Bubble(
                            balloon.singleResourceIcon = ResourceSlot(),
                            Kit.Icon("check", 40).As(out balloon.checkIcon).Hidden()
                        )
                        .As(out balloon.smallIconBalloon),
                    Bubble(balloon.resourceIcons).As(out balloon.largeIconBalloon),
                    Bubble(Label("IconBalloonLabel001").Bold().Tinted(Color.White))
                        .Height(40)
                        .Pad(14, 0)
                        .Expose(out ImageToggle full)
                        .As(out balloon.textBalloon)
                )
                .Size(60)
                .Tappable(balloon.Clicked)
                .Sounding(SeId.None)
                .At(Anchor.Center, 0, Altitude)
                .Bobbing();
            // ActiveToggle passes over the text balloon, so ToggleBalloonColor cannot reach it;
            // its full colouring is set once here.
            full.IsOn = false;

            var root = Box(body)
                .With(out Billboard _)
                .With((IconScaler scaler) => scaler.Scale = 1 / scaler.MinDist)
                .With(out CanvasGroup group)
                .With(out Animator animator);
            // Both clips scale the body and leave the root, which holds the IconScaler, alone. The
            // "Action" trigger, set by PlayEnd, leads to "Burst".
            animator
                .AddState("Appear", new Clip().Scale(body.Transform, Ease.OutBack, (0, 0.2f), (0.25f, RestingScale)))
                .On("Action", "Burst");
            // Starts at the scale where "Appear" ends, so the size does not jump, and swells to
            // 1.5 * 0.75 = 1.125 while fading. The destroy call sits at the last key time, when
            // alpha has reached 0.
            animator.AddState(
                "Burst",
                new Clip()
                    .Scale(body.Transform, Ease.OutCubic, (0, RestingScale), (Theme.MotionSeconds, 1.5f * RestingScale))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 1), (Theme.MotionSeconds, 0))
                    .Call(Theme.MotionSeconds, root.SceneObject.Destroy)
            );
            return root;
        });

    private static ResourceIcon ResourceSlot() =>
        Picture().Hidden().Add<ResourceIcon>(icon => icon.IconSize = ResourceIcon.IconSizes.W40H40);

    /// <summary>
    /// The tail hangs 15 units below the bottom edge, and the bubble stays hidden until Show picks
    /// it.
    /// </summary>
    private static RectTransform Bubble(params Component[] content) =>
        Row([.. content, Mark(Symbols.Tail, 22).Tinted(Theme.Ink).At(Anchor.Bottom, 0, -15)])
            .On(Plates.Balloon)
            .Blocking()
            .Set(bubble => ImageToggle.AddTo(bubble.SceneObject, Plates.Balloon, Plates.FullBalloon))
            .Pad(10, 0)
            .Gap(2)
            .Height(60)
            .At(Anchor.Bottom)
            .Hidden();
}
