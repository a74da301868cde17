/*
 * Builds the scene of the show and the animations that carry its second half. BuildShow makes the
 * parts, fills the fields that the rest of the class works with, and returns three layers. Parts
 * that depend on rarity come in arrays indexed by grade and start hidden until the show activates
 * them. The stars and the officer are small state machines: the show sets their Rarity number and
 * triggers, and their end triggers and voice callback tell it when to go on.
 */
namespace Vardok.Client.View.Gacha;

public sealed partial class GachaView
{
    /// <summary>
    /// Rarities pair up into grades as rarityIndex reckons them. GradeTones needs a colour for
    /// each, and BuildResultParticles tests for grade 2 as the highest.
    /// </summary>
    private const int Grades = 3;
    private const float SkipWaitSeconds = 1.2f;

    /// <summary>The colour of each grade of rarity: steel for the common, brass for the rare, gold for the rarest.</summary>
    private static readonly Color[] GradeTones = [Theme.Sky, Theme.Brass, Theme.Gold];

    /// <summary>
    /// Filled by BuildFirstHalfStages with the figures of all stages and grades, so that one loop
    /// can give them the officer's sprite.
    /// </summary>
    private Image[] silhouettes = [];

    [BuildsScreen]
    internal static SceneObject BuildScene() => ScreenOf<GachaView>(view => view.BuildShow());

    /// <summary>
    /// Must leave each scene field filled, because the loading and playing code reads them without
    /// checking. BuildStars sets its field only while the returned list is being made.
    /// </summary>
    private Component[] BuildShow()
    {
        skipWaitTime = SkipWaitSeconds;
        var grades = Enumerable.Range(0, Grades).ToArray();
        var backdrops = Array.ConvertAll(grades, BuildBackground);
        var glows = Array.ConvertAll(grades, BuildResultEffect);
        var sparkles = Array.ConvertAll(grades, BuildResultParticles);
        backgrounds = Array.ConvertAll(backdrops, part => part.SceneObject);
        resultEffects = Array.ConvertAll(glows, part => part.SceneObject);
        resultParticles = Array.ConvertAll(sparkles, part => part.SceneObject);
        // The glows are hidden at this point, so the search has to include inactive objects. The
        // halo is kept apart so that it can be stopped when a promotion begins.
        halos = Array.ConvertAll(glows, glow => glow.GetComponentInChildren<ParticleSystem>(includeInactive: true)!);
        var levelUp = BuildLevelUp();
        levelUps = [levelUp.SceneObject];
        var light = BuildLight();
        lightRoot = light.SceneObject;
        var show = BuildCharacter();
        var stageParts = BuildFirstHalfStages();
        // The order must follow ResultType from New on, since resultTypeIndex is the enum's value
        // less one: LevelUp is 3 and finds the third entry.
        results = [ResultNew.Build(), ResultAdd.Build(), ResultLevelUp.Build(), ResultLevelMax.Build()];
        var hint = Row(Caption("GachaLabel012").Bold(), Icon("play", 20))
            .Gap(6)
            .At(Anchor.BottomRight, 28, 20)
            .Blinking()
            .Hidden();
        tapHint = hint.SceneObject;
        // Three layers: the officer with the lights, then the outcomes and stars, then the
        // walk-ins with the touch area. The touch area fills the last layer, so a tap anywhere
        // reaches OnClick, during the walk-in and after it.
        return
        [
            Box([Solid(Theme.Ink).Fill(), .. backdrops, light, .. glows, levelUp, show, .. sparkles]).Fill().Clipped(),
            OwnCanvas([.. results, BuildStars()]),
            OwnCanvas([.. stageParts, Solid(Color.Clear).Fill().Tappable(OnClick).Named("Touch"), hint]),
        ];
    }

    /// <summary>
    /// Shown once the walk-in is hidden and kept until the show closes, unlike the glow and
    /// confetti, which wait for the stars to end.
    /// </summary>
    private static RectTransform BuildBackground(int grade) =>
        Box(
                Backdrop("Office").Faded(0.35f),
                Surface(Plates.Scrim).Fill(),
                Surface(Plates.Glow).Tinted(GradeTones[grade].WithAlpha(0.45f)).Size(900).At(Anchor.Bottom, 0, -260)
            )
            .Fill()
            .Named($"Background{grade}")
            .Hidden();

