/*
 * Plays battles against a test server and checks what it pays, caps, logs and refuses. A test logs
 * in one or more clients, which share the server, so that a raid by one shows in the state of the
 * other. StageReport and RaidReport return a finish report not yet sent; the test may alter its
 * claims, sends it, and compares the answer with the player's state. Arrange sets that state up
 * and Inspect reads it, so the order of arranging, starting and reporting matters.
 */
namespace Vardok.LocalServer.Tests;

public sealed class BattleTests : IDisposable
{
    private const int FirstStage = 10010001;
    /// <summary>
    /// No test here logs the rival in; he is reached by his id, and his base is changed through
    /// server.Game.
    /// </summary>
    private const long Rival = 1004;

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of a theory, so no state
    /// passes from one to the next.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>The supporter is paid the price that the server offers him at, whatever the start says it is.</summary>
    [Fact]
    public void AStartChargesOilAndTheSupporterOrIsRefusedWhole()
    {
        var client = server.Login();
        Assert.Equal(
            StatusCode.NoUnlock,
            client.Send(SingleBattleStartStruct.StartFactory(FirstStage + 1, 0, null)).StatusCode
        );
        Assert.Equal(
            StatusCode.NoUnlock,
            client.Send(SingleBattleStartStruct.StartFactory(FirstStage, 1, null)).StatusCode
        );

        var hirer = server.Login(Account.MidGame);
        var before = hirer.User.Resource;
        var supporter = hirer.Ok(SupporterList.GetFactory()).ListData[0];
        // The price is kept before the next line overwrites it in the object that goes into the
        // request. The gold must still fall by this price, and not by the 0 sent.
        var price = supporter.SupporterCost;
        supporter.SupporterCost = 0;
        Assert.NotEqual(0, hirer.Ok(SingleBattleStartStruct.StartFactory(FirstStage, 0, supporter)).BattleId);
        Assert.Equal((before.Oil - 40, before.Gold - price), (hirer.User.Resource.Oil, hirer.User.Resource.Gold));

        // With nothing in store the oil of the same stage can't be paid, and the refusal carries
        // battle id 0.
        client.Arrange(player => player.Resource = new ResourceStruct());
        var refused = client.Send(SingleBattleStartStruct.StartFactory(FirstStage, 0, null));
        Assert.Equal((StatusCode.NoResource, 0), (refused.StatusCode, refused.BattleId));
    }

    [Fact]
    public void AReportIsCappedByTheStartAndCountsOnce()
    {
        var client = server.Login(Account.MidGame);
        var tank = client.Inspect(player => player.Record(player.Tank(player.Leader.TankId)));
        var report = StageReport(client, FirstStage, star: 3);
        // Emptied only after the start has been made, as a start without oil is refused. From here
        // on what the player owns is what the report brings him.
        client.Arrange(player => player.Resource = new ResourceStruct());
        report.DestructionRate = 60;
        // In the order oil, metal, gold: the million is cut to 480, the negative metal becomes 0,
        // and the 100 gold stands.
        report.LootResourceFromStorage = new ResourceStruct(1_000_000, -5, 100);
        // A loss of 99 is cut to the units the tank had, or to its maximum if that is lower. The
        // entry for id 7 does not come back in the answer.
        report.LostUserVardoks =
        [
            new() { UserVardokId = tank.UserVardokId, LostCount = 99 },
            new() { UserVardokId = 7, LostCount = 1 },
        ];

        var answer = client.Ok(report);

        var loot = answer.LootResourceFromStorage;
        // Three stars were claimed with 60 percent destroyed, and the answer grants two.
        Assert.Equal((2, 480, 0, 100), (answer.Star, loot.Oil, loot.Metal, loot.Gold));
        // The player receives a tenth more than the loot answered: 480 and 100 make 580, so about
        // 638 in total.
        Assert.Equal(ResourceHelper.Multi(loot, 1.1).Total, client.User.Resource.Total);
        var lost = Assert.Single(answer.LostUserVardoks).LostCount;
        Assert.Equal(Math.Min(tank.Unit, tank.MaxUnit), lost);
        Assert.Equal(tank.Unit - lost, client.Inspect(player => player.Tank(tank.UserVardokId).Unit));
        // The battle is closed by its first report, so the same one sent again finds no start.
        Assert.Equal(StatusCode.NoBattleStartInfo, client.Send(report).StatusCode);
    }

