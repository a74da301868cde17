/*
 * Builds the widgets of the replay's result screen and stores those that OnViewDidAdd fills later.
 * The attacker's side, the stars with the destruction rate, and the defender's side stand in one
 * row, with the attack deck below. Both unit cards start hidden, because the number of cards is
 * known only from the battle log.
 */
namespace Vardok.Client.View;

public sealed partial class ReplayResultView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ReplayResultView>(view =>
        {
            // Made before the row that takes them in. All start unlit, and OnViewDidAdd lights the
            // first log.Star of them.
            view.stars = [.. Enumerable.Range(0, SharedConfig.MaxBattleStar).Select(_ => UnlitStar())];
            var outcome = Column(
                    Row(view.stars).Gap(0),
                    view.destructionPercentage = Headline("BattleLabel011").Args(0).Tinted(Theme.Paper),
                    Label("BattleResultLabel010").Muted()
                )
                .Gap(4)
                .CenterItems()
                .Width(248);
            // The template lies in the same group as its clones and stays hidden there;
            // CreateUnitIcon activates each clone.
            view.unitGroup = Row(
                    view.unitTemplate = UnitIcon.Build().Hidden(),
                    view.friendUnit = UnitIcon
                        .Build()
                        .Holding(Tag("ReplayResultLabel007", Theme.Sky).At(Anchor.Top, 0, -11))
                        .Hidden()
                )
                .Gap(12)
                .Justify(Align.Center)
                .Height(180);
            // The back button gets no text here, since its label depends on the kind of battle.
            return Dialog(
                DialogSize.Full,
                Heading("ReplayResultLabel001"),
                null,
                Column(
                        Row(
                            view.attackSide = ReplayResuletEachSide
                                .Build("ReplayResultLabel002", Theme.Alert, "ReplayResultLabel004")
                                .Grow(),
                            outcome,
                            view.defenseSide = ReplayResuletEachSide
                                .Build("ReplayResultLabel003", Theme.Sky, "ReplayResultLabel005")
                                .Grow()
                        ),
                        Section("ReplayResultLabel006", view.unitGroup)
                    )
                    .Gap(Theme.Padding)
                    .Justify(Align.Center),
                SecondaryButton(null, view.OnClickBackButton).BackKey().Named("Back").Expose(out view.leftButtonText),
                TextButton(Tone.Primary, "ReplayResultLabel008", view.OnReplay, "replay")
            );
        });

    private static ImageToggle UnlitStar()
    {
        // The unlit sprite is read from the icon just made, so the toggle's off state matches what
        // is already drawn.
        var star = Icon("star_empty", 72);
        return ImageToggle.AddTo(
            star.SceneObject,
            Bundled.Sprite(PathHelper.IconTexturePath("star")),
            star.Sprite,
            isOn: false
        );
    }
}
