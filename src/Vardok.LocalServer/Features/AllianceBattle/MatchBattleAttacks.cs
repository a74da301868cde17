namespace Vardok.LocalServer;

/// <summary>Attacks in the alliance battle: loading a base of the other side or a sham battle's ally, opening and
/// closing the battle, and who may watch its replay.</summary>
internal static class MatchBattleAttacks
{
    /// <summary>A member of the other side, whose base the player is to attack; the answer is kept for the start.</summary>
    [Handles(StructRequestCode.Get)]
    internal static MatchBattleEnemyStruct GetEnemy(Request request, MatchBattleEnemyStruct asked)
    {
        var (battle, side) = Attacking(request);
        var defender = Defender(request, battle, side, asked.EnemyUser?.UserId ?? 0);
        var support = battle.Requests.Find(held => held.UserId == request.Player.UserId);
        var target = defender.MatchTargetRecord(request.Player, isSimulation: false);
        if (support is { State: RequestSupportStatus.Using })
            (target.SupportStatus, target.Power) = (support.Support, PowerOf(support.Support));
        return request.Documents.Put(request.Player.UserId, target);
    }

    /// <summary>An ally's base for a sham battle, which may be fought whenever no battle is under way.</summary>
    [Handles(MatchBattleEnemyStructRequestCode.Simulation)]
    internal static MatchBattleEnemyStruct GetAlly(Request request, MatchBattleEnemyStruct asked)
    {
        var ally = Ally(request, asked.EnemyUser?.UserId ?? 0);
        return request.Documents.Put(request.Player.UserId, ally.MatchTargetRecord(request.Player, isSimulation: true));
    }

    /// <summary>The battle the player fights in, while its battle term runs, and his side in it.</summary>
    public static (MatchBattle Battle, MatchSide Side) Attacking(Request request)
    {
        var (round, player, alliance) = AllianceBattleHandlers.Seen(request);
        var battle = round.BattleOf(request, alliance.Id);
        Refusal.Unless(
            battle is { IsOver: false } && round.Term == AllianceBattleTerm.Battle,
            StatusCode.NoMatchBattle
        );
        var side = battle.SideOfMember(player.UserId);
        Refusal.Unless(side is not null && side.AllianceId == alliance.Id, StatusCode.NotParticipateUser);
        return (battle, side);
    }

    /// <summary>A base of the other side that the player may attack now.</summary>
    public static Player Defender(Request request, MatchBattle battle, MatchSide side, long defenderId)
    {
        Refusal.Unless(side.AttacksLeft.GetValueOrDefault(request.Player.UserId) > 0, StatusCode.MaxAttackCount);
        Refusal.Unless(battle.OtherSide(side.AllianceId).MemberIds.Contains(defenderId), StatusCode.NoSearchUser);
        Refusal.Unless(!IsUnderAttack(battle, defenderId, request.Now), StatusCode.DefenseUserOnBattle);
        return request.GetPlayer(defenderId);
    }

    /// <summary>A member of the player's alliance other than himself, while the alliance fights no battle.</summary>
    public static Player Ally(Request request, long allyId)
    {
        var (round, player, alliance) = AllianceBattleHandlers.Seen(request);
        var (status, _) = round.StatusOf(alliance.Id);
        Refusal.Unless(
            status is not (AllianceBattleStatus.MatchBattleMatching or AllianceBattleStatus.StartMatchBattle),
            StatusCode.CanNotSimulation
        );
        Refusal.Unless(allyId != player.UserId && alliance.MemberIds.Contains(allyId), StatusCode.NoSearchUser);
        return request.GetPlayer(allyId);
    }

    public static bool IsUnderAttack(MatchBattle battle, long defenderId, long now) =>
        battle.OpenAttacks.TryGetValue(defenderId, out var open) && open.Since + World.LongestBattleSeconds > now;

    public static int PowerOf(SupportStatus support) => MatchBattle.PowerPerSupportLevel * (int)support;

    /// <summary>Opens an attack: one attack fewer, the base held, and the support gathered granted to it.</summary>
    public static void Open(
        Request request,
        MatchBattle battle,
        MatchSide side,
        BattleStartInfoStruct start,
        long since
    )
    {
        var attacker = request.Player;
        Refusal.Unless(side.AttacksLeft.GetValueOrDefault(attacker.UserId) > 0, StatusCode.MaxAttackCount);
        side.AttacksLeft[attacker.UserId]--;
        battle.OpenAttacks[start.DefenseUser.UserId] = new OpenAttack(start.BattleId, attacker.UserId, since);
        start.MatchBattleId = battle.Id;
        if (battle.Requests.Find(held => held.UserId == attacker.UserId) is { State: RequestSupportStatus.Using } asked)
            (start.SupportStatus, start.Power) = (asked.Support, PowerOf(asked.Support));
    }

    private static bool FiredSupport(Request request, Battle fought) =>
        request.Documents.Find<ActionLog>(fought.Id) is { } log
        && log.Entries.Values.Any(entry =>
            entry.Action is { IsValid: true, ActionType: BattleReplayActionType.SupportAttack }
        );

