namespace Vardok.Structs.Helper;

/// <summary>The military ranks that positions in the player ranking earn.</summary>
public static class UserHelper
{
    private static readonly RankRow[] Ranks =
    [
        new(UserRank.Ga, 1, 4000, "元師"),
        new(UserRank.Gen, 3, 3600, "大将"),
        new(UserRank.Ltg, 5, 3200, "中将"),
        new(UserRank.Mg, 10, 2800, "少将"),
        new(UserRank.Bg, 20, 2400, "准将"),
        new(UserRank.Col, 40, 2000, "大佐"),
        new(UserRank.Ltc, 70, 1700, "中佐"),
        new(UserRank.Maj, 100, 1400, "少佐"),
        new(UserRank.Cpt, 150, 1100, "大尉"),
        new(UserRank.Lt1, 300, 800, "中尉"),
        new(UserRank.Lt2, 500, 500, "少尉"),
        new(UserRank.Msg, 800, 300, "曹長"),
        new(UserRank.Sfc, 1300, 230, "軍曹"),
        new(UserRank.Cpl, 2000, 180, "伍長"),
        new(UserRank.Pfc, 3000, 130, "上等兵"),
        new(UserRank.Pv2, 4500, 80, "一等兵"),
        new(UserRank.Pv1, 7000, 30, "二等兵"),
        new(UserRank.Tr, int.MaxValue, 0, "訓練兵"),
    ];

    /// <summary>The rank of a position, 1 being the top; a player without a position is a trainee.</summary>
    public static UserRank GetUserRank(int ranking) =>
        ranking < 1 ? UserRank.Tr : Ranks.First(row => ranking <= row.LastPosition).Rank;

    /// <summary>The medals that a rank keeps when the ranking is reset.</summary>
    public static int GetResetMedal(UserRank rank) => Find(rank)?.ResetMedal ?? 0;

    public static string GetRankName(UserRank rank) => Find(rank)?.Name ?? "";

    private static RankRow? Find(UserRank rank) => Array.Find(Ranks, row => row.Rank == rank);

    private sealed record RankRow(UserRank Rank, int LastPosition, int ResetMedal, string Name);
}
