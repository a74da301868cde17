/*
 * Builds the opening of an alliance battle: a canvas with storm, banners and signs over a separate
 * field with its own camera. BuildScene makes the parts, each helper storing in the view what is
 * filled or switched later, and returns the canvas and the field as two roots. AddMotions then
 * joins them in two animator states, Opening and BattleStart, where the first leads to the second.
 * Sounds, flashes and movements are tied together by the times in the clips, so a change to one
 * key usually needs the same change in the others.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleStartView
{
    private const string OpeningState = "Opening";
    private const string BattleStartState = "BattleStart";

    /// <summary>How far behind its spot a tank starts, and how long it takes to halt there.</summary>
    private const float DriveDistance = 3.2f;
    private const float DriveSeconds = 2.6f;
    /// <summary>
    /// Used three times, as the length of the opening clip, as the time of the last flash key and
    /// as the view's animationChangeSeconds, so that they stay equal.
    /// </summary>
    private const float OpeningSeconds = 3;
    private const float BannerWidth = 500;
    private const float BannerHeight = 212;
    private const float BannerTop = 56;

    /// <summary>A storm gathering over the field.</summary>
    private static readonly Color StormSky = Color.Rgb(0x2E3B4A);
    private static readonly Color StormTop = Color.Rgb(0x222B38);
    private static readonly Color StormHorizon = Color.Rgb(0x8E9CA8);
    private static readonly Color CloudDark = Color.Rgb(0x10151C).WithAlpha(0.9f);
    private static readonly Color CloudLit = Color.Rgb(0xC9D4DE).WithAlpha(0.7f);

    /// <summary>Down to the field's far edge, and the haze below it that veils the far woods.</summary>
    private const float SkyHeight = 54;
    private const float HazeHeight = 26;

    private static readonly Lighting Dusk = new(
        Vector3.Normalize(new Vector3(0.55f, -0.55f, 0.6f)),
        Sun: new Color(0.62f, 0.46f, 0.3f),
        SkyAmbient: new Color(0.46f, 0.52f, 0.66f),
        GroundAmbient: new Color(0.58f, 0.52f, 0.5f),
        ShadowTint: new Color(0.4f, 0.44f, 0.6f)
    );

    private static readonly Plate AllyBanner = AllianceBattlePlates.Side(Theme.Sky, 0.35f, 0.2f);

    private static readonly Plate EnemyBanner = AllianceBattlePlates.Side(Theme.Alert, 0.3f, 0.2f);

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleStartView>(view =>
        {
            view.animationChangeSeconds = OpeningSeconds;
            var ally = view.Banner(view.allyInformation, AllyBanner, Theme.Sky, "AllyBanner", mirrored: false);
            var enemy = view.Banner(view.enemyInformation, EnemyBanner, Theme.Alert, "EnemyBanner", mirrored: true);
            var versus = Headline("AllianceBattle041")
                .FontSize(96)
                .Tinted(Theme.Brass)
                .Outlined()
                .Size(200, 120)
                .At(Anchor.Top, 0, BannerTop + 40);
            var thunder = view.Thunder(out var flash);
            var finale = view.Finale();
            // Later children lie on top, so the thunder's flash covers the sky and the rain but
            // stays behind the banners, the sign between them and the finale.
            var stage = Box(
                    Surface(Plates.Scrim).Size(Screen.Reference.X, 340).At(Anchor.Top).Turned(180),
                    Sky(),
                    Rain(),
                    thunder,
                    ally,
                    enemy,
                    versus,
                    finale,
                    IconButton("skip", view.Skip, Tone.Hud)
                        .Named("Skip")
                        .At(Anchor.BottomRight, Theme.Padding, Theme.Padding)
                )
                .Fill()
                .Named("Presentation");
            view.lastHalfAnimator = stage.Add<Animator>();
            var sound = stage.Add<AllianceBattleStartSound>();
            // Needs the banners already placed and the flash that Thunder hands out, so it comes
            // after all the parts are built.
            AddMotions(view.lastHalfAnimator, ally, enemy, versus.RectTransform, flash, finale, sound);
            // The tap area that fills the screen lies behind the stage, so the skip button above
            // it keeps its own taps.
            var canvas = OwnCanvas(Box().Fill().Tappable(view.OnClick).Named("Continue").RectTransform, stage);
            return [canvas, view.BuildStage()];
        });

    /// <summary>The field's own camera, low behind the line between the sides, and the tank that each spot copies.</summary>
    private Transform BuildStage()
    {
        var root = new SceneObject("Stage");
        stageCamera = new SceneObject("FieldCamera", root.Transform) { Tag = Camera.MainTag }.AddComponent<Camera>();
        stageCamera.Transform.LocalPosition = new Vector3(0, 1.7f, -5.3f);
        // Must follow the position, from which the direction is worked out. The camera drops 1.65
        // over a distance of 5.65, so it looks down at about 16 degrees.
        stageCamera.Transform.LookAt(new Vector3(0, 0.05f, 0.35f));
        (stageCamera.FieldOfView, stageCamera.Near, stageCamera.Far) = (34, 0.1f, 200);
        (stageCamera.Background, stageCamera.Lighting, stageCamera.Depth) = (StormSky, Dusk, 0);
        // The camera is left switched off and has to be activated before it can show the field.
        stageCamera.SceneObject.SetActive(false);
        vardokTemplate = new SceneObject("Tank", root.Transform);
        vardokTemplate.AddComponent<AnimationVardok>();
        // The template is kept inactive so that it does not stand on the field itself.
        vardokTemplate.SetActive(false);
        return root.Transform;
    }

    /// <summary>An alliance's banner: the leader at the outer edge, then the emblem, the name and the record.</summary>
    private RectTransform Banner(AllianceInformation side, Plate plate, Color accent, string name, bool mirrored)
    {
        // The parts stored in side start without content: the texts hold empty or zero arguments
        // until the alliance's data is set.
        side.character = CharacterImage.Build(CharacterImageSize.Medium);
        var portrait = Box(side.character.Size(168, 210).At(Anchor.Bottom)).Size(168, BannerHeight).Clipped();
        var emblem = Picture().Size(64);
        side.emblem = AllianceEmblem.AddTo(emblem);
        var facts = Column(
                Row(
                        emblem,
                        Column(
                                side.allianceNameText = Heading("AllianceBattle044").Args("").PlayerText(),
                                Tag(null, accent).Expose(out side.rankText)
                            )
                            .Gap(4)
                            .Grow()
                    )
                    .Gap(12),
                Divider(),
                Row(
                        Amount("star", side.starValueText = Number().FontSize(Theme.ButtonSize)),
                        // The alliance's own stars, won in its battles so far: this one has none yet.
                        Caption("AllianceBattle045").Muted(),
                        Spacer(),
                        Icon("leader", 24),
                        side.leaderLevelText = Label(TextId.Common108).Args(0).Bold().Tinted(Theme.Brass)
                    )
                    .Gap(8),
                side.leaderNameText = Label("AllianceBattle044").Args("").PlayerText()
            )
            .Gap(8)
            .Grow();
        // Mirroring swaps the order so that the portrait is outermost on both sides. The padding
        // below swaps with it: 4 at the portrait's edge and 20 at the text's.
        Component?[] parts = mirrored ? [facts, portrait] : [portrait, facts];
        return Row(parts)
            .On(plate)
            .Pad(mirrored ? 20 : 4, 0, mirrored ? 4 : 20, 0)
            .Gap(16)
            .Items(Align.Center)
            .Size(BannerWidth, BannerHeight)
            .At(mirrored ? Anchor.TopRight : Anchor.TopLeft, Theme.Padding, BannerTop)
            .Named(name);
    }

    /// <summary>
    /// The storm over the field down to its far edge: a low, heavy overcast that pales toward the horizon, with a
    /// haze that veils the far woods, and banks of cloud rolling over it.
    /// </summary>
    private static RectTransform Sky()
    {
        var width = Screen.Reference.X;
        var overcast = Surface(new Plate(StormTop, StormHorizon, 0)).Size(width, SkyHeight).At(Anchor.Top);
        // Starts where the overcast ends and in the same colour, so there is no seam, then fades
        // to clear over 26 units.
        var haze = Surface(new Plate(StormHorizon, StormHorizon.WithAlpha(0), 0))
            .Size(width, HazeHeight)
            .At(Anchor.Top, 0, SkyHeight);
        // Each bank of cloud gets its own pulse length, from 4.1 to 6.6 seconds, so that they do
        // not swell in step.
        RectTransform Bank(float x, float y, float w, float h, Color color, float seconds) =>
            SoftGlow(color, w, h).At(Anchor.Top, x, y).Pulsing(1.04f, seconds);
        // The dark banks come first and the lit ones lie over them. The box is 54 + 26 = 80 high
        // and clipped, which cuts off the banks that begin above the screen's top edge and keeps
        // their glow out of the field.
        var banks = Box(
                Bank(-520, -14, 460, 86, CloudDark, 5.2f),
                Bank(-150, -22, 520, 92, CloudDark, 6.1f),
                Bank(260, -16, 480, 84, CloudDark, 5.6f),
                Bank(600, -20, 420, 90, CloudDark, 6.6f),
                Bank(-340, 10, 300, 40, CloudLit, 4.4f),
                Bank(120, 14, 340, 36, CloudLit, 4.9f),
                Bank(470, 8, 260, 38, CloudLit, 4.1f)
            )
            .Size(width, SkyHeight + HazeHeight)
            .At(Anchor.Top)
            .Clipped();
        return Box(overcast, haze, banks).Fill().Named("Sky");
    }

    /// <summary>A slanting shower out of the storm, thin enough to leave the field in view.</summary>
    private static RectTransform Rain() =>
        ScreenParticles(
                "Rain",
                new ParticleStyle
                {
                    Loop = true,
                    Rate = 110,
                    Area = new Vector3(Screen.Reference.X * 1.3f, 0, 0),
                    Direction = Vector3.Normalize(new Vector3(-0.25f, -1, 0)),
                    Spread = 3,
                    Speed = (900, 1200),
                    Lifetime = (0.8f, 1),
                    Shape = ParticleShape.Disc,
                    Size = (2, 3),
                    Stretch = 9,
                    Facing = ParticleFacing.Flight,
                    Palette = [Theme.Sky.Lighten(0.6f).WithAlpha(0.35f), Theme.Paper.WithAlpha(0.25f)],
                }
            )
            .At(Anchor.Top, 120, -20);

    /// <summary>A white flash over everything and two bolts that strike either flank.</summary>
    private RectTransform Thunder(out CanvasGroup flash)
    {
        var bolts = Box(
                Icon("boost", 220).Tinted(Theme.Paper).At(Anchor.Top, -360, 150).Turned(-12),
                Icon("boost", 260).Tinted(Theme.Sky.Lighten(0.5f)).At(Anchor.Top, 380, 130).Turned(14)
            )
            .Fill();
        // The group covers the white sheet and the bolts together, so a single alpha fades both.
        // It multiplies the sheet's own 0.85: a flash of 0.9 gives about 0.77, and a full flash
        // 0.85.
        var root = Box(Solid(Color.White.WithAlpha(0.85f)).Fill(), bolts).Fill().Named("Thunder").With(out flash);
        // Clear from the start, so nothing flashes before the clip drives the value.
        flash.Alpha = 0;
        thunderObject = root.SceneObject;
        return root;
    }

    /// <summary>The second half: the call to battle, sparks, and the hint to go on.</summary>
    private RectTransform Finale()
    {
        var sparks = ScreenParticles(
            "Sparks",
            new ParticleStyle
            {
                Burst = 40,
                Shape = ParticleShape.Sparkle,
                Radial = true,
                Direction = Vector3.UnitZ,
                Radius = 120,
                Speed = (240, 640),
                Drag = 3,
                Lifetime = (0.5f, 1.1f),
                Size = (18, 40),
                SizeOverLife = [1, 0.2f],
                Palette = [Theme.Gold, Theme.Paper, Theme.Brass],
                Additive = true,
            }
        );
        var call = Headline("AllianceBattle8171").FontSize(64).Tinted(Theme.Paper).Outlined().Size(900, 90);
        var root = Column(
                Box(sparks.At(Anchor.Center), call.At(Anchor.Center)).Size(900, 96),
                Pill(Label("AllianceBattle8172").Blinking()).Pad(20, 2).Self(Align.Center)
            )
            .Gap(12)
            .Items(Align.Center)
            .At(Anchor.Bottom, 0, 40)
            .Named("Finale");
        // The clips only scale this root and never show or hide it, so the view gets it here to do
        // so.
        afterAnimationRoots = [root.SceneObject];
        return root;
    }

    /// <summary>
    /// The first half brings the banners in from the flanks on the side thunder and slams the sign between them on
    /// the centre thunder; the second half holds that picture and calls the battle.
    /// </summary>
    private static void AddMotions(
        Animator animator,
        RectTransform ally,
        RectTransform enemy,
        RectTransform versus,
        CanvasGroup flash,
        RectTransform finale,
        AllianceBattleStartSound sound
    )
    {
        // Read after the banners were anchored; these are the resting points for both clips.
        var (allyAt, enemyAt) = (ally.AnchoredPosition, enemy.AnchoredPosition);
        // Each banner starts its own width plus 60, so 560 units, further out: the ally to the
        // left and the enemy to the right.
        var (allyOut, enemyOut) = (
            allyAt - new Vector2(BannerWidth + 60, 0),
            enemyAt + new Vector2(BannerWidth + 60, 0)
        );
        // The ally leaves at 0.25 seconds and lands at 0.7, with the side thunder; the enemy
        // follows 0.1 later. The sign stays at scale 0 until 1.35, jumps to 3.2 within a hundredth
        // of a second so that its growth is not seen, and shrinks to 1 at 1.6, just as the centre
        // thunder sounds.
        animator
            .AddState(
                OpeningState,
                new Clip(OpeningSeconds)
                    .Slide(ally, Ease.OutBack, (0, allyOut), (0.25f, allyOut), (0.7f, allyAt))
                    .Slide(enemy, Ease.OutBack, (0, enemyOut), (0.35f, enemyOut), (0.8f, enemyAt))
                    .Scale(versus, Ease.InQuad, (0, 0), (1.35f, 0), (1.36f, 3.2f), (1.6f, 1))
                    .Value(alpha => flash.Alpha = alpha, Ease.OutQuad, Flashes)
                    .Call(0.7f, sound.PlaySideThunder)
                    .Call(1.6f, sound.PlayCenterThunder)
            )
            .Then(BattleStartState);
        // Repeats the opening's final positions and scale from time 0, so entering this state
        // early shows the same picture as waiting for it. The flash starts again at 0.5 and is
        // gone by 0.4 seconds, while the finale grows to full size by 0.35.
        animator.AddState(
            BattleStartState,
            new Clip(1.2f)
                .Slide(ally, Ease.Linear, (0, allyAt), (1.2f, allyAt))
                .Slide(enemy, Ease.Linear, (0, enemyAt), (1.2f, enemyAt))
                .Scale(versus, Ease.Linear, (0, 1), (1.2f, 1))
                .Value(alpha => flash.Alpha = alpha, Ease.OutQuad, (0, 0.5f), (0.4f, 0), (1.2f, 0))
                .Scale(finale, Ease.OutBack, (0, 0.4f), (0.35f, 1), (1.2f, 1))
        );
    }

    /// <summary>
    /// Pairs of time and alpha for the opening. The side strike flickers: up to 0.9 at 0.72
    /// seconds, down to 0.1, back to 0.6 at 0.9 and out by 1.1. The centre strike peaks at 1.62 and
    /// fades until 2. Both rises begin exactly when their thunder is called, at 0.7 and 1.6, so the
    /// keys must move with those calls.
    /// </summary>
    private static readonly (float, float)[] Flashes =
    [
        (0, 0),
        (0.7f, 0),
        (0.72f, 0.9f),
        (0.85f, 0.1f),
        (0.9f, 0.6f),
        (1.1f, 0),
        (1.6f, 0),
        (1.62f, 1),
        (2, 0),
        (OpeningSeconds, 0),
    ];
}
