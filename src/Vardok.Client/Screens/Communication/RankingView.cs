namespace Vardok.Client.View.Ranking;

/// <summary>The rankings of players and of alliances.</summary>
public sealed partial class RankingView : ViewBase
{
    public enum RankingTabType
    {
        PlayerRanking,
        AllianceRanking,
    }

    public sealed class Context : ViewContext
    {
        public RankingTabType RankingTabType { get; set; }
    }
}
