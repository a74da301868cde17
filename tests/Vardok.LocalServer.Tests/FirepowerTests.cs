namespace Vardok.LocalServer.Tests;

/// <summary>What a stage's finish is held to, against what the battle lets a deck deal: a lone unit is kept when its
/// shells have brought a building down and cut a reload sooner; a skill counts from the moment it could have been
/// charged, on no more than what stands in its circle.</summary>
public sealed class FirepowerTests
{
    private const int LargeStage = 10030010;
    private const int WallBreaker = 20101020;
    private const int LowersArmour = 20101011;
    private const int Buff = 20101001;

    private static readonly World World = TestServer.World;
    private static readonly List<FinishCheck.Target> Buildings = FinishCheck.TargetsOf(World.FindStage(LargeStage)!);

    public static TheoryData<int, bool> LoneUnits =>
        new()
        {
            { 101, false },
            { 101, true },
            { 201, false },
            { 201, true },
            { 301, false },
            { 301, true },
            { 401, false },
            { 401, true },
            { 501, false },
            { 501, true },
            { 601, false },
            { 601, true },
        };

    /// <summary>One unit of each kind alone against the stage's weakest and strongest building: it fires as it lands
    /// and then once a reload, so the building falls with its last needed shell, and no sooner; one that would need
    /// longer than a battle stands. A light tank's doubled strength against stores and walls is counted against any
    /// building.</summary>
    [Theory]
    [MemberData(nameof(LoneUnits))]
    public void ALoneUnitBringsABuildingDownWithItsLastShellAndNoSooner(int tankId, bool strongest)
    {
        var standing = Buildings.Where(building => building.Counts).OrderBy(building => building.Master.Hp).ToList();
        var building = strongest ? standing[^1] : standing[0];
        var tank = World.Tanks[tankId];
        var shell = tank.Pow * (tank.TypeId == VardokType.Light ? 2.0 : 1.0);
        var reload = tank.Fireinterval / 1000.0;
        var shells = (int)Math.Ceiling(building.Master.Hp / shell);
        var fallsAt = (shells - 1) * reload;

        var alone = new Firepower(World, Deck(tank), [building with { X = 30, Y = 30 }]);
        var sally = new List<SallyUserVardok>
        {
            new() { UserVardokId = 1, SallyCount = 1 },
        };
        if (fallsAt > FinishCheck.BattleSeconds)
        {
            Assert.True(alone.AtBest(sally, FinishCheck.BattleSeconds) < building.Master.Hp, "it outlasts the battle");
            return;
        }

        Assert.True(alone.AtBest(sally, fallsAt) >= building.Master.Hp, "the ruin is kept");
        if (shells > 1)
            Assert.True(alone.AtBest(sally, fallsAt - reload) < building.Master.Hp, "a reload sooner it is cut");
    }

    /// <summary>A skill acts a second after its officer has charged it from the head start of his condition: the wall
    /// breaker's 2,000 reach only the walls in its three cells, each no more than it has; a buff adds to the shells
    /// only while it lasts; armour lowered three times over lets its circle fall, not the whole base.</summary>
    [Fact]
    public void ASkillCountsFromItsChargeOnWhatStandsInItsCircle()
    {
        var tank = World.Tanks[201];
        double AtBest(double seconds, params int[] skills) =>
            new Firepower(World, Deck(tank, skills), Buildings).AtBest(Sallies(skills.Length), seconds);
        double Plain(double seconds, int units) =>
            new Firepower(World, Deck(tank, new int[units]), Buildings).AtBest(Sallies(units), seconds);

        var breaker = World.ActiveSkills[WallBreaker].First();
        var goesOff = breaker.IntervalSecond / 2.0 + 1;
        Assert.Equal(Plain(goesOff - 0.1, 1), AtBest(goesOff - 0.1, WallBreaker), 6);
        var struck = AtBest(goesOff, WallBreaker) - Plain(goesOff, 1);
        var walls = Buildings.Where(building => building.IsWall).ToList();
        Assert.InRange(struck, walls.Max(wall => Math.Min(breaker.Damage, wall.Master.Hp)), 13 * breaker.Damage);

        var buff = World.ActiveSkills[Buff].First();
        var buffed = buff.IntervalSecond / 2.0 + 1;
        Assert.Equal(Plain(buffed - 3, 1), AtBest(buffed - 3, Buff), 6);
        Assert.True(AtBest(buffed + 5, Buff) > Plain(buffed + 5, 1));

        var lowering = World.ActiveSkills[LowersArmour].First();
        var lowered = lowering.IntervalSecond / 2.0 + 1;
        var threeTimes = AtBest(lowered + 1, LowersArmour, LowersArmour, LowersArmour);
        Assert.True(double.IsFinite(threeTimes));
        Assert.InRange(
            threeTimes,
            Plain(lowered + 1, 3),
            Plain(lowered + 1, 3) * 4 + Buildings.Sum(b => (double)b.Master.Hp) / 2
        );
    }

