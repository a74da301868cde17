/*
 * Builds a hidden band for each PassiveId and one template for the highlight on a tank's card. The
 * view activates the band whose id matches the skill and clones the highlight over each card it is
 * given. Both are timed by EndSeconds, and the view closes when the band's clip has played
 * through.
 */
namespace Vardok.Client.View;

public sealed partial class PassiveSkillView
{
    /// <summary>
    /// The band fades from 1.95 to 2.2 seconds and the highlights from 1.7 to 2.1, so these are
    /// gone before the view is removed.
    /// </summary>
    private const float EndSeconds = 2.2f;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<PassiveSkillView>(view =>
        {
            view.passiveInfoList = [.. Enum.GetValues<PassiveId>().Select(BuildPresentation)];
            view.unitEffectTemplate = BuildUnitEffect();
            // The template is not among the returned parts; only its clones appear, below
            // unitEffectRoot.
            return [.. view.passiveInfoList.Select(info => info.root.Transform), view.unitEffectRoot = Box().Fill()];
        });

    private static PassiveInfo BuildPresentation(PassiveId id)
    {
        // Counts from one: Id10101001 gives 1, thus SkillName101 and passiveskill_1, and
        // Id10101009 gives 9. The ids must stay consecutive for this to hold.
        var number = id - PassiveId.Id10101001 + 1;

        var (flag, emblem) = (Picture().Size(144), Picture().Size(48));
        // The empty argument holds the place of the skill's description, which Present fills in.
        var effectText = Subheading("BattleCutinLabel007").Args("");
        var words = Row(
                flag,
                Column(
                        Label("BattleCutinLabel006").Bold().Tinted(Theme.Sky),
                        Row(Headline($"SkillName{100 + number}"), emblem).Gap(Theme.Padding),
                        effectText
                    )
                    .Gap(0)
            )
            .Gap(32)
            .At(Anchor.Center);
        var band = Box(
                Solid(Theme.Brass).Height(3).Dock(Anchor.Top),
                Solid(Theme.Brass).Height(3).Dock(Anchor.Bottom),
                words
            )
            .On(Plates.Strip)
            .Size(Screen.Reference.X, 190)
            .At(Anchor.Center, 0, -12)
            .Named(id.ToString())
            .With(out CanvasGroup group)
            .With(out Animator animator)
            .Hidden();
        // The band is hidden, so the clip waits until Present activates it. It opens from a tenth
        // of its height in 0.2 seconds while the words slide in for 0.4.
        animator.AddState(
            "Play",
            new Clip()
                .Call(0, () => SoundService.Instance.PlaySe(SeId.Se040))
                .Value(
                    alpha => group.Alpha = alpha,
                    Ease.Linear,
                    (0, 0),
                    (0.15f, 1),
                    (EndSeconds - 0.25f, 1),
                    (EndSeconds, 0)
                )
                .Stretch(band, Ease.OutCubic, (0, new(1, 0.1f, 1)), (0.2f, Vector3.One))
                .Slide(words, Ease.OutCubic, (0, new(260, 0)), (0.4f, Vector2.Zero))
        );
        return new PassiveInfo(
            id,
            band.SceneObject,
            flag,
            Bundled.Sprite(VardokHelper.SkillThumbnail($"passiveskill_{number}")),
            [emblem],
            Bundled.Sprite(PathHelper.IconTexturePath("upgrade")),
            effectText
        );
    }

    private static RectTransform BuildUnitEffect()
    {
        var arrow = Icon("upgrade", 48);
        // Has the size of a unit icon because each clone is laid at the position of a card. The
        // fade and the arrow's rise both start at 0.3 seconds, after the band has opened.
        return Box(SelectionFrame(), Surface(Plates.Rounded).Tinted(Theme.Brass.WithAlpha(0.25f)).Fill(), arrow)
            .Size(UnitIcon.Width, UnitIcon.Height)
            .Named("UnitEffect")
            .With(out CanvasGroup group)
            .Playing(
                new Clip()
                    .Value(
                        alpha => group.Alpha = alpha,
                        Ease.Linear,
                        (0.3f, 0),
                        (0.5f, 1),
                        (EndSeconds - 0.5f, 1),
                        (EndSeconds - 0.1f, 0)
                    )
                    .Slide(arrow.RectTransform, Ease.OutCubic, (0.3f, new(0, -40)), (EndSeconds, new(0, 100)))
            );
    }
}
