/*
 * Shows the battle record handed over by the opening screen, split over three panels.
 * OnViewDidLoad fetches only the member list, fills every panel, waits for the member rows and
 * emblems, and then lets ActiveTab show the tab the context asked for. Later tab changes go
 * through OnChangeTab and only toggle visibility, so nothing is fetched again.
 */
namespace Vardok.Client.View;

/// <summary>The running match battle's reward, its attacks in order, and its attacks member by member.</summary>
public sealed partial class AllianceBattleLogView : ViewBase
{
    private TabHeader tabHeader = null!;
    private MatchBattleReward matchBattleReward = null!;
    private MatchBattleTimeSeriesLog matchBattleTimeSeriesLog = null!;
    private MatchBattlePlayersLog matchBattlePlayerLog = null!;

    [NotCloned]
    private AllianceTabType allianceTab;

    /// <summary>
    /// The values are tab positions: index 1 from the header becomes TimeSeriesBattleLog.
    /// Reordering them means reordering the captions and panels too.
    /// </summary>
    public enum AllianceTabType
    {
        Reword,
        TimeSeriesBattleLog,
        PlayerBattleLog,
    }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // A context is required here, as its map and chosen tab are read without a null check.
        var context = viewLoadEvent.GetContext<Context>()!;
        allianceTab = context.AllianceTabType;
        // With the header hidden the player cannot switch, so the dialog stays on the tab named in
        // the context.
        tabHeader.SetActive(context.TabHeaderDisplay);
        var members = AllianceUserList.GetMatchBattleAllUserFactory();
        // A null answer becomes an empty list object, so the panels are still filled from the map.
        yield return WebAPIService.Instance.SendCoroutine(members, answer => members = answer ?? new());

        var map = context.MatchBattleMapData;
        matchBattleReward.SetReward(map.MatchBattleReward);
        matchBattleTimeSeriesLog.CreateTimeSeriesLog(map.BattleLogs);
        var rows = matchBattlePlayerLog.CreatePlayerBattleLog(map, members);
        // Hiding the panel stops its loads, so it is hidden only once the rows and both emblems are in.
        yield return Wait.Until(() =>
            rows.TrueForAll(row => row.IsInitialized) && matchBattlePlayerLog.IsAllianceInfomationSet
        );
        ActiveTab(allianceTab);
    }

    public void OnChangeTab(int index) => ActiveTab((AllianceTabType)index);

    /// <summary>Every panel stays built; only the chosen one shows.</summary>
    public void ActiveTab(AllianceTabType allianceTabType)
    {
        matchBattleReward.SetActive(allianceTabType == AllianceTabType.Reword);
        matchBattleTimeSeriesLog.SetActive(allianceTabType == AllianceTabType.TimeSeriesBattleLog);
        matchBattlePlayerLog.SetActive(allianceTabType == AllianceTabType.PlayerBattleLog);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext
    {
        public AllianceTabType AllianceTabType { get; set; }

        public MatchBattleMapStruct MatchBattleMapData { get; set; } = new();

        public bool TabHeaderDisplay { get; set; } = true;
    }
}
