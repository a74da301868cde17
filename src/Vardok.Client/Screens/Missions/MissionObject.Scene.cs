/*
 * Builds a mission row and its animations. Build stores the changing parts in the row's fields and
 * lays the open and claimed looks over each other, so that the row's logic only switches objects
 * on and off. AddSlides moves the row's body out after a claim and in for the next mission.
 * BuildCompleteEffect makes a hidden template of the burst, which SettigCreate clones for each
 * claim and destroys once it has played.
 */
namespace Vardok.Client.View;

public sealed partial class MissionObject
{
    public const float Height = 96;
    /// <summary>
    /// A claimed row leaves 160 to the right and its successor comes in from 160 to the left.
    /// </summary>
    private const float SlideDistance = 160;
    private const float ClaimWidth = 176;
    private const float RewardWidth = 136;

    public static MissionObject Build() =>
        Widget<MissionObject>(row =>
        {
            row.title = Label().Bold();
            row.slider = Bar(Theme.Go, 14).Grow();
            row.slider.PlayAnim = false;
            // The zeros only fill the text until SetStatusDate sets the counts. The width of 96 is
            // repeated by the empty box in the claimed look, so that both gauges have the same
            // length.
            row.countText = Caption(TextId.Mission007).Args(0, 0).Bold().Tinted(Theme.Paper).RightAligned().Width(96);
            var progress = Row(row.slider, row.countText).Gap(12).Fill().Named("Progress");
            row.inCompleteMissionRoot = progress.SceneObject;
            // A completed mission's gauge stands full; the stamp beside the reward says it was claimed.
            var full = Bar(Theme.Go, 14).Grow();
            (full.PlayAnim, full.MaxValue, full.Value) = (false, 1, 1);
            var done = Row(full, Box().Width(96)).Gap(12).Fill().Named("Done").Hidden();
            row.completeMissionRoot = done.SceneObject;

            row.rewardTypeImage = Picture().Size(28);
            row.rewardText = Number(TextId.Mission008);
            var reward = Pill(row.rewardTypeImage, row.rewardText).Width(RewardWidth).Named("Reward");
            row.rewardRoot = reward.SceneObject;

            // Shares its place with the stamp below, which has the same width. A claim hides the
            // one and shows the other without shifting the rest of the row.
            row.getButton = PrimaryButton(TextId.Button065, row.OnClick)
                .Sounding(SeId.Se039)
                .Width(ClaimWidth)
                .Named("Claim")
                .Expose(out row.getButtonText);
            var stamp = Row(Mark(Symbols.Check, 22).Tinted(Theme.Go), Subheading(TextId.Mission012).Tinted(Theme.Go))
                .On(Plates.Pill)
                .Gap(8)
                .Justify(Align.Center)
                .Size(ClaimWidth, 48)
                .At(Anchor.Center)
                .Named("Claimed")
                .Hidden();
            row.completeIcon = stamp.SceneObject;

            // A point without size. The effect is cloned under another parent, so SettigCreate
            // copies this position to it.
            var marker = Box().Size(0).At(Anchor.Center).Named("EffectPosition");
            row.completeEffectPosition = marker.Transform;
            var body = Row(
                    row.BuildBadge(),
                    Column(row.title, Box(progress, done).Height(28)).Gap(8).Grow(),
                    reward,
                    Box(row.getButton.RectTransform.At(Anchor.Center), stamp).Size(ClaimWidth, 56),
                    marker
                )
                .On(Plates.Card)
                .Pad(Theme.Padding, Theme.Unit)
                .Gap(Theme.Padding)
                .Fill()
                .Named("Body")
                .With(out CanvasGroup fade);

            var effect = BuildCompleteEffect().Hidden();
            row.completeEffect = effect.SceneObject;
            // The animator sits on the root but slides only the body inside it, so the row keeps
            // its place in the list while its content moves.
            var root = Box(body, effect).Height(Height).Named("MissionObject").With(out row.animator);
            AddSlides(row.animator, body, fade);
            return root;
        });

