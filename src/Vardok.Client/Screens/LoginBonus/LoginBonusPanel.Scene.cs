/*
 * Builds the login bonus panel in code and scripts its animations. Build lays out heading, accent
 * line and an empty row for the days, and hands the parts that change later to the panel's fields,
 * where SetItems fills them. AddStates then gives the animator its opening, darkening and closing
 * states. The last two are started by triggers, the opening by LoginBonusView, which plays it by
 * name and waits for the end triggers attached here.
 */
namespace Vardok.Client.View;

public sealed partial class LoginBonusPanel
{
    private const float PanelWidth = 860;
    private const float PanelHeight = 318;

    /// <summary>The panel of each bonus that the server grants, named after its type.</summary>
    [Builds("LoginBonus/{0}/{0}BonusPanel.prefab", "Daily", "Beginner")]
    internal static LoginBonusPanel Build(string type) =>
        Widget<LoginBonusPanel>(panel =>
        {
            // The view matches this string against a bonus's EventPanel, so it has to equal the
            // server's spelling.
            panel.panelType = type;
            var isDaily = type == nameof(LoginBonusType.Daily);
            var accent = isDaily ? Theme.Brass : Theme.Sky;
            var days = Row().Gap(10).Justify(Align.Center).Named("Days");
            panel.itemGroup = days.Transform;
            // Only the daily heading gets the pill, so loopNumberText stays null on a beginner's
            // panel and SetItems has to allow for that.
            var heading = Row(
                    Icon(isDaily ? "calendar" : "star", 40),
                    Column(
                            Heading(isDaily ? TextId.Login011 : TextId.Login012).Tinted(accent),
                            panel.periodText = Caption().Wrapping()
                        )
                        .Gap(2)
                        .Grow(),
                    isDaily ? Pill(panel.loopNumberText = Label(TextId.Login013).Args(1).Bold()).Pad(14, 4) : null
                )
                .Items(Align.Center)
                .Gap(14);
            var window = Column(heading, Solid(accent).Height(2), days.Grow())
                .On(Plates.Panel)
                .Pad(24, 20)
                .Gap(14)
                .Fill();
            var shade = Solid(Theme.Ink.WithAlpha(0.55f)).Fill().Named("Shade").With(out CanvasGroup shadeGroup);
            var root = Box(window, shade)
                .Size(PanelWidth, PanelHeight)
                .At(Anchor.Center, 150, 40)
                .Named($"{type}BonusPanel")
                .With(out CanvasGroup group)
                .With(out Animator animator);
            AddStates(animator, root, group, shadeGroup);
            return root.Hidden();
        });

    private static void AddStates(Animator animator, RectTransform root, CanvasGroup group, CanvasGroup shadeGroup)
    {
        var shade = shadeGroup.SceneObject;
        AddStates(animator, root, group, shade, shadeGroup);
    }

    private static void AddStates(
        Animator animator,
        RectTransform root,
        CanvasGroup group,
        SceneObject shade,
        CanvasGroup shadeGroup
    )
    {
        // Keeps the shade off until the view plays the opening state.
        animator.AddState("Idle", new Clip().Show(shade, (0, false)));
        animator
            .AddState(
                "BonusWindowStart",
                new Clip()
                    .Call(0, () => SoundService.Instance.PlaySe(SeId.Se002))
                    .Show(shade, (0, false))
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
                    .Scale(root.Transform, Ease.OutBack, (0, 0.86f), (0.3f, 1))
            )
            .With<StateEndTrigger>();
        // The shade object is switched on at time 0, since it is off until then and its fade would
        // not be seen.
        animator.AddState(
            "Black",
            new Clip().Show(shade, (0, true)).Value(alpha => shadeGroup.Alpha = alpha, Ease.Linear, (0, 0), (0.2f, 1))
        );
        // The group sits on the root, which holds window and shade, so both fade together and the
        // shade needs no track of its own.
        animator
            .AddState(
                "BonusWindowEnd",
                new Clip()
                    .Value(alpha => group.Alpha = alpha, Ease.InQuad, (0, 1), (0.22f, 0))
                    .Scale(root.Transform, Ease.InQuad, (0, 1), (0.22f, 0.94f))
            )
            .With<StateEndTrigger>();
        animator.OnTrigger("Black", "Black").OnTrigger("WindowEnd", "BonusWindowEnd");
    }
}
