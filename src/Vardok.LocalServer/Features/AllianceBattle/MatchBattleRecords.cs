/*
 * Turns a stored battle, its round and the players into the answers a client draws: the map during
 * a round, the opening scene and the closing scene. Each answer first splits the battle into own
 * and enemy side by alliance id, so the same battle reads mirrored for the two alliances. Names,
 * emblems and the order of members come from the side as it was paired, while levels, tanks and
 * leaders are read from the players and alliances as they are now. The class keeps no state;
 * finishing an attack also uses its alliance record for both sides.
 */
namespace Vardok.LocalServer;

/// <summary>The alliance battle as the records of the wire tell it to one player.</summary>
internal static class MatchBattleRecords
{
    /// <summary>The start screen draws this many tanks a side.</summary>
    private const int TanksShown = 10;

    /// <summary>The round and the player's alliance's battle in it, seen from either side; the alliance named is
    /// always the player's, and only the members listed change with the side. Until the alliance is paired, the
    /// enemy's side lists nobody.</summary>
    public static MatchBattleMapStruct Map(
        Transaction transaction,
        AllianceBattleRound round,
        Player player,
        Alliance alliance,
        bool isOwnSide
    )
    {
        var battle = round.BattleOf(transaction, alliance.Id);
        var (status, completeAt) = round.StatusOf(alliance.Id);
        var map = new MatchBattleMapStruct(player.UserId)
        {
            MatchBattleId = battle?.Id ?? 0,
            AllianceBattleStatus = status,
            CompleteAt = completeAt,
            DeclareDate = round.DeclareDate,
            MatchingStartDate = round.MatchingStartDate,
            MatchBattleStartDate = round.BattleStartDate,
            MatchBattleEndDate = round.BattleEndDate,
            IsLeader = alliance.LeaderId == player.UserId,
            AllianceId = alliance.Id,
            AllianceName = alliance.Name,
            AllianceEmblemId = alliance.Emblem,
            EnemyAllianceName = "",
        };
        // Without a battle there is no side to read, so the living alliance stands in for it and
        // the answer ends here; everything below relies on both sides being present.
        if (battle is null)
        {
            // The ranking is worked out afresh on each call and may still shift; the null side
            // leaves every member with no attacks to make.
            map.MatchingBattleUsers = isOwnSide ? Members(transaction, RankedMembers(transaction, alliance), null) : [];
            // With no opponent yet, the totals count the alliance's own members. Once paired they
            // follow the larger side: an alliance of 8 that meets one of 10 goes from 8 to 10
            // times the stars of a base.
            map.TotalStar = SharedConfig.MaxBattleStar * alliance.MemberIds.Count;
            map.TotalAttackCount = SharedConfig.MatchBattleAttackCount * alliance.MemberIds.Count;
            return map;
        }

        var (own, enemy) = (battle.SideOf(alliance.Id), battle.OtherSide(alliance.Id));
        // Attacks are offered only while the battle runs, though the side may hold unspent ones
        // before and after. A player who is not in the side, such as one who joined after the
        // pairing, gets 0.
        map.CanAttackCount =
            status == AllianceBattleStatus.StartMatchBattle ? own.AttacksLeft.GetValueOrDefault(player.UserId) : 0;
        (map.AllianceObtainedStar, map.AllianceAttackCount) = (
            battle.StarsOf(own.AllianceId),
            battle.AttacksMadeBy(own.AllianceId)
        );
        (map.EnemyAllianceId, map.EnemyAllianceName, map.EnemyEmblemId) = (enemy.AllianceId, enemy.Name, enemy.Emblem);
        (map.EnemyObtaindeStar, map.EnemyAttackCount) = (
            battle.StarsOf(enemy.AllianceId),
            battle.AttacksMadeBy(enemy.AllianceId)
        );
        (map.TotalStar, map.TotalAttackCount) = (battle.TotalStar, battle.TotalAttackCount);
        // Only the member list follows the side asked for; the stars, attack counts and reward
        // keep the player's point of view.
        var shown = isOwnSide ? own : enemy;
        map.MatchingBattleUsers = Members(transaction, shown.MemberIds, shown);
        // Sham battles are listed here too, though the stars and attack counts above leave them
        // out. The new list keeps attacks logged later from growing this answer.
        map.BattleLogs = [.. battle.Logs];
        map.MatchBattleReward = own.Reward;
        return map;
    }

    /// <summary>The opening scene: both alliances side by side, with their members' leading tanks.</summary>
    public static MatchBattleStartingAnimationStruct Opening(
        Transaction transaction,
        MatchBattle battle,
        long allianceId
    )
    {
        var (own, enemy) = (battle.SideOf(allianceId), battle.OtherSide(allianceId));
        // The records serve only for the stars and rank of each alliance; name and emblem are
        // taken from the sides, so a renamed alliance keeps the name it was paired under.
        var (ownAlliance, enemyAlliance) = (Record(transaction, own), Record(transaction, enemy));
        var (ownLeader, enemyLeader) = (LeaderOf(transaction, own), LeaderOf(transaction, enemy));
        return new MatchBattleStartingAnimationStruct
        {
            AllianceId = own.AllianceId,
            AllianceName = own.Name,
            AllianceEmblemId = own.Emblem,
            AllianceStar = ownAlliance.TotalStar,
            AllianceRank = ownAlliance.AllianceRank,
            LeaderLevel = ownLeader.Level,
            LeaderNickname = ownLeader.Nickname,
            LeaderCharacterId = LeaderCharacterOf(ownLeader),
            AllianceVardoks = Tanks(transaction, own),
            EnemyAllianceId = enemy.AllianceId,
            EnemyAllianceName = enemy.Name,
            EnemyEmblemId = enemy.Emblem,
            EnemyAllianceStar = enemyAlliance.TotalStar,
            EnemyAllianceRank = enemyAlliance.AllianceRank,
            EnemyLeaderLevel = enemyLeader.Level,
            EnemyLeaderNickname = enemyLeader.Nickname,
            EnemyLeaderCharacterId = LeaderCharacterOf(enemyLeader),
            EnemyAllianceVardoks = Tanks(transaction, enemy),
            Vardok = ownLeader.Record(ownLeader.Tank(ownLeader.Leader.TankId)),
        };
    }

