/*
 * Loads the player's golden week missions when the screen opens, picks the open mission of each
 * track and gives both to the board. The buttons then lead on to the opponent search, the prize
 * list, the event's web page or the home. The loaded missions are kept because the prize list is
 * opened with them.
 */
namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Golden week's main screen: the winning streak, the wins and the next prize of each.</summary>
public sealed partial class GoldenWeekEventView : ViewBase
{
    private GoldenWeekBoard board = null!;
    private string popupBlackBandPrefab = PopupBlackBand.AssetName;
    private Transform popupParent = null!;

    /// <summary>
    /// Starts as an empty instance rather than null, so OpenRewardDetail has something to pass on
    /// even if no answer came.
    /// </summary>
    [NotCloned]
    private UserGoldenWeekMissionStruct goldenWeekMission = new();

    [NotCloned]
    private UserGoldenWeekMissionStatusStruct? winningMission;

    [NotCloned]
    private UserGoldenWeekMissionStatusStruct? winMission;

    public GoldenWeekBoard Board => board;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        UserGoldenWeekMissionStruct? answer = null;
        yield return WebAPIService.Instance.SendCoroutine(
            UserGoldenWeekMissionStruct.GetFactory(),
            received => answer = received
        );
        // Without an answer the board stays as it was built and the fields keep their first
        // values.
        if (answer is null)
            yield break;
        goldenWeekMission = answer;
        winningMission = GoldenWeekBoard.SetNowMission(goldenWeekMission, GoldenWeekMissionType.WinningStreak);
        winMission = GoldenWeekBoard.SetNowMission(goldenWeekMission, GoldenWeekMissionType.WinCount);
        board.SetupMission(goldenWeekMission, winningMission, winMission, isPopup: false);
    }

    /// <summary>
    /// The raid needs at least one tank that is in an attack deck and has a unit left; otherwise a
    /// band says so and the screen stays.
    /// </summary>
    public void OpenBattle()
    {
        if (EventRaids.HasReadyDeckTank())
            MultiBattle();
        else
            EventRaids.TellNoTanks(popupBlackBandPrefab, popupParent);
    }

    public void MultiBattle() => BattleUserFindView.SetOutFrom(this);

    public void OpenRewardDetail() =>
        ViewService.Instance.AddView(new GoldenWeekRewardView.Context { GoldenWeekMission = goldenWeekMission });

    public void OpenEventDetail() =>
        ViewService.Instance.AddView(
            new WebEventView.Context { Display = WebEventView.DisplayMode.EventDetail, EventId = EventId.GoldenWeek }
        );

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public void OnBackHome() => ViewService.Instance.ChangeView(new HomeView.Context());

    public sealed class Context : ViewContext;
}