    /// <summary>
    /// One star gives 10 and two give 30. The newcomer's 100 for three stars is 50 doubled, and no
    /// star gives nothing even when doubled.
    /// </summary>
    [Theory]
    [InlineData(Account.Newcomer, 0, 0)]
    [InlineData(Account.Newcomer, 3, 100)]
    [InlineData(Account.MidGame, 1, 10)]
    [InlineData(Account.MidGame, 2, 30)]
    public void OfficersWhoFoughtGainTheExperienceOfTheirStarsDoubledForBeginners(
        Account account,
        int star,
        int expected
    )
    {
        var client = server.Login(account);
        var report = StageReport(client, FirstStage, star);
        // Only slots with an officer and a tank that still has units count as having fought. They
        // are read before the report goes in, since its losses could change the units.
        var officerIds = client.Inspect(player =>
            player
                .AttackDecks[0]
                .Where(slot => slot.OfficerId != 0 && slot.TankId != 0 && player.Tank(slot.TankId).Unit > 0)
                .Select(slot => slot.OfficerId)
                .ToList()
        );
        // An empty list would let the comparison below pass without checking anything.
        Assert.NotEmpty(officerIds);
        var before = Exp();
        // Full destruction keeps the rate from lowering the stars claimed, as 60 percent does to
        // three stars in the test above.
        report.DestructionRate = 100;

        client.Ok(report);

        Assert.Equal(before.Select(exp => exp + expected), Exp());

        List<int> Exp() => client.Inspect(player => officerIds.ConvertAll(officerId => player.Officer(officerId).Exp));
    }

    [Fact]
    public void AnAreaOpensTheNextAndGivesEachRewardOnce()
    {
        var client = server.Login();
        var area = TestServer
            .World.Stages.Where(stage => stage.Master.AreaId == 1)
            .Select(stage => stage.Master.StageId)
            .ToList();
        // With three stars on the other stages, the last stage alone decides whether the area is
        // cleared or completed.
        client.Arrange(player => area[..^1].ForEach(id => player.StageStars[id] = 3));

        // ToList plays the five battles here, once and in order. Left lazy, each assertion below
        // would play them again.
        var results = new[] { 0, 1, 2, 3, 3 }.Select(star => client.Ok(StageReport(client, area[^1], star))).ToList();

        // No star opens nothing, the first win opens the next area and pays the clear reward, the
        // first three stars pay the complete reward, and a second three stars pay neither.
        Assert.Equal([0, 10020001, 0, 0, 0], results.Select(result => result.UnlockStageId));
        Assert.Equal("AreaName002", results[1].UnlockAreaName);
        Assert.Equal([false, true, false, false, false], results.Select(result => result.HasAreaClearReward));
        Assert.Equal([false, false, false, true, false], results.Select(result => result.HasAreaCompleteReward));
        Assert.True(
            client.Inspect(player =>
                player.Tanks.Exists(tank => tank.VardokId == results[3].AreaCompleteReward!.VardokId)
            )
        );
    }

    [Fact]
    public void ARaidIsLoggedOnBothSidesWithTheAlliancesTheyWereIn()
    {
        var (attacker, defender) = (server.Login(Account.Veteran), server.Login(Account.MidGame));
        defender.Ok(AllianceRequests.Founding("Brass Hats", emblem: EmblemId.Emblem9));

        attacker.Ok(RaidReport(attacker, defender.UserId, out _));

        BattleLogStruct[] logs =
        [
            attacker.Ok(UserBattleLogList.GetLogFactory()).AttackLogList[0],
            defender.Ok(UserBattleLogList.GetLogFactory()).DefenseLogList[0],
        ];
        // Both sides are held to the same tuple: an entry names attacker and defender, not oneself
        // and the enemy, so the two logs must agree.
        Assert.All(
            logs,
            log =>
                Assert.Equal(
                    ((string?)null, EmblemId.None, "Brass Hats", EmblemId.Emblem9),
                    (
                        log.AttackUserAllianceName,
                        log.AttackUserAllianceEmblemId,
                        log.DefenseUserAllianceName,
                        log.DefensekUserAllianceEmblemId
                    )
                )
        );
    }