    /// <summary>The disc at the row's start: a star for a beginner's mission, a calendar for a daily or weekly one, else the link's number in its chain.</summary>
    private RectTransform BuildBadge()
    {
        // The three signs lie on top of each other and ShowKind switches on at most one. The
        // number belongs to main missions; a category that is neither main, beginner, daily nor
        // weekly leaves the disc empty.
        linkText = Subheading(TextId.Mission008).Args(1).Tinted(Theme.Brass).Centered().Fill();
        beginnerIcon = Icon("star", 34).At(Anchor.Center).SceneObject;
        periodIcon = Icon("calendar", 34).At(Anchor.Center).SceneObject;
        return Box(linkText, beginnerIcon.Transform, periodIcon.Transform)
            .On(Plates.Disc)
            .Tinted(Theme.Panel)
            .Size(60)
            .Named("Link");
    }

    /// <summary>A claimed row lingers under the effect, then slides away; the mission that replaces it slides in.</summary>
    private static void AddSlides(Animator animator, RectTransform body, CanvasGroup fade)
    {
        var (rest, away, before) = (Vector2.Zero, new Vector2(SlideDistance, 0), new Vector2(-SlideDistance, 0));
        animator.AddState("Idle");
        // Rests for the first 0.45 seconds, so the button can give way to the stamp before the row
        // starts to move and fade.
        animator.AddState(
            SlideOutTrigger,
            new Clip()
                .Slide(body, Ease.InCubic, (0, rest), (0.45f, rest), (0.9f, away))
                .Value(alpha => fade.Alpha = alpha, Ease.InQuad, (0, 1), (0.45f, 1), (0.9f, 0))
        );
        // The same row is used again for the next mission, so the first keys also undo what the
        // slide out left behind: the body off to the right and fully transparent.
        animator.AddState(
            SlideInTrigger,
            new Clip()
                .Call(0, () => SoundService.Instance.PlaySe(SeId.Se058))
                .Slide(body, Ease.OutCubic, (0, before), (0.3f, rest))
                .Value(alpha => fade.Alpha = alpha, Ease.OutQuad, (0, 0), (0.25f, 1))
        );
        animator.OnTrigger(SlideOutTrigger, SlideOutTrigger);
        animator.OnTrigger(SlideInTrigger, SlideInTrigger);
    }

    /// <summary>The burst over a claimed row; the row removes it when it has played.</summary>
    private static RectTransform BuildCompleteEffect()
    {
        var word = Headline(TextId.Mission011)
            .FontSize(36)
            .Size(560, 56)
            .At(Anchor.Center)
            .With(out CanvasGroup wordFade);
        var sparks = ScreenParticles(
                "Sparks",
                new ParticleStyle
                {
                    Burst = 36,
                    Shape = ParticleShape.Star,
                    Lifetime = (0.5f, 1),
                    Speed = (120, 380),
                    Drag = 2.4f,
                    Size = (10, 24),
                    Spin = (-180, 180),
                    Palette = [Theme.Brass, Theme.Paper, Theme.Gold],
                }
            )
            .At(Anchor.Center);
        var glow = SoftGlow(Theme.Brass, 720, 140).At(Anchor.Center).With(out CanvasGroup glowFade);
        var root = Box(glow, sparks, word).Size(720, 140).Named("CompleteEffect").With(out Animator animator);
        // The clone enters this still state when activated and plays nothing until triggered,
        // which is why PlayedTo checks the state's name as well as its time.
        animator.AddState("Idle");
        // SettigCreate times the claim by this clip's progress. With the last keys at 1.2 seconds,
        // 0.3 of the way is 0.36 seconds, just before the row starts to leave at 0.45; the end
        // comes after the row is gone at 0.9. Changing the length here shifts both moments.
        animator.AddState(
            CompleteState,
            new Clip()
                .Call(0, () => SoundService.Instance.PlaySe(SeId.Se075))
                .Scale(word.Transform, Ease.OutBack, (0, 0.4f), (0.3f, 1))
                .Value(alpha => wordFade.Alpha = alpha, Ease.Linear, (0, 0), (0.1f, 1), (0.9f, 1), (1.2f, 0))
                .Value(alpha => glowFade.Alpha = alpha, Ease.OutQuad, (0, 0), (0.15f, 0.8f), (1.2f, 0))
        );
        animator.OnTrigger(CompleteState, CompleteState);
        return root;
    }
}
