namespace Vardok.LocalServer;

/// <summary>
/// The first run plays on a prepared base that stands in for the player's own: the client asks for it at the step it
/// resumes from, and what the player does there is answered from it, while the account itself keeps only the
/// nickname.
/// </summary>
internal static class FirstRunHandlers
{
    /// <summary>What the first collection brings, whatever the producer holds.</summary>
    internal const int CollectMetal = 300;

    /// <summary>Stands for the attackers of the defence lesson, who belong to no player.</summary>
    private const long EnemyUserId = 1;

    /// <summary>
    /// The open ground beside the headquarters' gate where the prepared base leaves room for the tower: its corner
    /// cell, which the client's camera is turned to before the tower is placed.
    /// </summary>
    internal static readonly (int X, int Y) TowerCell = (39, 24);

    /// <summary>Where the enemy tank of the defence lesson appears: well inside the tower's reach, in its open line of fire.</summary>
    internal static readonly (int X, int Y) EnemyCell = (45, 22);

    /// <summary>The enemy tank's armour, which the tower's machine guns wear down in a few seconds.</summary>
    private const int EnemyArmour = 60;

    /// <summary>The officer who joins the player when the first run is over.</summary>
    private const int RewardOfficerId = 1010;

    [Handles(StructRequestCode.Get)]
    internal static TutorialUserDataCacheStruct GetSnapshot(Request request, TutorialUserDataCacheStruct asked)
    {
        Refusal.Unless(asked.TutorialType == TutorialType.Start && request.Player.IsInFirstRun, StatusCode.Error);
        return new()
        {
            TutorialType = asked.TutorialType,
            TutorialProgress = asked.TutorialProgress,
            UserDataCache = LoginHandlers.Snapshot(Prepared(request.Player, asked.TutorialProgress)),
        };
    }

    [Handles(StructRequestCode.Get)]
    internal static StartTutorialDataStruct GetData(Request request, StartTutorialDataStruct _)
    {
        Refusal.Unless(request.Player.IsInFirstRun, StatusCode.Error);
        var prepared = AccountFactory.PrepareFirstRunBase(request.Player);
        var enemy = prepared.Record(prepared.Tanks[0]);
        enemy.UserId = EnemyUserId;
        (enemy.Arm, enemy.Pow, enemy.Unit) = (EnemyArmour, 1, 1);
        return new()
        {
            CollectMetal = CollectMetal,
            ConstructBuildingType = BuildingTypeId.GuardTower,
            ConstructBuildingX = TowerCell.X,
            ConstructBuildingY = TowerCell.Y,
            EnemyVardok = enemy,
            EnemyVardokX = EnemyCell.X,
            EnemyVardokY = EnemyCell.Y,
            CompleteReward = CompleteReward(request.World),
            VardokPositions = [],
            TutorialBattleStage = prepared.Record(request.World.TutorialStage),
        };
    }

    /// <summary>The first collection, from the prepared metal producer; the account gains nothing by it.</summary>
    [Handles(ResourceCollectStructRequestCode.StartTutorialCollect)]
    internal static ResourceCollectStruct Collect(Request request, ResourceCollectStruct _)
    {
        var player = request.Player;
        Refusal.Unless(player.IsInFirstRun, StatusCode.Error);

        // A click on a producer after the lesson, which the later lessons' screens let through, brings nothing.
        var step = player.TutorialStep(TutorialType.Start);
        if (step > (int)StartTutorialProgress.Collect_Finish)
        {
            var later = Prepared(player, step);
            var standing = later.Buildings.First(building => building.Type == BuildingTypeId.MetalProduction);
            return new ResourceCollectStruct
            {
                UserBuilding = later.Record(standing),
                CollectedResource = new ResourceStruct(0, 0, 0),
            };
        }

        var prepared = Prepared(player, (int)StartTutorialProgress.Collect_Message01);
        var producer = prepared.Buildings.First(building => building.Type == BuildingTypeId.MetalProduction);
        prepared.SetStock(producer, 0);
        var collected = prepared.Store(new ResourceStruct(0, CollectMetal, 0));
        request.Send(prepared.UserRecord());
        return new ResourceCollectStruct { UserBuilding = prepared.Record(producer), CollectedResource = collected };
    }

