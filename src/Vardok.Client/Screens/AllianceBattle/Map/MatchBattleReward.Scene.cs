/*
 * Builds the reward panel: a line of explanation above three growing blocks for win, draw and
 * loss, told apart by title and accent colour. The amounts stay at their initial values until
 * SetReward is called.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattleReward
{
    /// <summary>
    /// Each block is stored in its field before Grow() is applied, so SetReward reaches the block
    /// itself.
    /// </summary>
    public static MatchBattleReward Build() =>
        Widget<MatchBattleReward>(panel =>
            Column(
                    Paragraph("AllianceBattle201").Muted(),
                    Row(
                            (
                                panel.winRewardObject = MatchBattleRewardObject.Build("AllianceBattle202", Theme.Brass)
                            ).Grow(),
                            (
                                panel.drawRewardObject = MatchBattleRewardObject.Build("AllianceBattle203", Theme.Sky)
                            ).Grow(),
                            (
                                panel.loseRewardObject = MatchBattleRewardObject.Build("AllianceBattle204", Theme.Muted)
                            ).Grow()
                        )
                        .Gap(Theme.Padding)
                        .Items(Align.Stretch)
                )
                .Gap(Theme.Padding)
                .Named(nameof(MatchBattleReward))
        );
}
