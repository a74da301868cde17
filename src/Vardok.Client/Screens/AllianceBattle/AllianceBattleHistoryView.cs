/*
 * Fetches the alliance's match battle record once on loading, then shows its totals and its latest
 * battles. OnViewDidLoad waits for the answer and passes the same record to SetBattleData for the
 * card and to CreateLog for the rows. CreateLog only adds rows and does not clear earlier ones, so
 * a second call would append to the list.
 */
namespace Vardok.Client.View;

/// <summary>The past match battles of the player's alliance.</summary>
public sealed partial class AllianceBattleHistoryView : ViewBase
{
    private const int ShownBattles = 15;

    private HistoryLogObject historyLogObject = null!;
    private Transform historyLogGroup = null!;
    private SceneObject noLogText = null!;
    private CustomText allianceNameText = null!;
    private CustomText totalBattleText = null!;
    private CustomText totalWinText = null!;
    private CustomText totalLoseText = null!;
    private CustomText totalDrawText = null!;
    private AllianceEmblem allianceEmblem = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The request object doubles as the variable for the answer; a null answer is replaced by
        // an empty record, so the code below has something to read.
        var battles = MatchBattleLogsStruct.GetFactory();
        yield return WebAPIService.Instance.SendCoroutine(battles, answer => battles = answer ?? new());
        // SetBattleData reads the alliance without a null check, so a record without one gets a
        // nameless placeholder.
        if (battles.Alliance is null)
            battles.Alliance = new() { Name = "" };
        SetBattleData(battles);
        CreateLog(battles);
    }

    public void OnCloseButton() => ViewService.Instance.RemoveView(this);

    public void SetBattleData(MatchBattleLogsStruct battledata)
    {
        var alliance = battledata.Alliance;
        // The emblem is set up in a routine of its own, so the name and totals do not wait for it.
        StartRoutine(allianceEmblem.SetupAllianceImage(alliance.EmblemId));
        allianceNameText.SetTextParams(alliance.Name);
        totalBattleText.SetTextParams(alliance.MatchBattleCount);
        totalWinText.SetTextParams(alliance.MatchBattleWinCount);
        totalLoseText.SetTextParams(alliance.MatchBattleLoseCount);
        totalDrawText.SetTextParams(alliance.MatchBattleDrawCount);
    }

    public void CreateLog(MatchBattleLogsStruct battleLogList)
    {
        if (battleLogList.MatchBattleLogList.Count == 0)
        {
            noLogText.SetActive(true);
            return;
        }

        // Sorting comes before the cut, so of 20 battles the 15 newest are shown, newest first.
        var latest = battleLogList.MatchBattleLogList.OrderByDescending(log => log.MatchBattleDate).Take(ShownBattles);
        foreach (var log in latest)
        {
            var row = historyLogObject.CloneObject(historyLogGroup);
            row.SetActive(true);
            row.SetLog(log);
        }
    }

    public sealed class Context : ViewContext;
}