    /// <summary>The tower is ordered on its cell of the prepared base, whatever the client asks; the account builds nothing.</summary>
    [Handles(UserBuildingStructRequestCode.CreateTutorialBuilding)]
    internal static UserBuildingStruct CreateTower(Request request, UserBuildingStruct asked)
    {
        var prepared = PreparedForTower(request, asked);
        var tower = OrderTower(prepared);
        request.Send(prepared.UserRecord());
        request.Send(prepared.ShopBuildingRecords());
        return prepared.Record(tower);
    }

    /// <summary>The tower's construction ends at once and for nothing.</summary>
    [Handles(UserBuildingStructRequestCode.CompleteTutorialBuilding)]
    internal static UserBuildingStruct CompleteTower(Request request, UserBuildingStruct asked)
    {
        var prepared = PreparedForTower(request, asked);
        var tower = OrderTower(prepared);
        prepared.FinishLevel(tower);
        request.Send(prepared.UserRecord());
        return prepared.Record(tower);
    }

    /// <summary>
    /// The prepared base as it stands at a step: past the collection, its metal has come in; from the defence lesson on
    /// the guard tower stands; from the battle on the first deck is filled.
    /// </summary>
    internal static Player Prepared(Player player, int step)
    {
        var prepared = AccountFactory.PrepareFirstRunBase(player);
        if (step > (int)StartTutorialProgress.Collect_Finish)
            prepared.Store(new ResourceStruct(0, CollectMetal, 0));
        if (step >= (int)StartTutorialProgress.Defense_Message01)
            StandGuardTower(prepared);
        if (step >= (int)StartTutorialProgress.Battle_Message01)
            FillFirstDeck(prepared);
        return prepared;
    }

    /// <summary>What the player receives at the end of the first run.</summary>
    internal static PresentGoodsList CompleteReward(World world) =>
        new() { ListData = [world.Goods(Items.Officer(RewardOfficerId), 1)] };

    /// <summary>
    /// The end of the first run: the account takes over what was built and manned on the prepared base, and its stock
    /// as the run left it, so that the metal collected and spent there is still so at home; what the run had the player
    /// do counts once for its missions and its record, as he did it: the collection, the tower and the battle won; it
    /// receives the reward, and sends its own records with the next home, since the client then goes back to those of
    /// its login.
    /// </summary>
    internal static void Complete(Player player)
    {
        var prepared = Prepared(player, (int)StartTutorialProgress.Battle_Finish);
        var stock = prepared.Resource;
        player.Resource = new ResourceStruct(stock.Oil, stock.Metal, stock.Gold);
        // The lesson's collection is counted here rather than where it is answered, since a lesson started again
        // collects again.
        player.Tally(MissionDeed.Collect);
        foreach (var tower in prepared.Buildings.Where(building => building.Type == BuildingTypeId.GuardTower))
        {
            if (player.Buildings.Exists(own => (own.Type, own.X, own.Y) == (tower.Type, tower.X, tower.Y)))
                continue;
            player.AddBuilding(tower.Type, tower.Level, tower.X, tower.Y);
            player.Tally(MissionDeed.Build);
        }
        // The run ends past the first battle, whose result the client keeps to itself; the lesson leads it to a win,
        // on a stage without defences that the player cannot leave.
        player.Tally(MissionDeed.Win);
        player.CountBattleFought(BattleKind.Stage);
        ManFirstDeck(player);
        foreach (var goods in CompleteReward(player.World).ListData)
            player.Grant(goods.ItemId, goods.GoodsQuantity);
        player.RefreshesHome = true;
    }

