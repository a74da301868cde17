/*
 * Opens a report only when the interval has run out and at least one of its two counts is not
 * zero, and otherwise passes straight on to the next notice.
 */
namespace Vardok.Client.View;

/// <summary>Reports how often others took the player's leader along, at most once an hour.</summary>
public sealed class SupporterNotice : HomeNoticeBase
{
    private const int supporterNoticeIntervalMinute = 60;

    public override void ShowNotice(HomeStruct home, Action onNextNotice)
    {
        var now = TimeService.Instance.NowDateTime;
        var report = home.SupporterNotice;
        var isTooSoon = now < UserService.Instance.LastSupporterNoticeTime.AddMinutes(supporterNoticeIntervalMinute);
        if (isTooSoon || report == null || report is { FromFriendCount: 0, FromAllianceMemberCount: 0 })
        {
            onNextNotice();
            return;
        }

        // Stamped only when a report is opened, so skipped ones do not restart the interval: after
        // one at 10:00, the next can come from 11:00 on.
        UserService.Instance.LastSupporterNoticeTime = now;
        Open(
            new HomeNoticeView.Context
            {
                SupporterNoticeStruct = report,
                OnClose = AfterClosing<HomeNoticeView>(onNextNotice),
            }
        );
    }
}
