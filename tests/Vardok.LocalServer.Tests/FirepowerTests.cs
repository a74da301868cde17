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