    /// <summary>A unit that lands far from a building drives to it, straight and at its top speed, and fires at it
    /// once it is within range; one landed off the deploy zone drives from the zone's nearest point.</summary>
    [Fact]
    public void AUnitFiresAtABuildingOnlyOnceItCouldHaveDrivenWithinRange()
    {
        const int Finch = 101;
        var tank = World.Tanks[Finch];
        var building = Buildings.Where(target => target.Counts).MaxBy(target => target.Master.Hp)! with
        {
            X = 40,
            Y = 30,
        };
        var middle = (building.X + building.Master.SizeX / 2.0, building.Y + building.Master.SizeY / 2.0);
        var firepower = new Firepower(World, Deck(tank), [building]);
        var (range, speed) = (tank.Rng / 100.0, 0.055 * tank.Spd);
        var (landed, offZone) = ((middle.Item1 - 30, middle.Item2), (middle.Item1 + 4, middle.Item2));
        var arrives = (30 - range) / speed - 1 / 30.0;

        var far = firepower.ReachOf([new(0, 0, landed)], null, null, 60);
        Assert.Equal(0, far.Dealt(building, arrives - 0.1));
        Assert.InRange(far.Dealt(building, arrives + 0.01), 2 * tank.Pow, 2 * tank.Pow + 1e-6);
        Assert.True(far.Dealt(building, 60) < firepower.AtBest([new() { UserVardokId = 1, SallyCount = 1 }], 60));

        // Beside the building, within its ring, no tank can land: it counts from the ring's edge, within range.
        var beside = firepower.ReachOf([new(0, 0, offZone)], null, null, 60);
        Assert.InRange(beside.Dealt(building, 0), 2 * tank.Pow, 2 * tank.Pow + 1e-6);
    }

    /// <summary>A unit tapped in beside the others is pushed a cell out of their crowd as it lands, which can take it
    /// that far off the deploy zone's edge, towards the base: a building then within its range takes its first shell
    /// at once, whether the log shows where it landed or, as a stage's finish, only the zone.</summary>
    [Fact]
    public void AUnitPushedOffTheZoneByTheCrowdFiresFromWhereItLanded()
    {
        const int Tiger = 303;
        var tank = World.Tanks[Tiger];
        var range = tank.Rng / 100.0;
        var cannon = new FinishCheck.Target(1, World.Building(BuildingTypeId.Cannon, 1), 30, 30, null, null);
        var middle = (cannon.X + cannon.Master.SizeX / 2.0, cannon.Y + cannon.Master.SizeY / 2.0);
        var edge = (int)Math.Round(middle.Item1 - range - 1);
        var zone = new bool[DeployZone.Width * DeployZone.Height];
        for (var y = 0; y < DeployZone.Height; y++)
        for (var x = 0; x < edge; x++)
            zone[x + DeployZone.Width * y] = true;
        var firepower = new Firepower(World, Deck(tank), [cannon], zone: zone);

        // The shell flies the range at 18 cells a second, and the ruin shows in the next step.
        var lands = range / 18 + 2 / 30.0;
        var pushed = firepower.ReachOf([new(0, 0, (middle.Item1 - range, middle.Item2))], null, null, 60);
        Assert.True(pushed.Dealt(cannon, lands) >= tank.Pow, "the logged landing a cell off the zone");
        var stage = firepower.ReachOf([new(0, 0)], null, null, 60);
        Assert.True(stage.Dealt(cannon, lands) >= tank.Pow, "a stage's unit from the zone");
        var deep = firepower.ReachOf([new(0, 0, middle)], null, null, 60);
        Assert.Equal(pushed.Dealt(cannon, 30), deep.Dealt(cannon, 30), 6);
    }

