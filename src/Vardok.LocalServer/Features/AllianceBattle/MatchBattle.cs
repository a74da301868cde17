namespace Vardok.LocalServer;

/// <summary>One battle between two alliances in a round, stored by its id: both sides as they were paired, every
/// attack fought so far, the support asked for and sent, and what each member has been shown.</summary>
public sealed class MatchBattle
{
    /// <summary>The power of the support strike for each level of support received.</summary>
    public const int PowerPerSupportLevel = 500;

    /// <summary>A rival ally answers a player's request for support this long after it.</summary>
    public const long RivalSupportSeconds = 60;

    public long Id { get; init; }
    public long Round { get; init; }

    /// <summary>The alliance that entered first, then its opponent.</summary>
    public List<MatchSide> Sides { get; init; } = [];

    /// <summary>Every attack and sham battle, in the order they were finished.</summary>
    public List<MatchIndividualBattleLogStruct> Logs { get; init; } = [];

    /// <summary>The attacks open now, by defender: a base is attacked by one member at a time.</summary>
    public Dictionary<long, OpenAttack> OpenAttacks { get; init; } = [];

    public List<SupportRequest> Requests { get; init; } = [];
    public List<UserSupportStruct> Supports { get; init; } = [];

    /// <summary>The attacks that the rivals among the members are to fight, and when.</summary>
    public List<PlannedAttack> Planned { get; init; } = [];

    public List<long> ShownStart { get; init; } = [];

    /// <summary>Counted and paid when the battle term ended.</summary>
    public bool IsOver { get; set; }

    public IEnumerable<long> MemberIds => Sides.SelectMany(side => side.MemberIds);

    public MatchSide SideOf(long allianceId) => Sides.First(side => side.AllianceId == allianceId);

    public MatchSide OtherSide(long allianceId) => Sides.First(side => side.AllianceId != allianceId);

    public MatchSide? SideOfMember(long userId) => Sides.Find(side => side.MemberIds.Contains(userId));

    /// <summary>The stars of a side: for each base of the other side, the most that one of its attacks took.</summary>
    public int StarsOf(long allianceId) => BestAttacks(allianceId).Sum(log => log.Star);

    /// <summary>Who of the side won its stars, and how many each.</summary>
    public IEnumerable<(long UserId, int Stars)> StarsByAttacker(long allianceId) =>
        BestAttacks(allianceId).GroupBy(log => log.AttackUserId, (userId, logs) => (userId, logs.Sum(log => log.Star)));

    /// <summary>In hundredths of a percent: the mean of the best destruction on each base of the other side.</summary>
    public int DestructionOf(long allianceId)
    {
        var bases = OtherSide(allianceId).MemberIds.Count;
        return bases == 0 ? 0 : BestAttacks(allianceId).Sum(log => log.DestructionRate) * 100 / bases;
    }

    public int AttacksMadeBy(long allianceId) => RealAttacks().Count(log => log.AttackAllianceId == allianceId);

    public int TotalStar => SharedConfig.MaxBattleStar * Sides.Max(side => side.MemberIds.Count);

    public int TotalAttackCount => SharedConfig.MatchBattleAttackCount * Sides.Max(side => side.MemberIds.Count);

    public IEnumerable<MatchIndividualBattleLogStruct> RealAttacks() => Logs.Where(log => !log.IsSimulation);

    /// <summary>An attack still open stays its attacker's open battle, which he finishes as an attack of a battle that
    /// has gone; it keeps how that battle ended, seen from the attacker's side.</summary>
    public void Discard(Transaction transaction)
    {
        var documents = transaction.Documents;
        foreach (var log in Logs)
            Battle.Discard(documents, log.BattleId);
        foreach (var open in OpenAttacks.Values)
        {
            if (transaction.FindPlayer(open.AttackerId)?.OpenBattleId != open.BattleId)
                Battle.Discard(documents, open.BattleId);
            else if (documents.Find<Battle>(open.BattleId) is { } fought && SideOfMember(open.AttackerId) is { } side)
                fought.EndedWith = StandingOf(side.AllianceId);
        }
        documents.Remove<MatchBattle>(Id);
    }

    /// <summary>The battle as it stands for one side.</summary>
    public MatchStanding StandingOf(long allianceId)
    {
        var enemy = OtherSide(allianceId).AllianceId;
        return new(allianceId, StarsOf(allianceId), enemy, StarsOf(enemy), TotalStar);
    }

    private IEnumerable<MatchIndividualBattleLogStruct> BestAttacks(long allianceId) =>
        RealAttacks()
            .Where(log => log.AttackAllianceId == allianceId)
            .GroupBy(log => log.DefenseUserId)
            .Select(attacks =>
                attacks.OrderByDescending(log => log.Star).ThenByDescending(log => log.DestructionRate).First()
            );
}

/// <summary>An alliance battle as it stands for one side: both alliances and their stars, and the most there are.</summary>
public sealed record MatchStanding(long AllianceId, int Stars, long EnemyAllianceId, int EnemyStars, int TotalStar);

/// <summary>An attack under way on a base, since when; one that has gone on longer than a battle can no longer hold
/// the base.</summary>
public sealed record OpenAttack(long BattleId, long AttackerId, long Since);

/// <summary>One alliance in a battle, with its members as they were when it was paired.</summary>
public sealed class MatchSide
{
    public long AllianceId { get; init; }
    public string Name { get; init; } = "";
    public EmblemId Emblem { get; init; }

    /// <summary>Strongest first; a member's place here, from 1, is his ranking in the battle.</summary>
    public List<long> MemberIds { get; init; } = [];

    /// <summary>What each member may still attack.</summary>
    public Dictionary<long, int> AttacksLeft { get; init; } = [];

    /// <summary>What each member gets for a win; a draw and a defeat pay less.</summary>
    public MatchBattleRewardStruct Reward { get; init; } = new();

    public MatchBattleResultType? Result { get; set; }

    public int RankingOf(long userId) => MemberIds.IndexOf(userId) + 1;
}

/// <summary>A member's request for support in a battle, with the support that has come of it.</summary>
public sealed class SupportRequest
{
    public long UserId { get; init; }
    public RequestSupportStatus State { get; set; }
    public SupportStatus Support { get; set; }
    public long RequestedAt { get; set; }
}

/// <summary>An attack that a rival among the members is to fight on a base of the other side.</summary>
public sealed record PlannedAttack(long AttackerId, long DefenderId, long DueAt)
{
    public int Failures { get; set; }
}