    /// <summary>Rays that turn behind the officer; the rarer, the more of them.</summary>
    private static RectTransform BuildLight() =>
        Box([
                .. Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        Solid(Color.White.WithAlpha(0.07f))
                            .Size(90, 1400)
                            .At(Anchor.Center)
                            .Set(ray => ray.Transform.LocalEulerAngles = new Vector3(0, 0, i * 22.5f))
                    ),
            ])
            .Size(10, 10)
            .At(Anchor.Center, -120)
            .Spinning(40)
            .Named("Light")
            .Hidden();

    /// <summary>
    /// From grade 0 to 2 the glow measures 560, 680 and 800, and the halo gives off 10, 24 and 38
    /// sparkles at a time rate. The particles must stay inside this box, where BuildShow looks for
    /// them.
    /// </summary>
    private static RectTransform BuildResultEffect(int grade) =>
        Box(
                Surface(Plates.Glow)
                    .Tinted(GradeTones[grade].WithAlpha(0.42f))
                    .Size(560 + grade * 120)
                    .At(Anchor.Center)
                    .Pulsing(1.06f, 2.4f),
                ScreenParticles(
                    $"Halo{grade}",
                    new ParticleStyle
                    {
                        Rate = 10 + grade * 14,
                        Loop = true,
                        Shape = ParticleShape.Sparkle,
                        Lifetime = (1.2f, 2.2f),
                        Radius = (180, 300),
                        Speed = (10, 40),
                        Size = (10, 22 + grade * 6),
                        SizeOverLife = [0.2f, 1, 0],
                        Palette = [GradeTones[grade], Theme.Paper],
                    }
                )
            )
            .Size(10, 10)
            .At(Anchor.Center, -120)
            .Named($"ResultEffect{grade}")
            .Hidden();

    /// <summary>
    /// A first burst of 30, 55 or 80 pieces by grade, then a steady fall from a strip 1280 wide at
    /// the top. It loops, so it goes on until WaitEndVoice hides it.
    /// </summary>
    private static RectTransform BuildResultParticles(int grade) =>
        ScreenParticles(
                $"Confetti{grade}",
                new ParticleStyle
                {
                    Burst = 30 + grade * 25,
                    Rate = 5 + grade * 5,
                    Loop = true,
                    Shape = grade == 2 ? ParticleShape.Star : ParticleShape.Sparkle,
                    Lifetime = (1.6f, 2.8f),
                    Direction = -Vector3.UnitY,
                    Spread = 40,
                    Area = new Vector3(1280, 10, 0),
                    Speed = (60, 160),
                    Gravity = 30,
                    Size = (8, 16 + grade * 6),
                    Spin = (-180, 180),
                    Palette = [GradeTones[grade], Theme.Paper, grade == 2 ? Theme.Oil : Theme.Go],
                }
            )
            .At(Anchor.Top, 0, -10)
            .Named($"ResultParticles{grade}")
            .Hidden();

    /// <summary>
    /// A single burst without a loop, so it has to stay hidden until ShowLevelUp activates it at
    /// the moment of promotion.
    /// </summary>
    private static RectTransform BuildLevelUp() =>
        Box(
                Surface(Plates.Glow).Tinted(Theme.Gold.WithAlpha(0.55f)).Size(760).At(Anchor.Center).PopsIn(),
                ScreenParticles(
                    "Promotion",
                    new ParticleStyle
                    {
                        Burst = 60,
                        Shape = ParticleShape.Star,
                        Lifetime = (0.8f, 1.6f),
                        Speed = (200, 420),
                        Drag = 3,
                        Size = (14, 30),
                        Palette = [Theme.Gold, Theme.Paper],
                    }
                )
            )
            .Size(10, 10)
            .At(Anchor.Center, -120)
            .Named("LevelUp")
            .Hidden();

    /// <summary>The officer, revealed from a flash, who speaks once the result is up and is promoted in front of the player.</summary>
    private RectTransform BuildCharacter()
    {
        // The path is Enter, then UpperLevelUp if the level has risen, then Speak, Settle and, for
        // a risen level, Promoted. LevelUpTrigger is used twice: AnimateResult sets it to leave
        // Enter, and WaitEndVoice sets it again to leave Settle.
        character = Character.Build(out var bustUp, out var wholeBody, out var figure);
        var flash = Solid(Color.White).Fill().Named("Flash");
        var flashGroup = flash.SceneObject.GetOrAddComponent<CanvasGroup>();
        var root = character.RectTransform.Holding(flash).Hidden();
        // The figure's resting place; Speak and Settle both end on it, so neither the change of
        // state nor the loop makes it jump.
        var home = figure.AnchoredPosition;
        var sound = character.Add<GachaSound>();
        var animator = character.Add<Animator>();
        animator
            .AddState(
                "Enter",
                new Clip()
                    .Call(0, sound.PlayShineSe)
                    .Value(alpha => flashGroup.Alpha = alpha, Ease.OutQuad, (0, 1), (0.6f, 0))
                    .Scale(figure, Ease.OutCubic, (0, 1.25f), (0.6f, 1))
            )
            .On(LevelUpTrigger, "UpperLevelUp")
            .Then("Speak", HasRarity);
        // The close-up is hidden at 1.6 seconds, just when the flash is at its strongest, so its
        // going is covered. The end trigger starts the flower animation of the level-up outcome.
        animator
            .AddState(
                "UpperLevelUp",
                new Clip()
                    .Call(0, sound.PlayUpperLevelUp)
                    .Call(0.2f, sound.PlayUpperLevelUpVoice)
                    .Show(bustUp.SceneObject, (0, true), (1.6f, false))
                    .Scale(bustUp.Transform, Ease.OutBack, (0, 0.6f), (0.4f, 1.15f), (1.6f, 1.3f))
                    .Tint(color => bustUp.Image.Color = color, Ease.Linear, (0, Theme.Gold), (0.5f, Color.White))
                    .Value(alpha => flashGroup.Alpha = alpha, Ease.OutQuad, (1.4f, 0), (1.6f, 0.9f), (2, 0))
            )
            .With<StateEndTrigger>()
            .Then("Speak", HasRarity);
        // PlayVoice at 0.9 seconds reports its player to the view, which sets EndVoiceTrigger when
        // the voice is over; that is the way out of this state.
        animator
            .AddState(
                "Speak",
                new Clip()
                    .Call(0, sound.PlayGet)
                    .Call(0.3f, sound.PlayResult)
                    .Call(0.9f, sound.PlayVoice)
                    .Slide(figure, Ease.OutBack, (0, home + new Vector2(0, -14)), (0.3f, home))
            )
            .On(EndVoiceTrigger, "Settle");
        // Sways up by 6 and back every 3.2 seconds for as long as the officer is on show.
        // LevelUpTrigger leads to Promoted from here, so EndVoiceTrigger has to be set before it.
        animator
            .AddState(
                "Settle",
                new Clip()
                    .Slide(figure, Ease.InOutSine, (0, home), (1.6f, home + new Vector2(0, 6)), (3.2f, home))
                    .Loop()
            )
            .On(LevelUpTrigger, "Promoted");
        animator.AddState(
            "Promoted",
            new Clip()
                .Value(alpha => flashGroup.Alpha = alpha, Ease.OutQuad, (0, 0.8f), (0.5f, 0))
                .Scale(figure, Ease.OutBack, (0, 1.12f), (0.5f, 1))
        );
        wholeBody.Blink = true;
        return root;

        // Rarity is set on this animator only when the stars have ended, so the officer doesn't
        // speak over them.
        static bool HasRarity(Animator animator) => animator.GetInteger(RarityParameter) > 0;
    }

    /// <summary>The stars of the officer's rarity, struck one after another, then lifted to the top.</summary>
    private RectTransform BuildStars()
    {
        var row = Stars(6, 84).Gap(6).At(Anchor.Center).Named("Stars");
        var icons = row.Children.ToArray();
        var root = Box(TopFrame(row)).Fill().Named("StarsRoot").Hidden();
        stars = root.Add<Animator>();
        var sound = root.Add<GachaSound>();
        var idle = stars.AddState("Idle");
        // One state for each possible count, 0 included, so that a missing rarity also reaches an
        // end trigger and the show goes on.
        for (var count = 0; count <= icons.Length; count++)
        {
            // The condition added to idle below runs long after the loop; it needs its own copy,
            // as a for loop's variable is shared and would by then be past the last count.
            var shown = count;
            // The row waits for its last star before it moves. With three stars they strike at
            // 0.2, 0.5 and 0.8 seconds, and the row rises by 282 and shrinks to 0.6 between 1.3
            // and 1.8.
            var clip = new Clip()
                .Slide(
                    row,
                    Ease.InOutCubic,
                    (0, Vector2.Zero),
                    (0.3f * shown + 0.4f, Vector2.Zero),
                    (0.3f * shown + 0.9f, new(0, 282))
                )
                .Scale(row, Ease.InOutCubic, (0.3f * shown + 0.4f, 1), (0.3f * shown + 0.9f, 0.6f));
            for (var i = 0; i < icons.Length; i++)
            {
                var (star, at) = (icons[i], 0.3f * i + 0.2f);
                // All stars are hidden at 0, and those beyond the count get false again at their
                // time, so they stay hidden.
                clip.Show(star.SceneObject, (0, false), (at, i < shown))
                    .Scale(star.Transform, Ease.OutBack, (at, 2.4f), (at + 0.25f, 1));
                if (i < shown)
                    clip.Call(at, sound.PlayStarSe);
            }
            stars.AddState($"Stars{shown}", clip).With<StateEndTrigger>();
            idle.When(animator => animator.GetInteger(RarityParameter) == shown, $"Stars{shown}");
        }
        // A rarity above the number of icons shows the full row; without this way out, Idle would
        // wait for good.
        idle.When(animator => animator.GetInteger(RarityParameter) > icons.Length, $"Stars{icons.Length}");
        return root;
    }
}
