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
        return SingleBattleFinishStruct.FinishFactory(
            new BattleOutcome
            {
                BattleId = battleId,
                Star = star,
                DestructionRate = 100,
                SallyUserVardoks = Sallies(start),
                DestroyBuildings = Ruins(stageId),
                FinishType = FinishType.Normal,
                Time = Seconds,
            }
        );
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
        if (logged)
            client.Ok(BattleActionList.SetFactory(battleId, [Deployment(start, 0), .. Destruction(start, 1)]));
        server.Advance(Seconds);
        return MultiBattleFinishStruct.FinishFactory(
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 3,
                DestructionRate = 100,
                SallyUserVardoks = Sallies(start),
                FinishType = FinishType.Normal,
                Time = Seconds,
            }
        );
    }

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

    /// <summary>Every building of the defender brought down, one a step.</summary>
    public static List<BattleActionStruct> Destruction(BattleStartInfoStruct start, int firstIndex) =>
        [
            .. start.DefenseBuildings.ListData.Select(
                (building, offset) => Hit(building.UserBuildingId, 0, firstIndex + offset, 30 + offset)
            ),
        ];
}
