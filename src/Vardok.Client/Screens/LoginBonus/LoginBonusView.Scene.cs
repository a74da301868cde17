/*
 * Builds the login bonus screen: veil, leader with speech balloon, room for the panels, the
 * enlarged good, the stamp and a touch area over everything. The builders store what they make in
 * the view's fields, which the view's logic relies on from loading onwards. Two animators are
 * scripted here. The enlarged good waits for triggers, while the stamp plays once it is switched
 * on.
 */
namespace Vardok.Client.View;

public sealed partial class LoginBonusView
{
    /// <summary>
    /// Shared by the end of ShowItem and the start of EndItem, so the good does not jump in size
    /// between them. It shrinks from 1.7 to 1.36 while fading out.
    /// </summary>
    private const float EnlargedScale = 1.7f;

    private static readonly Plate StampRing = new(Theme.Paper.WithAlpha(0.9f), Plate.Round)
    {
        Stroke = Theme.Alert,
        StrokeWidth = 6,
        Shadow = Theme.Ink.WithAlpha(0.5f),
        ShadowBlur = 8,
    };

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<LoginBonusView>(view =>
        {
            // Covers the whole screen, so a tap anywhere reaches OnClick, which decides by the
            // current state whether it counts.
            var touch = Box().Fill().Named("LoginBonusTouch").Tappable(view.OnClick);
            touch.Transition = ControlTransition.None;
            var panels = Box().Fill().Named("Panels");
            view.panelRoot = panels.Transform;
            // SetItems looks these up by frame id minus one, so the enum's values have to run from
            // 1 without gaps. They stay hidden and serve only as templates to clone.
            view.itemPrefabs =
            [
                .. Enum.GetValues<LoginBonusFrameId>().Select(frame => LoginBonusItem.Build(frame).Hidden()),
            ];
            return
            [
                Solid(Theme.Veil).Fill().Blocking().Named("Veil"),
                view.BuildLeader(),
                panels,
                view.BuildEnlargedGood(),
                view.BuildStamp().Transform,
                Box([.. view.itemPrefabs]).Size(0, 0).Named("Days"),
                Caption(TextId.Login009).Bold().Outlined().At(Anchor.BottomRight, 52, 162).Blinking(),
                touch,
            ];
        });

    /// <summary>The leader at the left with a word for each step, as on the home screen.</summary>
    private RectTransform BuildLeader()
    {
        characterImage = CharacterImage.Build(CharacterImageSize.Large);
        var balloon = Row(messageText = Paragraph(TextId.Login003).Wrapping().Grow())
            .On(Plates.Glass)
            .Pad(24, 16)
            .Size(900, 104)
            .At(Anchor.Bottom, 150, 48)
            .Named("Message");
        return Box(
                characterImage.RectTransform.Size(420, 600).At(Anchor.BottomLeft, -20, 0),
                Solid(Theme.Brass).Size(4, 72).At(Anchor.Bottom, -297, 64),
                balloon
            )
            .Fill()
            .Named("Leader");
    }

    /// <summary>Today's good, lifted out of the panel and shown large once the stamp has come down.</summary>
    private RectTransform BuildEnlargedGood()
    {
        // The view puts its copy of today's item in here at scale 1; the holder around it does the
        // enlarging.
        var place = Box().Size(LoginBonusItem.Width, LoginBonusItem.Height).At(Anchor.Center).Named("GetItem");
        getItem = place.Transform;
        var glow = SoftGlow(Theme.Brass.WithAlpha(0.7f), 230, 230).At(Anchor.Center);
        var holder = Box(glow, place)
            .Size(LoginBonusItem.Width, LoginBonusItem.Height)
            .At(Anchor.Center, 150, 10)
            .Named("EnlargedGood")
            .With(out CanvasGroup group);
        // The animator sits on the root and switches only the holder on and off, so hiding the
        // good does not switch off the animator itself.
        var root = Box(holder).Fill().Named("Enlarged").With(out loginBonusAnim);
        var shown = holder.SceneObject;
        loginBonusAnim.AddState("Hidden", new Clip().Show(shown, (0, false)));
        // The good reaches full size at 0.45 seconds, but the glow turns until 0.9. The end
        // trigger is what lets the view accept the tap that closes the bonus.
        loginBonusAnim
            .AddState(
                "ShowItem",
                new Clip()
                    .Show(shown, (0, true))
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
                    .Scale(holder.Transform, Ease.OutBack, (0, 0.4f), (0.45f, EnlargedScale))
                    .Spin(glow.Transform, Ease.Linear, (0, 0), (0.9f, 40))
            )
            .With<StateEndTrigger>();
        // Needs no end trigger, because the view moves on when the panel's own closing state ends.
        // The holder is switched off only at 0.2 seconds, when the fade is done.
        loginBonusAnim.AddState(
            "EndItem",
            new Clip()
                .Value(alpha => group.Alpha = alpha, Ease.InQuad, (0, 1), (0.2f, 0))
                .Scale(holder.Transform, Ease.InQuad, (0, EnlargedScale), (0.2f, EnlargedScale * 0.8f))
                .Show(shown, (0.2f, false))
        );
        loginBonusAnim.OnTrigger("ShowItem", "ShowItem").OnTrigger("EndItem", "EndItem");
        return root;
    }

    /// <summary>The seal that comes down on today's day.</summary>
    private SceneObject BuildStamp()
    {
        var seal = Box(Caption(TextId.Login002).Bold().FontSize(20).Tinted(Theme.Alert).Centered().At(Anchor.Center))
            .On(StampRing)
            .Size(112)
            .Turned(-14)
            .Named("Stamp")
            .With(out CanvasGroup group);
        // No trigger leads to this state: as the animator's only one it starts when
        // PlayGetAnimation activates the stamp. The seal lands at 0.3 seconds, and the repeated
        // key at 0.55 holds it still for a moment before the end trigger reports.
        seal.Add<Animator>()
            .AddState(
                "Stamp",
                new Clip()
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.12f, 1))
                    .Scale(seal.Transform, Ease.OutBack, (0, 2.6f), (0.3f, 1), (0.55f, 1))
            )
            .With<StateEndTrigger>();
        itemGetNowObject = seal.Hidden().SceneObject;
        return itemGetNowObject;
    }
}
