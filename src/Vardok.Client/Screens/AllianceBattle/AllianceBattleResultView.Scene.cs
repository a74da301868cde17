/*
 * Builds the alliance battle result screen and the animation that plays on it. BuildScene creates
 * the two side panels, the three outcome signs, the reward box and the particles, and stores in
 * the view the parts that its other half fills or switches later. AddMotions then turns the placed
 * parts into one opening state and three closing states, chosen by the ResultType integer on the
 * animator. The parts have to be placed before AddMotions runs, because it reads their positions
 * as the resting points of the slides. Win, draw and lose keep the same order in the state names,
 * the signs and the ResultType enum.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleResultView
{
    /// <summary>
    /// Length of the opening clip, during which the counters roll; at one number per 0.06 seconds
    /// that is room for about 36 numbers.
    /// </summary>
    private const float FirstHalfSeconds = 2.2f;
    private const float LastHalfSeconds = 1.2f;
    private const float SideWidth = 380;
    private const float SideHeight = 300;
    private const float SideTop = 92;

    /// <summary>
    /// The position in this array is the number compared with the ResultType parameter, so it must
    /// follow the enum: 0 is Win, 1 is Draw, 2 is Lose.
    /// </summary>
    private static readonly string[] OutcomeStates = ["ResultWin", "ResultDraw", "ResultLose"];

    private static readonly Plate AllySide = AllianceBattlePlates.Side(Theme.Sky, 0.35f, 0.15f);

    private static readonly Plate EnemySide = AllianceBattlePlates.Side(Theme.Alert, 0.3f, 0.15f);

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleResultView>(view =>
        {
            (view.minStarValue, view.maxStarValue, view.starAnimationIntervalSeconds) = (0, 100, 0.06f);
            // Side fills the fields of the information object it is given and hands back the
            // rolling counter separately, since the counter belongs to the animation and not to
            // the alliance's data.
            var ally = view.Side(view.allyInformation, AllySide, "AllyResult", out var allyCount);
            var enemy = view.Side(view.enemyInformation, EnemySide, "EnemyResult", out var enemyCount);
            // PlayStarTextAnimation writes its random numbers into these two texts, while the true
            // stars go into each side's starValueText.
            view.starAnimationTexts = [allyCount, enemyCount];
            RectTransform[] outcomes =
            [
                Outcome("AllianceBattle8174", Theme.Brass, "Win"),
                Outcome("AllianceBattle8175", Theme.Sky, "Draw"),
                Outcome("AllianceBattle8176", Theme.Alert, "Lose"),
            ];
            view.reward = MatchBattleRewardObject.Build("AllianceBattle8173", Theme.Brass);
            var rewardRoot = Box(view.reward.Fill()).Size(440, 252).At(Anchor.Bottom, 0, 58).Named("Reward");
            var hint = Pill(Label("AllianceBattle8172").Blinking()).Pad(20, 2).At(Anchor.Bottom, 0, 12).Named("Hint");
            // SetParticle switches these on by result, both for a win and the ash alone for a
            // loss; a draw has none.
            view.winParticles = [view.Confetti(), view.Sparks()];
            view.loseParticle = view.Ash();
            // Later children lie over earlier ones: the ash falls behind the panels, the confetti
            // and sparks pass in front of them, and the skip button comes last so that nothing
            // covers it.
            var stage = Box(
                    Backdrop("Result").Fill(),
                    Solid(Theme.Ink.WithAlpha(0.45f)).Fill(),
                    view.loseParticle.RectTransform!,
                    Headline("AllianceBattle8177").FontSize(Theme.TitleSize).At(Anchor.Top, 0, 28),
                    ally,
                    enemy,
                    Box(outcomes).Size(520, 110).At(Anchor.Top, 0, 170),
                    rewardRoot,
                    hint,
                    view.winParticles[0].RectTransform!,
                    view.winParticles[1].RectTransform!,
                    IconButton("skip", view.Skip, Tone.Hud)
                        .Named("Skip")
                        .At(Anchor.TopRight, Theme.Padding, Theme.Padding)
                )
                .Fill()
                .Named("Continue");
            stage.Tappable(view.OnClick);
            view.matchAnimator = stage.Add<Animator>();
            // The rolling counters and the true stars are passed as separate arrays because each
            // clip shows one set and hides the other.
            AddMotions(
                view.matchAnimator,
                ally,
                enemy,
                [allyCount, enemyCount],
                [view.allyInformation.starValueText, view.enemyInformation.starValueText],
                outcomes,
                rewardRoot,
                hint
            );
            return OwnCanvas(stage);
        });

    /// <summary>An alliance's leader, emblem, name and stars, with a counter that rolls until the outcome shows.</summary>
    private RectTransform Side(ResultInformation side, Plate plate, string name, out CustomText rolling)
    {
        // The portrait goes into an array because ResultInformation.Set loops over its character
        // images and loads the same leader into each.
        var portrait = CharacterImage.Build(CharacterImageSize.Medium);
        side.characterImages = [portrait];
        var emblem = Picture().Size(56);
        side.emblem = AllianceEmblem.AddTo(emblem);
        side.starValueText = Number().FontSize(Theme.ResultSize).Tinted(Theme.Brass).Outlined();
        // Shares the spot of starValueText in the row below, both at the left of one 120 by 64
        // box, so the two must not be visible together; the clips in AddMotions see to that.
        rolling = Number().FontSize(Theme.ResultSize).Tinted(Theme.Paper).Outlined();
        side.starGauge = Bar(Theme.Brass, 14);
        // The object's name decides the layout: "AllyResult" goes to the left with the figure
        // outermost, and any other name to the right with the order reversed. Renaming the ally
        // panel without changing this test would move it onto the enemy's side.
        var isAlly = name == "AllyResult";
        var facts = Column(
                Row(emblem, side.allianceNameText = Subheading("AllianceBattle044").Args("").PlayerText().Grow())
                    .Gap(10),
                Row(Icon("star", 44), Box(side.starValueText.At(Anchor.Left), rolling.At(Anchor.Left)).Size(120, 64))
                    .Gap(8),
                side.starGauge
            )
            .Gap(10)
            .Grow();
        // The box takes the panel's height, 300 - 40 = 260, and the 220 high portrait stands on
        // its bottom edge; whatever reaches outside the box is clipped.
        var figure = Box(portrait.Size(176, 220).At(Anchor.Bottom)).Size(176, SideHeight - 40).Clipped();
        Component?[] parts = isAlly ? [figure, facts] : [facts, figure];
        return Row(parts)
            .On(plate)
            .Pad(12, 0, 16, 0)
            .Gap(12)
            .Items(Align.Center)
            .Size(SideWidth + 80, SideHeight - 40)
            .At(isAlly ? Anchor.TopLeft : Anchor.TopRight, 24, SideTop)
            .Named(name);
    }

    /// <summary>
    /// Starts hidden and is switched on by the closing clip of its own result. The sign fills the
    /// shared outcome box, so all three lie on the same spot and only one may show at a time.
    /// </summary>
    private static RectTransform Outcome(string textId, Color color, string name) =>
        Box(
                SoftGlow(color, 520, 120).At(Anchor.Center),
                Headline(textId).FontSize(60).Tinted(color).Outlined().Size(300, 100).At(Anchor.Center)
            )
            .Fill()
            .Named(name)
            .Hidden();

    /// <summary>
    /// Loops until it is switched off, falling from a line as wide as the reference screen, and is
    /// returned hidden so that it waits for SetParticle.
    /// </summary>
    private SceneObject Confetti()
    {
        var effect = ScreenParticles(
            "Confetti",
            new ParticleStyle
            {
                Loop = true,
                Rate = 36,
                Area = new Vector3(Screen.Reference.X, 0, 0),
                Direction = -Vector3.UnitY,
                Spread = 20,
                Speed = (90, 200),
                Lifetime = (4, 6),
                Angle = (0, 360),
                Spin = (-240, 240),
                Shape = ParticleShape.Star,
                Size = (10, 22),
                Palette = [Theme.Brass, Theme.Paper, Theme.Go, Theme.Sky, Theme.Gift],
            }
        );
        effect.At(Anchor.Top, 0, -16);
        return effect.Hidden().SceneObject;
    }

    /// <summary>
    /// A single burst of 48 rather than a loop, so it marks the moment of the win while the
    /// confetti goes on falling.
    /// </summary>
    private SceneObject Sparks() =>
        ScreenParticles(
                "Sparks",
                new ParticleStyle
                {
                    Burst = 48,
                    Shape = ParticleShape.Sparkle,
                    Radial = true,
                    Direction = Vector3.UnitZ,
                    Radius = 160,
                    Speed = (280, 700),
                    Drag = 3,
                    Lifetime = (0.5f, 1.2f),
                    Size = (20, 44),
                    SizeOverLife = [1, 0.2f],
                    Palette = [Theme.Gold, Theme.Paper],
                    Additive = true,
                }
            )
            .At(Anchor.Top, 0, 225)
            .Hidden()
            .SceneObject;

    /// <summary>
    /// The losing counterpart of the confetti: also a loop from the top edge, but with 14 particles
    /// a second against 36, at about half the speed and in one muted colour.
    /// </summary>
    private SceneObject Ash()
    {
        var effect = ScreenParticles(
            "Ash",
            new ParticleStyle
            {
                Loop = true,
                Rate = 14,
                Area = new Vector3(Screen.Reference.X, 0, 0),
                Direction = -Vector3.UnitY,
                Spread = 15,
                Speed = (40, 90),
                Lifetime = (6, 9),
                Shape = ParticleShape.Puff,
                Size = (6, 16),
                Palette = [Theme.Muted.WithAlpha(0.5f)],
            }
        );
        effect.At(Anchor.Top, 0, -16);
        return effect.Hidden().SceneObject;
    }

    /// <summary>
    /// The first half brings both sides in while their counters roll; the outcome, once given, picks the second half,
    /// which shows the true stars, the outcome and the reward.
    /// </summary>
    private static void AddMotions(
        Animator animator,
        RectTransform ally,
        RectTransform enemy,
        CustomText[] rolling,
        CustomText[] stars,
        RectTransform[] outcomes,
        RectTransform reward,
        RectTransform hint
    )
    {
        // Taken once while the scene is built, so each panel must already be anchored; the clips
        // below work from these fixed values and not from where a part happens to be when a state
        // begins.
        var (allyAt, enemyAt) = (ally.AnchoredPosition, enemy.AnchoredPosition);
        // 380 + 140 = 520. A panel is 460 wide and stands 24 from its edge, so it needs 484 to
        // leave the screen and starts fully outside it.
        var shift = new Vector2(SideWidth + 140, 0);
        var rewardAt = reward.AnchoredPosition;
        // The panels arrive by 0.45 seconds. The reward has the same position at both ends of the
        // clip, which keeps it parked 260 below its place for the whole first half.
        var first = new Clip(FirstHalfSeconds)
            .Slide(ally, Ease.OutCubic, (0, allyAt - shift), (0.45f, allyAt))
            .Slide(enemy, Ease.OutCubic, (0, enemyAt + shift), (0.45f, enemyAt))
            .Slide(
                reward,
                Ease.Linear,
                (0, rewardAt - new Vector2(0, 260)),
                (FirstHalfSeconds, rewardAt - new Vector2(0, 260))
            );
        foreach (var text in rolling)
            first.Show(text.SceneObject, (0, true));
        foreach (var text in stars)
            first.Show(text.SceneObject, (0, false));
        foreach (var outcome in outcomes)
            first.Show(outcome.SceneObject, (0, false));
        first.Show(hint.SceneObject, (0, false));
        // The trigger attached here is what SetFirstHalfEndAction looks up to learn that the first
        // half is over.
        var start = animator.AddState(FirstHalfState, first).With<StateEndTrigger>();
        foreach (var (index, name) in OutcomeStates.Index())
        {
            // While the parameter holds -1 none of the three conditions is true and the opening
            // state stays. The index is a fresh variable in each pass, so each condition keeps its
            // own number.
            start.When(a => a.GetInteger(ResultTypeParameter) == index, name);
            // The panels are written at their resting places from time 0, so skipping 0.2 seconds
            // into the slide still puts them where they belong. The sign shrinks from 2.4 times
            // its size within 0.3 seconds, then the reward rises between 0.35 and 0.8, and the
            // hint appears as it lands.
            var last = new Clip(LastHalfSeconds)
                .Slide(ally, Ease.Linear, (0, allyAt), (LastHalfSeconds, allyAt))
                .Slide(enemy, Ease.Linear, (0, enemyAt), (LastHalfSeconds, enemyAt))
                .Scale(outcomes[index], Ease.OutBack, (0, 2.4f), (0.3f, 1))
                .Slide(
                    reward,
                    Ease.OutCubic,
                    (0, rewardAt - new Vector2(0, 260)),
                    (0.35f, rewardAt - new Vector2(0, 260)),
                    (0.8f, rewardAt)
                )
                .Show(hint.SceneObject, (0, false), (0.8f, true));
            foreach (var text in rolling)
                last.Show(text.SceneObject, (0, false));
            foreach (var text in stars)
                last.Show(text.SceneObject, (0, true));
            // Writes all three signs, not just the chosen one: for index 1 the values are false,
            // true, false.
            foreach (var (other, outcome) in outcomes.Index())
                last.Show(outcome.SceneObject, (0, other == index));
            animator.AddState(name, last);
        }
    }
}
