/*
 * Runs as a coroutine that searches the inspection notices for rejected alliance texts, asks one
 * yes/no question if it finds any and, on yes, opens the alliance profile for rewriting. The next
 * notice is called once that exchange is over, or directly when nothing was rejected.
 */
namespace Vardok.Client.View;

/// <summary>Tells of a rejected alliance name or description, and offers to rewrite it.</summary>
public sealed class TextNotice : HomeNoticeBase
{
    public override void ShowNotice(HomeStruct home, Action onNextNotice) =>
        StartRoutine(ShowTextInspectionNotices(home.TextInspectionNotices?.ListData ?? [], onNextNotice));

    private static IEnumerator ShowTextInspectionNotices(
        List<UserTextInspectionNoticeStruct> allNotices,
        Action onNextNotice
    )
    {
        var isNameRejected = allNotices.Exists(notice => notice.InspectionType == InspectionType.AllianceName);
        var isDescriptionRejected = allNotices.Exists(notice =>
            notice.InspectionType == InspectionType.AllianceDescription
        );
        // The name goes first. With both texts rejected there is still one question, worded by
        // Friend250, and the profile opens for the name.
        if (isNameRejected)
            yield return ShowAllianceNotice(
                InspectionType.AllianceName,
                isDescriptionRejected ? TextId.Friend250 : TextId.Friend248
            );
        else if (isDescriptionRejected)
            yield return ShowAllianceNotice(InspectionType.AllianceDescription, TextId.Friend249);
        onNextNotice();
    }

    private static IEnumerator ShowAllianceNotice(InspectionType rejected, string bodyId)
    {
        // Null stands for "not answered yet"; the wait below ends once OnYes or OnNo has set it.
        bool? wantsToRewrite = null;
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(TextId.Friend247),
                Body = LanguageService.Instance.Text(bodyId),
                OnYes = _ => wantsToRewrite = true,
                OnNo = _ => wantsToRewrite = false,
            }
        );
        yield return Wait.Until(() => wantsToRewrite is not null);
        // A no ends only this inner routine; the outer one resumes and calls the next notice.
        if (wantsToRewrite == false)
            yield break;

        var isProfileClosed = false;
        ViewService.Instance.AddView(
            new ProfileView.Context
            {
                DisplayMode = ProfileView.DisplayMode.Alliance,
                RewriteType = rejected,
                OnClose = () => isProfileClosed = true,
            }
        );
        yield return Wait.Until(() => isProfileClosed);
    }
}
