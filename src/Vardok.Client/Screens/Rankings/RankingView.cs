/*
 * Shows the player and the alliance ranking as two tabs of one screen. OnViewDidLoad ties both
 * tabs' close events to the view, prepares both displays and opens the tab that the context asks
 * for; later changes come from the header through OnChangeTab. Both ways lead to ActiveTab, which
 * shows one tab, hides the other and starts building the top rows of the visible one.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>The rankings of players and of alliances.</summary>
public sealed partial class RankingView : ViewBase
{
    private TabHeader tabHeader = null!;
    private AllianceRanking allianceRanking = null!;
    private PlayerRanking playerRanking = null!;

    /// <summary>
    /// The values double as tab indexes, so their order has to match the titles given to the
    /// header.
    /// </summary>
    public enum RankingTabType
    {
        PlayerRanking,
        AllianceRanking,
    }

    public PlayerRanking Players => playerRanking;

    public AllianceRanking Alliances => allianceRanking;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Without a context the player tab opens, since the default value 0 is PlayerRanking.
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        allianceRanking.OnClose += OnClose;
        playerRanking.OnClose += OnClose;
        tabHeader.SelectedIndex = (int)context.RankingTabType;
        playerRanking.PlayerRankingDisplayInitialization();
        allianceRanking.AllianceRankingDisplayInitialization();
        ActiveTab(context.RankingTabType);
        yield break;
    }

    public void ActiveTab(RankingTabType tabType)
    {
        playerRanking.SetActive(tabType == RankingTabType.PlayerRanking);
        allianceRanking.SetActive(tabType == RankingTabType.AllianceRanking);
        LoadActiveRanking(tabType);
    }

    public void LoadActiveRanking(RankingTabType tabType) =>
        StartRoutine(
            tabType == RankingTabType.AllianceRanking
                ? allianceRanking.CreateTopRanking()
                : playerRanking.CreateTopRanking()
        );

    public void OnChangeTab(int index) => ActiveTab((RankingTabType)index);

    public void OnClose() => ViewService.Instance.RemoveView(this);

    /// <summary>Closes once the player tab's last band has gone.</summary>
    public IEnumerator Close()
    {
        // The second wait, after the removal, lets a caller that yields on this routine continue
        // only when the view is no longer alive.
        yield return Wait.While(() => playerRanking.ShowPopup != null);
        ViewService.Instance.RemoveView(this);
        yield return Wait.While(() => IsAlive);
    }

    public sealed class Context : ViewContext
    {
        public RankingTabType RankingTabType { get; set; }
    }
}
