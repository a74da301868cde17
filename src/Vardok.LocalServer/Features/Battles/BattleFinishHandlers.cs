/*
 * Closes a battle when its finish report arrives, with one handler for each kind of battle. Each
 * handler first goes through Close, which matches the report with the player's open battle and
 * caps it. For stages, raids and alliance battles FinishCheck then examines it, and only
 * afterwards do units, experience, loot, medals or stars change. The report is both input and
 * answer: handlers overwrite some of its fields, later steps read them back, and it is returned.
 * What stood at the start is read from battle.Start, while the players' present state is changed
 * in place.
 */
namespace Vardok.LocalServer;

/// <summary>Closing a battle: loot, losses, experience, and what it changes in the campaign or between two players.</summary>
internal static class BattleFinishHandlers
{
    /// <summary>
    /// Multiplied by the numeric value of the attacker's rank, so a rank of value 4 gives 120 of
    /// each resource on a win.
    /// </summary>
    private const int RankBonusPerRank = 30;

    /// <summary>
    /// Indexed by the star count, so the order matters and a report's stars must lie between 0 and
    /// 3; anything else throws.
    /// </summary>
    private static readonly BattleExp[] ExpByStars =
    [
        BattleExp.Star0,
        BattleExp.Star1,
        BattleExp.Star2,
        BattleExp.Star3,
    ];

    [Handles(SingleBattleFinishStructRequestCode.Finish)]
    internal static SingleBattleFinishStruct FinishStage(Request request, SingleBattleFinishStruct report)
    {
        var battle = Close(request, report, BattleKind.Stage);
        // The stage comes from the stored battle, not from the report, and a stage the world no
        // longer has refuses the finish.
        var stage = request.World.FindStage(battle.StageId) ?? throw new Refusal(StatusCode.NoBattleStartInfo);
        FinishCheck.Check(request, battle, report, FinishCheck.TargetsOf(stage), FinishCheck.ZoneOf(stage));

        // Advance reads the stage from the report, so the stored battle's id has to be written
        // there first.
        report.StageId = battle.StageId;
        ReturnHome(request.Player, battle, report, stage.Master.HeadquartersLevel);
        StoreLoot(request.Player, report.Star, report.LootResourceFromStorage, report.LootGiftFromStorage);
        // Only a better result than the one kept goes further. A stage never won counts as 0, so a
        // finish without stars changes nothing here, and neither does repeating an equal result.
        if (report.Star > request.Player.StageStars.GetValueOrDefault(battle.StageId))
            Advance(request.Player, stage, report);
        Battle.Discard(request.Documents, battle.Id);
        return report;
    }

    [Handles(MultiBattleFinishStructRequestCode.Finish)]
    internal static MultiBattleFinishStruct FinishRaid(Request request, MultiBattleFinishStruct report)
    {
        var battle = Close(request, report, BattleKind.Raid);
        // Capped before the check and before the totals below, so that both work with the capped
        // loot.
        BattleReport.CapRaid(report, battle.Start);
        FinishCheck.Check(request, battle, report, FinishCheck.TargetsOf(battle.Start));

        var (attacker, defender) = (request.Player, request.GetPlayer(battle.DefenderId));
        // Starts from the storage loot and adds each production row, so with no rows the storage
        // loot stands alone. The total serves the attacker and the log; SufferAttack needs the
        // parts, since they are taken from different places.
        var resource = report.LootResourcesFromProduction.Aggregate(
            report.LootResourceFromStorage,
            (sum, row) => ResourceHelper.Add(sum, row.resource)
        );
        var gift = report.LootGiftsFromProduction.Aggregate(
            report.LootGiftFromStorage,
            (sum, row) => ResourceHelper.Add(sum, row.gift, null)
        );
        // Uses the rank held when the battle began. Without a star there is no bonus.
        var bonus = report.Star > 0 ? RankBonusPerRank * (int)battle.Start.AttackUser.Rank : 0;
        report.RankBonus = new ResourceStruct(bonus, bonus, bonus);
        // Reckoned from the medals at the start, and set before CountAttack, SufferAttack and
        // LogEntry, which all read it. It is used as an amount: those two methods choose the sign
        // by who won.
        report.DiffMedal = BattleHelper.GetMedal(
            report.Star,
            battle.Start.AttackUser.Medal,
            battle.Start.DefenseUser.Medal
        );

        ReturnHome(attacker, battle, report, defender.Headquarters.Level);
        // The loot goes in ahead of the rank bonus and so has first claim on the room. What was
        // kept can differ from the totals, through the star bonus or full storages, so the log
        // entry holds both.
        var (receivedResource, receivedGift) = StoreLoot(attacker, report.Star, resource, gift);

        // The result shows the bonus as it was kept: storages that the loot filled keep none of it.
        report.RankBonus = attacker.Store(report.RankBonus);
        CountAttack(attacker, report);
        EventBattles.Raided(request, attacker, report);

        // Rivals never log in to rebuild, so they come out of every attack as they went in.
        var date = RivalRaids.DateOf(attacker, defender) ?? request.Now;
        if (!Player.IsRival(defender.UserId))
            SufferAttack(defender, report, date);
        RivalRaids.Fought(attacker, defender);
        var entry = LogEntry(request, battle, report, resource, gift, date);
        (entry.ReceivedResource, entry.ReceivedGift) = (receivedResource, receivedGift);
        BattleLogBook.Enter(request.Documents, entry, !battle.Start.IsRevenge);
        if (!Player.IsRival(defender.UserId))
            request.Push(defender.UserId, BattleLogBook.Record(defender));
        return report;
    }

