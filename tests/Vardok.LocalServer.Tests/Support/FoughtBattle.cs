namespace Vardok.LocalServer.Tests;

/// <summary>Battles as a client fights them: the deck sent in, time passing and, against a player, a log that shows
/// every building falling.</summary>
public static class FoughtBattle
{
    public const int Seconds = 60;

    /// <summary>A stage won whole; its report claims the stars given.</summary>
    public static SingleBattleFinishStruct Stage(TestServer server, TestClient client, int stageId, int star)
    {
        var battleId = client.Ok(SingleBattleStartStruct.StartFactory(stageId, 0, null)).BattleId;
        var start = client.Ok(BattleStartInfoStruct.GetFactory(battleId));
        server.Advance(Seconds);
        return new BattleOutcome
        {
            BattleId = battleId,
            Star = star,
            DestructionRate = 100,
            SallyUserVardoks = Sallies(start),
            DestroyBuildings = Ruins(stageId),
            FinishType = FinishType.Normal,
            Time = Seconds,
        }.ForSingle();
    }

    /// <summary>A raid whose log, unless told otherwise, shows one unit deployed and the whole base destroyed.</summary>
    public static MultiBattleFinishStruct Raid(
        TestServer server,
        TestClient client,
        long enemyId,
        out MultiBattleEnemyStruct enemy,
        bool logged = true
    )
    {
        enemy = client.Ok(MultiBattleEnemyStruct.AttackFactory(enemyId));
        var battleId = client.Ok(MultiBattleStartStruct.StartFactory(enemyId, 0, null, 0)).BattleId;
        var start = client.Ok(BattleStartInfoStruct.GetFactory(battleId));
        server.Advance(Seconds);
        if (logged)
            client.Ok(BattleActionList.SetFactory(battleId, [Deployment(start, 0), .. Destruction(start, 1)]));
        return new BattleOutcome
        {
            BattleId = battleId,
            Star = 3,
            DestructionRate = 100,
            SallyUserVardoks = Sallies(start),
            FinishType = FinishType.Normal,
            Time = Seconds,
        }.ForMulti();
    }

    /// <summary>A finish that claims three stars and the whole base, with every unit of the start.</summary>
    public static BattleOutcome Claim(
        long battleId,
        BattleStartInfoStruct start,
        int time,
        ResourceStruct? loot = null,
        List<BaseLootingFinishStruct.LootResourceFromProduction>? produced = null,
        List<DestroyBuilding>? ruins = null
    ) =>
        new()
        {
            BattleId = battleId,
            Star = 3,
            DestructionRate = 100,
            LootResourceFromStorage = loot ?? new(),
            LootResourcesFromProduction = produced ?? [],
            SallyUserVardoks = Sallies(start),
            DestroyBuildings = ruins ?? [],
            FinishType = FinishType.Normal,
            Time = time,
        };

    /// <summary>Every unit of every tank of the start.</summary>
    public static List<SallyUserVardok> Sallies(BattleStartInfoStruct start) =>
        start.Vardoks.ListData.ConvertAll(tank => new SallyUserVardok
        {
            UserVardokId = tank.UserVardokId,
            SallyCount = Math.Min(tank.Unit, tank.MaxUnit),
        });

    /// <summary>Every building of the stage that can fall.</summary>
    public static List<DestroyBuilding> Ruins(int stageId) =>
        [
            .. TestServer
                .World.FindStage(stageId)!
                .Map.Plots.Where(plot => plot.Master.Hp > 0)
                .CountBy(plot => plot.Master.BuildingTypeId)
                .Select(kind => new DestroyBuilding { BuildintTypeId = kind.Key, DestroyCount = kind.Value }),
        ];

    /// <summary>The first manned slot's tank deployed in the first step.</summary>
    public static BattleActionStruct Deployment(BattleStartInfoStruct start, int index)
    {
        var slot = start.AttackDeck.Slots.FindIndex(slot =>
            start.Vardoks.ListData.Exists(tank => tank.UserVardokId == slot.UserVardokId)
        );
        return new BattleActionStruct
        {
            Index = index,
            Frame = 1,
            Action = new(BattleReplayActionType.Vardok, new FixedPoint3(0, 0, 0), slot, true),
        };
    }

    /// <summary>A hit on a building that leaves it the given hit points.</summary>
    public static BattleActionStruct Hit(long buildingId, int hp, int index, int frame) =>
        new()
        {
            Index = index,
            Frame = frame,
            Damage = new(BattleDamageTargetType.Building, buildingId, hp, BattleAttackTargetType.Vardok, 0),
        };

    /// <summary>The rest of the deck sent in with the first unit, and every building of the defender brought down,
    /// one a step: the walls and gates from the first second, the others towards the end of the battle's time.</summary>
    /// <param name="seconds">The battle's time.</param>
    public static List<BattleActionStruct> Destruction(
        BattleStartInfoStruct start,
        int firstIndex,
        int seconds = Seconds
    )
    {
        var first = Deployment(start, 0).Action!.UnitIndex;
        var others =
            from slot in start.AttackDeck.Slots.Index()
            let tank = start.Vardoks.ListData.Find(tank => tank.UserVardokId == slot.Item.UserVardokId)
            where tank is not null
            from unit in Enumerable.Range(0, Math.Max(0, Math.Min(tank.Unit, tank.MaxUnit)))
            where slot.Index != first || unit > 0
            select slot.Index;
        List<BattleActionStruct> log =
        [
            .. others.Select(
                (slot, offset) =>
                    new BattleActionStruct
                    {
                        Index = firstIndex + offset,
                        Frame = 1,
                        Action = new(BattleReplayActionType.Vardok, new FixedPoint3(0, 0, 0), slot, true),
                    }
            ),
        ];
        // The walls and gates go in the first seconds, as they must for the units that they hold in to reach the rest.
        var (walls, rest) = (
            start.DefenseBuildings.ListData.FindAll(IsWall),
            start.DefenseBuildings.ListData.FindAll(building => !IsWall(building))
        );
        var lastFrame = seconds * 30;
        var hitsFrom = firstIndex + log.Count;
        log.AddRange(walls.Select((wall, offset) => Hit(wall.UserBuildingId, 0, hitsFrom + offset, 30 + offset)));
        log.AddRange(
            rest.Select(
                (building, offset) =>
                    Hit(building.UserBuildingId, 0, hitsFrom + walls.Count + offset, lastFrame - rest.Count + offset)
            )
        );
        return log;
    }

    private static bool IsWall(BuildingStruct building) =>
        building.BuildingTypeId is BuildingTypeId.Wall or BuildingTypeId.Gate;
}
