namespace Vardok.LocalServer;

/// <summary>
/// The rankings' day: at each turn of the day the players and alliances are paid by their positions, into the present
/// box, and the positions are kept to show who has risen or fallen since.
/// </summary>
public sealed class RankingSeason
{
    public const long DistributionEverySeconds = 24 * 60 * 60;
    public const string PlayerPresentTitle = "RankingPresent001";
    public const string PlayerPresentDescription = "RankingPresent002";
    public const string AlliancePresentTitle = "RankingPresent003";
    public const string AlliancePresentDescription = "RankingPresent004";

    private const long DocumentId = 1;

    /// <summary>Unix seconds of the next distribution.</summary>
    public long NextDistribution { get; set; }

    /// <summary>Each player's position at the last distribution, by user id.</summary>
    public Dictionary<long, int> PlayerPositions { get; init; } = [];

    /// <summary>Each alliance's position at the last distribution, by alliance id.</summary>
    public Dictionary<long, int> AlliancePositions { get; init; } = [];

    /// <summary>The season as it stands, read without storing one where there is none yet.</summary>
    public static RankingSeason Of(Transaction transaction) =>
        transaction.Documents.Find<RankingSeason>(DocumentId)
        ?? new RankingSeason { NextDistribution = NextTurn(transaction.Now) };

    /// <summary>Has the calendar keep the next distribution, unless it is already appointed.</summary>
    public static void Schedule(Transaction transaction)
    {
        if (transaction.Documents.Find<RankingSeason>(DocumentId) is not null)
            return;
        var season = transaction.Documents.Put(DocumentId, Of(transaction));
        Appoint(transaction, season);
    }

    /// <summary>Pays what the positions earn now and appoints the next day's distribution.</summary>
    public static void Distribute(Transaction transaction)
    {
        var season =
            transaction.Documents.Find<RankingSeason>(DocumentId)
            ?? transaction.Documents.Put(DocumentId, Of(transaction));
        var rankings = new Rankings(transaction);
        season.PlayerPositions.Clear();
        foreach (var (userId, position) in rankings.PlayerPositions())
        {
            season.PlayerPositions[userId] = position;
            if (!Player.IsRival(userId))
                PayPlayer(transaction, transaction.GetPlayer(userId), position);
        }

        season.AlliancePositions.Clear();
        foreach (var alliance in transaction.Alliances())
        {
            var position = rankings.PositionOf(alliance);
            season.AlliancePositions[alliance.Id] = position;
            var reward = rankings.AllianceReward(alliance, position);
            foreach (var member in alliance.HumanIds.Select(transaction.GetPlayer))
                if (reward.ItemId != 0 && reward.ForMember > 0)
                    member.SendPresent(
                        AlliancePresentTitle,
                        AlliancePresentDescription,
                        reward.ItemId,
                        reward.ForMember
                    );
        }

        season.NextDistribution = NextTurn(transaction.Now);
        Appoint(transaction, season);
    }

    /// <summary>The first turn of the day after that time.</summary>
    public static long NextTurn(long now) => (now / DistributionEverySeconds + 1) * DistributionEverySeconds;

    private static void PayPlayer(Transaction transaction, Player player, int position)
    {
        var goods = Rankings
            .RangeOf(transaction.World.PlayerRankingRewards, position, row => (row.MinRanking, row.MaxRanking))
            ?.PlayerRankingReward.ListData.FirstOrDefault();
        if (goods is { ItemId: not 0, ItemQuantity: > 0 })
            player.SendPresent(PlayerPresentTitle, PlayerPresentDescription, goods.ItemId, goods.ItemQuantity);
    }

    private static void Appoint(Transaction transaction, RankingSeason season) =>
        Calendar
            .Of(transaction)
            .Appoint(transaction, new(season.NextDistribution, AppointmentKind.RankingRewards, 0, 0));
}