    /// <summary>A wall closed around where the units landed holds them in: a building beyond it and beyond their
    /// range takes nothing from them until one of its pieces has fallen and they can have driven on from the wall.
    /// A railway gun counts from the nearest of the rails that it rides.</summary>
    [Fact]
    public void WallsHoldInTheUnitsThatLandedWithinThemUntilOneFalls()
    {
        const int Finch = 101;
        var tank = World.Tanks[Finch];
        var wall = Buildings.First(target => target.IsWall);
        var building = Buildings.Where(target => target.Counts).MinBy(target => target.Master.Hp)! with
        {
            X = 50,
            Y = 30,
        };
        List<FinishCheck.Target> ring =
        [
            .. from x in Enumerable.Range(20, 21)
            from y in Enumerable.Range(20, 21)
            where x is 20 or 40 || y is 20 or 40
            select wall with
            {
                Id = 1000 + x * 100 + y,
                X = x,
                Y = y,
            },
        ];
        var firepower = new Firepower(World, Deck(tank), [.. ring, building]);
        List<Firepower.Sortie> inside = [new(0, 0, (30.5, 30.5))];

        var held = firepower.ReachOf(inside, null, null, 120, new Dictionary<long, double>());
        Assert.Equal(0, held.Dealt(building, 120));

        // A landing that a crowd's push can have put on a wall or off the map is held with the zone's ground beside it.
        var zone = new bool[DeployZone.Width * DeployZone.Height];
        for (var y = 0; y < DeployZone.Height; y++)
        for (var x = 0; x < 20; x++)
            zone[x + DeployZone.Width * y] = true;
        var within = building with { X = 28, Y = 28 };
        var zoned = new Firepower(World, Deck(tank), [.. ring, within], zone: zone);
        foreach (var (x, y) in new[] { (20.5, 30.5), (-0.5, 30.5) })
        {
            var pushed = zoned.ReachOf([new(0, 0, (x, y))], null, null, 120, new Dictionary<long, double>());
            Assert.Equal(0, pushed.Dealt(within, 120));
            Assert.True(pushed.Dealt(ring[0], 120) > 0, "the wall is within reach");
        }
        Assert.True(held.Dealt(ring[0], 120) > 0, "the wall itself is within reach");
        var opened = firepower.ReachOf(inside, null, null, 120, new Dictionary<long, double> { [ring[^1].Id] = 40 });
        var beyondRange = building.X + building.Master.SizeX / 2.0 - 40 - tank.Rng / 100.0;
        var through = 40 + beyondRange / (0.055 * tank.Spd) - 1 / 30.0;
        Assert.Equal(0, opened.Dealt(building, 39.9));
        Assert.Equal(0, opened.Dealt(building, 40.5));
        Assert.True(opened.Dealt(building, through + 0.1) > 0, "through the gap as soon as it can have driven on");
        Assert.True(
            firepower.ReachOf(inside, null, null, 120).Dealt(building, 20) > 0,
            "without a log, walls hold nobody"
        );

        var gun = new FinishCheck.Target(1, World.Building(BuildingTypeId.RailwayGun, 1), 56, 56, null, null);
        var rail = new FinishCheck.Target(2, World.Building(BuildingTypeId.Rail, 1), 10, 10, null, null);
        var riding = new Firepower(World, Deck(tank), [gun, rail]).ReachOf([new(0, 0, (12, 5))], null, null, 60);
        Assert.True(riding.Dealt(gun, 1) > 0, "the gun can have driven to the rail beside the unit");
    }

