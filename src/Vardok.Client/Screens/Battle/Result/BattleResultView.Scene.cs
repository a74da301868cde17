/*
 * Builds the result screen: the opening with its stars, the weather and sparks around it, and the
 * two pages that follow. BuildScene makes one opening and one weather for each number of stars, so
 * that the view can pick by the stars of the result. The opening's clips and the sparks take their
 * times and places from StarTime and StarPlace, which keeps them together. Each page is an
 * animator whose state fades it in, waits for the click trigger and then fades it out, and
 * StateEndTrigger is attached to these states.
 */
namespace Vardok.Client.View;

public sealed partial class BattleResultView
{
    /// <summary>The seconds between one star of the opening and the next.</summary>
    private const float StarInterval = 0.4f;

    /// <summary>How far above the middle of the screen the stars land, before they move up.</summary>
    private const float StarHeight = 80;

    /// <summary>
    /// Runs from zero to MaxBattleStar inclusive, so that a list made from it has the entry for a
    /// number of stars at that index.
    /// </summary>
    private static IEnumerable<int> StarCounts => Enumerable.Range(0, SharedConfig.MaxBattleStar + 1);

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BattleResultView>(view =>
        {
            // The components come first because the openings take the sound and the pages are
            // built by the two halves.
            var sound = view.Add<BattleResultSound>();
            (view.firstHalf, view.lastHalf) = (view.Add<BattleResultFirstHalf>(), view.Add<BattleResultLastHalf>());
            view.starAnimation = [.. StarCounts.Select(stars => BuildOpening(stars, sound).Hidden())];
            view.particles = [.. StarCounts.Select(stars => InScreenOrder(BuildWeather(stars)))];
            // No stars means no sparks, so this list starts at one star: the sparks for 3 stars
            // are at index 2.
            view.particleSparks = [.. StarCounts.Skip(1).Select(stars => InScreenOrder(BuildSparks(stars)))];
            return
            [
                Box(Backdrop("Result"), Solid(Theme.Ink.WithAlpha(0.2f)).Fill())
                    .Fill()
                    .FadesIn()
                    .As(out view.backGround)
                    .Hidden(),
                .. view.particles.Select(particles => particles.Transform),
                OwnCanvas([
                    Box().Fill().Named("Continue").Tappable(view.OnClick),
                    .. view.starAnimation,
                    view.BuildFirstHalf().Hidden(),
                    view.BuildLastHalf().As(out view.resultTwo).Hidden(),
                    view.lastHalf.BuildAreaRewards(),
                ]),
                .. view.particleSparks.Select(sparks => sparks.Transform),
            ];
        });

    /// <summary>
    /// The second at which a star lands: 0.5, 0.9 and 1.3 for the first three. With the number of
    /// stars as index, it gives the moment one interval after the last landing, or 0.5 without
    /// stars.
    /// </summary>
    private static float StarTime(int index) => 0.5f + index * StarInterval;

    /// <summary>
    /// Places around the middle star, which sits higher: (-148, 0), (0, 24) and (148, 0) for
    /// indexes 0 to 2.
    /// </summary>
    private static Vector2 StarPlace(int index) => new((index - 1) * 148, index == 1 ? 24 : 0);

