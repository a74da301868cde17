/*
 * Checks the game's content, its tables, maps and texts, against the rules that the server and the
 * client rest on. The tests share the World that TestServer holds and read from it without
 * changing it. Layouts made by hand or at random go through Placement, and a small map goes
 * through BaseMap. The test for mistakes loads a spoilt copy of the content folders, and the test
 * for rivals starts a server of its own, so neither touches the shared World.
 */
using System.Globalization;

namespace Vardok.LocalServer.Tests;

public class WorldTests
{
    private static readonly World World = TestServer.World;

    /// <summary>
    /// The rows stand in pairs on both sides of a limit. A cannon may stand at x 3 but not 2, and
    /// at y 60 but not 61, while a bush may stand at x 0 and y 64. Beside the forest at 10, 10 a
    /// wall is refused at x 18 and taken at 19, though a bush may stand as near as 16. The train is
    /// sound just where the rail itself stands, at 30, 30, and not one cell further.
    /// </summary>
    [Theory]
    [InlineData(BuildingTypeId.Cannon, 3, 60, true)]
    [InlineData(BuildingTypeId.Cannon, 2, 60, false)]
    [InlineData(BuildingTypeId.Cannon, 3, 61, false)]
    [InlineData(BuildingTypeId.Bush, 0, 64, true)]
    [InlineData(BuildingTypeId.Wall, 18, 10, false)]
    [InlineData(BuildingTypeId.Wall, 19, 10, true)]
    [InlineData(BuildingTypeId.Bush, 16, 10, true)]
    [InlineData(BuildingTypeId.Wall, 33, 33, false)]
    [InlineData(BuildingTypeId.FreightTrain, 30, 30, true)]
    [InlineData(BuildingTypeId.FreightTrain, 31, 30, false)]
    public void PlacementKeepsMarginsForestsAndRails(BuildingTypeId type, int x, int y, bool isSound)
    {
        // The forest and the rail have to be sound together by themselves, since the search covers
        // the whole layout and a fault in either would fail the rows that expect true.
        Plot[] layout =
        [
            new(World.Kind(BuildingTypeId.Forest), 1, 10, 10),
            new(World.Kind(BuildingTypeId.Rail), 1, 30, 30),
            new(World.Kind(type), 1, x, y),
        ];
        Assert.Equal(isSound, Placement.FindMisplaced(layout) is null);
    }

    [Fact]
    public void AMisplacedBuildingIsFoundWhereverItsNeighbourStands()
    {
        // The mix brings together kinds that the rows above show to have rules of their own, such
        // as margins, forests and rails, so that random layouts meet many pairs of them.
        BuildingTypeId[] types =
        [
            BuildingTypeId.Headquarters,
            BuildingTypeId.Forest,
            BuildingTypeId.Bush,
            BuildingTypeId.Wall,
            BuildingTypeId.Cannon,
            BuildingTypeId.Rail,
            BuildingTypeId.FreightTrain,
        ];
        // The fixed seed gives the same layouts on each run, so a failure can be repeated.
        var random = new Random(12);
        for (var round = 0; round < 3000; round++)
        {
            // The upper bounds of Next are exclusive: a layout has 1 to 15 plots, with corners
            // from 0 to 69. That reaches past the last sound places, so plots that are wrong by
            // themselves turn up as well as clashing ones.
            Plot[] layout =
            [
                .. Enumerable
                    .Range(0, random.Next(1, 16))
                    .Select(_ => new Plot(
                        World.Kind(types[random.Next(types.Length)]),
                        1,
                        random.Next(70),
                        random.Next(70)
                    )),
            ];
            // The plain answer, found by comparing all pairs: the first plot in layout order that
            // is misplaced alone or clashes with another, whether that one comes before or after
            // it. Plots are told apart by reference, so a twin of the same kind on the same cell
            // still counts as a neighbour.
            var expected = layout.FirstOrDefault(plot =>
                Placement.FindMisplaced([plot]) is not null
                || layout.Any(other => !ReferenceEquals(plot, other) && Placement.Clash(plot, other))
            );
            // Same asks for the very plot object, or for null when the layout is sound, so a
            // faster search in FindMisplaced must also keep to the layout's order.
            Assert.Same(expected, Placement.FindMisplaced(layout));
        }
    }

