/*
 * Opens the attack report and passes on after it has closed, or passes on at once when the battle
 * list is null; an empty list still opens the window.
 */
namespace Vardok.Client.View;

/// <summary>Reports the attacks on the base since the last visit.</summary>
public sealed class AttackedNotice : HomeNoticeBase
{
    public override void ShowNotice(HomeStruct home, Action onNextNotice)
    {
        if (home.BattleNotices != null)
            Open(
                new HomeNoticeView.Context
                {
                    BattleNoticeList = home.BattleNotices,
                    OnClose = AfterClosing<HomeNoticeView>(onNextNotice),
                }
            );
        else
            onNextNotice();
    }
}
