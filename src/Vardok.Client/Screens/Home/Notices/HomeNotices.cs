namespace Vardok.Client.View;

/// <summary>Shows the notices of the home summary one after another, once per visit.</summary>
public sealed class HomeNotices : CachedBehaviour
{
    private HomeNoticeBase[] notices = [];
    private HomeStruct? home;
    private Action? onEndNotice;
    private int noticeCounter;

    /// <summary>Adds the sequence with its steps, in the order they run.</summary>
    public static HomeNotices AddTo(Component owner, Transform bandParent) =>
        owner.Add<HomeNotices>(sequence =>
            sequence.notices = [
                owner.Add<LoginBonusNotice>(),
                owner.Add<SupporterNotice>(),
                owner.Add<AttackedNotice>(),
                owner.Add<TextNotice>(),
                owner.Add<EventNotice>(),
                owner.Add<AllianceJoinNotice>(step => step.BlackPopupTransform = bandParent),
            ]
        );

    public void ShowNotices(HomeStruct homeStruct, Action onEnd)
    {
        (home, onEndNotice) = (homeStruct, onEnd);
        ShowNextNotice();
    }

    public void ShowNextNotice()
    {
        if (noticeCounter < notices.Length)
            notices[noticeCounter++].ShowNotice(home!, ShowNextNotice);
        else
            onEndNotice?.Invoke();
    }
}