    [Fact]
    public void AMapIsReadFromItsBottomLeftCorner()
    {
        // The corner line gives the cell of the bottom left character, and rows are counted
        // upwards from the last one. The wall is the seventh character of the top row of three, so
        // it lies at 10 + 6 and 20 + 2, which is 16, 22. The block of T, six wide and three high,
        // becomes two buildings, at x 10 and 13.
        var map = BaseMap.Parse(
            World.BuildingKinds,
            ["headquarters 12", "corner 10 20", "level Wall 2", "", "TTTTTT#", "TTTTTT.", "TTTTTT."]
        );
        Assert.Equal(
            [(5310, 10, 20), (5310, 13, 20), (5102, 16, 22)],
            map.Plots.Select(plot => (plot.Master.BuildingId, plot.X, plot.Y))
        );
    }

    /// <summary>
    /// Each row names a file, a piece of its text, what replaces it and what the error must say, so
    /// that whoever edits the content is led to the file, line, column or id at fault.
    /// </summary>
    [Theory]
    [InlineData("tables/tanks.csv", "TankName102", "Nameless", "tanks.csv, line 3")]
    [InlineData("tables/tanks.csv", "DeckCost", "DekCost", "DekCost")]
    [InlineData("tables/officers.csv", "20101001", "5", "no skill 5")]
    [InlineData("tables/buildings/walls.csv", "Wall,1,1,Metal", "Wall,1,1,Wood", "walls.csv, line 2")]
    [InlineData("maps/bases/newcomer.txt", "HHHHHH", "HHHHH.", "newcomer.txt")]
    public void AMistakeInTheContentIsNamed(string file, string right, string wrong, string message)
    {
        using var copy = new TemporaryFolder();
        var content = new ServerSettings().ContentFolder;
        foreach (
            var source in new[] { "tables", "maps", "texts" }.SelectMany(part =>
                Directory.GetFiles(Path.Combine(content, part), "*", SearchOption.AllDirectories)
            )
        )
        {
            // The path relative to the content folder is kept, because World.Load looks for the
            // files under the same subfolders. File.Copy makes no folders, hence the call before
            // it.
            var target = copy[Path.GetRelativePath(content, source)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }

        // Replace changes nothing when the text is not found. A row that no longer matches its
        // file therefore leaves the copy sound, and the test fails for want of an exception.
        File.WriteAllText(copy[file], File.ReadAllText(copy[file]).Replace(right, wrong));
        Assert.Contains(message, Assert.Throws<ServerStartException>(() => World.Load(copy.Root)).Message);
    }

    [Fact]
    public void TheWorldIsWideEnoughForTheFirstWeeks()
    {
        var tanks = World.Tanks.Values.ToList();
        Assert.InRange(tanks.Count, 30, int.MaxValue);
        // As many different types among the tanks as the enum has values, so a new enum value
        // needs a tank in the tables too.
        Assert.Equal(Enum.GetValues<VardokType>().Length, tanks.DistinctBy(tank => tank.TypeId).Count());
        Assert.Equal([1, 2, 3, 4, 5], tanks.Select(tank => tank.Tier).Distinct().Order());
        Assert.InRange(tanks.DistinctBy(tank => tank.CountryId).Count(), 3, int.MaxValue);
        Assert.InRange(World.Paints.Count, 2, int.MaxValue);

        var officers = World.Officers.Values.Select(officer => officer.Master).ToList();
        Assert.InRange(officers.Count, 24, int.MaxValue);
        Assert.Equal([1, 2, 3, 4, 5, 6], officers.Select(officer => officer.Rare).Distinct().Order());

        Assert.Equal(3, World.Areas.Count);
        Assert.All(
            World.Areas,
            area =>
            {
                var stages = World.Stages.Where(stage => stage.Master.AreaId == area.Master.AreaId).ToList();
                Assert.Equal(10, stages.Count);
                Assert.All(stages, stage => Assert.NotEmpty(stage.Map.Plots));
                // Writes each stage's map as one string of types and cells, and expects ten
                // different ones in an area. Levels are not part of the string, so two stages that
                // differ just in levels count as the same.
                Assert.Equal(
                    10,
                    stages
                        .Select(stage =>
                            string.Join(' ', stage.Map.Plots.Select(plot => (plot.Kind.BuildingTypeId, plot.X, plot.Y)))
                        )
                        .Distinct()
                        .Count()
                );
            }
        );

        Assert.InRange(World.Rivals.Count, 30, int.MaxValue);
        // The rivals' medals must spread widely: with a lowest of 50, the highest has to be above
        // 600, and with a lowest of 0, above 100.
        Assert.True(World.Rivals.Max(rival => rival.Medal) > 10 * World.Rivals.Min(rival => rival.Medal) + 100);
        Assert.Equal([1, 2, 3, 4, 5], World.ReadyAccounts.Select(account => account.Id));
    }

    /// <summary>Rows that the client waits on, or draws from, in a way that no table check of its own would show.</summary>
    [Fact]
    public void TheBuildingRowsHoldWhatTheClientWaitsOn()
    {
        // Levels are indexed by their number, as Levels[1] below shows, so the entry at 0 is
        // skipped. The lookup gives an empty sequence for a role without rows.
        var levels = World
            .BuildingKinds.SelectMany(kind => kind.Levels.Skip(1))
            .Select(level => level.Master)
            .ToLookup(master => master.RoleTypeId);
        Assert.All(levels[BuildingRoleTypeId.TradeField], trade => Assert.Equal(("", 0), (trade.Model, trade.Hp)));
        Assert.All(levels[BuildingRoleTypeId.Rail], rail => Assert.Equal(0, rail.Hp));
        Assert.All(
            levels[BuildingRoleTypeId.Wall]
                .Concat(levels[BuildingRoleTypeId.Gate])
                .Concat(levels[BuildingRoleTypeId.Mine]),
            sturdy => Assert.True(sturdy.Hp > 0, $"{sturdy.BuildingId} has no hit points")
        );
        Assert.All(
            levels[BuildingRoleTypeId.Mine],
            mine => Assert.Equal(BuildingInvisibleType.Stealth, mine.InvisibleType)
        );
        Assert.All(
            new[]
            {
                BuildingRoleTypeId.Mine,
                BuildingRoleTypeId.Wall,
                BuildingRoleTypeId.Gate,
                BuildingRoleTypeId.Rail,
            }.SelectMany(role => levels[role]),
            ignored =>
                Assert.True(ignored.IgnoreDestructionRate > 0, $"{ignored.BuildingId} counts towards destruction")
        );
        Assert.All(levels[BuildingRoleTypeId.Wall], wall => Assert.Equal(0, wall.ConstructionNeedTime));
        Assert.All(levels[BuildingRoleTypeId.Obstacle], obstacle => Assert.InRange(obstacle.SizeX, 1, 6));

        // Ranges are in hundredths of a cell and measured to a building's centre.
        var largest = World.BuildingKinds.Max(kind => kind.Size) * 100;
        // Twice the range must exceed the width of the largest building, so that a tank at its
        // edge reaches the centre. Were the largest 6 cells wide, a range of 300 would fail and
        // 301 pass.
        Assert.All(
            World.Tanks.Values,
            tank => Assert.True(tank.Rng * 2 > largest, $"{tank.Name} cannot reach a centre")
        );
    }

    [Fact]
    public void TheRowsThatTheFirstStepsNameAreThere()
    {
        Assert.Equal(10010001, World.Stages[0].Master.StageId);
        // The text behind an area's name has to be a whole number, not a title.
        Assert.All(
            World.Areas,
            area => Assert.True(int.TryParse(World.Texts[area.Master.Name], CultureInfo.InvariantCulture, out _))
        );
        Assert.Equal(Enumerable.Range(10101001, 9), World.PassiveSkills.Values.Select(skill => skill.SkillId).Order());
        Assert.All(
            new[] { 9000001, 9000002, 1203616 },
            id => Assert.True(World.Officers.ContainsKey(id), $"no officer {id}")
        );

        var tower = World.Kind(BuildingTypeId.GuardTower);
        // The order of the building kinds matters here: the guard tower must come before the other
        // defence kinds.
        Assert.Equal(tower, World.BuildingKinds.First(kind => kind.Category == BuildingCategory.Defense));
        Assert.Equal(1, tower.CountAt(1));
        Assert.InRange(tower.Levels[1].Master.ConstructionNeedTime, 60, 15 * 60);
        var newcomer = World.ReadyAccounts[0].Base.Plots.Select(plot => plot.Kind.BuildingTypeId).ToList();
        Assert.Contains(BuildingTypeId.MetalProduction, newcomer);
        Assert.Contains(BuildingTypeId.MetalTank, newcomer);
        Assert.DoesNotContain(BuildingTypeId.Communication, newcomer);
    }

    [Fact]
    public void EveryLevelFitsIntoTheStoragesOfTheHeadquartersThatOpensIt() =>
        Assert.All(
            World.BuildingKinds.SelectMany(kind => kind.Levels.Skip(1)),
            level =>
            {
                var master = level.Master;
                // A headquarters level is paid for from the level below it, so level 5 is measured
                // at 4. Other buildings are measured at the level that opens them. Max lifts 0 to
                // 1, which covers the first headquarters level.
                var headquarters = Math.Max(
                    1,
                    master.BuildingTypeId == BuildingTypeId.Headquarters
                        ? master.Level - 1
                        : level.NeedHeadquartersLevel
                );
                foreach (var resource in Enum.GetValues<ResourceType>())
                {
                    // Sums what all the buildings allowed at that headquarters level can store,
                    // each at the highest level it may have there. Two stores of 500 and one of
                    // 1000 would make 2000, and a cost of 2001 would fail.
                    var capacity = World.BuildingKinds.Sum(kind =>
                        kind.CountAt(headquarters)
                        * kind.Levels[kind.TopLevelAt(headquarters)].Master.ResourceMaxStorage[resource]
                    );
                    Assert.InRange(master.ConstructionNeedResource[resource], 0, capacity);
                }
            }
        );

    /// <summary>
    /// What the seeded players are called and write passes the rule that holds players' own texts, so that a seeded
    /// alliance's leader may save its settings with the motto as it stands, and no name shows as boxes.
    /// </summary>
    [Fact]
    public void EverySeededNameAndLineIsOneAPlayerCouldWrite()
    {
        Assert.All(
            World.ReadyAccounts.Concat(World.Rivals).Select(account => account.Nickname),
            name => Assert.True(WrittenText.FitsNickname(name), name)
        );
        Assert.All(
            World
                .SeededAlliances.SelectMany(alliance => new[] { alliance.Title, alliance.Motto })
                .Concat(World.ChatLines),
            text => Assert.True(WrittenText.MayBeWritten(text) && !WrittenText.ShowsNothing(text), text)
        );
    }

    [Fact]
    public void EveryRivalCanBeAttackedAndCanSupport()
    {
        using var server = new TestServer();
        Assert.All(
            World.Rivals,
            rival =>
                server.Game.Arrange(
                    rival.Id,
                    player =>
                    {
                        Assert.True(player.HasSoundLayout);
                        Assert.InRange(player.OtherUserRecord().AttackDeck.Slots.Count, 2, Player.SlotsPerDeck);
                        // Locked decks are passed over. In an unlocked one the first slot must
                        // hold a tank, since an id of 0 marks an empty slot.
                        Assert.All(
                            player.DefenseDeckRecords().ListData.Where(deck => deck.IsUnlock),
                            deck => Assert.NotEqual(0, deck.Slots[0].UserVardokId)
                        );
                    }
                )
        );
    }
}
