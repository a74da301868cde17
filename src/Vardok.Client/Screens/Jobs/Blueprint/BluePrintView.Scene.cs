/*
 * Builds the whole scene of the blueprint show in code. BuildScene makes one background, mote
 * cloud, burst, reveal and paper glow for each rarity, and a paper for each pairing of look and
 * rarity, then stores them in the view's arrays in order of rarity, counted from 0. The animations
 * are Clips on Animators: a paper unrolls, is drawn, lit and flares; a reveal pops the tank up;
 * stars count the rarity. BuildDrawing registers the tank strokes that DrawClass later reshapes,
 * so the papers have to be built before view.drawings is copied from the list.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client.View.BluePrint;

public sealed partial class BluePrintView
{
    private const float ShowcaseSize = 520;
    private const float PaperWidth = 620;
    private const float PaperHeight = 380;
    private const string PaperState = "Paper";

    /// <summary>When the light runs over the finished drawing, and when the paper flares in the colour of the rarity.</summary>
    private const float LightTime = 1.2f;
    /// <summary>
    /// Shared by the flare, the glow behind the paper and the delay of the glints, so a change here
    /// moves them together.
    /// </summary>
    private const float FlareTime = 1.6f;
    /// <summary>
    /// The flare's last key falls at FlareTime + 0.5, which is 2.1, so a later flare needs a longer
    /// clip.
    /// </summary>
    private const float PaperSeconds = 2.1f;

    private const float StarInterval = 0.26f;
    private const float StarSpacing = 100;

    private static readonly Color Night = Color.Rgb(0x0C1822);
    private static readonly Color GridLine = Color.Rgb(0x5FB0D9).WithAlpha(0.07f);

    /// <summary>The colour of each rarity, the commonest first.</summary>
    private static readonly Color[] RarityColors = [Theme.Metal, Theme.Go, Theme.Sky, Theme.Oil, Theme.Gold];

    private static readonly SeId[] RevealSounds = [SeId.Se084, SeId.Se081, SeId.Se060, SeId.Se049, SeId.Se067];

    /// <summary>The paper of a research, of a boosted research, and of the two blueprints that promise a rare tank.</summary>
    private static readonly PaperLook[] Papers =
    [
        new(Color.Rgb(0x2A6496), Color.Rgb(0xCFEAF7), null, CanSkip: true),
        new(Color.Rgb(0x2A6496), Theme.Brass, "boost", CanSkip: true),
        new(Color.Rgb(0x46397F), Color.Rgb(0xE2D8FF), "star", CanSkip: true),
        new(Color.Rgb(0x6E2430), Theme.Gold, "medal", CanSkip: false),
    ];

    /// <summary>Strokes without a fill, drawn in white for a tint to colour.</summary>
    private static readonly Plate Outline = new(Color.Clear, 4) { Stroke = Color.White, StrokeWidth = 2 };
    private static readonly Plate RoundOutline = new(Color.Clear, Plate.Round)
    {
        Stroke = Color.White,
        StrokeWidth = 2,
    };

    /// <summary>
    /// Counts from 0, so that it indexes RarityColors directly; MaxVardokRarity may not exceed the
    /// five colours there.
    /// </summary>
    private static int[] Rarities => [.. Enumerable.Range(0, SharedConfig.MaxVardokRarity)];

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BluePrintView>(view =>
        {
            view.skipWaitTime = 0.5f;
            view.frontParticleSounds = RevealSounds;
            // One picture and one flash serve the reveals of all rarities; each reveal animates
            // them together with its own halo.
            var showcase = view.BuildShowcase();
            // ToArray builds the parts once; a bare Select would run again for the arrays below
            // and for the tree, and give the view other objects than those on screen.
            var backgrounds = Rarities.Select(BuildBackground).ToArray();
            var motes = Rarities.Select(BuildMotes).ToArray();
            var bursts = Rarities.Select(BuildBurst).ToArray();
            var flash = Solid(Color.White.WithAlpha(0)).Fill().Named("Flash");
            var reveals = Rarities.Select(rarity => BuildReveal(showcase, flash, rarity)).ToArray();
            var glows = Rarities.Select(BuildPaperGlow).ToArray();
            List<TankDrawing> drawings = [];
            // The ToArray calls also make BuildPaper run now, so drawings is full when it is
            // copied below: four looks by five rarities would give 20 entries.
            var papers = Papers
                .Select(look => Rarities.Select(rarity => BuildPaper(look, rarity, drawings)).ToArray())
                .ToArray();
            view.drawings = [.. drawings];
            view.backgrounds = [.. backgrounds.Select(part => part.SceneObject)];
            view.backParticles = [.. motes.Select(part => part.SceneObject)];
            view.frontParticles = [.. bursts.Select(part => part.SceneObject)];
            view.results = [.. reveals.Select(part => part.SceneObject)];
            // Zip pairs each look with its row of papers by position. The stages share the same
            // glows, and their papers are ordered by rarity.
            view.firstHalfStages =
            [
                .. Papers.Zip(
                    papers,
                    (look, stage) =>
                        new FirstHalfStage
                        {
                            Effects = [.. glows.Select(glow => glow.SceneObject)],
                            AnimationObjects = stage,
                            CanSkip = look.CanSkip,
                        }
                ),
            ];
            view.stars = BuildStars();
            view.resultNew = BluePrintResult.Build(Banner("BluePrintLabel001", Theme.Go), SeId.Jingle003);
            view.resultExists = BluePrintResult.Build(Banner("BluePrintLabel002", Theme.Metal), SeId.Se061);
            // The studio itself serves as the camera object, and its Turntable child as the root
            // for the model; the lookup by name has to succeed.
            var studio = VardokDetailView.BuildStudio("Blueprint");
            (view.vardokCamera, view.vardokRoot) = (studio, studio.Transform.Find("Turntable")!);
            // Runs from back to front: papers lie over the reveal and its flash, the tap area over
            // the results, and popups over their catcher. The studio starts hidden.
            return
            [
                BuildDraftingTable(),
                .. backgrounds,
                .. motes,
                .. glows,
                OwnCanvas([.. reveals, showcase, flash, .. papers.SelectMany(stage => stage)]),
                .. bursts,
                OwnCanvas(
                    view.stars,
                    view.resultNew,
                    view.resultExists,
                    Box().Fill().Named("Continue").Tappable(view.OnClick),
                    view.popupKiller = PopupCatcher.Build(view.OnKillPopup),
                    view.popupTransform = Box().Fill().Named("Popups")
                ),
                studio.Hidden(),
            ];
        });

    /// <summary>A dark drawing table ruled in faint squares, darker towards the foot where the panel stands.</summary>
    private static RectTransform BuildDraftingTable()
    {
        const float Square = 64;
        // 33 columns run from -16 to 16, which is 1024 to either side of the middle; the 19 rows
        // reach 576 up and down.
        var columns = Enumerable
            .Range(-16, 33)
            .Select(i => Solid(GridLine).Size(1, 1600).At(Anchor.Center, i * Square));
        var rows = Enumerable.Range(-9, 19).Select(j => Solid(GridLine).Size(2800, 1).At(Anchor.Center, 0, j * Square));
        return Box(Solid(Night).Fill(), Box([.. columns, .. rows]).Fill(), Surface(Plates.Scrim).Fill())
            .Fill()
            .Blocking()
            .FadesIn()
            .Named("DraftingTable");
    }

    /// <summary>The light behind the tank; from the third rarity on, slow rays turn in it.</summary>
    private static RectTransform BuildBackground(int rarity)
    {
        var color = RarityColors[rarity];
        var glow = SoftGlow(color.WithAlpha(0.3f + 0.1f * rarity), 900, 640)
            .At(Anchor.Center, 0, 30)
            .Pulsing(1.04f, 2.6f);
        // Rarities 0 and 1 pass null, which Box accepts in place of a child. From 2 on, one
        // particle lives as long as its loop and keeps its alpha, so the rays stay and turn;
        // rarity 2 gives size 880 and alpha 0.2.
        var rays =
            rarity < 2
                ? null
                : ScreenParticles(
                        "Rays",
                        new ParticleStyle
                        {
                            Burst = 1,
                            Loop = true,
                            Duration = 600,
                            Lifetime = 600,
                            Shape = ParticleShape.Rays,
                            Size = 760 + 60 * rarity,
                            Spin = 9,
                            Palette = [color.WithAlpha(0.1f * rarity)],
                            AlphaOverLife = [1, 1],
                            Additive = true,
                        }
                    )
                    .At(Anchor.Center, 0, 30);
        return Box(glow, rays).Fill().Named("Background").FadesIn().Hidden();
    }

    /// <summary>Sparks that rise behind the tank, the more the rarer it is.</summary>
    private static RectTransform BuildMotes(int rarity) =>
        ScreenParticles(
                "Motes",
                new ParticleStyle
                {
                    Loop = true,
                    Rate = 5 + 6 * rarity,
                    Area = new Vector3(560, 60, 0),
                    Direction = Vector3.UnitY,
                    Spread = 12,
                    Speed = (30, 90),
                    Lifetime = (2, 3.5f),
                    Shape = ParticleShape.Sparkle,
                    Size = (8, 18 + 4 * rarity),
                    Palette = [RarityColors[rarity], Theme.Paper],
                    AlphaOverLife = [0, 1, 0],
                    Additive = true,
                }
            )
            .At(Anchor.Center, 0, -130)
            .Hidden();

    /// <summary>The burst as the tank appears: sparkles, a ring and, for the rarer ones, confetti.</summary>
    private static RectTransform BuildBurst(int rarity)
    {
        var color = RarityColors[rarity];
        // Sparkles fly outward and number 16 at rarity 0, 56 at rarity 4; the ring is one particle
        // that grows from 80 to 800 as it fades.
        List<ParticleStyle> styles =
        [
            new()
            {
                Burst = 16 + 10 * rarity,
                Shape = ParticleShape.Sparkle,
                Direction = Vector3.UnitZ,
                Radial = true,
                Radius = 30,
                Speed = (320, 760),
                Drag = 3.5f,
                Lifetime = (0.5f, 1.1f),
                Size = (18, 40),
                SizeOverLife = [1, 0.2f],
                Palette = [color, Theme.Paper],
                Additive = true,
            },
            new()
            {
                Burst = 1,
                Shape = ParticleShape.Ring,
                Lifetime = 0.6f,
                Size = 80,
                SizeOverLife = [1, 10],
                Palette = [color],
                AlphaOverLife = [0.9f, 0],
                Additive = true,
            },
        ];
        // Confetti is added from the same rarity as the rays of the background: 48 chips at rarity
        // 2, 96 at 4.
        if (rarity >= 2)
            styles.Add(
                new()
                {
                    Burst = 24 * rarity,
                    Shape = ParticleShape.Chip,
                    Direction = Vector3.UnitY,
                    Spread = 55,
                    Speed = (420, 820),
                    Gravity = 700,
                    Lifetime = (1.6f, 2.4f),
                    Size = (8, 14),
                    Angle = (0, 360),
                    Spin = (-400, 400),
                    Palette = [Theme.Brass, Theme.Paper, color, Theme.Sky, Theme.Gift],
                    AlphaOverLife = [1, 1, 0],
                }
            );
        return ScreenParticles("Burst", [.. styles]).At(Anchor.Center, 0, 30).Hidden();
    }

    /// <summary>The picture of the tank's model, on a soft shadow.</summary>
    private RectTransform BuildShowcase() =>
        Box(
                SoftGlow(Theme.Ink.WithAlpha(0.85f), 400, 70).At(Anchor.Center, 0, -96),
                vardokImage = Picture().Size(ShowcaseSize).At(Anchor.Center)
            )
            .Size(ShowcaseSize)
            .At(Anchor.Center, 0, 30)
            .Named("Showcase")
            .Hidden();

    /// <summary>The tank pops up out of a white flash onto a pool of the rarity's colour.</summary>
    private static RectTransform BuildReveal(RectTransform showcase, Image flash, int rarity)
    {
        var color = RarityColors[rarity];
        var halo = SoftGlow(color.WithAlpha(0.75f), 460, 90).At(Anchor.Center, 0, -62);
        var root = Box(halo).Fill().Named("Reveal");
        // Showcase and flash come from outside and change from time 0: the picture, hidden until
        // then, is shown and springs from 0.3 to full size, while the flash fades from 0.75 to
        // nothing by 0.45.
        root.Add<Animator>()
            .AddState(
                "Reveal",
                new Clip()
                    .Show(showcase.SceneObject, (0, true))
                    .Scale(showcase, Ease.OutBack, (0, 0.3f), (0.4f, 1))
                    .Value(alpha => flash.Color = Color.White.WithAlpha(alpha), Ease.OutQuad, (0, 0.75f), (0.45f, 0))
                    .Scale(halo.Transform, Ease.OutCubic, (0, 0), (0.45f, 1))
            );
        return root.Hidden();
    }

    /// <summary>The colour of the rarity shows round the paper as the light runs over it.</summary>
    private static RectTransform BuildPaperGlow(int rarity) =>
        Box(
                SoftGlow(RarityColors[rarity].WithAlpha(0.35f + 0.12f * rarity), PaperWidth + 300, PaperHeight + 260)
                    .Pulsing(1.03f + 0.012f * rarity, 1.4f - 0.15f * rarity)
                    .FadesIn(FlareTime),
                rarity < 3
                    ? null
                    : ScreenParticles(
                        "Glints",
                        new ParticleStyle
                        {
                            Loop = true,
                            Delay = FlareTime,
                            Rate = 14 * rarity,
                            Area = new Vector3(PaperWidth + 80, PaperHeight + 60, 0),
                            Speed = (10, 40),
                            Lifetime = (0.5f, 1.1f),
                            Shape = ParticleShape.Sparkle,
                            Size = (14, 30),
                            Palette = [RarityColors[rarity], Theme.Paper],
                            AlphaOverLife = [0, 1, 0],
                            Additive = true,
                        }
                    )
            )
            .Fill()
            .At(Anchor.Center, 0, 20)
            .Named("PaperGlow")
            .Hidden();

    /// <summary>
    /// A sheet unrolls between its two rolls, the tank is drawn on it line by line, a light runs over it and the sheet
    /// flares in the rarity's colour.
    /// </summary>
    private static Animator BuildPaper(PaperLook look, int rarity, List<TankDrawing> drawings)
    {
        var color = RarityColors[rarity];
        var grid = BuildPaperGrid(look.Ink).With(out CanvasGroup gridGroup);
        var drawing = BuildDrawing(look.Ink, drawings, out var strokes);
        var sweep = Surface(Plates.Glow).Tinted(Color.White.WithAlpha(0.55f)).Size(120, PaperHeight * 1.6f).Turned(18);
        var flare = Solid(color.WithAlpha(0)).Fill().Named("Flare");
        // A look without a seal icon leaves this null, and the clip below then skips the stamping.
        var seal = look.SealIcon is { } icon
            ? Box(Icon(icon, 52))
                .On(new Plate(color.WithAlpha(0.25f), Plate.Round) { Stroke = look.Ink, StrokeWidth = 3 })
                .Size(84)
                .Turned(-14)
                .At(Anchor.TopRight, 18, 18)
                .Hidden()
            : null;
        // Clipping keeps the tilted light within the sheet, as it starts and ends with its middle
        // 434 from the centre, past the sheet's half width of 310.
        var sheet = Box(grid, drawing, BuildTitleBlock(look.Ink), seal, sweep, flare)
            .On(
                new Plate(look.Sheet.Lighten(0.08f), look.Sheet.Darken(0.12f), 4)
                {
                    Stroke = look.Ink.WithAlpha(0.8f),
                    StrokeWidth = 2,
                    Shadow = Theme.Ink.WithAlpha(0.7f),
                    ShadowBlur = 18,
                    ShadowDrop = 6,
                }
            )
            .Size(PaperWidth, PaperHeight)
            .At(Anchor.Center)
            .Clipped()
            .Named("Sheet");
        // Two separate rolls, placed beside the sheet and not in it, so that the sheet's
        // stretching and clipping leave them alone.
        var (leftRoll, rightRoll) = (Roll(look), Roll(look));
        var root = Box(sheet, leftRoll, rightRoll)
            .Size(PaperWidth + 60, PaperHeight + 40)
            .At(Anchor.Center, 0, 20)
            .Named("BluePrintPaper")
            .With(out CanvasGroup group);
        var sound = root.Add<BluePrintSound>();
        // Half the sheet and 6 more, 316, so that the opened rolls stand at its edges.
        var edge = PaperWidth / 2 + 6;

        // Keys are pairs of time and value. The sheet's stretch and the rolls' slides share their
        // times and easing, which keeps the edges of the paper at the rolls while it opens; the
        // grid fades in from 0.4, before the opening ends.
        var clip = new Clip(PaperSeconds)
            .Call(0, sound.PlayPaper)
            .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.12f, 1))
            .Scale(root, Ease.OutBack, (0, 0.85f), (0.3f, 1))
            .Stretch(sheet, Ease.OutCubic, (0.05f, new Vector3(0.02f, 1, 1)), (0.55f, Vector3.One))
            .Slide(leftRoll.RectTransform, Ease.OutCubic, (0.05f, Vector2.Zero), (0.55f, new(-edge, 0)))
            .Slide(rightRoll.RectTransform, Ease.OutCubic, (0.05f, Vector2.Zero), (0.55f, new(edge, 0)))
            .Value(alpha => gridGroup.Alpha = alpha, Ease.Linear, (0.4f, 0), (0.75f, 1));
        foreach (var (order, stroke) in strokes.Index())
        {
            // Starts as the sheet is fully open. The 18 strokes follow 0.045 apart: the last,
            // order 17, appears at 1.315 and settles at 1.475, before the flare at 1.6.
            var at = 0.55f + order * 0.045f;
            clip.Show(stroke.SceneObject, (0, false), (at, true))
                .Scale(stroke.Transform, Ease.OutBack, (at, 0.5f), (at + 0.16f, 1));
        }

        // The light crosses from 1.2 to 1.7, and the flare peaks at 1.68 while it leaves the
        // sheet; the root's swell returns to 1 by 2.0.
        clip.Call(LightTime, sound.PlayLight)
            .Slide(
                sweep.RectTransform,
                Ease.InOutSine,
                (LightTime, new(-PaperWidth * 0.7f, 0)),
                (LightTime + 0.5f, new(PaperWidth * 0.7f, 0))
            )
            .Value(
                alpha => flare.Color = color.WithAlpha(alpha),
                Ease.OutQuad,
                (FlareTime, 0),
                (FlareTime + 0.08f, 0.55f),
                (FlareTime + 0.5f, 0)
            )
            .Scale(root, Ease.OutBack, (FlareTime, 1), (FlareTime + 0.12f, 1.05f), (FlareTime + 0.4f, 1));
        // Stamped on at 0.95 at 2.4 times its size and down to 1 by 1.1, just before the light
        // starts.
        if (seal is not null)
            clip.Show(seal.SceneObject, (0, false), (LightTime - 0.25f, true))
                .Scale(seal, Ease.InQuad, (LightTime - 0.25f, 2.4f), (LightTime - 0.1f, 1));

        var animator = root.Add<Animator>();
        animator.AddState(PaperState, clip).With<StateEndTrigger>();
        root.Hidden();
        return animator;
    }

    /// <summary>A word on a lozenge, large enough to be read across the show.</summary>
    private static RectTransform Banner(string textId, Color color) =>
        Row(Label(textId).Bold().FontSize(Theme.ButtonSize).Tinted(Theme.Ink))
            .On(Plates.Gloss)
            .Tinted(color)
            .Pad(20, 0)
            .Height(36)
            .Justify(Align.Center)
            .Named("Banner");

    private static Image Roll(PaperLook look) =>
        Surface(Plates.Gloss).Tinted(look.Sheet.Lighten(0.35f)).Size(22, PaperHeight + 28).At(Anchor.Center);

    private static RectTransform BuildPaperGrid(Color ink)
    {
        const float Square = 32;
        var line = ink.WithAlpha(0.16f);
        // 19 columns reach 288 from the middle, inside the half width of 310; the 11 rows reach
        // 160, inside 190.
        var columns = Enumerable
            .Range(-9, 19)
            .Select(i => Solid(line).Size(1, PaperHeight).At(Anchor.Center, i * Square));
        var rows = Enumerable
            .Range(-5, 11)
            .Select(j => Solid(line).Size(PaperWidth, 1).At(Anchor.Center, 0, j * Square));
        return Box([.. columns, .. rows]).Fill().Named("Grid");
    }

    /// <summary>A tank from the side in outline, with its measurements; the strokes come in the order they are drawn.</summary>
    private static RectTransform BuildDrawing(Color ink, List<TankDrawing> drawings, out List<Component> strokes)
    {
        // The plates are white, so the tint gives the ink colour. Turn is not applied here, which
        // suits the medium outline, whose strokes have none.
        Image Part(Stroke stroke, bool round) =>
            Surface(round ? RoundOutline : Outline)
                .Tinted(ink)
                .Size(stroke.Width, stroke.Height)
                .At(Anchor.Center, stroke.X, stroke.Y);

        // The medium outline is the starting shape and has no null stroke, which the forced stroke
        // relies on. Places 0 to 6, the track and six wheels, get the round plate for good, as
        // Place changes size, position, turn and colour but not the plate; other outlines must
        // keep those slots, with null where a wheel is missing.
        var shaped = Silhouettes[VardokType.Medium].Select((stroke, order) => Part(stroke!, order < 7)).ToArray();
        drawings.Add(new TankDrawing { Strokes = shaped });
        // Just the twelve shaped strokes are registered above; the measuring lines keep the medium
        // tank's size. The upright at -250 is 170 tall round -12, so its ticks sit at 73 and -97.
        List<Component> drawn =
        [
            .. shaped,
            Solid(ink).Size(396, 2).At(Anchor.Center, 0, -116),
            Solid(ink).Size(2, 14).At(Anchor.Center, -198, -116),
            Solid(ink).Size(2, 14).At(Anchor.Center, 198, -116),
            Solid(ink).Size(2, 170).At(Anchor.Center, -250, -12),
            Solid(ink).Size(14, 2).At(Anchor.Center, -250, 73),
            Solid(ink).Size(14, 2).At(Anchor.Center, -250, -97),
        ];
        strokes = drawn;
        return Box([.. drawn]).Fill().Named("Drawing");
    }

    private static RectTransform BuildTitleBlock(Color ink) =>
        Box(
                Solid(ink.WithAlpha(0.7f)).Size(150, 1).At(Anchor.Center, 0, 4),
                Solid(ink.WithAlpha(0.7f)).Size(1, 22).At(Anchor.Center, 20, -12),
                Solid(ink.WithAlpha(0.5f)).Size(80, 4).At(Anchor.Center, -30, 14)
            )
            .On(Outline)
            .Tinted(ink)
            .Size(150, 46)
            .At(Anchor.BottomRight, 14, 14);

    /// <summary>One state for each rarity, in which as many stars drop in one after another.</summary>
    private static Animator BuildStars()
    {
        var root = Box().Size(600, 130).At(Anchor.Top, 0, 28).Named("Stars").With(out Animator animator);
        // Wait holds no clip; a RarityParameter from 1 to the maximum leads to the state of that
        // number, while 0 matches none.
        var wait = animator.AddState("Wait");
        foreach (var count in Enumerable.Range(1, SharedConfig.MaxVardokRarity))
        {
            // Each count has its own group of stars, hidden until its clip starts, so that the
            // states do not share icons.
            var group = Box().Fill().Hidden();
            root.Holding(group);
            var clip = new Clip().Show(group.SceneObject, (0, true));
            for (var star = 0; star < count; star++)
            {
                // Centres the row: three stars stand at -100, 0 and 100, four at -150, -50, 50 and
                // 150. The outer ones hang lower, by 12 at 150, which bends the row into an arc.
                var x = (star - (count - 1) / 2f) * StarSpacing;
                var glint = Surface(Plates.Glow).Tinted(Theme.Brass).Size(120);
                var icon = Icon("star", 84);
                var socket = Box(glint, icon).Size(84).At(Anchor.Center, x, -MathF.Abs(x) * 0.08f);
                group.Holding(socket);
                // Stars land 0.26 apart: at 0.15, 0.41, 0.67 and so on. The fall takes the 0.2
                // before, and the glint starts on landing.
                var lands = 0.15f + star * StarInterval;
                // The last star has its own sound, which a single star gets at once; those before
                // it alternate, starting with Se062. The variable lives inside the loop, so each
                // callback keeps its own sound.
                var chime =
                    star == count - 1 ? SeId.Se064
                    : star % 2 == 0 ? SeId.Se062
                    : SeId.Se063;
                clip.Show(socket.SceneObject, (0, false), (lands - 0.2f, true))
                    .Scale(icon.Transform, Ease.InQuad, (lands - 0.2f, 2.8f), (lands, 0.9f), (lands + 0.1f, 1))
                    .Spin(icon.Transform, Ease.OutCubic, (lands - 0.2f, -140), (lands, 0))
                    .Scale(glint.Transform, Ease.OutCubic, (lands, 0), (lands + 0.15f, 1.6f), (lands + 0.45f, 0))
                    .Call(lands, () => SoundService.Instance.PlaySe(chime));
            }

            // Changes nothing; its key just makes the clip longer. With three stars it lies at
            // 1.28, 0.16 after the last glint is gone at 1.12, so the state ends after a short
            // rest.
            clip.Value(_ => { }, Ease.Linear, (0.15f + count * StarInterval + 0.35f, 0));
            var state = $"Star{count}";
            wait.When(stars => stars.GetInteger(RarityParameter) == count, state);
            animator.AddState(state, clip).With<StateEndTrigger>();
        }

        // Hides the root yet returns the animator, which is what the view keeps.
        return animator.Set(_ => root.Hidden());
    }

    private sealed record PaperLook(Color Sheet, Color Ink, string? SealIcon, bool CanSkip);
}
