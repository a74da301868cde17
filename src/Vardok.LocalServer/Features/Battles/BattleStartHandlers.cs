namespace Vardok.LocalServer;

/// <summary>Looking at an enemy base, and paying for and opening the attack on it.</summary>
internal static class BattleStartHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static SingleBattleStageStruct GetStage(Request request, SingleBattleStageStruct asked) =>
        request.Player.Record(StageOf(request, asked.StageId));

    [Handles(StructRequestCode.Get)]
    internal static SingleBattleStageMapStruct GetStageMap(Request request, SingleBattleStageMapStruct asked) =>
        (
            asked.StageId == World.TutorialStageId ? request.World.TutorialStage : StageOf(request, asked.StageId)
        ).MapRecord();

    /// <summary>The first run fights with the deck it put together on the prepared base.</summary>
    [Handles(UserAttackDeckStructRequestCode.TutorialGet)]
    internal static UserAttackDeckStruct GetTutorialDeck(Request request, UserAttackDeckStruct _) =>
        request.Player.IsInFirstRun ? FirstRunHandlers.FirstDeck(request.Player) : request.Player.AttackDeckRecord(0);

    /// <summary>The answer is kept under the attacker's id: the battle, and so its replay, is fought on exactly that base.</summary>
    [Handles(MultiBattleEnemyStructRequestCode.Attack)]
    internal static MultiBattleEnemyStruct ScoutEnemy(Request request, MultiBattleEnemyStruct asked)
    {
        var enemy = AttackablePlayer(request, asked.EnemyUser?.UserId ?? 0);
        return request.Documents.Put(request.Player.UserId, enemy.TargetRecord(request.Player));
    }

    [Handles(SingleBattleStartStructRequestCode.Start)]
    internal static SingleBattleStartStruct StartStage(Request request, SingleBattleStartStruct asked)
    {
        var stage = StageOf(request, asked.StageId);
        Refusal.Unless(request.Player.HasOpened(stage), StatusCode.NoUnlock);

        var start = SetOut(request, asked, stage.Master.Cost);
        start.AvailableLootResource = start.AvailableLootResourceFromStorage = stage.Master.Resource;
        start.AvailableLootGift = start.AvailableLootGiftFromStorage = stage.Master.Gift;
        request.Documents.Put(
            start.BattleId,
            new Battle
            {
                Kind = BattleKind.Stage,
                Start = start,
                StageId = asked.StageId,
                StartedAt = request.Now,
            }
        );
        return asked;
    }

    [Handles(MultiBattleStartStructRequestCode.Start)]
    internal static MultiBattleStartStruct StartRaid(Request request, MultiBattleStartStruct asked)
    {
        var player = request.Player;
        var enemy = AttackablePlayer(request, asked.DefenseUserId);
        var target = request.Documents.Find<MultiBattleEnemyStruct>(player.UserId);
        Refusal.Unless(target is not null && StillStands(target, enemy), StatusCode.ChangedDefenseBuildings);
        if (asked.IsRevenge)
            UseRevenge(player, asked);

        var start = SetOut(request, asked, target.Cost);
        start.RevengeBattleId = asked.RevengeBattleId;
        start.DefenseUser = PublicRecord(enemy);
        (start.DefenseBuildings, start.DefenseDecks) = (target.Buildings, target.DefenseDecks);
        start.DefenseVardoks = target.DefenseVardoks;
        (start.AvailableLootResource, start.AvailableLootGift) = (
            target.AvailableLootResource,
            target.AvailableLootGift
        );
        start.AvailableLootResourceFromStorage = target.AvailableLootResourceFromStorage;
        start.AvailableLootGiftFromStorage = target.AvailableLootGiftFromStorage;
        (start.AvailableLootMedal, start.DefeatLostMedal) = (target.AvailableLootMedal, target.DefeatLostMedal);
        // An attack ends the attacker's shield now; the date stays, so that no raid is dated while it still stood.
        player.ShieldExpireDate = Math.Min(player.ShieldExpireDate, request.Now);
        request.Documents.Remove<MultiBattleEnemyStruct>(player.UserId);
        request.Documents.Put(
            start.BattleId,
            new Battle
            {
                Kind = BattleKind.Raid,
                Start = start,
                DefenderId = enemy.UserId,
                StartedAt = RivalRaids.DateOf(player, enemy) ?? request.Now,
            }
        );
        return asked;
    }

    /// <summary>An attack in the alliance battle, on the base loaded for it; it takes no oil, and the support that
    /// the attacker has gathered goes into it.</summary>
    [Handles(MatchBattleStartStructRequestCode.Start)]
    internal static MatchBattleStartStruct StartMatch(Request request, MatchBattleStartStruct asked)
    {
        var (match, side) = MatchBattleAttacks.Attacking(request);
        var defender = MatchBattleAttacks.Defender(request, match, side, asked.DefenseUserId);
        var start = SetOutAgainst(request, asked, defender, isSimulation: false);
        var startedAt = AllianceBattleRivals.Started(match, request.Player, defender) ?? request.Now;
        MatchBattleAttacks.Open(request, match, side, start, request.Now);
        (asked.SupportStatus, asked.Power) = (start.SupportStatus, start.Power);
        request.Documents.Put(
            start.BattleId,
            new Battle
            {
                Kind = BattleKind.Match,
                Start = start,
                DefenderId = defender.UserId,
                StartedAt = startedAt,
                MatchBattleId = match.Id,
            }
        );
        return asked;
    }

    [Handles(MatchBattleSimulationStartStructRequestCode.Start)]
    internal static MatchBattleSimulationStartStruct StartSimulation(
        Request request,
        MatchBattleSimulationStartStruct asked
    )
    {
        var ally = MatchBattleAttacks.Ally(request, asked.DefenseUserId);
        var start = SetOutAgainst(request, asked, ally, isSimulation: true);
        start.IsSimulation = true;
        request.Documents.Put(
            start.BattleId,
            new Battle
            {
                Kind = BattleKind.Simulation,
                Start = start,
                DefenderId = ally.UserId,
                StartedAt = request.Now,
            }
        );
        return asked;
    }

    /// <summary>Opens a battle of the alliance battle on the base loaded for it, or on the base as it stands now.</summary>
    private static BattleStartInfoStruct SetOutAgainst(
        Request request,
        BaseBattleStartStruct asked,
        Player defender,
        bool isSimulation
    )
    {
        var player = request.Player;
        var loaded = request.Documents.Find<MatchBattleEnemyStruct>(player.UserId);
        var target =
            loaded is not null && loaded.EnemyUser?.UserId == defender.UserId
                ? loaded
                : defender.MatchTargetRecord(player, isSimulation);
        request.Documents.Remove<MatchBattleEnemyStruct>(player.UserId);
        var start = SetOut(request, asked, target.Cost);
        start.DefenseUser = PublicRecord(defender);
        (start.DefenseBuildings, start.DefenseDecks, start.DefenseVardoks) = (
            target.Buildings,
            target.DefenseDecks,
            target.DefenseVardoks
        );
        (start.AvailableLootResource, start.AvailableLootGift) = (
            target.AvailableLootResource,
            target.AvailableLootGift
        );
        start.AvailableLootResourceFromStorage = target.AvailableLootResourceFromStorage;
        start.AvailableLootGiftFromStorage = target.AvailableLootGiftFromStorage;
        return start;
    }

    private static Stage StageOf(Request request, int stageId) =>
        request.World.FindStage(stageId) ?? throw new Refusal(Refusal.NotAllowed);

    private static Player AttackablePlayer(Request request, long userId)
    {
        Refusal.Unless(userId != request.Player.UserId, StatusCode.NoSearchMyUser);
        var enemy = request.GetPlayer(userId);
        Refusal.Unless(!enemy.HasShield, StatusCode.EnabledShield);
        return enemy;
    }

    private static bool StillStands(MultiBattleEnemyStruct target, Player enemy) =>
        target.EnemyUser.UserId == enemy.UserId
        && target
            .Buildings.ListData.Select(seen =>
                (seen.UserBuildingId, seen.Level, seen.PlaceX, seen.PlaceY, seen.TargetAngle)
            )
            .SequenceEqual(enemy.Buildings.Select(now => (now.Id, now.Level, now.X, now.Y, now.Angle)));

    private static void UseRevenge(Player player, MultiBattleStartStruct asked)
    {
        var defense = player.BattleLog.Defenses.Find(entry => entry.BattleId == asked.RevengeBattleId);
        Refusal.Unless(defense is { CanRevenge: true } && defense.AttackUserId == asked.DefenseUserId);
        defense.CanRevenge = false;
    }

    /// <summary>Charges the sortie and writes down the attacking side; a battle that was left open is given up.</summary>
    private static BattleStartInfoStruct SetOut(Request request, BaseBattleStartStruct asked, int oil)
    {
        var player = request.Player;
        Refusal.Unless(player.HasAttackDeck(asked.SelectAttackDeckIndex), StatusCode.NoUnlock);
        var supporter = asked.Supporter == null ? null : Hire(request, asked.Supporter);
        SortieHandlers.ForgetOffers(request);
        player.Charge(new ResourceStruct { Oil = oil, Gold = supporter?.SupporterCost ?? 0 });

        // A replay numbers the slots as they come, so the locked ones are left out.
        var deck = player.AttackDeckRecord(asked.SelectAttackDeckIndex);
        deck.Slots.RemoveAll(slot => !slot.IsUnlock);

        // A slot whose tank has no units left stays behind with its officer, the leader's too.
        var manned = deck.Slots.FindAll(slot => slot.UserVardokId != 0 && player.Tank(slot.UserVardokId).Unit > 0);
        var officers = manned
            .Where(slot => slot.UserCharacterId != 0)
            .Select(slot => player.Officer(slot.UserCharacterId));

        Battle.Discard(request.Documents, player.OpenBattleId);
        asked.BattleId = player.OpenBattleId = request.Documents.NextId<Battle>();
        asked.AttackUserId = player.UserId;
        return new BattleStartInfoStruct(asked.BattleId)
        {
            AttackUser = PublicRecord(player),
            AttackDeck = deck,
            Vardoks = new() { ListData = manned.ConvertAll(slot => player.Record(player.Tank(slot.UserVardokId))) },
            Characters = new() { ListData = [.. officers.Select(player.Record)] },
            Supporter = supporter,
            CampaignIds = player.CampaignIds,
        };
    }

    /// <summary>Only one whom the player was offered is hired, at the price offered; his tank enters with all its
    /// units, whatever he holds himself.</summary>
    private static SupporterStruct Hire(Request request, SupporterStruct asked)
    {
        Refusal.Unless(asked.Supporter.UserId != request.Player.UserId, StatusCode.NoSearchMyUser);
        var offer = SortieHandlers.Offered(request, asked);
        Refusal.Unless(offer is not null);
        var supporter = request.GetPlayer(offer.SupporterId);
        if (supporter.FriendIds.Contains(request.Player.UserId))
            supporter.UnseenFriendSupports++;
        return offer.Hired(supporter);
    }

    /// <summary>The other side reads a battle's start too, so it holds nothing that a login could be made with.</summary>
    private static UserStruct PublicRecord(Player player)
    {
        var record = player.UserRecord();
        (record.PlatformId, record.SpId) = (0, "");
        return record;
    }
}