    /// <summary>An attack of the alliance battle: the attacker comes home as from any battle, the base loses nothing,
    /// and the stars count for his alliance.</summary>
    [Handles(MatchBattleFinishStructRequestCode.Finish)]
    internal static MatchBattleFinishStruct FinishMatch(Request request, MatchBattleFinishStruct report)
    {
        var battle = Close(request, report, BattleKind.Match);
        (report.LootResourcesFromProduction, report.LootGiftsFromProduction, report.LostDefenseVardoks) = ([], [], []);
        // The production loot and lost defenders are emptied beforehand, so the check does not see
        // what was reported for them.
        FinishCheck.Check(request, battle, report, FinishCheck.TargetsOf(battle.Start));
        var (attacker, defender) = (request.Player, request.GetPlayer(battle.DefenderId));
        ReturnHome(attacker, battle, report, defender.Headquarters.Level);
        // LogEntry marks every entry as replayable; here that is replaced by whether an action log
        // is really stored for the battle.
        var log = LogEntry(request, battle, report, new(), new(), request.Now).As<MatchIndividualBattleLogStruct>();
        (log.CanReplay, log.BattleTime) = (request.Documents.Find<ActionLog>(battle.Id) is not null, report.Time);
        MatchBattleAttacks.Finish(request, battle, report, log);
        return report;
    }

    /// <summary>A sham battle changes nothing on either side.</summary>
    [Handles(MatchBattleSimulationFinishStructRequestCode.Finish)]
    internal static MatchBattleSimulationFinishStruct FinishSimulation(
        Request request,
        MatchBattleSimulationFinishStruct report
    )
    {
        Close(request, report, BattleKind.Simulation);
        // Close has made sure that this id is the player's own open battle, so the report's id can
        // be used to remove it.
        Battle.Discard(request.Documents, report.BattleId);
        return report;
    }

    /// <summary>The open battle that the report finishes, if it was opened as a battle of that kind.</summary>
    private static Battle Close(Request request, BaseBattleFinishStruct report, BattleKind kind)
    {
        // Looked up by the id kept on the player, which the report must also name. Comparing the
        // kind keeps a simulation, for one, from being finished as a raid and paying out loot.
        var battle = request.Documents.Find<Battle>(request.Player.OpenBattleId);
        Refusal.Unless(
            battle is not null && battle.Id == report.BattleId && battle.Kind == kind,
            StatusCode.NoBattleStartInfo
        );
        // Lets a battle be finished once: the same report sent again no longer finds it open.
        request.Player.OpenBattleId = 0;
        // Must come before the handlers read stars, losses or loot from the report.
        BattleReport.Cap(report, battle.Start);
        return battle;
    }

    /// <summary>Counts the battle fought, takes the lost units away, tires the officers and gives them experience by
    /// the stars; the player's own experience also grows with the size of the enemy.</summary>
    private static void ReturnHome(Player player, Battle battle, BaseBattleFinishStruct report, int enemyLevel)
    {
        player.CountBattleFought(battle.Kind);
        foreach (var lost in report.LostUserVardoks)
            LoseUnits(player, lost.UserVardokId, lost.LostCount);

        var isBoosted = report.CampaignIds.Contains(CampaignId.BeginnerCharacterExpBoost);
        var exp = (int)ExpByStars[report.Star] * (isBoosted ? SharedConfig.BeginnerCharacterBattleExpRate : 1);
        // The officers who fought are those listed at the start; one the player no longer holds is
        // passed over by the loop.
        var officerIds = battle.Start.Characters.ListData.ConvertAll(officer => officer.UserCharacterId);
        foreach (var officer in player.Officers.Where(officer => officerIds.Contains(officer.Id)))
        {
            // An officer the report lists as lost tires twice as much.
            var strain =
                SharedConfig.DecreaseConditionHealthAfterBattle
                * (report.LoseUserCharacterIds.Contains(officer.Id) ? 2 : 1);
            // Takes the strain off the condition as it stands now, and stores the result with the
            // present time as its new starting point.
            officer.SetCondition(officer.ConditionAt(player.Now) - strain, player.Now);
            player.Train(officer, exp);
        }

        // Three stars against level 5 give 3 * (1 + 2 * 5) = 33; no stars give nothing.
        player.GainExp(report.Star * (1 + 2 * enemyLevel));
        if (report.Star > 0)
            player.Tally(MissionDeed.Win);
    }

