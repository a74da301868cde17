namespace Vardok.LocalServer;

/// <summary>The player and alliance ranking pages, each with its tables and the time of the next distribution.</summary>
internal static class RankingHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static PlayerRankingStruct GetPlayerRanking(Request request, PlayerRankingStruct _) =>
        new Rankings(request).PlayerPage(request.Player);

    [Handles(StructRequestCode.Get)]
    internal static UserAllianceRankingStruct GetAllianceRanking(Request request, UserAllianceRankingStruct _) =>
        new Rankings(request).AlliancePage(request.Player);
}
