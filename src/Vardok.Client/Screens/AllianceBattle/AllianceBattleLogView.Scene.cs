/*
 * Builds the battle log dialog, with three tabs over three panels that share one box. All panels
 * are created here and kept in the view's fields; ActiveTab then switches between them.
 */
namespace Vardok.Client.View;

public sealed partial class AllianceBattleLogView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AllianceBattleLogView>(view =>
        {
            // The captions must keep the order of AllianceTabType, because OnChangeTab casts the
            // tab's index straight to that enum.
            view.tabHeader = TabHeader.Build(
                view.OnChangeTab,
                "AllianceBattle214",
                "AllianceBattle215",
                "AllianceBattle216"
            );
            var panels = Box(
                    view.matchBattleReward = MatchBattleReward.Build().Fill(),
                    view.matchBattleTimeSeriesLog = MatchBattleTimeSeriesLog.Build().Fill().Hidden(),
                    view.matchBattlePlayerLog = MatchBattlePlayersLog.Build().Fill().Hidden()
                )
                .Grow();
            return Dialog(
                DialogSize.Full,
                Heading("AllianceBattle213"),
                CloseButton(view.OnClose),
                Column(view.tabHeader, panels).Gap(12),
                PrimaryButton(DialogText.Ok, view.OnClose).Named("BattleLogClose")
            );
        });
}