    /// <summary>The stars drop in one by one over the verdict, and then all of it moves up to head the screen.</summary>
    private static Animator BuildOpening(int stars, BattleResultSound sound)
    {
        var verdict = Headline(stars > 0 ? "BattleResultLabel001" : "BattleResultLabel002")
            .FontSize(80)
            .At(Anchor.Center, 0, -116);
        var alliance = Tag("BattleResultLabel003", Theme.Sky).At(Anchor.Center, 0, -176);
        // The glow grows with the stars: an alpha of 0.36 for three, and none at all after a
        // defeat.
        var halo = Surface(Plates.Glow).Tinted(Theme.Brass.WithAlpha(0.12f * stars)).Size(360, 96);
        var banner = Box(halo, verdict, alliance).At(Anchor.Center, 0, StarHeight).Named("Opening");
        var gloom = stars == 0 ? Solid(Theme.Veil).Fill() : null;
        verdict.Tinted(stars == 0 ? Theme.Metal : Theme.Brass);
        alliance.LocalScale = new Vector3(1.5f);

        List<Image> earned = [];
        // Each place gets an empty socket, and an earned star is put into its socket, so that it
        // shares the place and the turn. The turns are 12, 0 and -12 for indexes 0 to 2.
        for (var index = 0; index < SharedConfig.MaxBattleStar; index++)
        {
            var (place, size) = (StarPlace(index), index == 1 ? 168 : 136);
            var socket = Icon("star_empty", size).At(Anchor.Center, place.X, place.Y).Turned((1 - index) * 12);
            banner.Holding(socket);
            if (index < stars)
                earned.Add(Icon("star", size).Set(star => socket.Holding(star)));
        }

        var animator = Box(gloom, TopFrame(banner)).Fill().Add<Animator>();
        // The two states differ only in whether the alliance tag shows.
        foreach (var state in new[] { OpeningState, AllianceOpeningState })
        {
            // The verdict follows the last star, and the banner holds still until all has landed.
            // With three stars the verdict grows from 1.6 to 1.9, and the banner moves up from 2.3
            // to 2.65; without stars the banner already leaves at 1.1.
            var settles = StarTime(stars) + 0.6f;
            var clip = new Clip()
                .Call(0, stars > 0 ? sound.PlayWinJingle : sound.PlayLoseJingle)
                .Show(alliance.SceneObject, (0, state == AllianceOpeningState))
                .Scale(verdict.Transform, Ease.OutBack, (StarTime(stars) - 0.1f, 0), (StarTime(stars) + 0.2f, 1))
                .Scale(banner, Ease.OutCubic, (0, 0), (0.25f, 1), (settles, 1), (settles + 0.35f, 0.62f))
                .Slide(banner, Ease.OutCubic, (settles, new(0, StarHeight)), (settles + 0.35f, new(0, 280)));
            foreach (var (index, star) in earned.Index())
            {
                // Each star sounds the next effect in the enum, so those after Se062 must stay in
                // sequence. The local is new in each round, so each callback keeps its own sound.
                var (lands, chime) = (StarTime(index), SeId.Se062 + index);
                // The star shows 0.18 seconds before it lands, at three times its size, and dips
                // to 0.9 on landing before it settles at 1. The chain's result is dropped, so it
                // counts on clip itself being extended.
                clip.Show(star.SceneObject, (0, false), (lands - 0.18f, true))
                    .Scale(star.Transform, Ease.InQuad, (lands - 0.18f, 3), (lands, 0.9f), (lands + 0.1f, 1))
                    .Call(lands, () => SoundService.Instance.PlaySe(chime));
            }

            animator.AddState(state, clip).With<StateEndTrigger>();
        }

        return animator;
    }

    /// <summary>Ash after a defeat, and the more confetti the more stars.</summary>
    private static SceneObject BuildWeather(int stars)
    {
        // What ash and confetti have in common. The rate is 8 for a defeat and 29 for three stars,
        // spread over the width of the screen.
        var falling = new ParticleStyle
        {
            Loop = true,
            Rate = 8 + 7 * stars,
            Area = new Vector3(Screen.Reference.X, 0, 0),
            Direction = -Vector3.UnitY,
            Spread = 20,
            Speed = (90, 190),
            Lifetime = (4, 6),
            Angle = (0, 360),
            Spin = (-240, 240),
        };
        // Confetti waits for the first star to land, while ash sets no delay.
        var weather = Particles.OnScreen(
            "Weather",
            stars == 0
                ? falling with
                {
                    Shape = ParticleShape.Puff,
                    Size = (6, 14),
                    Palette = [Theme.Muted.WithAlpha(0.5f)],
                }
                : falling with
                {
                    Shape = ParticleShape.Star,
                    Size = (10, 20),
                    Delay = StarTime(0),
                    Palette = [Theme.Brass, Theme.Paper, Theme.Go, Theme.Sky, Theme.Gift],
                }
        );
        // Starts 16 above the top edge, so that particles don't pop up in view.
        weather.Transform.LocalPosition = new Vector3(0, Screen.Reference.Y / 2 + 16, 0);
        return weather;
    }

    /// <summary>
    /// One burst for each earned star, at the time and place of its landing. The delays match the
    /// opening only if both are started together.
    /// </summary>
    private static SceneObject BuildSparks(int stars)
    {
        var root = new SceneObject("Sparks");
        for (var index = 0; index < stars; index++)
        {
            var burst = Particles.OnScreen(
                "Spark",
                new ParticleStyle
                {
                    Burst = 20,
                    Delay = StarTime(index),
                    Shape = ParticleShape.Sparkle,
                    Direction = Vector3.UnitZ,
                    Radial = true,
                    Radius = 40,
                    Speed = (260, 620),
                    Drag = 4,
                    Lifetime = (0.4f, 0.8f),
                    Size = (20, 44),
                    SizeOverLife = [1, 0.2f],
                    Palette = [Theme.Gold, Theme.Paper],
                    Additive = true,
                }
            );
            burst.Transform.SetParent(root.Transform, keepWorldPlacement: false);
            // StarHeight is added because the banner still stands there, at full size, when the
            // stars land; it moves up later.
            burst.Transform.LocalPosition = new Vector3(StarPlace(index) + new Vector2(0, StarHeight), 0);
        }

        return root;
    }

