/*
 * Builds one panel of the scout mission board, with its animations, and stores the parts that
 * ScoutMissionPanel later fills in. The panel starts in its unattained look: remaining count
 * shown, claim tag and glow hidden, animator off. Setup switches the animator on for an attained
 * mission, and the clip then swaps those parts. The effect for a claim is built once as a hidden
 * template, which Claim clones into the effects layer.
 */
using System.Globalization;

namespace Vardok.Client.View.ScoutMission;

public sealed partial class ScoutMissionPanel
{
    /// <summary>
    /// ScoutMissionView uses this as the row height of its grid, so changing it changes the space
    /// the board needs.
    /// </summary>
    public const float Height = 222;

    /// <summary>The picture of each mission of the sheet, by its id.</summary>
    private static readonly (int MissionId, string Icon)[] Pictures =
    [
        (1001, "headquarters"),
        (1002, "edit"),
        (1003, "research"),
        (1004, "officer"),
        (1005, "factory"),
        (1006, "medal"),
        (1007, "attack"),
        (1008, "upgrade"),
    ];

    public static ScoutMissionPanel Build() =>
        Widget<ScoutMissionPanel>(panel =>
        {
            var picture = Picture().Size(64);
            // Sprites are keyed by the mission id as invariant text, 1001 becoming "1001". Setup
            // forms SelectedKey in the same way, and the two must match. A mission with a new id
            // needs an entry in Pictures.
            panel.imageSelector = ImageSelector.AddTo(
                picture.SceneObject,
                [
                    .. Pictures.Select(entry => new ImageSelector.SpritePair(
                        entry.MissionId.ToString(CultureInfo.InvariantCulture),
                        Bundled.Sprite(PathHelper.IconTexturePath(entry.Icon))
                    )),
                ]
            );
            var remaining = Row(
                    Icon("clock", 20),
                    panel.remainingCountText = Caption("ScoutMissionLabel003").Args(0).Bold()
                )
                .Gap(6)
                .Named("Remaining");
            // Shares one centred 220 by 28 box with the remaining count, so only one of the two
            // should be visible at a time.
            var claim = Tag("ScoutMissionLabel004", Theme.Go).Named("Claim").Hidden();
            var glow = SelectionFrame().Hidden();
            var reward = Pill(
                    panel.rewardIcon = Picture()
                        .Size(28)
                        .Add<ResourceIcon>(icon => icon.IconSize = ResourceIcon.IconSizes.W30H30),
                    panel.rewardQuantity = Number().FontSize(Theme.BodySize)
                )
                .Pad(8, 2, 12, 2)
                .Gap(6)
                .Named("Reward");
            var body = Column(
                    Box(picture.At(Anchor.Center)).On(Plates.Disc).Tinted(Theme.Panel).Size(88),
                    panel.missionName = Label().Centered().Wrapping().FontSize(Theme.CaptionSize + 2).Size(220, 44),
                    Box(remaining.At(Anchor.Center), claim.At(Anchor.Center)).Size(220, 28),
                    reward
                )
                .CenterItems()
                .Gap(6)
                .Pad(10)
                .Fill()
                .Named("Body");
            var effects = Box().Fill().Named("Effects");
            panel.effectRoot = effects.Transform;
            // The effect template is a child of the panel but not of the effects layer, which
            // receives the clones.
            var root = Box(glow, body, effects, BuildClearEffect().Hidden().As(out panel.clearEffectTemplate))
                .On(Plates.Card)
                .Named("MissionPanel");
            // A panel that leads nowhere keeps its look; only a claimed one leaves the board.
            panel.button = root.Tappable(panel.OnClick)
                .Set(button => button.Colors = button.Colors with { Disabled = Color.White });
            panel.panelAnimator = root.Add<Animator>();
            // The keys at time 0 replace the remaining count with the claim tag and the glow. The
            // tag's scale goes from 1 to 1.12 and back to 1, so the loop restarts without a jump.
            panel.panelAnimator.AddState(
                "Attained",
                new Clip()
                    .Show(remaining.SceneObject, (0, false))
                    .Show(claim.SceneObject, (0, true))
                    .Show(glow.SceneObject, (0, true))
                    .Scale(claim.Transform, Ease.InOutSine, (0, 1), (0.5f, 1.12f), (1, 1))
                    .Loop()
            );
            // Left running, the clip would show the claim tag before Setup has looked at the
            // mission's status.
            panel.panelAnimator.Enabled = false;
            return root;
        });

    /// <summary>The sparkle over a claimed panel; it removes itself when it has played.</summary>
    private static RectTransform BuildClearEffect()
    {
        // One burst of 24 stars, each living 0.8 at most, which is shorter than the 0.9 of the
        // flash that decides when the effect ends.
        var sparks = ScreenParticles(
                "Sparks",
                new ParticleStyle
                {
                    Burst = 24,
                    Shape = ParticleShape.Star,
                    Lifetime = (0.4f, 0.8f),
                    Speed = (80, 260),
                    Drag = 2.5f,
                    Size = (8, 18),
                    Palette = [Theme.Brass, Theme.Paper],
                }
            )
            .At(Anchor.Center);
        // Starts fully transparent; the clip below sets it to 0.55 alpha and fades it back to 0.
        var flash = Surface(Plates.Rounded).Tinted(Theme.Brass.WithAlpha(0)).Fill().Named("Flash");
        var root = Box(flash, sparks).Fill().Named("Cleared");
        root.Add<Animator>()
            .AddState(
                "Clear",
                new Clip().Tint(
                    color => flash.Color = color,
                    Ease.OutQuad,
                    (0, Theme.Brass.WithAlpha(0.55f)),
                    (0.9f, Theme.Brass.WithAlpha(0))
                )
            )
            .With<PlayEndDestroy>();
        return root;
    }
}