    /// <summary>The members of both sides of a battle may watch its attacks again.</summary>
    public static bool MayWatch(Transaction transaction, Battle battle, Player player) =>
        battle.MatchBattleId != 0
        && transaction.Documents.Find<MatchBattle>(battle.MatchBattleId) is { } match
        && (
            match.SideOfMember(player.UserId) is not null
            || match.Sides.Exists(side => side.AllianceId == player.AllianceId)
        );

    /// <summary>Closes a finished attack: it is counted into the battle and paid, and the answer tells the standing of
    /// both sides.</summary>
    /// <remarks>A finish that comes after the battle term has ended, before the calendar woke to close it, closes it
    /// first, so that it no longer counts.</remarks>
    public static void Finish(
        Request request,
        Battle fought,
        MatchBattleFinishStruct report,
        MatchIndividualBattleLogStruct log
    )
    {
        AllianceBattleRound.CatchUp(request);
        var attacker = request.Player;
        var defender = request.GetPlayer(fought.DefenderId);
        var match = request.Documents.Find<MatchBattle>(fought.MatchBattleId);
        var side = match?.SideOfMember(attacker.UserId);
        if (match is null || side is null)
        {
            // Nothing is left to replay it in; the result tells how the battle ended, where the attack kept it, and
            // names both alliances as they are now.
            if (match is null)
                Battle.Discard(request.Documents, fought.Id);
            var ended = fought.EndedWith;
            report.Alliance = MatchBattleRecords.Record(
                request,
                new MatchSide { AllianceId = ended?.AllianceId ?? attacker.AllianceId }
            );
            report.EnemyAlliance = MatchBattleRecords.Record(
                request,
                new MatchSide { AllianceId = ended?.EnemyAllianceId ?? defender.AllianceId }
            );
            if (ended is not null)
                (
                    report.AllianceStarBeforeBattle,
                    report.AllianceStarAfterBattle,
                    report.EnemyObtaindeStar,
                    report.TotalStar
                ) = (ended.Stars, ended.Stars, ended.EnemyStars, ended.TotalStar);
            report.IsMatchBattleFinished = true;
            return;
        }

        var enemy = match.OtherSide(side.AllianceId);
        if (match.OpenAttacks.GetValueOrDefault(defender.UserId)?.BattleId == fought.Id)
            match.OpenAttacks.Remove(defender.UserId);
        SpendSupport(request, match, fought, report);
        report.AllianceStarBeforeBattle = match.StarsOf(side.AllianceId);
        if (!match.IsOver)
        {
            Count(match, (side, attacker), (enemy, defender), log);
            Pay(attacker, defender, report, log);
        }

        report.Alliance = MatchBattleRecords.Record(request, side);
        report.EnemyAlliance = MatchBattleRecords.Record(request, enemy);
        report.AllianceStarAfterBattle = match.StarsOf(side.AllianceId);
        report.EnemyObtaindeStar = match.StarsOf(enemy.AllianceId);
        report.TotalStar = match.TotalStar;
        report.IsMatchBattleFinished = match.IsOver;
    }

    /// <summary>The support is spent once it has been fired; held back, it waits for the next attack.</summary>
    private static void SpendSupport(Request request, MatchBattle match, Battle fought, MatchBattleFinishStruct report)
    {
        if (
            fought.Start.SupportStatus != SupportStatus.No
            && match.Requests.Find(held => held.UserId == request.Player.UserId)
                is { State: RequestSupportStatus.Using } asked
            && (report.UsedSupport || FiredSupport(request, fought))
        )
            asked.State = RequestSupportStatus.Used;
    }

    /// <summary>Enters the attack into the battle's log, whose best attack on each base gives its stars.</summary>
    private static void Count(
        MatchBattle match,
        (MatchSide Alliance, Player Member) attack,
        (MatchSide Alliance, Player Member) defense,
        MatchIndividualBattleLogStruct log
    )
    {
        log.AttackAllianceId = attack.Alliance.AllianceId;
        log.AttackUserRanking = attack.Alliance.RankingOf(attack.Member.UserId);
        log.DefenseAllianceId = defense.Alliance.AllianceId;
        log.DefenseUserRanking = defense.Alliance.RankingOf(defense.Member.UserId);
        log.AttackUserAllianceName = attack.Alliance.Name;
        log.AttackUserAllianceEmblemId = attack.Alliance.Emblem;
        log.DefenseUserAllianceName = defense.Alliance.Name;
        log.DefensekUserAllianceEmblemId = defense.Alliance.Emblem;
        match.Logs.Add(log);
    }

    /// <summary>A won attack is paid by the defender's level and headquarters, with rings for the stars.</summary>
    private static void Pay(
        Player attacker,
        Player defender,
        MatchBattleFinishStruct report,
        MatchIndividualBattleLogStruct log
    )
    {
        if (report.Star <= 0)
            return;
        report.Ring = AllianceBattleHelper.GetAllianceRingReward(report.Star);
        report.Resource = attacker.Store(
            AllianceBattleHelper.CalcAllianceResourceReward(defender.Level, defender.Headquarters.Level)
        );
        report.Gift = attacker.Store(AllianceBattleHelper.CalcAllianceGiftReward(defender.Level));
        attacker.Ring += report.Ring;
        (log.Resource, log.Gift) = (report.Resource, report.Gift);
    }
}
