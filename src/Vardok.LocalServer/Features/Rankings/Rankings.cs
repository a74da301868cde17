/*
 * Builds the ranking pages of players and alliances and works out what an alliance's position
 * earns. Each order is read on first use and kept for the life of the instance, while rows take
 * medals, stars and names from the players and alliances when they are built. Positions come from
 * a player's Standing or from PositionOf, not from the place in the list, because those with equal
 * scores share one. PlayerPage and AlliancePage cut a top and a surrounding window from the kept
 * lists, and compare each row with the positions stored in the RankingSeason to show its movement.
 */
namespace Vardok.LocalServer;

/// <summary>
/// Every player of the world by medals and every alliance by stars, the most first; those with as many share a
/// position, and the lower id is listed first.
/// </summary>
internal sealed class Rankings(Transaction transaction)
{
    /// <summary>How many players or alliances the top of a ranking lists.</summary>
    public const int TopCount = 50;

    /// <summary>How many the list around a position shows on either side of it.</summary>
    public const int AroundCount = 10;

    /// <summary>
    /// Null until first read; a medal change after that does not reorder this instance's list.
    /// </summary>
    private List<long>? playerIds;
    private List<Alliance>? alliances;

    private List<long> PlayerIds =>
        playerIds ??= transaction.Database.Query<long>("SELECT id FROM players ORDER BY medal DESC, id");

    private List<Alliance> Alliances =>
        alliances ??= [
            .. transaction
                .Alliances()
                .OrderByDescending(alliance => alliance.TotalStar)
                .ThenBy(alliance => alliance.Id),
        ];

    /// <summary>
    /// Evaluated only as the caller enumerates it, so each position is the one that holds at that
    /// moment.
    /// </summary>
    public IEnumerable<(long UserId, int Position)> PlayerPositions() =>
        PlayerIds.Select(id => (id, transaction.GetPlayer(id).Standing().Position));

    /// <summary>
    /// Counts only those with strictly more stars, so equals share a position and the next one is
    /// skipped: stars of 90, 70, 70 and 40 give 1, 2, 2 and 4.
    /// </summary>
    public int PositionOf(Alliance alliance) => 1 + Alliances.Count(other => other.TotalStar > alliance.TotalStar);

    public PlayerRankingStruct PlayerPage(Player player)
    {
        var world = transaction.World;
        var season = RankingSeason.Of(transaction);
        var (position, rank) = player.Standing();
        // The place in the list centres the window; the position cannot, as ties share it. It is
        // -1 for a player who is not listed, which leaves the surrounding list empty.
        var own = PlayerIds.IndexOf(player.UserId);
        return new PlayerRankingStruct(player.UserId)
        {
            UserRank = rank,
            UserRanking = position,
            RewardDistributionDate = season.NextDistribution,
            PlayerRankingRewards = [.. world.PlayerRankingRewards],
            RankRewards = [.. world.RankRewards],
            TopRankingList = [.. PlayerIds.Take(TopCount).Select(id => PlayerRow(id, season))],
            ArroundRankingList = [.. Around(PlayerIds, own).Select(id => PlayerRow(id, season))],
        };
    }

    public UserAllianceRankingStruct AlliancePage(Player player)
    {
        var world = transaction.World;
        var season = RankingSeason.Of(transaction);
        var page = new UserAllianceRankingStruct(player.UserId)
        {
            AllianceName = "",
            RewardDistributionDate = season.NextDistribution,
            AllianceRankingRewards = [.. world.AllianceRankingRewards],
            AllianceRankRewards = [.. world.AllianceRankRewards],
            TopRankingList = [.. Alliances.Take(TopCount).Select(alliance => AllianceRow(alliance, season))],
        };
        // A player without an alliance still gets the rewards and the top list, with no alliance
        // of their own filled in.
        if (transaction.FindAlliance(player.AllianceId) is not { } own)
            return page;

        var position = PositionOf(own);
        var grade = GradeOf(own);
        var reward = AllianceReward(own, position);
        page.UserAllianceId = own.Id;
        page.AllianceName = own.Name;
        page.EmblemId = own.Emblem;
        page.AllianceRank = grade.AllianceRank;
        page.UserAllianceRanking = position;
        page.UserAllianceStar = own.TotalStar;
        // The rate counts in ten-thousandths and the page shows whole percent above the base:
        // 10550 gives 550 / 100 = 5, the fraction dropped.
        page.UserAllianceHpIncrease = (grade.BuildingRate - 10000) / 100;
        page.AllianceReward = reward.ForAlliance;
        page.UserReward = reward.ForMember;
        page.AroundRankingList =
        [
            .. Around(Alliances, Alliances.FindIndex(alliance => alliance.Id == own.Id))
                .Select(alliance => AllianceRow(alliance, season)),
        ];
        return page;
    }