    /// <summary>The metal storages are full, the gold ones but for a little: the loot fills them, or else the bonus does.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARaidsRankBonusIsAnsweredAsTheStoragesKeptItAfterTheLoot(bool looted)
    {
        const int Room = 100;
        var attacker = server.Login(Account.Veteran);
        attacker.Arrange(player =>
            player.Resource = new ResourceStruct(
                player.ResourceMax.Oil,
                player.ResourceMax.Metal,
                player.ResourceMax.Gold - Room
            )
        );
        var report = RaidReport(attacker, Rival, out var enemy);
        if (looted)
            report.LootResourceFromStorage = enemy.AvailableLootResourceFromStorage;
        // The loot has to exceed the room left, or the looted row would leave space for the bonus
        // and prove nothing.
        Assert.True(!looted || enemy.AvailableLootResourceFromStorage.Gold > Room);

        var bonus = attacker.Ok(report).RankBonus;

        // The start's oil made room for some of the bonus.
        Assert.Equal((0, looted ? 0 : Room), (bonus.Metal, bonus.Gold));
        Assert.Equal(attacker.User.ResourceMax.Gold, attacker.User.Resource.Gold);
    }

    [Fact]
    public void ARaidMovesLootAndMedalsShieldsTheDefenderAndAllowsOneRevenge()
    {
        var (attacker, defender) = (server.Login(Account.Veteran), server.Login(Account.MidGame));
        attacker.Arrange(player =>
            player.Grant(
                TestServer.World.ItemsById.Values.First(item => item.EffectType == ItemEffectType.Shield).ItemId
            )
        );
        var (attackerBefore, defenderBefore) = (attacker.User, defender.User);
        var report = RaidReport(attacker, defender.UserId, out var enemy);
        var producer = enemy.Buildings.ListData.First(building => building.StorageResource.Total > 1);
        var produced = Produced();
        // The claim is the whole available loot, yet the defender's gold may fall only by the part
        // that is available from his storages.
        report.LootResourceFromStorage = enemy.AvailableLootResource;
        report.LootResourcesFromProduction =
        [
            new() { userBuildingId = producer.UserBuildingId, resource = enemy.AvailableLootResource },
        ];

        var medals = attacker.Ok(report).DiffMedal;

        Assert.Equal(
            (attackerBefore.Medal + medals, defenderBefore.Medal - medals),
            (attacker.User.Medal, defender.User.Medal)
        );
        Assert.Equal(
            defenderBefore.Resource.Gold - enemy.AvailableLootResourceFromStorage.Gold,
            defender.User.Resource.Gold
        );
        // Production is read live before and after, and the fall may exceed the building's stored
        // total by up to 3.
        Assert.InRange(produced - Produced(), producer.StorageResource.Total, producer.StorageResource.Total + 3);
        // The clock counts seconds, so the defender's shield runs 57,600 seconds from now, while
        // the attacker is left with none.
        Assert.Equal((0, server.Now + 16 * 3600), (attacker.User.ShieldExpireDate, defender.User.ShieldExpireDate));
        Assert.Equal(
            StatusCode.EnabledShield,
            attacker.Send(MultiBattleEnemyStruct.AttackFactory(defender.UserId)).StatusCode
        );
        Assert.Equal(-medals, Assert.Single(defender.Ok(HomeStruct.GetFactory()).BattleNotices!.ListData).Medal);

        // The last argument names the raid being avenged, where an ordinary start passes 0. The
        // first use is accepted and the second refused, though the enemy is looked up afresh
        // before each.
        var revenge = MultiBattleStartStruct.StartFactory(attacker.UserId, 0, null, report.BattleId);
        foreach (var status in new[] { StatusCode.Ok, Refusal.NotAllowed })
        {
            defender.Ok(MultiBattleEnemyStruct.AttackFactory(attacker.UserId));
            Assert.Equal(status, defender.Send(revenge).StatusCode);
        }

        int Produced() =>
            defender.Inspect(player => player.ProducedResourceOf(player.Building(producer.UserBuildingId)).Total);
    }

    [Fact]
    public void ABaseThatChangedSinceItWasScoutedIsNotAttacked()
    {
        var client = server.Login();
        client.Ok(MultiBattleEnemyStruct.AttackFactory(Rival));
        // The move comes between scouting and starting, so the base no longer matches the one the
        // client was shown.
        server.Game.Arrange(Rival, rival => rival.Headquarters.X++);

        Assert.Equal(
            StatusCode.ChangedDefenseBuildings,
            client.Send(MultiBattleStartStruct.StartFactory(Rival, 0, null, 0)).StatusCode
        );
    }