    /// <summary>
    /// Serves the attacker's losses and the defender's alike. A tank no longer held is ignored, and
    /// the count stops at 0: 4 units less 6 leave 0.
    /// </summary>
    private static void LoseUnits(Player player, long tankId, int count)
    {
        if (player.Tanks.Find(held => held.Id == tankId) is { } tank)
            tank.Unit = Math.Max(0, tank.Unit - count);
    }

    /// <summary>Adds the loot with its star bonus, as far as there is room, and returns what was kept.</summary>
    private static (ResourceStruct, GiftStruct) StoreLoot(
        Player player,
        int star,
        ResourceStruct resource,
        GiftStruct gift
    )
    {
        BattleHelper.GetStarBonus(star, resource, gift, out _, out var bonusResource, out var bonusGift);
        return (player.Store(bonusResource), player.Store(bonusGift));
    }

    /// <summary>Records a new best result, with the stage it opens and the area rewards it earns.</summary>
    private static void Advance(Player player, Stage stage, SingleBattleFinishStruct report)
    {
        var world = player.World;
        var area = AreaOf(stage);
        // Taken before the new stars are written, so that RewardFor can tell whether this very
        // result lifted the area over a threshold.
        var before = LeastStars();
        // A stage is announced as opened only when this one has no result yet; improving an old
        // result announces none.
        if (
            !player.StageStars.ContainsKey(report.StageId)
            && world.Stages.FirstOrDefault(other => other.Master.PrestageId == report.StageId) is { } next
        )
        {
            report.UnlockStageId = next.Master.StageId;
            // The name is given only when the opened stage lies in another area.
            report.UnlockAreaName = AreaOf(next) == area ? null : AreaOf(next).Master.Name;
        }

        // Has to stand between the reading of the old minimum and the two rewards, because
        // LeastStars reads these entries afresh at each call.
        player.StageStars[report.StageId] = report.Star;
        report.AreaClearReward = RewardFor(1, area.ClearVardokId);
        report.AreaCompleteReward = RewardFor(SharedConfig.MaxBattleStar, area.CompleteVardokId);

        Area AreaOf(Stage part) => world.Areas.First(whole => whole.Master.AreaId == part.Master.AreaId);

        // A stage without a result counts as 0, so a single unplayed one holds the whole area at
        // 0.
        int LeastStars() =>
            world
                .Stages.Where(other => AreaOf(other) == area)
                .Min(other => player.StageStars.GetValueOrDefault(other.Master.StageId));

        // Grants the tank as well as describing it, and only when the area's minimum crosses the
        // threshold now. If an area's stages stand at 1, 0 and 2 and the middle one rises to 3,
        // the minimum goes from 0 to 1: the reward for 1 star is given, and a later improvement
        // does not give it again.
        SingleBattleAreaRewardStruct? RewardFor(int stars, int vardokId) =>
            before >= stars || LeastStars() < stars
                ? null
                : new()
                {
                    AreaName = area.Master.Name,
                    VardokId = vardokId,
                    SaleMilitaryCurrency = player.GrantTank(vardokId).SaleMilitaryCurrency,
                };
    }

    private static void CountAttack(Player attacker, MultiBattleFinishStruct report)
    {
        var isWon = report.Star > 0;
        AddMedals(attacker, isWon ? report.DiffMedal : -report.DiffMedal);
        attacker.AttackWinCount += isWon ? 1 : 0;
        // A loss ends the streak at 0. The record below is compared after this step, so that a win
        // counts in it at once.
        attacker.WinningStreak = isWon ? attacker.WinningStreak + 1 : 0;
        attacker.MaxWinningStreakCount = Math.Max(attacker.MaxWinningStreakCount, attacker.WinningStreak);
    }

