/*
 * Shows up to two pages in turn, the new event's web page and the popup of attained missions, and
 * then calls the next notice. Announce sets the order and waits for each page to close;
 * OpenEventView asks the server for the mission status, and CheckEvent decides whether it is worth
 * a popup. A skipped page does not stop the chain.
 */
using Vardok.Client.View.Events.Event20170802;

namespace Vardok.Client.View;

/// <summary>Announces a new event, and after an event battle the missions that it has attained.</summary>
public sealed class EventNotice : HomeNoticeBase
{
    public override void ShowNotice(HomeStruct home, Action onNextNotice) => StartRoutine(Announce(home, onNextNotice));

    private static IEnumerator Announce(HomeStruct home, Action onNextNotice)
    {
        if (home.NewEventFlag)
            yield return ViewService.Instance.AddView(
                new WebEventView.Context { Display = WebEventView.DisplayMode.NewEvent }
            );
        // Runs with or without a new event, and does not wait for the page to close.
        EvaluationService.Instance.UpdateEvaluationWinStreak();

        // The page is waited for without the lock, or the player could not close it.
        yield return UntilClosed<WebEventView>();
        if (ViewService.Instance.GetView<HomeView>() is { OpenEventViewFlag: true })
            yield return OpenEventView();
        onNextNotice();
    }

    private static IEnumerator OpenEventView()
    {
        // Stays null when no answer is delivered, and the popup is then skipped.
        UserEventMissionStatusStruct? status = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserEventMissionStatusStruct.GetFactory(EventId.Event20170802BattleChallenge),
            answer => status = answer
        );
        if (status != null)
            yield return CheckEvent(status);
    }

    private static IEnumerator CheckEvent(UserEventMissionStatusStruct status)
    {
        // Sorted in the status object itself, because the same object goes to the popup, which
        // thus receives the types in order.
        status.EventMissionTypes = [.. status.EventMissionTypes.OrderBy(type => type.MissionType)];
        // One mission attained but not confirmed is enough. If one is attained and confirmed and
        // another not yet attained, nothing opens.
        if (
            !status
                .EventMissionTypes.SelectMany(type => type.EventMissions)
                .Any(mission => mission is { Attained: true, Confirmed: false })
        )
            yield break;
        yield return ViewService.Instance.AddView(
            new Event20170802BattleChallengePopupView.Context { BattleChallengeMission = status }
        );
        yield return UntilClosed<Event20170802BattleChallengePopupView>();
    }
}
