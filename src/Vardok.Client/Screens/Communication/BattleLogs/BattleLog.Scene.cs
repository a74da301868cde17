/*
 * Builds the battle log tab: two toggles over a well in which the attack list, the defence list
 * and the empty note share one place. All three start hidden, and SetLog decides which is shown.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class BattleLog
{
    /// <summary>Both toggles start off, so that the first one to be switched on builds its list.</summary>
    public static BattleLog Build(PopupCatcher popupKiller) =>
        Widget<BattleLog>(tab =>
        {
            tab.popupKiller = popupKiller;
            // The row and popup templates at the end stay outside the two lists, so they are
            // neither counted as rows nor destroyed by Refresh.
            return Column(
                    TabBar(
                        tab.attackButton = Tab("BattleLogLabel001", tab.OnLogChange),
                        tab.defenseButton = Tab("BattleLogLabel002", tab.OnLogChange)
                    ),
                    Box(
                            tab.replayAttackContent = ScrollList(null).Fill().Hidden(),
                            tab.replayDefenseContent = ScrollList(null).Fill().Hidden(),
                            tab.noLogText = EmptyNote(TextId.Friend168).Hidden()
                        )
                        .On(Plates.Well)
                        .Grow(),
                    tab.replayObject = ReplayObject.Build().Hidden(),
                    tab.popupObject = CommunicationPopupAction.BuildLookOnly().Hidden()
                )
                .Gap(12)
                .Named(nameof(BattleLog));
        });
}
