namespace Vardok.LocalServer;

/// <summary>The terms of one round of the alliance battle, which the whole world shares.</summary>
public enum AllianceBattleTerm
{
    Entry,
    Matching,
    Battle,
    Result,
}

/// <summary>
/// The round of the alliance battle under way, kept in one document: its dates, the alliances entered and the battles
/// they were paired into. The round moves from term to term on the server's clock: the calendar wakes it at the end of
/// each term, and every alliance battle request first catches up with the clock, so no answer tells of a term gone by.
/// </summary>
public sealed class AllianceBattleRound
{
    private const long DocumentId = 1;

    public long Number { get; set; }
    public AllianceBattleTerm Term { get; set; }
    public long DeclareDate { get; set; }
    public long MatchingStartDate { get; set; }
    public long BattleStartDate { get; set; }
    public long BattleEndDate { get; set; }
    public long NextDeclareDate { get; set; }

    /// <summary>In the order they entered.</summary>
    public List<long> EnteredAllianceIds { get; init; } = [];

    /// <summary>Alliances to be entered as soon as a round takes entries: a ready account's, made while none did.</summary>
    public List<long> PromisedAllianceIds { get; init; } = [];

    /// <summary>Entered alliances for which no opponent was found.</summary>
    public List<long> UnmatchedAllianceIds { get; init; } = [];

    /// <summary>The members of those alliances who have been told so.</summary>
    public List<long> ToldUnmatched { get; init; } = [];

    /// <summary>The battle of each alliance that fights in this round.</summary>
    public Dictionary<long, long> BattleOfAlliance { get; init; } = [];

    /// <summary>The end of the term under way.</summary>
    public long TermEnd =>
        Term switch
        {
            AllianceBattleTerm.Entry => MatchingStartDate,
            AllianceBattleTerm.Matching => BattleStartDate,
            AllianceBattleTerm.Battle => BattleEndDate,
            _ => NextDeclareDate,
        };

    /// <summary>The round as it stands now, after every term that has ended has been closed.</summary>
    public static AllianceBattleRound Current(Transaction transaction)
    {
        var round = transaction.Documents.Find<AllianceBattleRound>(DocumentId);
        if (round is null)
        {
            round = transaction.Documents.Put(DocumentId, new AllianceBattleRound());
            round.Open(transaction, transaction.Now);
        }

        while (transaction.Now >= round.TermEnd)
            round.Advance(transaction);
        return round;
    }

    /// <summary>Closes every term that has ended, as the calendar does when one ends.</summary>
    internal static void CatchUp(Transaction transaction) => Current(transaction);

    public MatchBattle? BattleOf(Transaction transaction, long allianceId) =>
        BattleOfAlliance.TryGetValue(allianceId, out var battleId)
            ? transaction.Documents.Find<MatchBattle>(battleId)
            : null;

    /// <summary>Where an alliance stands in this round, and until when.</summary>
    public (AllianceBattleStatus Status, long CompleteAt) StatusOf(long allianceId)
    {
        var isPaired = BattleOfAlliance.ContainsKey(allianceId);
        return Term switch
        {
            AllianceBattleTerm.Entry => (
                EnteredAllianceIds.Contains(allianceId)
                    ? AllianceBattleStatus.ParticipatedMatchBattle
                    : AllianceBattleStatus.NoBattle,
                MatchingStartDate
            ),
            AllianceBattleTerm.Matching when isPaired => (AllianceBattleStatus.MatchBattleMatching, BattleStartDate),
            AllianceBattleTerm.Battle when isPaired => (AllianceBattleStatus.StartMatchBattle, BattleEndDate),
            _ => (AllianceBattleStatus.SimulationOnly, NextDeclareDate),
        };
    }

    /// <summary>Enters the alliance in this round if it still takes entries, else in the next one as it opens.</summary>
    public void EnterNow(long allianceId)
    {
        if (Term == AllianceBattleTerm.Entry)
        {
            if (!EnteredAllianceIds.Contains(allianceId))
                EnteredAllianceIds.Add(allianceId);
        }
        else if (!PromisedAllianceIds.Contains(allianceId))
        {
            PromisedAllianceIds.Add(allianceId);
        }
    }

    public bool MayCancel(long now) =>
        Term == AllianceBattleTerm.Entry && now <= MatchingStartDate - SharedConfig.MatchBattleCancelDeadline;

    private void Advance(Transaction transaction)
    {
        switch (Term)
        {
            case AllianceBattleTerm.Entry:
                Term = AllianceBattleTerm.Matching;
                AllianceBattlePairing.Pair(transaction, this);
                break;
            case AllianceBattleTerm.Matching:
                Term = AllianceBattleTerm.Battle;
                foreach (var battle in Battles(transaction))
                {
                    SupportHandlers.StartAmongRivals(transaction, battle);
                    AllianceBattleRivals.Plan(transaction, this, battle);
                }
                break;
            case AllianceBattleTerm.Battle:
                Term = AllianceBattleTerm.Result;
                foreach (var battle in Battles(transaction))
                    AllianceBattleResult.Count(transaction, battle);
                break;
            default:
                // A server that was off for longer than a round opens the next one now rather than a string of empty ones.
                var whole = TermsOf(transaction).Sum();
                Open(transaction, transaction.Now - NextDeclareDate >= whole ? transaction.Now : NextDeclareDate);
                return;
        }

        Calendar.Of(transaction).Appoint(transaction, new(TermEnd, AppointmentKind.AllianceBattleTerm, 0, 0));
    }

    /// <summary>Opens the entry of a new round; the battles of the last one, already counted, go.</summary>
    private void Open(Transaction transaction, long declareAt)
    {
        foreach (var battle in Battles(transaction))
            battle.Discard(transaction);
        var lengths = TermsOf(transaction);
        Number++;
        Term = AllianceBattleTerm.Entry;
        DeclareDate = declareAt;
        MatchingStartDate = DeclareDate + lengths[0];
        BattleStartDate = MatchingStartDate + lengths[1];
        BattleEndDate = BattleStartDate + lengths[2];
        NextDeclareDate = BattleEndDate + lengths[3];
        EnteredAllianceIds.Clear();
        UnmatchedAllianceIds.Clear();
        ToldUnmatched.Clear();
        BattleOfAlliance.Clear();
        EnteredAllianceIds.AddRange(
            PromisedAllianceIds.Where(id =>
                transaction.FindAlliance(id)?.MemberIds.Count >= SharedConfig.MatchBattleMinAllianceMember
            )
        );
        PromisedAllianceIds.Clear();
        Calendar.Of(transaction).Appoint(transaction, new(TermEnd, AppointmentKind.AllianceBattleTerm, 0, 0));
    }

    public List<MatchBattle> Battles(Transaction transaction) =>
        [
            .. BattleOfAlliance
                .Values.Distinct()
                .Order()
                .Select(transaction.Documents.Find<MatchBattle>)
                .OfType<MatchBattle>(),
        ];

    private static long[] TermsOf(Transaction transaction)
    {
        var terms = AllianceBattleTerms.Of(transaction.Settings);
        return
        [
            .. new[] { terms.EntrySeconds, terms.MatchingSeconds, terms.BattleSeconds, terms.ResultSeconds }.Select(
                seconds => Math.Max(1, seconds)
            ),
        ];
    }
}