    [Fact]
    public void TheActionLogMergesByIndexAndIsOnlyForThoseWhoFought()
    {
        var (attacker, defender, stranger) = (
            server.Login(),
            server.Login(Account.MidGame),
            server.Login(Account.Veteran)
        );
        // Without the ready-made log, the entries are just those of the batches below.
        var report = RaidReport(attacker, defender.UserId, out _, logged: false);
        var whole = BattleActionList.GetFactory(report.BattleId, 0, int.MaxValue);
        Assert.Equal(report.BattleId, attacker.Ok(BattleTempStruct.TryGetFactory()).BattleId);

        // The batches arrive out of order, overlap at index 2, and the second comes after the
        // finish. The merged log must still hold 0 to 3 once each.
        attacker.Ok(Batch(2, 3));
        attacker.Ok(report);
        attacker.Ok(Batch(0, 1, 2));

        Assert.False(attacker.Ok(BattleTempStruct.TryGetFactory()).Exists);
        Assert.Equal([0, 1, 2, 3], defender.Ok(whole).ListData.Select(entry => (int)(float)entry.Action!.Position.X));
        var start = defender.Ok(BattleStartInfoStruct.GetFactory(report.BattleId));
        Assert.Equal(3, start.AttackDeck.Slots.Count);
        Assert.Equal((0, ""), (start.AttackUser.PlatformId, start.AttackUser.SpId));
        // The defender may read the log but not add to it; the stranger may not even read it.
        Assert.Equal(Refusal.NotAllowed, defender.Send(Batch(4)).StatusCode);
        Assert.Equal(StatusCode.NoBattleStartInfo, stranger.Send(whole).StatusCode);

        // The index is also written as the x position, so that reading the positions back shows
        // which entries were kept and in what order.
        BattleActionList Batch(params int[] indexes) =>
            BattleActionList.SetFactory(
                report.BattleId,
                [
                    .. indexes.Select(index => new BattleActionStruct
                    {
                        Index = index,
                        Frame = index,
                        Action = new(BattleReplayActionType.Vardok, new FixedPoint3(index, 0, 0), 0, true),
                    }),
                ]
            );
    }

    [Fact]
    public void AReplayGoesWithItsLastLogEntryAndARivalNeverWearsDown()
    {
        var client = server.Login(Account.Veteran);
        // One raid more than the log holds, so the first entry is pushed out and its replay with
        // it.
        var ids = Enumerable
            .Range(0, Config.MaxBattleLogCount + 1)
            .Select(_ => client.Ok(RaidReport(client, Rival, out var _)).BattleId)
            .ToList();

        // The log runs from newest to oldest, hence the reversal before comparing it with the
        // order of play.
        Assert.Equal(
            ids[1..],
            client.Inspect(player => player.BattleLog.Attacks.Select(entry => entry.BattleId).Reverse().ToList())
        );
        Assert.Equal(StatusCode.NoBattleStartInfo, client.Send(BattleStartInfoStruct.GetFactory(ids[0])).StatusCode);
        client.Ok(BattleStartInfoStruct.GetFactory(ids[1]));
    }

    [Fact]
    public void AFriendRequestWaitsForAPlayerAndIsTakenByARivalAfterAWhile()
    {
        var (client, other) = (server.Login(), server.Login(Account.MidGame));

        Assert.Equal(UserFriendStatus.Unapproval, client.Ok(UserFriendStruct.SetUserFriendFactory(Rival)).Status);
        server.Advance(5 * 60);
        Assert.Equal(UserFriendStatus.Approval, client.Ok(UserFriendStruct.GetFriendStatusFactory(Rival)).Status);
        client.Ok(UserFriendStruct.SetUserFriendFactory(other.UserId));
        Assert.Equal(
            UserFriendStatus.Unapproval,
            other.Ok(UserFriendStruct.GetFriendStatusFactory(client.UserId)).Status
        );
        // A new request is refused to a friend already approved, to a player whose answer is
        // pending, and to oneself.
        foreach (var userId in new[] { Rival, other.UserId, client.UserId })
            Assert.Equal(
                StatusCode.NoFriendUserRequest,
                client.Send(UserFriendStruct.SetUserFriendFactory(userId)).StatusCode
            );
    }

    private SingleBattleFinishStruct StageReport(TestClient client, int stageId, int star) =>
        FoughtBattle.Stage(server, client, stageId, star);

    /// <summary>
    /// Hands back the enemy as scouted too, so that a test can claim loot within or beyond what was
    /// on offer.
    /// </summary>
    private MultiBattleFinishStruct RaidReport(
        TestClient client,
        long enemyId,
        out MultiBattleEnemyStruct enemy,
        bool logged = true
    ) => FoughtBattle.Raid(server, client, enemyId, out enemy, logged);
}
