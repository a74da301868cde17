namespace Vardok.LocalServer;

/// <summary>What the rankings pay and what their grades give.</summary>
public sealed partial class World
{
    /// <summary>The player ranking's reward for each range of positions, from the top; the last range is open.</summary>
    public IReadOnlyList<PlayerRankingRewardStruct> PlayerRankingRewards =>
        field ??= Ranges(tables.Read("ranking-rewards", ReadPlayerReward), row => (row.MinRanking, row.MaxRanking));

    /// <summary>The player grades, from the lowest as they are sent; each matches the positions that earn its rank.</summary>
    public IReadOnlyList<RankRewardStruct> RankRewards =>
        field ??= Enumerable
            .Reverse(
                Grades(Ranges(tables.Read<RankRewardStruct>("ranking-grades"), row => (row.MinRanking, row.MaxRanking)))
            )
            .ToList();

    /// <summary>The alliance ranking's reward for each range of positions, from the top; the last range is open.</summary>
    public IReadOnlyList<AllianceRankingRewardStruct> AllianceRankingRewards =>
        field ??= Ranges(
            tables.Read("alliance-ranking-rewards", ReadAllianceReward),
            row => (row.MinRanking, row.MaxRanking)
        );

    /// <summary>The alliance grades by stars, from the lowest; each matches the stars that earn its rank.</summary>
    public IReadOnlyList<AllianceRankRewardStruct> AllianceRankRewards =>
        field ??= AllianceGrades(tables.Read<AllianceRankRewardStruct>("alliance-grades"));

    private PlayerRankingRewardStruct ReadPlayerReward(TableRow row) =>
        new()
        {
            MinRanking = row.Get<int>("MinRanking"),
            MaxRanking = row.Get<int>("MaxRanking"),
            PlayerRankingReward = new() { ListData = [Goods(row.Get<int>("ItemId"), row.Get<int>("Quantity"))] },
        };

    private AllianceRankingRewardStruct ReadAllianceReward(TableRow row) =>
        new()
        {
            MinRanking = row.Get<int>("MinRanking"),
            MaxRanking = row.Get<int>("MaxRanking"),
            RewardRate = row.Get<int>("RewardRate"),
            AllianceRankingReward = new() { ListData = [Goods(row.Get<int>("ItemId"), row.Get<int>("Quantity"))] },
        };

    /// <summary>Ranges follow on from 1 without gaps, and only the last one is open (its upper end 0).</summary>
    private static List<T> Ranges<T>(List<T> rows, Func<T, (int Min, int Max)> range)
    {
        var next = 1;
        for (var i = 0; i < rows.Count; i++)
        {
            var (min, max) = range(rows[i]);
            var isLast = i == rows.Count - 1;
            ContentFault.Unless(min == next, $"A range must start at {next}.");
            ContentFault.Unless(isLast ? max == 0 : max >= min, "Only the last range is open, and none is empty.");
            next = max + 1;
        }

        ContentFault.Unless(rows.Count > 0, "A ranking needs at least one range.");
        return rows;
    }

    private static List<RankRewardStruct> Grades(List<RankRewardStruct> rows)
    {
        foreach (var row in rows)
            ContentFault.Unless(
                UserHelper.GetUserRank(row.MinRanking) == row.UserRank
                    && (row.MaxRanking == 0 || UserHelper.GetUserRank(row.MaxRanking) == row.UserRank),
                $"The grade {row.UserRank} must cover the positions of its rank."
            );
        return rows;
    }

    private static List<AllianceRankRewardStruct> AllianceGrades(List<AllianceRankRewardStruct> rows)
    {
        var next = 0;
        foreach (var row in rows)
        {
            ContentFault.Unless(
                row.MinStar == next && Alliance.RankOf(row.MinStar) == row.AllianceRank,
                $"The alliance grade {row.AllianceRank} must start at {next} stars."
            );
            ContentFault.Unless(
                row == rows[^1] ? row.MaxStar == 0 : Alliance.RankOf(row.MaxStar) == row.AllianceRank,
                $"The alliance grade {row.AllianceRank} must cover the stars of its rank."
            );
            next = row.MaxStar + 1;
        }

        return rows;
    }
}
