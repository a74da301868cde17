/*
 * Builds the walk-ins that open the show, one stage for each kind of draw and in each stage one
 * version for each grade. BuildFirstHalfStages fills firstHalfStages, from which the show later
 * picks by effect type and grade, and silhouettes, which get the drawn officer's sprite once it
 * has loaded. The parts start hidden, and the show activates one background, one effect and one
 * walk-in together. The end trigger on the walk-in's only state is what leads on to the result.
 */
namespace Vardok.Client.View.Gacha;

public sealed partial class GachaView
{
    /// <summary>The words over each kind of draw's walk-in, by effect type from 1.</summary>
    private static readonly string[] StageTitles = ["GachaLabel013", "GachaLabel014", "GachaLabel015", "GachaLabel016"];

    /// <summary>Each kind of draw, at each grade of rarity: a dark office, a light in the doorway and a figure walking in.</summary>
    private RectTransform[] BuildFirstHalfStages()
    {
        var parts = new List<RectTransform>();
        var figures = new List<Image>();
        // The spread runs the Select to its end here, so parts and figures are complete before the
        // statements below read them.
        firstHalfStages =
        [
            .. StageTitles.Select(
                (titleId, stage) =>
                {
                    // The place in each array is the grade, which rarityIndex later uses to pick
                    // from all three.
                    var backgrounds = Enumerable.Range(0, Grades).Select(_ => StageBackground()).ToArray();
                    var effects = Enumerable.Range(0, Grades).Select(grade => StageEffect(stage, grade)).ToArray();
                    var walks = Enumerable
                        .Range(0, Grades)
                        .Select(grade => WalkIn(titleId, stage, grade, figures))
                        .ToArray();
                    parts.AddRange([.. backgrounds, .. effects, .. walks]);
                    return new FirstHalfStage
                    {
                        Backgrounds = Array.ConvertAll(backgrounds, part => part.SceneObject),
                        Effects = Array.ConvertAll(effects, part => part.SceneObject),
                        AnimationObjects = Array.ConvertAll(walks, part => part.SceneObject),
                        CanSkip = true,
                    };
                }
            ),
        ];
        silhouettes = [.. figures];
        // False sorts before true and OrderBy is stable, so the walk-ins of all stages come after
        // all backgrounds and effects, and the order is otherwise kept. The names given in WalkIn
        // must therefore go on starting with "Walk".
        var ordered = parts.OrderBy(part => part.SceneObject.Name.StartsWith("Walk", StringComparison.Ordinal));
        return [.. ordered];
    }

    private static RectTransform StageBackground() =>
        Box(Backdrop("Office").Faded(0.2f), Surface(Plates.Scrim).Fill(), Solid(Theme.Ink.WithAlpha(0.55f)).Fill())
            .Fill()
            .Named("StageBackground")
            .Hidden();

    /// <summary>The light of the doorway takes the grade's colour; a boosted or ticket draw adds its own mark.</summary>
    private static RectTransform StageEffect(int stage, int grade)
    {
        // Everything here grows with the grade: from 0 to 2 the beam's opacity goes 0.18, 0.26,
        // 0.34, the glow's size 520, 680, 840 and the dust's rate 12, 24, 36. Stage 0 has no mark,
        // stage 1 the boost, and the later ones the ticket.
        var tone = GradeTones[grade];
        return Box(
                Solid(tone.WithAlpha(0.18f + grade * 0.08f))
                    .Size(360, 720)
                    .At(Anchor.Bottom, -150)
                    .Set(beam => beam.Transform.LocalEulerAngles = new Vector3(0, 0, -8)),
                Surface(Plates.Glow)
                    .Tinted(tone.WithAlpha(0.6f))
                    .Size(520 + grade * 160)
                    .At(Anchor.Bottom, -150, -200)
                    .Pulsing(1.1f, 1.2f),
                ScreenParticles(
                        $"Dust{stage}{grade}",
                        new ParticleStyle
                        {
                            Rate = 12 + grade * 12,
                            Loop = true,
                            Shape = ParticleShape.Glow,
                            Lifetime = (1.5f, 3),
                            Direction = Vector3.UnitY,
                            Spread = 25,
                            Area = new Vector3(420, 20, 0),
                            Speed = (30, 90),
                            Size = (6, 14),
                            Palette = [tone, Theme.Paper],
                            AlphaOverLife = [0, 0.8f, 0],
                        }
                    )
                    .At(Anchor.Bottom, -150, 20),
                stage == 0
                    ? null
                    : Icon(stage == 1 ? "boost" : "ticket", 96).At(Anchor.TopRight, 64, 96).Pulsing(1.15f, 0.8f)
            )
            .Fill()
            .Named("StageEffect")
            .Hidden();
    }