    /// <summary>The closing scene: the stars of both sides and what the player's side won.</summary>
    public static MatchBattleEndingAnimationStruct Ending(Transaction transaction, MatchBattle battle, long allianceId)
    {
        var (own, enemy) = (battle.SideOf(allianceId), battle.OtherSide(allianceId));
        // The side's own reward is what a win pays, so the amount shown has to go through the
        // result, as a draw or a defeat pays less.
        var reward = AllianceBattleResult.RewardOf(own);
        return new MatchBattleEndingAnimationStruct
        {
            AllianceId = own.AllianceId,
            AllianceName = own.Name,
            AllianceEmblemId = own.Emblem,
            AllianceObtainedStar = battle.StarsOf(own.AllianceId),
            LeaderCharacterId = LeaderCharacterOf(LeaderOf(transaction, own)),
            EnemyAllianceId = enemy.AllianceId,
            EnemyAllianceName = enemy.Name,
            EnemyEmblemId = enemy.Emblem,
            EnemyObtaindeStar = battle.StarsOf(enemy.AllianceId),
            EnemyLeaderCharacterId = LeaderCharacterOf(LeaderOf(transaction, enemy)),
            TotalStar = battle.TotalStar,
            MatchBattleReward = reward,
            RingReward = reward.Ring,
            ResourceReward = reward.Resourse,
            GiftReward = reward.Gift,
        };
    }

    /// <summary>A member as the battle lists him: his ranking is his place in his side.</summary>
    public static MatchBattleUserStruct Member(Player member, MatchSide? side, int ranking)
    {
        var record = new MatchBattleUserStruct();
        record.SetAllianceUser(member.AllianceUserRecord());
        // The side's alliance goes before the member's current one, so someone who has left since
        // the pairing is still listed with the side he was paired in.
        record.AllianceId = side?.AllianceId ?? member.AllianceId;
        record.Ranking = ranking;
        record.CanAttackCount = side?.AttacksLeft.GetValueOrDefault(member.UserId) ?? 0;
        return record;
    }

    /// <summary>The members of an alliance outside a battle, ranked as a battle would rank them.</summary>
    public static List<long> RankedMembers(Transaction transaction, Alliance alliance) =>
        [
            .. alliance
                .MemberIds.Select(transaction.GetPlayer)
                .OrderByDescending(member => member.Medal)
                .ThenByDescending(member => member.Level)
                .ThenBy(member => member.UserId)
                .Select(member => member.UserId),
        ];

    /// <summary>The alliance as it is now, or as the battle knew it if it has gone.</summary>
    public static AllianceStruct Record(Transaction transaction, MatchSide side) =>
        transaction.FindAlliance(side.AllianceId)?.Record(transaction)
        ?? new AllianceStruct(side.AllianceId, 0)
        {
            Name = side.Name,
            EmblemId = side.Emblem,
            Description = "",
            PlayStyleName = "",
            NameQenTextId = "",
            DescriptionQenTextId = "",
            AllianceRank = AllianceRank.Ft,
        };

    /// <summary>
    /// Ranking is the position in the list plus one, matching the ranking written into the battle's
    /// logs, so the ids must come strongest first.
    /// </summary>
    private static List<MatchBattleUserStruct> Members(Transaction transaction, List<long> ids, MatchSide? side) =>
        [.. ids.Select((id, at) => Member(transaction.GetPlayer(id), side, at + 1))];

    private static Player LeaderOf(Transaction transaction, MatchSide side)
    {
        // The present leader may have joined after the pairing, or the alliance may have gone;
        // then the strongest paired member stands in. The side must have at least one member.
        var leaderId = transaction.FindAlliance(side.AllianceId)?.LeaderId ?? 0;
        return transaction.GetPlayer(side.MemberIds.Contains(leaderId) ? leaderId : side.MemberIds[0]);
    }

    private static int LeaderCharacterOf(Player player) =>
        player.Record(player.Officer(player.Leader.OfficerId)).CharacterId;

    /// <summary>
    /// Members are cut to the limit before they are loaded, so a side of 25 loads only its ten
    /// strongest, and a side of 6 gives six tanks.
    /// </summary>
    private static List<UserVardokStruct> Tanks(Transaction transaction, MatchSide side) =>
        [
            .. side
                .MemberIds.Take(TanksShown)
                .Select(transaction.GetPlayer)
                .Select(member => member.Record(member.Tank(member.Leader.TankId))),
        ];
}