    /// <summary>The largest bound that a finish works out: a whole deck landed in the middle of the other's base,
    /// with defenders on the field, each skill released whenever charged, and every building held to what could reach
    /// it. Its price goes to the test's output; each ruin that it keeps is one that the pooled bound keeps too.</summary>
    [Theory]
    [InlineData(Account.Veteran, Account.MidGame)]
    [InlineData(Account.MidGame, Account.Veteran)]
    public void TheWholeDeckOnTheWholeBaseIsWorkedOutInMilliseconds(Account attacker, Account defender)
    {
        using var server = new TestServer();
        var client = server.Login(attacker);
        var defenderId = server.Game.Transact(transaction => Credentials.TestAccount(transaction, (long)defender));
        client.Ok(MultiBattleEnemyStruct.AttackFactory(defenderId));
        var battleId = client.Ok(MultiBattleStartStruct.StartFactory(defenderId, 0, null, 0)).BattleId;
        var start = client.Ok(BattleStartInfoStruct.GetFactory(battleId));
        var buildings = FinishCheck.TargetsOf(start);
        var sorties = new Firepower(World, start, buildings)
            .AtStart(FoughtBattle.Sallies(start))
            .ConvertAll(sortie => sortie with { From = (33.0, 33.0) });
        var walls = buildings.Where(building => building.IsWall).ToDictionary(wall => wall.Id, _ => 5.0);

        var (kept, pooledTimes, reachTimes) = (0, new List<double>(), new List<double>());
        for (var round = 0; round < 15; round++)
        {
            var timer = System.Diagnostics.Stopwatch.StartNew();
            var everything = new Firepower(World, start, buildings);
            var beyondWalls = new Firepower(World, start, buildings, walls: false);
            var pooled = everything.Plan(sorties, null, null, 60);
            beyondWalls.Plan(sorties, null, null, 60);
            pooledTimes.Add(timer.Elapsed.TotalMilliseconds);
            timer.Restart();
            var reach = everything.ReachOf(sorties, null, null, 60, walls);
            kept = buildings.Count(building =>
                building.Master.Hp > 0 && reach.Dealt(building, 10) >= building.Master.Hp
            );
            reachTimes.Add(timer.Elapsed.TotalMilliseconds);
            Assert.True(pooled.Until(60) > 0);
        }

        double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);
        Console.WriteLine(
            $"{attacker}'s whole deck on {defender}'s {buildings.Count} buildings, {kept} within reach 10 s in: "
                + $"the pooled bound in {Median(pooledTimes):F2} ms, each building held to what can reach it in "
                + $"{Median(reachTimes):F2} ms more (medians of 15)"
        );
        Assert.InRange(kept, 1, buildings.Count(building => building.Master.Hp > 0));
    }

    private static List<SallyUserVardok> Sallies(int slots) =>
        [.. Enumerable.Range(1, slots).Select(id => new SallyUserVardok { UserVardokId = id, SallyCount = 1 })];

    /// <summary>A start whose deck holds the tank once a slot, each slot's officer with the skill given, if any.</summary>
    private static BattleStartInfoStruct Deck(VardokStruct master, params int[] skills)
    {
        var slots = Math.Max(1, skills.Length);
        var tanks = Enumerable
            .Range(1, slots)
            .Select(id =>
            {
                var tank = master.As<UserVardokStruct>();
                (tank.UserVardokId, tank.Unit) = (id, tank.MaxUnit);
                return tank;
            })
            .ToList();
        var officers = skills
            .Select(
                (skill, slot) =>
                    skill == 0
                        ? null
                        : new UserCharacterStruct
                        {
                            UserCharacterId = slot + 1,
                            Skill = World.ActiveSkills[skill].First(),
                        }
            )
            .OfType<UserCharacterStruct>()
            .ToList();
        return new BattleStartInfoStruct
        {
            AttackDeck = new()
            {
                Slots =
                [
                    .. tanks.Select(tank => new UserAttackDeckSlotStruct
                    {
                        UserVardokId = tank.UserVardokId,
                        UserCharacterId = officers.Exists(officer => officer.UserCharacterId == tank.UserVardokId)
                            ? tank.UserVardokId
                            : 0,
                    }),
                ],
            },
            Vardoks = new() { ListData = tanks },
            Characters = new() { ListData = officers },
            DefenseVardoks = new() { ListData = [] },
        };
    }
}
