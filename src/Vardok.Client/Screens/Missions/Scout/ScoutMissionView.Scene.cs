/*
 * Builds the scout mission board: a veil, drifting sparks, the window with its grid of panels, an
 * effects layer and a hidden template for the closing burst. BuildScene creates the panels first,
 * because BuildFrame reads missionPanels to lay them out. BuildFrame also gives frameAnimator its
 * three states: PanelOpen for the opening, PanelComplete for the finished board, and Invite, which
 * follows PanelComplete and loops. The footer holds a hint and the scout button in the same place,
 * and the last two states swap one for the other.
 */
namespace Vardok.Client.View.ScoutMission;

public sealed partial class ScoutMissionView
{
    private const int PanelColumns = 4;
    /// <summary>
    /// With 4 columns this gives two rows; at a height of 222 each and a gap of 14 they take 458 of
    /// the board's 660.
    /// </summary>
    private const int PanelCount = 8;
    private const float BoardWidth = 1120;
    private const float BoardHeight = 660;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ScoutMissionView>(view =>
        {
            // Has to run before view.BuildFrame() below, which places these panels in the grid.
            view.missionPanels = [.. Enumerable.Range(0, PanelCount).Select(_ => ScoutMissionPanel.Build())];
            var effects = Box().Fill().Named("Effects");
            view.effectRoot = effects.Transform;
            return
            [
                Solid(Theme.Veil).Fill().Blocking().Named("Veil"),
                BuildBackParticles().As(out view.backParticleRoot).Hidden(),
                view.BuildFrame(),
                effects,
                BuildCompleteEffect().Hidden().As(out view.completeEffectTemplate),
            ];
        });

    /// <summary>The board's window; it opens with a swing, and at the end lifts the scout button into view.</summary>
    private RectTransform BuildFrame()
    {
        // Each cell holds a socket and, after it, a panel filling the same space. When
        // SetCompleted switches off the panel's graphics, the socket is what remains to be seen.
        var grid = Columns(
                PanelColumns,
                ScoutMissionPanel.Height,
                [.. missionPanels.Select(panel => Box(Socket(), panel.RectTransform.Fill()))]
            )
            .Gap(14)
            .Named("Panels");
        var hint = Row(Icon("ticket", 36), Label("ScoutMissionLabel002").Muted()).Gap(10).Named("Hint");
        scoutButton = FaceButton(
                Tone.Primary,
                OnScout,
                Row(Icon("scout", 36), ButtonLabel(Tone.Primary, "ScoutMissionLabel005")).Gap(10)
            )
            .Large()
            .Width(340)
            .Named("ScoutButton");
        // Hidden until PanelComplete or Invite shows it, since it lies centred over the hint in
        // the footer.
        scoutButton.SceneObject.SetActive(false);
        var footer = Box(hint.At(Anchor.Center), scoutButton.RectTransform.At(Anchor.Center))
            .Height(72)
            .Named("Reward");
        // The canvas group taken from the window lets PanelOpen fade the whole window through a
        // single alpha value.
        var window = Window(
                DialogSize.Full,
                Heading("ScoutMissionLabel001"),
                CloseButton(OnClose).BackKey(),
                Column(Caption("ScoutMissionLabel006").Centered(), grid, Spacer(), footer).Gap(12)
            )
            .Size(BoardWidth, BoardHeight)
            .At(Anchor.Center)
            .With(out CanvasGroup group);
        // The animator sits on the full-size frame around the window, so the clips can scale the
        // window or the button without scaling the frame.
        var frame = Box(window).Fill().Named("Frame").With(out frameAnimator);
        var buttonTransform = scoutButton.Transform;
        // The fade ends at 0.2, just before the scale settles at 0.25. OutBack carries the scale a
        // little past 1 before it comes to rest, which gives the swing.
        frameAnimator
            .AddState(
                "PanelOpen",
                new Clip()
                    .Call(0, () => SoundService.Instance.PlaySe(SeId.Se002))
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
                    .Scale(window.Transform, Ease.OutBack, (0, 0.9f), (0.25f, 1))
            )
            .With<StateEndTrigger>();
        // Plays once: the jingle sounds, the hint gives way to the button, and the button grows
        // from 0.3 through 1.1 to 1. It ends at the scale where Invite begins, so the handover
        // shows no jump.
        frameAnimator
            .AddState(
                "PanelComplete",
                new Clip()
                    .Call(0, () => SoundService.Instance.PlaySe(SeId.Jingle003))
                    .Show(hint.SceneObject, (0, false))
                    .Show(scoutButton.SceneObject, (0, true))
                    .Scale(buttonTransform, Ease.OutBack, (0, 0.3f), (0.35f, 1.1f), (0.5f, 1))
            )
            .Then("Invite");
        // Repeats the two Show tracks, so the footer is also right when this state is entered
        // without PanelComplete before it. The scale starts and ends at 1, which keeps the loop
        // smooth.
        frameAnimator.AddState(
            "Invite",
            new Clip()
                .Show(hint.SceneObject, (0, false))
                .Show(scoutButton.SceneObject, (0, true))
                .Scale(buttonTransform, Ease.InOutSine, (0, 1), (0.6f, 1.06f), (1.2f, 1))
                .Loop()
        );
        return frame;
    }

