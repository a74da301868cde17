/*
 * Lays out the panel that offers the alliance's rockets and the animation that slides it in and
 * out. Build fills the fields that the rest of the class works with: the call buttons, the status
 * text, the rocket display and the animator. From then on one flag of the animator, read through
 * IsOpen, decides whether the panel comes or goes.
 */
namespace Vardok.Client;

public sealed partial class SupportAttack
{
    /// <summary>A panel that waits beyond the left edge of its parent.</summary>
    public static SupportAttack Build() =>
        Widget<SupportAttack>(support =>
        {
            support.skillOutScreen = SkillOutScreen.Build();
            // The order counts: Setup shows the button at index i for a status of i + 1, which is
            // also its number of rockets.
            support.butons =
            [
                .. Enumerable.Range(1, 3).Select(rockets => CallButton(rockets, support.OnSupportAttack)),
            ];
            var panel = GlassPanel([
                    Row(
                        Icon("alliance", 32),
                        Column(Caption("BattleHudLabel005"), support.supportStatusText = Label().Bold()).Gap(0)
                    ),
                    .. support.butons,
                ])
                .Width(184)
                .At(Anchor.Left, 16, -30)
                .Hidden();
            var root = Box(panel).Fill().Named(nameof(SupportAttack)).With(out support.animtor);

            var (shown, away) = (panel.AnchoredPosition, panel.AnchoredPosition.WithX(-200));
            support.animtor.AddState("Closed", new Clip().Show(panel.SceneObject, (0, false))).When(IsOpen, "Open");
            support
                .animtor.AddState(
                    "Open",
                    new Clip().Show(panel.SceneObject, (0, true)).Slide(panel, Ease.OutCubic, (0, away), (0.25f, shown))
                )
                .When(animator => !IsOpen(animator), "Close");
            // Nothing leads from here straight back to Open, so a flag raised during the slide
            // takes effect once Closed is reached.
            support
                .animtor.AddState("Close", new Clip().Slide(panel, Ease.InCubic, (0, shown), (0.25f, away)))
                .Then("Closed");
            return root;
        });

    private static bool IsOpen(Animator animator) => animator.GetBool(OpenFlagName);

    /// <summary>
    /// The icons overlap by half: three of 28 with a gap of -14 take up 56.
    /// </summary>
    private static CustomButton CallButton(int rockets, Action onClick) =>
        FaceButton(
                Tone.Danger,
                onClick,
                Row([.. Enumerable.Range(0, rockets).Select(_ => Icon("power", 28))]).Gap(-14),
                ButtonLabel(Tone.Danger, "BattleHudLabel006")
            )
            .Named("SupportFire")
            .Hidden();
}