    /// <summary>An account whose first deck has no leader takes its first tank with an officer who is free.</summary>
    private static void ManFirstDeck(Player player)
    {
        var leader = player.AttackDecks[0][0];
        if (leader.TankId != 0 || player.Tanks.Count == 0)
            return;
        leader.TankId = player.Tanks[0].Id;
        leader.OfficerId = player.Officers.FirstOrDefault(officer => !player.IsOnDuty(officer))?.Id ?? 0;
    }

    /// <summary>
    /// The first deck put together on the prepared base: the answer is the deck with the asked slots in it, and nothing
    /// is kept, so a run that starts its deck lesson again finds the deck empty again.
    /// </summary>
    internal static UserAttackDeckStruct SetDeck(Player player, UserAttackDeckStruct asked)
    {
        var prepared = Prepared(player, player.TutorialStep(TutorialType.Start));
        Refusal.Unless(prepared.HasAttackDeck(asked.DeckIndex), StatusCode.NoUnlock);
        var deck = prepared.AttackDecks[asked.DeckIndex];
        foreach (var slot in asked.Slots ?? [])
        {
            Refusal.Unless(
                slot is { SlotIndex: >= 0 } && slot.SlotIndex < prepared.Limits.AttackDeckSlots,
                StatusCode.NoUnlock
            );
            deck[slot.SlotIndex] = new DeckSlot
            {
                TankId = slot.UserVardokId == 0 ? 0 : prepared.Tank(slot.UserVardokId).Id,
                OfficerId = slot.UserCharacterId == 0 ? 0 : prepared.Officer(slot.UserCharacterId).Id,
            };
        }
        var tanks = deck.Select(slot => slot.TankId).Where(id => id != 0).ToList();
        var officers = deck.Select(slot => slot.OfficerId).Where(id => id != 0).ToList();
        Refusal.Unless(tanks.Distinct().Count() == tanks.Count && officers.Distinct().Count() == officers.Count);
        return prepared.AttackDeckRecord(asked.DeckIndex);
    }

    /// <summary>The deck that the first battle is fought with: the prepared tank led by the prepared officer.</summary>
    internal static UserAttackDeckStruct FirstDeck(Player player) =>
        Prepared(player, (int)StartTutorialProgress.Battle_Message01).AttackDeckRecord(0);

    private static void FillFirstDeck(Player prepared) =>
        (prepared.AttackDecks[0][0].TankId, prepared.AttackDecks[0][0].OfficerId) = (
            prepared.Tanks[0].Id,
            prepared.Officers[0].Id
        );

    /// <summary>The lesson's guard tower, finished; once is enough.</summary>
    private static void StandGuardTower(Player prepared)
    {
        if (prepared.Buildings.Exists(building => building.Type == BuildingTypeId.GuardTower))
            return;
        prepared.FinishLevel(OrderTower(prepared));
    }

    /// <summary>The base of the construction lesson, for the tower's first level.</summary>
    private static Player PreparedForTower(Request request, UserBuildingStruct asked)
    {
        var player = request.Player;
        var step = player.TutorialStep(TutorialType.Start);
        Refusal.Unless(player.IsInFirstRun, StatusCode.Error);

        // Past the lesson the tower stands already: the client takes the new one off the map again and says so.
        Refusal.Unless(
            step is >= (int)StartTutorialProgress.Construct_Message01 and <= (int)StartTutorialProgress.Construct_Finish
        );

        // The order names the tower's first level; the completion, the level under construction.
        Refusal.Unless(
            request.World.FindBuilding(asked.BuildingId) is { Level: 0 or 1, BuildingTypeId: BuildingTypeId.GuardTower }
        );
        return Prepared(player, (int)StartTutorialProgress.Construct_Message01);
    }

    private static OwnedBuilding OrderTower(Player prepared)
    {
        var tower = prepared.AddBuilding(BuildingTypeId.GuardTower, 0, TowerCell.X, TowerCell.Y);
        prepared.BeginNextLevel(tower);
        return tower;
    }
}