    /// <summary>
    /// The drawn officer's dark figure strides into the light and stops; the rarer the officer, the longer the light
    /// holds before it flares. It reports its end once, from its last frame on.
    /// </summary>
    private static RectTransform WalkIn(string titleId, int stage, int grade, List<Image> figures)
    {
        // The figure has no sprite yet; OnViewDidLoad gives it the officer's, and the black tint
        // leaves only the outline to be seen.
        var figure = Picture().Tinted(Color.Black).Size(480, 600);
        figures.Add(figure);
        var title = Headline(titleId).FontSize(40).Tinted(GradeTones[grade]);
        var flare = Solid(Color.Lerp(Color.White, GradeTones[grade], 0.35f)).Fill();
        var flareGroup = flare.SceneObject.GetOrAddComponent<CanvasGroup>();
        var root = Box(figure.At(Anchor.Bottom, -1050, -20), title.At(Anchor.Top, 0, 96), flare)
            .Fill()
            .Named($"Walk{stage}{grade}")
            .Hidden();
        // Read after At has placed the figure, since the height of the walk is taken from there.
        // The walk starts 900 to the left of home, at -1050, which is where At has put the figure.
        var place = figure.RectTransform;
        var home = new Vector2(-150, place.AnchoredPosition.Y);
        var start = home + new Vector2(-900, 0);
        var arrives = 1.6f;
        // Grades 0, 1 and 2 flare at 2.1, 2.7 and 3.3 seconds.
        var flares = arrives + 0.5f + grade * 0.6f;
        // Nine points 0.2 seconds apart make eight even steps; the odd ones are raised by 10,
        // which gives the stride its bob, and the last, being even, lands exactly on home.
        var steps = Enumerable
            .Range(0, 9)
            .Select(i =>
                (Time: arrives * i / 8, Value: Vector2.Lerp(start, home, i / 8f) + new Vector2(0, i % 2 == 0 ? 0 : 10))
            )
            .ToArray();
        var sound = root.Add<GachaSound>();
        var animator = root.Add<Animator>();
        var clip = new Clip()
            .Call(0.05f, sound.PlayWalk)
            .Slide(place, Ease.Linear, steps)
            .Value(alpha => flareGroup.Alpha = alpha, Ease.InQuad, (0, 0), (flares - 0.3f, 0), (flares, 0.9f))
            .Scale(title.Transform, Ease.OutBack, (0.2f, 0.5f), (0.5f, 1))
            .Call(flares - 0.3f, sound.PlayShineSe);
        // One swell of the figure for each grade above 0, each starting as the one before ends.
        // The last ends at flares - 0.3, just as the flare begins to rise: for grade 2 they run
        // from 1.8 to 2.4 and from 2.4 to 3.0.
        for (var spin = 0; spin < grade; spin++)
            clip.Scale(
                figure.Transform,
                Ease.InOutSine,
                (arrives + 0.2f + spin * 0.6f, 1),
                (arrives + 0.5f + spin * 0.6f, 1.06f),
                (arrives + 0.8f + spin * 0.6f, 1)
            );
        // PlayFirstHalfStage looks up this trigger to learn that the walk is over; without it the
        // result would not start.
        animator.AddState("Walk", clip).With<StateEndTrigger>();
        return root;
    }
}
