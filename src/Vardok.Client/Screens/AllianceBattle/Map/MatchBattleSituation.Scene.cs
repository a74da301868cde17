/*
 * Builds the bar that compares the two alliances: ally on the left, enemy on the right, title and
 * the user's attack count between them. Side makes both halves from the same layout and stores the
 * controls in the AllianceSituation it is given, so later updates can treat the two alike. Tapping
 * a half opens the information of that alliance.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattleSituation
{
    /// <summary>
    /// Both halves share this width, which keeps the title centred: 228 + 96 + 228 and two gaps of
    /// 8 make 568 before padding.
    /// </summary>
    private const float SideWidth = 228;

    public static MatchBattleSituation Build() =>
        Widget<MatchBattleSituation>(bar =>
            Row(
                    bar.Side(bar.allySituation, Theme.Sky, isAlly: true, out bar.allySelectObject),
                    Column(
                            Headline("AllianceBattle041").FontSize(Theme.TitleSize).Tinted(Theme.Brass).Centered(),
                            bar.userAttackTimesText = Caption("AllianceBattle022").Args(0).Centered().Wrapping()
                        )
                        .Gap(0)
                        .Width(96),
                    bar.Side(bar.enemySituation, Theme.Alert, isAlly: false, out bar.enemySelectObject)
                )
                .On(Plates.Glass)
                .Blocking()
                .Pad(10, 8)
                .Gap(8)
                .Named(nameof(MatchBattleSituation))
        );

    /// <summary>
    /// Fills the side object passed in, so allySituation and enemySituation must exist before Build
    /// calls this. The selection mark is returned separately because it belongs to the bar, not to
    /// the side's figures.
    /// </summary>
    private RectTransform Side(AllianceSituation side, Color accent, bool isAlly, out SceneObject selected)
    {
        var emblem = Picture().Size(48);
        side.emblem = AllianceEmblem.AddTo(emblem);
        var stars = Bar(Theme.Brass, 10);
        var attacks = Bar(accent, 10);
        var starRow = Row(
                Icon("star", 18),
                stars.Grow(),
                side.starValueText = Caption(TextId.Common020).Args(0).Bold().RightAligned().Width(28)
            )
            .Gap(4);
        // Made and total attacks are separate texts around a fixed caption, so either can be
        // updated alone.
        var attackRow = Row(
                Icon("attack", 18),
                attacks.Grow(),
                Row(
                        side.attackTimesText = Caption(TextId.Common020).Args(0).Bold(),
                        Caption("AllianceBattle042"),
                        side.totalAttackTimesText = Caption(TextId.Common020).Args(0)
                    )
                    .Gap(0)
            )
            .Gap(4);
        (side.starGauge, side.attackTimesGauge) = (stars, attacks);
        var body = Column(
                side.allianceNameText = Label("AllianceBattle044").Args("").Bold().Tinted(accent).PlayerText(),
                starRow,
                attackRow
            )
            .Gap(2)
            .Grow();
        // Starts hidden on both halves, so a new bar marks neither side.
        selected = Solid(Theme.Brass).Height(3).Dock(Anchor.Bottom).Hidden().SceneObject;
        // The mark of the side on show runs under the figures, not through them.
        return Row(emblem, body, selected.RectTransform!)
            .Gap(8)
            .Pad(0, 0, 0, 6)
            .Width(SideWidth)
            .Named(isAlly ? "AllySituation" : "EnemySituation")
            .Tappable(() => OnOpenAllianceInformation(isAlly))
            .RectTransform;
    }
}