    /// <summary>What an alliance's position earns it (its range's goods at its range's rate), and what that brings each
    /// of its members by the alliance's grade.</summary>
    public (int ItemId, int ForAlliance, int ForMember) AllianceReward(Alliance alliance, int position)
    {
        var range = RangeOf(
            transaction.World.AllianceRankingRewards,
            position,
            row => (row.MinRanking, row.MaxRanking)
        );
        // Only the first goods of the range count. No matching range, an empty list or an item id
        // of 0 all mean that the position earns nothing.
        if (range?.AllianceRankingReward.ListData.FirstOrDefault() is not { ItemId: not 0 } goods)
            return (0, 0, 0);
        // The product is taken as a long because quantity times rate can exceed an int. With 300
        // goods at a range rate of 5000 the alliance gets 150, and a grade rate of 2000 then
        // brings each member 30.
        var forAlliance = (int)((long)goods.ItemQuantity * range.RewardRate / 10000);
        return (goods.ItemId, forAlliance, (int)((long)forAlliance * GradeOf(alliance).RewardRate / 10000));
    }

    /// <summary>The range that holds a position; a range whose upper end is 0 holds every position from its start.</summary>
    public static T? RangeOf<T>(IEnumerable<T> ranges, int position, Func<T, (int Min, int Max)> range)
        where T : class =>
        ranges.FirstOrDefault(row => range(row) is var (min, max) && position >= min && (max == 0 || position <= max));

    /// <summary>
    /// Relies on the grades running upwards from 0 stars, which the world checks when it loads
    /// them: the last one whose start is reached is the right one. Last throws if none matches.
    /// </summary>
    private AllianceRankRewardStruct GradeOf(Alliance alliance) =>
        transaction.World.AllianceRankRewards.Last(grade => grade.MinStar <= alliance.TotalStar);

    /// <summary>
    /// At index 25 the window covers 15 to 35. Near the top it keeps its full length and reaches
    /// further down: index 3 gives 0 to 20. At the end of the list it is simply shorter.
    /// </summary>
    private static IEnumerable<T> Around<T>(List<T> ranked, int index) =>
        index < 0 ? [] : ranked.Skip(Math.Max(0, index - AroundCount)).Take(2 * AroundCount + 1);

    private UserRankingStruct PlayerRow(long userId, RankingSeason season)
    {
        var player = transaction.GetPlayer(userId);
        var (position, rank) = player.Standing();
        var alliance = transaction.FindAlliance(player.AllianceId);
        return new UserRankingStruct(userId)
        {
            Ranking = position,
            UserRankingStatus = Movement(season.PlayerPositions, userId, position),
            UserLevel = player.Level,
            Nickname = player.Nickname,
            AllianceName = alliance?.Name ?? "",
            AllianceEmblemId = alliance?.Emblem ?? 0,
            Medal = player.Medal,
            Rank = rank,
        };
    }

    private AllianceRankingStruct AllianceRow(Alliance alliance, RankingSeason season)
    {
        // Counted anew over the alliances for each row, so that tied rows show the same position.
        var position = PositionOf(alliance);
        return new AllianceRankingStruct
        {
            AllianceId = alliance.Id,
            Ranking = position,
            AllianceRinkingStatus = Movement(season.AlliancePositions, alliance.Id, position),
            AllianceName = alliance.Name,
            AllianceRank = GradeOf(alliance).AllianceRank,
            MemberCount = alliance.MemberIds.Count,
            MaxMemberCount = alliance.MaxMemberCount,
            Star = alliance.TotalStar,
            StarInMonth = alliance.TotalStar,
            EmblemId = alliance.Emblem,
        };
    }

    /// <summary>A smaller position than at the last distribution is a rise; one without a past position stays.</summary>
    private static RankingStatus Movement(Dictionary<long, int> before, long id, int position) =>
        !before.TryGetValue(id, out var then) || then == position ? RankingStatus.Same
        : position < then ? RankingStatus.Up
        : RankingStatus.Down;
}