    /// <summary>
    /// Gives each particle system below the effect a SortableParticle, and hands the effect back
    /// switched off, for the view to start the one it needs.
    /// </summary>
    private static SceneObject InScreenOrder(SceneObject effect)
    {
        foreach (var system in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            system.Add<SortableParticle>();
        effect.SetActive(false);
        return effect;
    }

    private static RectTransform TapHint() =>
        Pill(Label("BattleResultLabel004").Blinking()).Pad(20, 2).At(Anchor.Bottom, 0, 12);

    private static Clip Exit(CanvasGroup group) =>
        new Clip().Value(alpha => group.Alpha = alpha, Ease.InQuad, (0, 1), (Theme.MotionSeconds, 0));

    /// <summary>There is a state for every kind of battle and every number of stars, since they reveal different parts.</summary>
    private Animator BuildFirstHalf()
    {
        // BuildPanels assigns the fields of the first half and hands back the function that the
        // loop below calls for each state.
        var root = Box(firstHalf.BuildPanels(out var reveal), TapHint())
            .Fill()
            .Named("FirstHalf")
            .With(out CanvasGroup group);
        // Until its animator first runs, the page would show every part of every kind of battle at once.
        group.Alpha = 0;
        resultOne = root.Add<Animator>();
        // Keeps the page invisible until a trigger named after a kind of battle arrives.
        var wait = resultOne.AddState(WaitState, new Clip().Value(alpha => group.Alpha = alpha, Ease.Step, (0, 0)));
        foreach (var type in Enum.GetValues<BattleType>())
        {
            foreach (var stars in StarCounts)
            {
                var name = $"{type}{stars}";
                var clip = reveal(type, stars)
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (Theme.MotionSeconds, 1));
                // The trigger gives the kind and StarParameter the stars, so the parameter has to
                // be set before the trigger fires. Multi with 2 stars leads to the state Multi2.
                wait.On(type.ToString(), name, animator => animator.GetInteger(StarParameter) == stars);
                resultOne.AddState(name, clip).With<StateEndTrigger>().On(ClickTrigger, FirstHalfEndState);
            }
        }

        // The states above all lead here by name on a click, so one exit serves every kind and
        // star count.
        resultOne.AddState(FirstHalfEndState, Exit(group)).With<StateEndTrigger>();
        return resultOne;
    }

    private RectTransform BuildLastHalf()
    {
        var expTitle = Row(
                Icon("exp", 36),
                Heading("BattleResultLabel005").Outlined(),
                Pill(
                        Tag("BattleResultLabel006", Theme.Go),
                        beginnerCharacterExpBonusText = Caption("BattleResultLabel007").Args("")
                    )
                    .Pad(6, 2, 12, 2)
                    .As(out beginnerCharacterExpBonus)
            )
            .Gap(12)
            .At(Anchor.Top, 0, 196);
        var cards = lastHalf.BuildCharacters().At(Anchor.Top, 0, 252);
        // Read after the cards are placed, since the slide starts 240 to the right of this point
        // and ends on it.
        var home = cards.AnchoredPosition;
        var root = Box(expTitle, cards, TapHint())
            .Fill()
            .Named("LastHalf")
            .With(out CanvasGroup group)
            .With(out Animator animator);
        // Hidden until the state's clip fades it in, as on the first page.
        group.Alpha = 0;
        animator
            .AddState(
                LastHalfState,
                new Clip(0.6f)
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.3f, 1))
                    .Scale(expTitle, Ease.OutBack, (0, 0.6f), (0.3f, 1))
                    .Slide(cards, Ease.OutCubic, (0, home + new Vector2(240, 0)), (0.4f, home))
                    .Call(0, () => SoundService.Instance.PlaySe(SeId.Se058))
            )
            .With<StateEndTrigger>()
            .On(ClickTrigger, "ResultWin02_end");
        animator.AddState("ResultWin02_end", Exit(group)).With<StateEndTrigger>();
        return root;
    }
}
