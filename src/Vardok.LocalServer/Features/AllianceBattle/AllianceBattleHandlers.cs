namespace Vardok.LocalServer;

/// <summary>The alliance battle: entering it, and the battle seen from either side.</summary>
/// <remarks>
/// A round runs through four terms on the server's clock (<see cref="AllianceBattleRound"/>). The status and both maps
/// name the status of the player's alliance and the end of its term in <c>CompleteAt</c>, always in the future and
/// within a day; the status is answered without an alliance too, the maps and everything else refuse with
/// <c>NoAlliance</c>. The maps always name the player's alliance; only <c>MatchingBattleUsers</c> changes with the side.
/// <list type="bullet">
/// <item>Entry: <c>NoBattle</c>, or <c>ParticipatedMatchBattle</c> once the leader has entered (five members or more);
/// he may cancel until half an hour before the term ends. The own map lists the alliance's members and the enemy map
/// nobody, as there is no enemy yet. Sham battles (<c>MatchBattleEnemyStruct</c> Simulation, then the simulation start
/// and finish) are open against allies.</item>
/// <item>Matching: a paired alliance is <c>MatchBattleMatching</c> and its enemy map lists the opponent's members;
/// one that found no opponent is <c>SimulationOnly</c> and its own map says <c>MatchingFailed</c> once to each
/// member. Alliances that did not enter are <c>SimulationOnly</c> until the next entry. Support may be asked for.</item>
/// <item>Battle: <c>StartMatchBattle</c>; the first own map a member loads carries the opening scene, once. Members
/// load a base of the other side (<c>MatchBattleEnemyStruct</c> Get) and attack it with the match start and finish,
/// each a set number of times and one at a time on a base; the logs of both sides are on the maps, and their starts
/// (<c>BattleStartInfoStruct</c>) and action logs replay to either side. Support is asked for
/// (<c>MatchBattleRequestSupportStruct</c> RequestSupport) and sent (<c>MatchBattleRequestSupportAndUserSupportStruct</c>
/// Get and Support); the next attack that fires it spends it. No sham battles.</item>
/// <item>Result: <c>SimulationOnly</c> until the next entry opens; the battle has been counted and paid, and the
/// history (<c>MatchBattleLogsStruct</c>) has the battle. Sham battles are open again.</item>
/// </list>
/// The first own map that a member of a counted battle loads carries its closing scene, with what he was paid, once:
/// in the result term or any later one, so that one who was away, or inside an attack, as the battle term ended is
/// told too.
/// </remarks>
internal static class AllianceBattleHandlers
{
    /// <summary>Answered without an alliance too, as the battle menu asks everyone.</summary>
    [Handles(StructRequestCode.Get)]
    internal static AllianceBattleStatusStruct GetStatus(Request request, AllianceBattleStatusStruct _)
    {
        var round = AllianceBattleRound.Current(request);
        var player = request.Player;
        if (request.FindAlliance(player.AllianceId) is not { } alliance)
            return new() { AllianceBattleStatus = AllianceBattleStatus.NoBattle, CompleteAt = round.TermEnd };
        return StatusRecord(request, round, alliance);
    }

    [Handles(AllianceBattleStatusStructRequestCode.MatchingBattleParticipate)]
    internal static AllianceBattleStatusStruct Enter(Request request, AllianceBattleStatusStruct _)
    {
        var (round, alliance) = LedAlliance(request);
        // One code for a closed entry and for an alliance entered already, and one band that names both.
        Refusal.Unless(
            round.Term == AllianceBattleTerm.Entry && !round.EnteredAllianceIds.Contains(alliance.Id),
            StatusCode.CanNotParticipate
        );
        Refusal.Unless(
            alliance.MemberIds.Count >= SharedConfig.MatchBattleMinAllianceMember,
            StatusCode.MemberNotEnough
        );
        round.EnteredAllianceIds.Add(alliance.Id);
        return StatusRecord(request, round, alliance);
    }

    [Handles(AllianceBattleStatusStructRequestCode.MatchingBattleCancel)]
    internal static AllianceBattleStatusStruct Cancel(Request request, AllianceBattleStatusStruct _)
    {
        var (round, alliance) = LedAlliance(request);
        Refusal.Unless(
            round.EnteredAllianceIds.Contains(alliance.Id) && round.MayCancel(request.Now),
            StatusCode.CanNotCancel
        );
        round.EnteredAllianceIds.Remove(alliance.Id);
        return StatusRecord(request, round, alliance);
    }