    /// <summary>The shield counts from the battle's date, which for a rival's raid is when it fell due.</summary>
    private static void SufferAttack(Player defender, MultiBattleFinishStruct report, long date)
    {
        // The defender loses the storage loot as reported after capping; the attacker's star and
        // rank bonuses are not taken from him.
        defender.Resource = ResourceHelper.Sub(defender.Resource, report.LootResourceFromStorage);
        defender.Gift = ResourceHelper.Sub(defender.Gift, report.LootGiftFromStorage);
        // Production loot is taken from the building that held it, as one total for each row, and
        // not from the stores.
        foreach (var row in report.LootResourcesFromProduction)
            defender.Plunder(row.userBuildingId, row.resource.Total);
        foreach (var row in report.LootGiftsFromProduction)
            defender.Plunder(row.userBuildingId, row.gift.Total);
        // Takes a full defending complement off each lost tank; LoseUnits stops at 0, so one with
        // fewer units is simply emptied.
        foreach (var tankId in report.LostDefenseVardoks)
            LoseUnits(defender, tankId, SharedConfig.DefenseMaxUnit);

        // The reverse of the attacker's sign. Each side is clamped by itself, so the two changes
        // need not match: an attacker with 5 medals who loses 8 falls to 0, while the defender may
        // still gain 8.
        AddMedals(defender, report.Star > 0 ? -report.DiffMedal : report.DiffMedal);
        defender.DefenseWinCount += report.Star > 0 ? 0 : 1;
        // A new shield never shortens a longer one: with a date of 1000 and 600 seconds of shield,
        // an expiry of 2000 stays, while one of 1200 becomes 1600.
        if (BattleHelper.GetAddShieldTime(report.DestructionRate) is > 0 and var shield)
            defender.ShieldExpireDate = Math.Max(defender.ShieldExpireDate, date + shield);
        defender.UnseenDefenseIds.Add(report.BattleId);
    }

    private static void AddMedals(Player player, int count) =>
        player.Medal = Math.Clamp(player.Medal + count, 0, SharedConfig.MaxUserMedal);

    private static BattleLogStruct LogEntry(
        Request request,
        Battle battle,
        BaseBattleFinishStruct report,
        ResourceStruct resource,
        GiftStruct gift,
        long date
    )
    {
        // Names, medals and deck come from the start, so the entry shows both sides as they went
        // in, even though the raid has changed their medals by now.
        var start = battle.Start;
        // Alliances are looked up at the finish. A player who is not found or has no alliance is
        // entered without a name and with no emblem.
        var (attackAlliance, defenseAlliance) = (AllianceOf(battle.AttackerId), AllianceOf(battle.DefenderId));
        return new BattleLogStruct(battle.Id)
        {
            AttackUserId = battle.AttackerId,
            AttackUserNickname = start.AttackUser.Nickname,
            AttackUserAllianceName = attackAlliance?.Name,
            AttackUserAllianceEmblemId = attackAlliance?.Emblem ?? EmblemId.None,
            AttackUserMedal = start.AttackUser.Medal,
            AttackUserDeck = new() { ListData = [.. LogSlots(request.World, start)] },
            DefenseUserId = battle.DefenderId,
            DefenseUserNickname = start.DefenseUser.Nickname,
            DefenseUserAllianceName = defenseAlliance?.Name,
            DefensekUserAllianceEmblemId = defenseAlliance?.Emblem ?? EmblemId.None,
            DefenseUserMedal = start.DefenseUser.Medal,
            Star = report.Star,
            DestructionRate = report.DestructionRate,
            Medal = report is MultiBattleFinishStruct raid ? raid.DiffMedal : 0,
            Resource = resource,
            Gift = gift,
            CanReplay = true,
            BattleDate = date,
        };

        // Both sides are named with the alliance they were in when the battle was fought.
        Alliance? AllianceOf(long userId) => request.FindAlliance(request.FindPlayer(userId)?.AllianceId ?? 0);
    }

    /// <summary>
    /// The join leaves out a slot whose tank is not among those listed at the start, such as an
    /// empty one. A slot without an officer stays, with character 0 and a blank icon.
    /// </summary>
    private static IEnumerable<BattleLogSlotStruct> LogSlots(World world, BattleStartInfoStruct start) =>
        from slot in start.AttackDeck.Slots
        join tank in start.Vardoks.ListData on slot.UserVardokId equals tank.UserVardokId
        let officer = start.Characters.ListData.Find(held => held.UserCharacterId == slot.UserCharacterId)
        select new BattleLogSlotStruct
        {
            BattleId = start.BattleId,
            SlotIndex = slot.SlotIndex,
            CharacterId = officer?.CharacterId ?? 0,
            SkillIcon = officer?.Skill.Icon ?? "",
            VardokId = tank.VardokId,
            PaintId = tank.PaintId,
            VardokModel = tank.Model,
            VardokTypeId = tank.TypeId,
            VardokTier = tank.Tier,
            Unit = Math.Min(tank.Unit, tank.MaxUnit),
            VardokPaint = world.Paints[tank.PaintId].Master,
        };
}