    /// <summary>What lies under a panel: once the panel is claimed and gone, a tick shows in its place.</summary>
    private static RectTransform Socket() =>
        Column(Icon("check", 48).Tinted(Theme.Go), Caption("ScoutMissionLabel007"))
            .CenterItems()
            .Justify(Align.Center)
            .On(Plates.Well)
            .Fill()
            .Named("Socket");

    /// <summary>Slow sparks drifting up behind the board.</summary>
    private static RectTransform BuildBackParticles() =>
        ScreenParticles(
                "Sparks",
                new ParticleStyle
                {
                    Rate = 6,
                    Loop = true,
                    Duration = 4,
                    Lifetime = (3, 5),
                    Area = new Vector3(1280, 0, 0),
                    Direction = Vector3.UnitY,
                    Spread = 20,
                    Speed = (30, 70),
                    Size = (4, 10),
                    Shape = ParticleShape.Star,
                    Palette = [Theme.Brass, Theme.Gold],
                    AlphaOverLife = [0, 0.6f, 0],
                }
            )
            .At(Anchor.Bottom)
            .Named("BackParticles");

    /// <summary>The burst when the last panel is claimed; it removes itself when it has played.</summary>
    private static RectTransform BuildCompleteEffect()
    {
        // The canvas group carries the word's fade, separately from the scale that the same clip
        // applies to its transform.
        var word = Headline("ScoutMissionLabel008")
            .FontSize(48)
            .Tinted(Theme.Brass)
            .Outlined()
            .Centered()
            .Size(720, 72)
            .At(Anchor.Center)
            .With(out CanvasGroup group);
        // A single burst whose longest star lives 1.3, so the stars are gone before the clip below
        // ends at 1.6.
        var stars = ScreenParticles(
                "Stars",
                new ParticleStyle
                {
                    Burst = 48,
                    Shape = ParticleShape.Star,
                    Lifetime = (0.7f, 1.3f),
                    Speed = (180, 520),
                    Drag = 2.2f,
                    Size = (14, 32),
                    Spin = (-200, 200),
                    Palette = [Theme.Brass, Theme.Paper, Theme.Gold],
                }
            )
            .At(Anchor.Center);
        var root = Box(word, stars).Fill().Named("BoardComplete");
        // The word is fully visible from 0.1 to 1.3 and faded out by 1.6. That last key sets the
        // length of the clip, and with it the moment PlayEndDestroy removes the effect, so a
        // shorter fade could cut off the stars.
        root.Add<Animator>()
            .AddState(
                "Complete",
                new Clip()
                    .Call(0, () => SoundService.Instance.PlaySe(SeId.Se061))
                    .Scale(word.Transform, Ease.OutBack, (0, 0.3f), (0.35f, 1))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.1f, 1), (1.3f, 1), (1.6f, 0))
            )
            .With<PlayEndDestroy>();
        return root;
    }
}