    /// <summary>The first load of the own side in a term tells once of the opening, the closing, or a failed pairing.</summary>
    [Handles(MatchBattleMapStructRequestCode.GetAllianceMap)]
    internal static MatchBattleMapStruct GetOwnMap(Request request, MatchBattleMapStruct _)
    {
        var (round, player, alliance) = Seen(request);
        var map = MatchBattleRecords.Map(request, round, player, alliance, isOwnSide: true);
        if (UnseenBattleEnd.Take(request, player.UserId) is { } ending)
        {
            map.EndingAnimationFlag = true;
            map.EndingAnimation = ending;
        }

        if (round.UnmatchedAllianceIds.Contains(alliance.Id) && !round.ToldUnmatched.Contains(player.UserId))
        {
            map.MatchingFailed = true;
            round.ToldUnmatched.Add(player.UserId);
        }

        if (round.BattleOf(request, alliance.Id) is not { } battle || battle.SideOfMember(player.UserId) is null)
            return map;
        if (round.Term == AllianceBattleTerm.Battle && !battle.ShownStart.Contains(player.UserId))
        {
            map.StartingAnimationFlag = true;
            map.StartingAnimation = MatchBattleRecords.Opening(request, battle, alliance.Id);
            battle.ShownStart.Add(player.UserId);
        }

        return map;
    }

    [Handles(MatchBattleMapStructRequestCode.GetEnemyMap)]
    internal static MatchBattleMapStruct GetEnemyMap(Request request, MatchBattleMapStruct _)
    {
        var (round, player, alliance) = Seen(request);
        return MatchBattleRecords.Map(request, round, player, alliance, isOwnSide: false);
    }

    /// <summary>The members of both sides of the player's battle, or of his alliance while it has none.</summary>
    [Handles(AllianceUserListRequestCode.GetMatchBattleAllUser)]
    internal static AllianceUserList GetBattleMembers(Request request, AllianceUserList _)
    {
        var (round, _, alliance) = Seen(request);
        if (round.BattleOf(request, alliance.Id) is not { } battle)
            return new()
            {
                ListData =
                [
                    .. MatchBattleRecords
                        .RankedMembers(request, alliance)
                        .Select(
                            (id, at) =>
                                (AllianceUserStruct)MatchBattleRecords.Member(request.GetPlayer(id), null, at + 1)
                        ),
                ],
            };
        return new()
        {
            ListData =
            [
                .. battle.Sides.SelectMany(side =>
                    side.MemberIds.Select(id =>
                        (AllianceUserStruct)MatchBattleRecords.Member(request.GetPlayer(id), side, side.RankingOf(id))
                    )
                ),
            ],
        };
    }

    /// <summary>The player's alliance's past battles, the newest first.</summary>
    [Handles(StructRequestCode.Get)]
    internal static MatchBattleLogsStruct GetHistory(Request request, MatchBattleLogsStruct _)
    {
        var (_, _, alliance) = Seen(request);
        var record = alliance.Record(request);
        var history = AllianceBattleHistory.Read(request.Documents, alliance.Id);
        return new()
        {
            Alliance = record,
            MatchBattleLogList =
            [
                .. history.Entries.Select(entry => new MatchBattleLogStruct
                {
                    MatchBattleDate = entry.Date,
                    Result = entry.Result,
                    AllianceStruct = record,
                    DestructionRate = entry.DestructionRate,
                    Star = entry.Star,
                    EnemyAllianceStruct = MatchBattleRecords.Record(
                        request,
                        new MatchSide
                        {
                            AllianceId = entry.EnemyAllianceId,
                            Name = entry.EnemyName,
                            Emblem = entry.EnemyEmblem,
                        }
                    ),
                    EnemyDestructionRate = entry.EnemyDestructionRate,
                    EnemyStar = entry.EnemyStar,
                    UserCount = entry.UserCount,
                }),
            ],
        };
    }

    /// <summary>The round now, the player and the alliance he belongs to.</summary>
    internal static (AllianceBattleRound Round, Player Player, Alliance Alliance) Seen(Request request)
    {
        var round = AllianceBattleRound.Current(request);
        var player = request.Player;
        return (round, player, request.GetAlliance(player.AllianceId));
    }

    private static (AllianceBattleRound Round, Alliance Alliance) LedAlliance(Request request)
    {
        var (round, player, alliance) = Seen(request);
        Refusal.Unless(alliance.LeaderId == player.UserId, StatusCode.NoAuthority);
        return (round, alliance);
    }

    private static AllianceBattleStatusStruct StatusRecord(
        Request request,
        AllianceBattleRound round,
        Alliance alliance
    )
    {
        var (status, completeAt) = round.StatusOf(alliance.Id);
        var battle = round.BattleOf(request, alliance.Id);
        return new()
        {
            AllianceBattleStatus = status,
            MatchBattleId = battle?.Id ?? 0,
            MatchBattleStartDate = round.BattleStartDate,
            AllianceId = alliance.Id,
            EnemyAllianceId = battle?.OtherSide(alliance.Id).AllianceId ?? 0,
            CompleteAt = completeAt,
        };
    }
}
