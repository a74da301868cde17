/*
 * Checks how a battle is settled: reading tuning values, spreading stock over storages, working
 * out loot and rebuilding a finish report from an action log. The first four tests hand parameter
 * rows or small arrays of BattleResultObject straight to the code under test. The last one passes
 * the MatchBattle fixture and a handwritten log through UnfinishedBattle, with Act and Hit as
 * shorthand for log entries. No battle is played and no state is shared, but the Building helper
 * serves two tests, so a change to its defaults reaches both.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Structs.BattleActionStruct;
using Role = Vardok.Structs.Config.BuildingRoleTypeId;

namespace Vardok.Client.Tests;

public sealed class BattleResultTests
{
    /// <summary>
    /// Names match exactly, case included, so vardokAccel leaves VardokAccel at 0. Of two rows with
    /// the same name the later one wins, and a fractional setting arrives in thousandths: 1500 is
    /// read as 1.5, while the whole-number angle stays 30.
    /// </summary>
    [Fact]
    public void TuningTakesExactNamesOfItsOwnValuesOnly()
    {
        (string Id, int Value)[] rows =
        [
            ("TurretSpeedCoefficient", 9),
            ("TurretSpeedCoefficient", 1500),
            ("VardokAdvanceAngle", 30),
            ("vardokAccel", 5),
            ("SkillRangeCoefficient", 7),
            ("wholeValues", 1),
        ];
        var tuning = new BattleParameter();
        tuning.Setup(
            new BattleParameterList { ListData = [.. rows.Select(row => new BattleParameterStruct(row.Id, row.Value))] }
        );
        Assert.Equal((1.5f, 30, 0), (tuning.TurretSpeedCoefficient, tuning.VardokAdvanceAngle, tuning.VardokAccel));
    }

    /// <summary>
    /// An even share of 300 would be 150 each, but the second storage holds 100, so its other 50 go
    /// to the first. Five over three leaves a remainder of two, which goes to the front storages.
    /// Stock beyond the total room is dropped.
    /// </summary>
    [Theory]
    [InlineData(new[] { 300, 100 }, 300, new[] { 200, 100 })]
    [InlineData(new[] { 10, 10, 10 }, 5, new[] { 2, 2, 1 })]
    [InlineData(new[] { 10, 0, 20 }, 99, new[] { 10, 0, 20 })]
    public void ResourcesAreSpreadEvenlyAsFarAsTheyFit(int[] capacities, int oil, int[] expected)
    {
        var storages = Array.ConvertAll(
            capacities,
            room => new BattleResultObject(Building(1, Role.ResourceStorage, oilRoom: room))
        );
        // The 50 of the second resource have no room in these buildings. As Total is compared,
        // storing them anyway would fail the test.
        BattleHelper.SetResourceStorageValues(storages, new ResourceStruct(oil, 50, 0));
        Assert.Equal(expected, storages.Select(storage => storage.StorageResource!.Total));
    }

    [Fact]
    public void GiftsAreNeitherInventedNorLeftOutWhileThereIsRoom()
    {
        // The fixed seed gives the same cases on every run, so a failure can be repeated.
        var chance = new System.Random(1);
        // The query is lazy and draws from chance as it is read. A second enumeration would yield
        // different cases.
        var cases = Enumerable
            .Range(0, 500)
            .Select(_ =>
                (
                    Rooms: new[] { chance.Next(1, 60), chance.Next(1, 60) },
                    Stock: new GiftStruct(chance.Next(40), chance.Next(3), chance.Next(40), chance.Next(9))
                )
            );
        // The case put in front has 101 gifts for 100 places, so exactly one has to stay out.
        foreach (var (rooms, stock) in cases.Prepend(([100], new GiftStruct(25, 25, 25, 26))))
        {
            var storages = Array.ConvertAll(
                rooms,
                room => new BattleResultObject(new() { RoleTypeId = Role.GiftStorage, GiftMaxStorage = room })
            );
            BattleHelper.SetGiftStorageValues(storages, stock);
            Assert.All(storages, storage => Assert.InRange(storage.StorageGift!.Total, 0, storage.GiftMaxStorage));
            // No kind may exceed its stock. Together with the total below, this forces the exact
            // count of each kind whenever everything fits.
            Assert.All(
                Enum.GetValues<GiftType>(),
                kind => Assert.InRange(storages.Sum(storage => storage.StorageGift![kind]), 0, stock[kind])
            );
            Assert.Equal(Math.Min(stock.Total, rooms.Sum()), storages.Sum(storage => storage.StorageGift!.Total));
        }
    }

    /// <summary>
    /// Whole points lost decide the share: 31.2 left of 128 means 96.8 lost, counted as 96, and
    /// 96/128 of 1000 is 750.
    /// </summary>
    [Theory]
    [InlineData(128, 0)]
    [InlineData(31.2f, 750)]
    [InlineData(0, 1000)]
    public void LootFollowsTheWholeHitPointsLost(float hp, int expected)
    {
        var buildings = Array.ConvertAll(
            [Role.ResourceStorage, Role.ResourceProduction],
            role => new BattleResultObject(new() { RoleTypeId = role, Hp = 128 })
            {
                Hp = hp,
                StorageResource = new(1000, 0, 0),
                StorageGift = null,
            }
        );
        var (resource, gift) = (new ResourceStruct(), new GiftStruct());
        // Both calls get the same two buildings, each holding 1000. Had either call counted the
        // other's building, the sum would double or a second entry would appear.
        BattleHelper.CalcStorageResult(buildings, ref resource, ref gift);
        BattleHelper.CalcProductionResult(buildings, out var produced, out var gifts);
        // Assert.Single also holds for the undamaged case: a production building is listed even
        // when its loot is 0.
        Assert.Equal((expected, expected), (resource.Oil, Assert.Single(produced).resource.Oil));
        Assert.Empty(gifts);
    }

    [Fact]
    public void AnInterruptedBattleIsReportedFromItsLog()
    {
        // Slot 0 is the deck's own card and slot 1, one past the deck, is the supporter's. Slot 99
        // and unit 5000 match nothing and must be passed over. Building 1 is hit twice in frame
        // 30, so the order within a frame matters: the last value, 0, has to stand.
        List<BattleActionStruct> log =
        [
            Act(1, BattleReplayActionType.Vardok, slot: 0),
            Act(2, BattleReplayActionType.Vardok, slot: 77, isAttacker: false),
            Act(3, BattleReplayActionType.Vardok, slot: 99),
            Act(4, BattleReplayActionType.Vardok, slot: 0),
            Act(5, BattleReplayActionType.Vardok, slot: 1),
            Act(6, BattleReplayActionType.Skill, slot: 1),
            Act(7, BattleReplayActionType.Skill, slot: -4),
            Act(8, BattleReplayActionType.SupportAttack, slot: 0),
            Hit(10, BattleDamageTargetType.Building, id: 2, hp: 90),
            Hit(20, BattleDamageTargetType.Building, id: 2, hp: 50),
            Hit(30, BattleDamageTargetType.Building, id: 1, hp: 10),
            Hit(30, BattleDamageTargetType.Building, id: 1, hp: 0),
            .. new[] { 0, 1, 2, 3, 4, 5000 }.Select(unit => Hit(5399, BattleDamageTargetType.Vardok, unit, hp: 0)),
        ];

        var report = Assert.IsType<MatchBattleFinishStruct>(new UnfinishedBattle(MatchBattle(), log).Report());

        // One of three buildings fell, hence 33; the forest, which starts with no hit points, is
        // not counted. Frame 5399 at thirty frames a second is 179.97 seconds, reported as 180.
        Assert.Equal(
            (1, 33, 180, FinishType.Restore, true),
            (report.Star, report.DestructionRate, report.Time, report.FinishType, report.UsedSupport)
        );
        // The storage was left at 50 of 100 hit points, so half of the 400 on offer is taken.
        Assert.Equal(200, report.LootResourceFromStorage.Oil);
        Assert.Equal(3, Assert.Single(report.LootResourcesFromProduction).userBuildingId);
        Assert.Equal(1, Assert.Single(report.DestroyBuildings).DestroyCount);
        Assert.Equal(
            [(10, 2), (11, 1)],
            report.SallyUserVardoks.Select(sally => (sally.UserVardokId, sally.SallyCount))
        );
        // The supporter's card 11 sallied but is missing from the losses, although hits are logged
        // for units 0 to 4.
        Assert.Equal([(10, 2)], report.LostUserVardoks.Select(lost => (lost.UserVardokId, lost.LostCount)));
        // Officer 20 goes with card 10, which lost two units. That matches its MaxUnit of 2,
        // although Unit says 3.
        Assert.Equal([20], report.LoseUserCharacterIds);
        Assert.Equal([77], report.LostDefenseVardoks);
        // Slot 1 yields the supporter's officer and skill. The negative slot yields the deck's own
        // skill 9, with 0 for the officer.
        Assert.Equal([(5, 6), (0, 9)], report.UseSkills.Select(use => (use.CharacterId, use.SkillId)));
    }

    private static BattleTempStruct MatchBattle() =>
        new()
        {
            BattleId = 1,
            DefenseUserId = 2,
            MatchBattleId = 3,
            StartInfo = new()
            {
                AttackDeck = new() { Slots = [new() { UserVardokId = 10, UserCharacterId = 20 }], Skill = new(9, 1) },
                Vardoks = new() { ListData = [new(10) { Unit = 3, MaxUnit = 2 }] },
                Characters = new(),
                Supporter = new()
                {
                    Supporter = new(4)
                    {
                        LeaderVardok = new(11),
                        LeaderCharacter = new() { CharacterId = 5, Skill = new(6, 1) },
                    },
                },
                AvailableLootResource = new(400, 0, 0),
                DefenseBuildings = new()
                {
                    ListData =
                    [
                        Building(1, Role.Headquarters),
                        Building(2, Role.ResourceStorage, oilRoom: 500),
                        Building(3, Role.ResourceProduction),
                        Building(4, Role.Forest, hp: 0),
                    ],
                },
            },
        };

    /// <summary>
    /// Full strength defaults to 100, so the hit points given in the log can be read as
    /// percentages.
    /// </summary>
    private static DefenseUserBuildingStruct Building(long id, Role role, int hp = 100, int oilRoom = 0) =>
        new()
        {
            UserBuildingId = id,
            RoleTypeId = role,
            Hp = hp,
            ResourceMaxStorage = new(oilRoom, 0, 0),
        };

    private static BattleActionStruct Act(int frame, BattleReplayActionType type, long slot, bool isAttacker = true) =>
        new() { Frame = frame, Action = new ReplayAction(type, default, slot, isAttacker) };

    /// <summary>
    /// The hp given is what the target has left after the hit, not the damage done.
    /// </summary>
    private static BattleActionStruct Hit(int frame, BattleDamageTargetType type, long id, int hp) =>
        new() { Frame = frame, Damage = new ReplayDamage(type, id, hp, BattleAttackTargetType.Skill, 0) };
}
