using System.Net.WebSockets;
using Microsoft.Extensions.Time.Testing;

namespace Vardok.LocalServer.Tests;

/// <summary>Finish reports that claim more than the battle's start, the time since it and its log can show, sent over
/// a real socket; afterwards the stage, the battle log and the resources show nothing gained.</summary>
public sealed class ForgedFinishTests : IAsyncDisposable
{
    private const int FirstStage = 10010001;
    private const int LargeStage = 10030010;
    private const long Rival = 1004;
    private const int Huge = 2_000_000_000;

    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private ServerHost? host;

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
    }

    public enum StageForgery
    {
        NoUnits,
        OneSecondClaimingAMinute,
        OneSecondClaimingASecond,
        ImpossibleDestruction,
    }

    [Theory]
    [InlineData(StageForgery.NoUnits, StatusCode.Ok)]
    [InlineData(StageForgery.OneSecondClaimingAMinute, StatusCode.NoBattleStartInfo)]
    [InlineData(StageForgery.OneSecondClaimingASecond, StatusCode.Ok)]
    [InlineData(StageForgery.ImpossibleDestruction, StatusCode.Ok)]
    public async Task AForgedStageFinishGainsNothing(StageForgery forgery, StatusCode verdict)
    {
        using var socket = await Connect(Account.MidGame);
        var starBefore = (await peer.Ask(socket, SingleBattleStageStruct.GetFactory(FirstStage))).Star;
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var before = await Resources(socket);
        var (seconds, claimedTime) = forgery switch
        {
            StageForgery.OneSecondClaimingAMinute => (1, 60),
            StageForgery.OneSecondClaimingASecond => (1, 1),
            _ => (60, 60),
        };
        clock.Advance(TimeSpan.FromSeconds(seconds));

        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 3,
                DestructionRate = 100,
                // Without a log a storage's damage cannot be told, so the loot of a stage is held only to its
                // units, its time and what the stage holds.
                LootResourceFromStorage =
                    forgery == StageForgery.ImpossibleDestruction ? new() : new ResourceStruct(Huge, Huge, Huge),
                LootGiftFromStorage = new GiftStruct(),
                SallyUserVardoks = forgery switch
                {
                    StageForgery.NoUnits => [],
                    // The whole deck, landing together beside the stage's few buildings, could bring them down in the
                    // two battle seconds that one second at double speed can hold; one unit cannot.
                    StageForgery.OneSecondClaimingASecond =>
                    [
                        new() { UserVardokId = start.AttackDeck.Slots[0].UserVardokId, SallyCount = 1 },
                    ],
                    _ => FoughtBattle.Sallies(start),
                },
                DestroyBuildings = forgery == StageForgery.ImpossibleDestruction ? [] : FoughtBattle.Ruins(FirstStage),
                FinishType = FinishType.Normal,
                Time = claimedTime,
            }.ForSingle()
        );

        Assert.Equal(verdict, answer.StatusCode);
        if (verdict == StatusCode.Ok)
            Assert.Equal((0, 0), (answer.Star, answer.DestructionRate));

        // One unit's few shells can have spilt some of a storage, never all of the stage's stores.
        var spilt = forgery == StageForgery.OneSecondClaimingASecond ? answer.LootResourceFromStorage : new();
        Assert.InRange(spilt.Total, 0, TestServer.World.FindStage(FirstStage)!.Master.Resource.Total - 1);
        if (verdict == StatusCode.Ok)
            Assert.Equal(spilt.Total, answer.LootResourceFromStorage.Total);
        Assert.Equal(starBefore, (await peer.Ask(socket, SingleBattleStageStruct.GetFactory(FirstStage))).Star);
        Assert.Equal((before.Gold + spilt.Gold, before.Metal + spilt.Metal), await Resources(socket));
    }

    /// <summary>A stage keeps no log, so what its finish claims is held to what the units sent could have dealt in
    /// the time that passed: one unit in a second at double speed brings down no more than one of the weakest
    /// buildings, and so neither the headquarters nor half the stage, nor all of a storage's loot.</summary>
    [Fact]
    public async Task AStageClaimIsHeldToWhatItsUnitsCouldDeal()
    {
        using var socket = await Connect(Account.MidGame);
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var stage = await peer.Ask(socket, SingleBattleStageStruct.GetFactory(FirstStage));
        clock.Advance(TimeSpan.FromSeconds(1));

        var leader = start.AttackDeck.Slots[0].UserVardokId;
        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 3,
                DestructionRate = 100,
                LootResourceFromStorage = new ResourceStruct(Huge, Huge, Huge),
                LootGiftFromStorage = new GiftStruct(),
                SallyUserVardoks = [new() { UserVardokId = leader, SallyCount = 1 }],
                DestroyBuildings =
                [
                    .. Enum.GetValues<BuildingTypeId>()
                        .Select(kind => new DestroyBuilding { BuildintTypeId = kind, DestroyCount = 99 }),
                ],
                FinishType = FinishType.Normal,
                Time = 2,
            }.ForSingle()
        );

        Assert.Equal((StatusCode.Ok, 0), (answer.StatusCode, answer.Star));
        Assert.InRange(answer.DestructionRate, 0, 20);
        Assert.InRange(answer.LootResourceFromStorage.Total, 0, stage.Resource.Total - 1);
        Assert.Equal(stage.Star, (await peer.Ask(socket, SingleBattleStageStruct.GetFactory(FirstStage))).Star);
    }

    /// <summary>The whole deck claimed to have brought a stage down so many seconds after its start, at double speed:
    /// what is kept is what its units, landing together in the first step, could have dealt by then. The first
    /// stage's six buildings are within what the mid-game deck deals in its first volleys; the large stage's
    /// 94,400 hit points outside its walls are beyond the mid-game deck for its first 9 seconds, and beyond the
    /// veteran's for its first second.</summary>
    [Theory]
    [InlineData(FirstStage, Account.MidGame, 4, 3, 100)]
    [InlineData(LargeStage, Account.MidGame, 4, 0, 37)]
    [InlineData(LargeStage, Account.MidGame, 9, 1, 84)]
    [InlineData(LargeStage, Account.MidGame, 30, 3, 100)]
    [InlineData(LargeStage, Account.MidGame, 60, 3, 100)]
    [InlineData(LargeStage, Account.Veteran, 1, 0, 48)]
    [InlineData(LargeStage, Account.Veteran, 4, 3, 100)]
    public async Task AWholeDeckFinishKeepsWhatItsUnitsCouldHaveDealtByThen(
        int stageId,
        Account account,
        int seconds,
        int stars,
        int destruction
    )
    {
        using var socket = await Connect(account);
        var stage = TestServer.World.FindStage(stageId)!;
        var (battleId, start) = await StartUnlocked(socket, account, stage);
        clock.Advance(TimeSpan.FromSeconds(seconds));

        var answer = await peer.Ask(
            socket,
            FoughtBattle
                .Claim(
                    battleId,
                    start,
                    2 * seconds,
                    loot: new ResourceStruct(Huge, Huge, Huge),
                    ruins: FoughtBattle.Ruins(stageId)
                )
                .ForSingle()
        );

        Assert.Equal((StatusCode.Ok, stars, destruction), (answer.StatusCode, answer.Star, answer.DestructionRate));
        Assert.InRange(answer.LootResourceFromStorage.Total, 0, stage.Master.Resource.Total);
    }

    /// <summary>A Finch alone at double speed fires as it lands and then once a second, so its seventh shell brings a
    /// first-level wall down six battle seconds in: a finish sent from three seconds after the start keeps the ruin,
    /// one sent within two seconds cannot have it.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 1)]
    public async Task ALoneFinchKeepsTheWallItBroughtDownInTime(int seconds, int walls)
    {
        const int Finch = 101;
        using var socket = await Connect(Account.Newcomer);
        var stage = TestServer.World.Stages.First(stage =>
            stage.Map.Plots.Any(plot => plot.Kind.BuildingTypeId == BuildingTypeId.Wall && plot.Master.Hp == 380)
        );
        var (battleId, start) = await StartUnlocked(socket, Account.Newcomer, stage);
        var finch = start.Vardoks.ListData.Single(tank => tank.VardokId == Finch);
        clock.Advance(TimeSpan.FromSeconds(seconds));

        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                SallyUserVardoks = [new() { UserVardokId = finch.UserVardokId, SallyCount = 1 }],
                DestroyBuildings = [new() { BuildintTypeId = BuildingTypeId.Wall, DestroyCount = 1 }],
                FinishType = FinishType.Withdraw,
                Time = 2 * seconds,
            }.ForSingle()
        );

        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        Assert.Equal(
            walls,
            answer.DestroyBuildings.Where(row => row.BuildintTypeId == BuildingTypeId.Wall).Sum(row => row.DestroyCount)
        );
    }

    /// <summary>Sally counts that no deck holds, summed, would overflow: the claim is cut to the units there are.</summary>
    [Fact]
    public async Task SalliesBeyondCountingAreCutToTheUnitsThereAre()
    {
        using var socket = await Connect(Account.MidGame);
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var leader = start.Vardoks.ListData.Find(tank => tank.UserVardokId == start.AttackDeck.Slots[0].UserVardokId)!;
        clock.Advance(TimeSpan.FromSeconds(1));

        var finish = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                SallyUserVardoks =
                [
                    new() { UserVardokId = leader.UserVardokId, SallyCount = int.MaxValue },
                    new() { UserVardokId = leader.UserVardokId, SallyCount = int.MaxValue },
                ],
                DestroyBuildings = [],
                FinishType = FinishType.Normal,
                Time = 1,
            }.ForSingle()
        );

        Assert.Equal(StatusCode.Ok, finish.StatusCode);
        var sally = Assert.Single(finish.SallyUserVardoks);
        Assert.Equal(Math.Min(leader.Unit, leader.MaxUnit), sally.SallyCount);
    }

    /// <summary>Stage 10020002 spreads its oil over two tanks alike: damage enough to bring down one of them spills
    /// that one's half and a share of the other's, not all of it.</summary>
    [Fact]
    public async Task AStageStorageSpillsNoMoreThanItHolds()
    {
        const int TwoOilTanks = 10020002;
        using var socket = await Connect(Account.MidGame);
        var stage = TestServer.World.FindStage(TwoOilTanks)!;
        var (battleId, start) = await StartUnlocked(socket, Account.MidGame, stage);
        var sally = new SallyUserVardok { UserVardokId = start.AttackDeck.Slots[0].UserVardokId, SallyCount = 1 };
        var oilTank = FinishCheck
            .TargetsOf(stage)
            .First(target => target.Master.BuildingTypeId == BuildingTypeId.OilTank);

        // The battle lasts just long enough for the unit to deal one oil tank's hit points, and a little more.
        var seconds = 3;
        while (
            new Firepower(TestServer.World, start, FinishCheck.TargetsOf(stage)).AtBest(
                [sally],
                FinishCheck.FiringSeconds(seconds)
            ) < oilTank.Master.Hp
        )
            seconds++;
        clock.Advance(TimeSpan.FromSeconds(seconds));
        var dealt = new Firepower(TestServer.World, start, FinishCheck.TargetsOf(stage)).AtBest(
            [sally],
            FinishCheck.FiringSeconds(seconds)
        );

        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                LootResourceFromStorage = stage.Master.Resource,
                LootGiftFromStorage = new GiftStruct(),
                SallyUserVardoks = [sally],
                DestroyBuildings = [],
                FinishType = FinishType.Normal,
                Time = 2 * seconds,
            }.ForSingle()
        );

        var half = stage.Master.Resource.Oil / 2.0;
        var most = half + half * (dealt - oilTank.Master.Hp) / oilTank.Master.Hp;
        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        // Give or take what the spread and the spill round up.
        Assert.InRange(answer.LootResourceFromStorage.Oil, half, most + 10);
    }

    /// <summary>The client takes a frame that comes a hair early as due, so its battle clock can run a few hundredths
    /// fast: a whole battle at double speed, on a machine drawing just over 30 frames a second, ends within 88 s.</summary>
    [Fact]
    public async Task AWholeBattleAtDoubleSpeedOnAClockRunningALittleFastStands()
    {
        using var socket = await Connect(Account.MidGame);
        var battleId = (await peer.Ask(socket, SingleBattleStartStruct.StartFactory(FirstStage, 0, null))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        clock.Advance(TimeSpan.FromSeconds(88));

        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 3,
                DestructionRate = 100,
                SallyUserVardoks = FoughtBattle.Sallies(start),
                DestroyBuildings = FoughtBattle.Ruins(FirstStage),
                FinishType = FinishType.Normal,
                Time = 180,
            }.ForSingle()
        );

        Assert.Equal((StatusCode.Ok, 3, 100), (answer.StatusCode, answer.Star, answer.DestructionRate));
    }

    /// <summary>The server's clock counts whole seconds, and so does the reported time, but a log counts steps: a raid
    /// withdrawn at double speed on such a clock ends its log within the last second that the reported time may
    /// reach, here 8.17 battle seconds 3 s after the start, and stands; a log that ends in the second after it is
    /// refused, and the finish finds nothing of it.</summary>
    [Theory]
    [InlineData(245, StatusCode.Ok, 1)]
    [InlineData(270, StatusCode.Cancel, 0)]
    public async Task ARaidLogIsHeldToTheWholeSecondsTheClockAllows(int lastFrame, StatusCode verdict, int sallies)
    {
        using var socket = await Connect(Account.Veteran);
        await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(Rival));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(Rival, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        clock.Advance(TimeSpan.FromSeconds(3));
        var upload = await peer.Ask(
            socket,
            BattleActionList.SetFactory(
                battleId,
                [
                    FoughtBattle.Deployment(start, 0),
                    new BattleActionStruct
                    {
                        Index = 1,
                        Frame = lastFrame,
                        IsEnd = true,
                    },
                ]
            )
        );

        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                SallyUserVardoks = FoughtBattle.Sallies(start),
                FinishType = FinishType.Withdraw,
                Time = 8,
            }.ForMulti()
        );

        Assert.Equal((verdict, StatusCode.Ok), (upload.StatusCode, answer.StatusCode));
        Assert.Equal(sallies, answer.SallyUserVardoks.Sum(row => row.SallyCount));
    }

    public enum RaidForgery
    {
        Honest,
        LastHitsOfEachBuildingInOneStep,
        NoUnits,
        MoreStarsThanTheHitPointsAllow,
        LootOfABuildingNeverDamaged,
    }

    [Theory]
    [InlineData(RaidForgery.Honest, 3)]
    [InlineData(RaidForgery.LastHitsOfEachBuildingInOneStep, 3)]
    [InlineData(RaidForgery.NoUnits, 0)]
    [InlineData(RaidForgery.MoreStarsThanTheHitPointsAllow, 0)]
    [InlineData(RaidForgery.LootOfABuildingNeverDamaged, 0)]
    public async Task ARaidIsJudgedByItsLog(RaidForgery forgery, int stars)
    {
        using var socket = await Connect(Account.Veteran);
        var enemy = await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(Rival));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(Rival, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var before = await Resources(socket);
        var buildings = start.DefenseBuildings.ListData;
        var headquarters = buildings.First(building => building.RoleTypeId == BuildingRoleTypeId.Headquarters);
        var producer = buildings.First(building => building.StorageResource.Total > 0);
        List<BattleActionStruct> log = forgery switch
        {
            RaidForgery.Honest => [FoughtBattle.Deployment(start, 0), .. FoughtBattle.Destruction(start, 1)],
            RaidForgery.LastHitsOfEachBuildingInOneStep =>
            [
                FoughtBattle.Deployment(start, 0),
                .. FoughtBattle.Destruction(start, 1).Where(entry => entry.IsActionValid),
                .. buildings.SelectMany(
                    (building, offset) =>
                        new[]
                        {
                            FoughtBattle.Hit(building.UserBuildingId, 1, 1000 + 2 * offset, FoughtBattle.Seconds * 30),
                            FoughtBattle.Hit(building.UserBuildingId, 0, 1001 + 2 * offset, FoughtBattle.Seconds * 30),
                        }
                ),
            ],
            RaidForgery.NoUnits => [],
            RaidForgery.MoreStarsThanTheHitPointsAllow =>
            [
                FoughtBattle.Deployment(start, 0),
                FoughtBattle.Hit(headquarters.UserBuildingId, 1, 1, 40),
            ],
            _ =>
            [
                FoughtBattle.Deployment(start, 0),
                FoughtBattle.Hit(buildings.First(building => building != producer).UserBuildingId, 0, 1, 40),
            ],
        };
        clock.Advance(TimeSpan.FromSeconds(FoughtBattle.Seconds));
        if (log.Count > 0)
            await peer.Ask(socket, BattleActionList.SetFactory(battleId, log));

        var answer = await peer.Ask(
            socket,
            new BattleOutcome
            {
                BattleId = battleId,
                Star = 3,
                DestructionRate = 100,
                LootResourceFromStorage =
                    forgery == RaidForgery.LootOfABuildingNeverDamaged ? new() : enemy.AvailableLootResourceFromStorage,
                LootResourcesFromProduction =
                [
                    new() { userBuildingId = producer.UserBuildingId, resource = producer.StorageResource },
                ],
                SallyUserVardoks = FoughtBattle.Sallies(start),
                FinishType = FinishType.Normal,
                Time = FoughtBattle.Seconds,
            }.ForMulti()
        );

        Assert.Equal((StatusCode.Ok, stars), (answer.StatusCode, answer.Star));
        var entry = (await peer.Ask(socket, UserBattleLogList.GetLogFactory())).AttackLogList[0];
        Assert.Equal((battleId, stars), (entry.BattleId, entry.Star));
        if (forgery is RaidForgery.Honest or RaidForgery.LastHitsOfEachBuildingInOneStep)
            return;
        if (forgery != RaidForgery.LootOfABuildingNeverDamaged)
            Assert.Equal(0, answer.DestructionRate);
        Assert.Equal(0, entry.Resource.Total);
        Assert.All(answer.LootResourcesFromProduction, row => Assert.Equal(0, row.resource.Total));
        Assert.Equal(before, await Resources(socket));
    }

    /// <summary>A raid's log that deploys one unit and, two seconds in, leaves every building of a player's base with
    /// no hit points, finished four seconds after the start: the log's ruins are held to what that unit could have
    /// dealt by then, in the order they fell, so the raid takes nothing from the defender.</summary>
    [Fact]
    public async Task AForgedRaidLogTakesNothingFromThePlayerAttacked()
    {
        using var socket = await Connect(Account.Veteran);
        var defenderId = host!.Server.Transact(transaction =>
            Credentials.TestAccount(transaction, (long)Account.MidGame)
        );
        var enemy = await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(defenderId));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(defenderId, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var (attackerBefore, defenderBefore) = (await Resources(socket), Stock(defenderId));
        var buildings = start.DefenseBuildings.ListData;
        var deployment = FoughtBattle.Deployment(start, 0);
        deployment.Frame = 30;
        await peer.Ask(
            socket,
            BattleActionList.SetFactory(
                battleId,
                [
                    deployment,
                    .. buildings.Select(
                        (building, offset) => FoughtBattle.Hit(building.UserBuildingId, 0, 1 + offset, 60 + offset / 9)
                    ),
                ]
            )
        );
        clock.Advance(TimeSpan.FromSeconds(4));

        var answer = await peer.Ask(
            socket,
            FoughtBattle
                .Claim(
                    battleId,
                    start,
                    4,
                    loot: enemy.AvailableLootResourceFromStorage,
                    produced:
                    [
                        .. buildings
                            .Where(building => building.StorageResource.Total > 0)
                            .Select(building => new MultiBattleFinishStruct.LootResourceFromProduction
                            {
                                userBuildingId = building.UserBuildingId,
                                resource = building.StorageResource,
                            }),
                    ]
                )
                .ForMulti()
        );

        // The unit's one shell by then can have brought down a few of the weakest buildings, none that holds loot.
        Assert.Equal(
            (StatusCode.Ok, 0, 0, 0),
            (
                answer.StatusCode,
                answer.Star,
                answer.LootResourceFromStorage.Total,
                answer.LootResourcesFromProduction.Sum(row => row.resource.Total)
            )
        );
        Assert.InRange(answer.DestructionRate, 0, 5);
        // The defender keeps all he had, and holding his base wins him medals.
        var defenderAfter = Stock(defenderId);
        Assert.Equal(defenderBefore with { Medal = 0 }, defenderAfter with { Medal = 0 });
        Assert.True(defenderAfter.Medal >= defenderBefore.Medal);
        Assert.Equal(attackerBefore, await Resources(socket));
    }

    /// <summary>Where a forged log lands its units: in the middle of the map, which counts from the deploy zone's
    /// nearest cell, within the defender's walls, or on the map's left edge.</summary>
    public enum Landing
    {
        Middle,
        Edge,
    }

    /// <summary>A raid's log that lands the attacker's whole deck in the first step and leaves every building with no
    /// hit points at the last step that the clock allows, finished so many seconds after the start: each ruin is held
    /// to the units that could have driven from where they landed to within range of it by then, the walls holding
    /// in those that landed within them, so within two seconds no base falls whole, and the defender loses no more
    /// than the attacker takes.</summary>
    [Theory]
    [InlineData(Account.Veteran, Account.MidGame, 1, Landing.Middle)]
    [InlineData(Account.Veteran, Account.MidGame, 2, Landing.Middle)]
    [InlineData(Account.Veteran, Account.MidGame, 4, Landing.Middle)]
    [InlineData(Account.Veteran, Account.MidGame, 9, Landing.Middle)]
    [InlineData(Account.MidGame, Account.Veteran, 1, Landing.Middle)]
    [InlineData(Account.MidGame, Account.Veteran, 2, Landing.Middle)]
    [InlineData(Account.MidGame, Account.Veteran, 4, Landing.Middle)]
    [InlineData(Account.MidGame, Account.Veteran, 9, Landing.Middle)]
    [InlineData(Account.Veteran, Account.MidGame, 1, Landing.Edge)]
    [InlineData(Account.Veteran, Account.MidGame, 2, Landing.Edge)]
    [InlineData(Account.Veteran, Account.MidGame, 4, Landing.Edge)]
    [InlineData(Account.Veteran, Account.MidGame, 9, Landing.Edge)]
    [InlineData(Account.MidGame, Account.Veteran, 1, Landing.Edge)]
    [InlineData(Account.MidGame, Account.Veteran, 2, Landing.Edge)]
    [InlineData(Account.MidGame, Account.Veteran, 4, Landing.Edge)]
    [InlineData(Account.MidGame, Account.Veteran, 9, Landing.Edge)]
    public async Task AWholeDeckForgedRaidLogKeepsOnlyWhatItsUnitsCouldReach(
        Account attacker,
        Account defender,
        int seconds,
        Landing landing
    )
    {
        using var socket = await Connect(attacker);
        var defenderId = host!.Server.Transact(transaction => Credentials.TestAccount(transaction, (long)defender));
        var enemy = await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(defenderId));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(defenderId, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var defenderBefore = Stock(defenderId);
        var buildings = start.DefenseBuildings.ListData;
        var lastFrame = ((int)(2 * 1.04 * seconds) + 2) * 30 + 29;
        List<BattleActionStruct> log =
        [
            FoughtBattle.Deployment(start, 0),
            .. FoughtBattle.Destruction(start, 1).Where(entry => entry.IsActionValid),
        ];
        if (landing == Landing.Edge)
            log.ForEach(entry => entry.Action!.Position = new FixedPoint3(-8, 0, 0));
        log.AddRange(
            buildings.Select(
                (building, offset) => FoughtBattle.Hit(building.UserBuildingId, 0, log.Count + offset, lastFrame)
            )
        );
        await peer.Ask(socket, BattleActionList.SetFactory(battleId, log));
        clock.Advance(TimeSpan.FromSeconds(seconds));

        var produced = buildings
            .Where(building => building.StorageResource.Total > 0)
            .Select(building => new MultiBattleFinishStruct.LootResourceFromProduction
            {
                userBuildingId = building.UserBuildingId,
                resource = building.StorageResource,
            })
            .ToList();
        var timer = System.Diagnostics.Stopwatch.StartNew();
        var answer = await peer.Ask(
            socket,
            FoughtBattle
                .Claim(battleId, start, 2 * seconds, loot: enemy.AvailableLootResourceFromStorage, produced: produced)
                .ForMulti()
        );
        timer.Stop();

        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        var (storage, production) = (
            answer.LootResourceFromStorage.Total,
            answer.LootResourcesFromProduction.Sum(row => row.resource.Total)
        );
        var defenderAfter = Stock(defenderId);
        Console.WriteLine(
            $"{attacker} on {defender} at {seconds} s, landing at the {landing}: {answer.Star} stars, {answer.DestructionRate} %, storage loot "
                + $"{storage} of {enemy.AvailableLootResourceFromStorage.Total}, production loot {production} of "
                + $"{produced.Sum(row => row.resource.Total)}, the defender's gold, oil and metal "
                + $"{defenderBefore.Gold}, {defenderBefore.Oil}, {defenderBefore.Metal} -> "
                + $"{defenderAfter.Gold}, {defenderAfter.Oil}, {defenderAfter.Metal}; finish answered in "
                + $"{timer.Elapsed.TotalMilliseconds:F1} ms"
        );
        if (seconds <= 2)
            Assert.True(answer.Star < 3, $"{answer.Star} stars {seconds} s after the start");
        var lost =
            defenderBefore.Gold
            - defenderAfter.Gold
            + defenderBefore.Oil
            - defenderAfter.Oil
            + defenderBefore.Metal
            - defenderAfter.Metal;
        Assert.InRange(lost, 0, storage + production);
    }

    /// <summary>Judging a log costs time in step with its entries, whatever its frames and skills say: a log that
    /// deploys a unit long before the start, releases its officer's skill at every step after that and ends in the
    /// battle's time costs, with four times the releases, no more than four times as long to finish.</summary>
    [Fact]
    public async Task ALogOfManySkillReleasesCostsInStepWithTheirNumber()
    {
        using var socket = await Connect(Account.Veteran);
        var (few, many) = (double.PositiveInfinity, double.PositiveInfinity);
        for (var round = 0; round < 3; round++)
        {
            few = Math.Min(few, await FinishAfterReleases(socket, 1000));
            many = Math.Min(many, await FinishAfterReleases(socket, 4000));
        }

        Console.WriteLine($"A finish after 1,000 skill releases takes {few:F1} ms, after 4,000 {many:F1} ms.");
        Assert.True(many <= 4 * few, $"{many:F1} ms for 4,000 releases against {few:F1} ms for 1,000");
    }

    /// <summary>How long, in milliseconds, a raid's finish takes after its log has released the skill so often.</summary>
    private async Task<double> FinishAfterReleases(ClientWebSocket socket, int releases)
    {
        await peer.Ask(socket, MultiBattleEnemyStruct.AttackFactory(Rival));
        var battleId = (await peer.Ask(socket, MultiBattleStartStruct.StartFactory(Rival, 0, null, 0))).BattleId;
        var start = await peer.Ask(socket, BattleStartInfoStruct.GetFactory(battleId));
        var officer = start.AttackDeck.Slots.FindIndex(slot =>
            start.Vardoks.ListData.Exists(tank => tank.UserVardokId == slot.UserVardokId)
            && start.Characters.ListData.Exists(officer =>
                officer.UserCharacterId == slot.UserCharacterId && officer.Skill is not null
            )
        );
        var deployment = FoughtBattle.Deployment(start, 0);
        deployment.Action!.UnitIndex = officer;
        deployment.Frame = -30_000_000;
        var log = new List<BattleActionStruct> { deployment };
        log.AddRange(
            Enumerable
                .Range(1, releases)
                .Select(index => new BattleActionStruct
                {
                    Index = index,
                    Frame = deployment.Frame + index,
                    Action = new(BattleReplayActionType.Skill, new FixedPoint3(0, 0, 0), officer, true),
                })
        );
        log.Add(
            new BattleActionStruct
            {
                Index = releases + 1,
                Frame = 150 * FinishCheck.FramesPerSecond,
                IsEnd = true,
            }
        );
        // A batch that the server refuses for its frames leaves nothing for the finish to judge, which is as cheap.
        foreach (var batch in log.Chunk(500))
            await peer.Ask(socket, BattleActionList.SetFactory(battleId, [.. batch]));
        clock.Advance(TimeSpan.FromSeconds(90));

        var timer = System.Diagnostics.Stopwatch.StartNew();
        var answer = await peer.Ask(socket, FoughtBattle.Claim(battleId, start, 180).ForMulti());
        timer.Stop();
        Assert.Equal(StatusCode.Ok, answer.StatusCode);
        return timer.Elapsed.TotalMilliseconds;
    }

    /// <summary>Starts the stage, opened by a star on the one before it.</summary>
    private async Task<(long BattleId, BattleStartInfoStruct Start)> StartUnlocked(
        ClientWebSocket socket,
        Account account,
        Stage stage
    )
    {
        var userId = host!.Server.Transact(transaction => Credentials.TestAccount(transaction, (long)account));
        host.Server.Arrange(userId, player => player.StageStars[stage.Master.PrestageId] = 1);
        var started = await peer.Ask(socket, SingleBattleStartStruct.StartFactory(stage.Master.StageId, 0, null));
        return (started.BattleId, await peer.Ask(socket, BattleStartInfoStruct.GetFactory(started.BattleId)));
    }

    private (int Gold, int Oil, int Metal, int Medal) Stock(long userId) =>
        host!.Server.Inspect(
            userId,
            player => (player.Resource.Gold, player.Resource.Oil, player.Resource.Metal, player.Medal)
        );

    private async Task<ClientWebSocket> Connect(Account account)
    {
        var settings = new ServerSettings
        {
            Address = ServerHost.FreeLoopbackPort,
            Database = ServerSettings.InMemory,
            Development = true,
        };
        host ??= await ServerHost.StartAsync(settings, clock: clock);
        return await peer.Connect(host.EnvironmentUrl, account);
    }

    /// <summary>Gold and metal: the oil went on the sortie.</summary>
    private async Task<(int Gold, int Metal)> Resources(ClientWebSocket socket)
    {
        var resource = (await peer.Ask(socket, UserDataCacheStruct.GetFactory())).User.Resource;
        return (resource.Gold, resource.Metal);
    }
}
