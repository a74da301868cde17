namespace Vardok.LocalServer;

/// <summary>Holds a finish report to what the battle's start, the time since it and its action log can show.</summary>
/// <remarks>A report whose battle time or log runs ahead of the server's clock is refused; any other claim is cut down
/// to what the record supports, so that an honest report, and one rebuilt from the log, stands as it was sent.</remarks>
internal static class FinishCheck
{
    /// <summary>The battle runs at double speed at most.</summary>
    private const int FastestSpeed = 2;

    /// <summary>How much faster than the wall clock the client's battle clock can run: it takes a frame that comes
    /// up to a millisecond early as due, so at just over 30 frames a second it steps up to a thirtieth fast.</summary>
    private const double ClockGain = 1.04;

    /// <summary>For the truncation of the battle time and the delay of the answers.</summary>
    private const int SlackSeconds = 2;

    internal const int FramesPerSecond = 30;

    /// <summary>A cell's side in the battle's world units.</summary>
    private const double CellSize = 0.25;

    internal const int BattleSeconds = 180;

    private const int AllDestroyed = 100;

    /// <param name="zone">Where units may be deployed, by cell index; without it, around the buildings.</param>
    public static void Check(
        Request request,
        Battle battle,
        BaseBattleFinishStruct report,
        List<Target> buildings,
        bool[]? zone = null
    )
    {
        var elapsed = Math.Max(0, request.Now - battle.StartedAt);
        var clockAllows = ClockAllows(elapsed);
        Refusal.Unless(report.Time <= clockAllows, StatusCode.NoBattleStartInfo);

        // An attack on a player is always logged, so its log alone shows what was deployed; a stage is not.
        var reading =
            battle.Kind == BattleKind.Stage
                ? null
                : new LogReading(battle.Start, request.Documents.Find<ActionLog>(battle.Id) ?? new ActionLog());
        // The log counts steps, the clock and the report whole seconds: a log may end anywhere in the last second.
        Refusal.Unless(
            reading is null || reading.LastFrame / FramesPerSecond <= clockAllows,
            StatusCode.NoBattleStartInfo
        );

        report.SallyUserVardoks = reading?.Sallies() ?? CappedSallies(battle.Start, report.SallyUserVardoks);
        if (reading is not null)
            report.LostUserVardoks = reading.AtLeastTheLosses(battle.Start, report.LostUserVardoks);
        // Walls and gates count for neither stars nor loot, so what the deck could deal to the other buildings is
        // held apart from what it could deal to all of them.
        var couldDestroy = report.SallyUserVardoks.Count > 0;
        var (everything, beyondWalls) = couldDestroy
            ? (
                new Firepower(request.World, battle.Start, buildings, zone: zone),
                new Firepower(request.World, battle.Start, buildings, walls: false)
            )
            : (null, null);
        var (firepower, wallsToo) =
            reading is not null || beyondWalls is null || everything is null
                ? (0, 0)
                : (
                    beyondWalls.AtBest(report.SallyUserVardoks, FiringSeconds(elapsed)),
                    everything.AtBest(report.SallyUserVardoks, FiringSeconds(elapsed))
                );
        reading?.Judge(buildings, beyondWalls, everything);
        // A stage keeps no log: its units count as landing at the start wherever they may be deployed.
        var reach =
            reading is null && everything is not null
                ? everything.ReachOf(everything.AtStart(report.SallyUserVardoks), null, null, FiringSeconds(elapsed))
                : null;
        var ruins =
            !couldDestroy ? []
            : reading is not null ? reading.Ruins(buildings)
            : WithinReach(
                ClaimedRuins(
                    buildings.FindAll(building => reach!.Dealt(building, FiringSeconds(elapsed)) >= Hp(building)),
                    report.DestroyBuildings
                ),
                firepower,
                wallsToo
            );
        var countable = buildings.FindAll(building => building.Counts);
        var (ruined, whole) = (countable.Where(ruins.Contains).Sum(Hp), countable.Sum(Hp));
        var rate = whole == 0 ? 0 : (int)Math.Ceiling(AllDestroyed * (double)ruined / whole);
        var headquarters = buildings.FindAll(building => building.IsHeadquarters);
        var stars =
            (headquarters.Count == 0 || headquarters.Exists(ruins.Contains) ? 1 : 0)
            + (rate * 2 >= AllDestroyed ? 1 : 0)
            + (ruined == whole && whole > 0 ? 1 : 0);

        report.DestructionRate = Math.Min(report.DestructionRate, rate);
        report.Star = Math.Min(report.Star, stars);
        report.DestroyBuildings =
        [
            .. ruins
                .CountBy(ruin => ruin.Master.BuildingTypeId)
                .Select(kind => new DestroyBuilding { BuildintTypeId = kind.Key, DestroyCount = kind.Value }),
        ];
        if (!couldDestroy)
            (report.LootResourceFromStorage, report.LootGiftFromStorage) = (new(), new());
        else if (reading is null)
        {
            double Dealt(Target storage) => reach!.Dealt(storage, FiringSeconds(elapsed));
            report.LootResourceFromStorage = Least(
                report.LootResourceFromStorage,
                Spilt(battle.Start, buildings, firepower, Dealt)
            );
            report.LootGiftFromStorage = Least(
                report.LootGiftFromStorage,
                SpiltGifts(battle.Start, buildings, firepower, Dealt)
            );
        }
        else
        {
            report.LootResourceFromStorage = Least(
                report.LootResourceFromStorage,
                reading.StorageLoot(battle.Start, buildings)
            );
            report.LootGiftFromStorage = Least(
                report.LootGiftFromStorage,
                reading.StorageGiftLoot(battle.Start, buildings)
            );
        }

        if (report is MultiBattleFinishStruct raid && reading is not null)
            CheckRaid(raid, reading, couldDestroy, buildings);
    }

    /// <summary>The most whole seconds of battle that a report or a log may tell so many seconds after the start.</summary>
    internal static long ClockAllows(long elapsed) =>
        (long)(FastestSpeed * ClockGain * Math.Max(0, elapsed)) + SlackSeconds;

    /// <summary>The most battle time in which units can have fired, so many whole seconds after the start: the clock
    /// counts whole seconds, so up to one more can have passed, and a unit can fire in the battle's first step.</summary>
    internal static double FiringSeconds(long elapsed) =>
        Math.Min(BattleSeconds, FastestSpeed * ClockGain * (Math.Max(0, elapsed) + 1));

    /// <summary>The cells of a stage on which units may be deployed, by cell index.</summary>
    public static bool[] ZoneOf(Stage stage)
    {
        var zone = new bool[DeployZone.Width * DeployZone.Height];
        foreach (var (x, y) in stage.EntryCells().Where(cell => DeployZone.IsOnMap(cell.X, cell.Y)))
            zone[x + DeployZone.Width * y] = true;
        return zone;
    }

    /// <summary>The buildings of a stage, numbered as the client numbers them.</summary>
    public static List<Target> TargetsOf(Stage stage) =>
        [.. stage.Map.Plots.Select((plot, index) => new Target(index, plot.Master, plot.X, plot.Y, null, null))];

    public static List<Target> TargetsOf(BattleStartInfoStruct start) =>
        [
            .. start.DefenseBuildings.ListData.Select(building => new Target(
                building.UserBuildingId,
                building,
                building.PlaceX,
                building.PlaceY,
                building.StorageResource,
                building.StorageGift
            )),
        ];

    /// <summary>What the producers spilt and which defenders fell, as the log shows them.</summary>
    private static void CheckRaid(
        MultiBattleFinishStruct raid,
        LogReading reading,
        bool couldDestroy,
        List<Target> buildings
    )
    {
        var lost = buildings.ToDictionary(
            building => building.Id,
            building => couldDestroy ? reading.LostShare(building) : 0
        );
        raid.LootResourcesFromProduction =
        [
            .. raid.LootResourcesFromProduction.Select(row => new MultiBattleFinishStruct.LootResourceFromProduction
            {
                userBuildingId = row.userBuildingId,
                resource = Least(row.resource, Scaled(row.resource, lost.GetValueOrDefault(row.userBuildingId))),
            }),
        ];
        raid.LootGiftsFromProduction =
        [
            .. raid.LootGiftsFromProduction.Select(row => new MultiBattleFinishStruct.LootGiftFromProduction
            {
                userBuildingId = row.userBuildingId,
                gift = Least(row.gift, Scaled(row.gift, lost.GetValueOrDefault(row.userBuildingId))),
            }),
        ];
        var fallen = couldDestroy ? reading.FallenDefenders() : [];
        raid.LostDefenseVardoks = [.. raid.LostDefenseVardoks.Where(fallen.Contains)];
    }

    /// <summary>At most as many units of a tank as the start gave it, the supporter's as many as its tank holds.</summary>
    private static List<SallyUserVardok> CappedSallies(BattleStartInfoStruct start, List<SallyUserVardok>? claimed) =>
        [
            .. from tank in Deployable(start)
            let sent = claimed
                ?.Where(row => row.UserVardokId == tank.UserVardokId)
                .Sum(row => Math.Max(0L, row.SallyCount))
                ?? 0
            where sent > 0
            select new SallyUserVardok
            {
                UserVardokId = tank.UserVardokId,
                SallyCount = (int)Math.Min(sent, Math.Min(tank.Unit, tank.MaxUnit)),
            },
        ];

    private static IEnumerable<UserVardokStruct> Deployable(BattleStartInfoStruct start)
    {
        foreach (var tank in start.Vardoks.ListData)
            yield return tank;
        if (Lent(start) is { } lent)
            yield return new UserVardokStruct
            {
                UserVardokId = lent.UserVardokId,
                Unit = lent.MaxUnit,
                MaxUnit = lent.MaxUnit,
            };
    }

    /// <summary>The supporter's tank, which enters with all its units, whatever he holds himself.</summary>
    internal static UserVardokStruct? Lent(BattleStartInfoStruct start) =>
        start.Supporter?.Supporter?.LeaderVardok is { UserVardokId: not 0 } lent ? lent : null;

    /// <summary>Without a log, the ruins are the strongest buildings of each kind that the report names, as many as
    /// the base has.</summary>
    private static HashSet<Target> ClaimedRuins(List<Target> buildings, List<DestroyBuilding>? claimed) =>
        [
            .. from kind in claimed ?? []
            group kind by kind.BuildintTypeId into claims
            from building in buildings
                .Where(building => building.Master.BuildingTypeId == claims.Key && building.Master.Hp > 0)
                .OrderByDescending(Hp)
                .Take(Math.Max(0, claims.Sum(claim => claim.DestroyCount)))
            select building,
        ];

    /// <summary>The claimed ruins, weakest first, as far as their hit points are within what the deck could deal to
    /// such buildings and to all of them: the walls and gates last.</summary>
    private static HashSet<Target> WithinReach(HashSet<Target> claimed, double beyondWalls, double wallsToo)
    {
        var dealt = 0L;
        HashSet<Target> kept =
        [
            .. claimed
                .Where(ruin => !ruin.IsWall)
                .OrderBy(Hp)
                .ThenBy(ruin => ruin.Id)
                .TakeWhile(ruin => (dealt += Hp(ruin)) <= Math.Min(beyondWalls, wallsToo)),
        ];
        dealt = kept.Sum(Hp);
        kept.UnionWith(
            claimed
                .Where(ruin => ruin.IsWall)
                .OrderBy(Hp)
                .ThenBy(ruin => ruin.Id)
                .TakeWhile(ruin => (dealt += Hp(ruin)) <= wallsToo)
        );
        return kept;
    }

    /// <summary>The most of a stage's stores that so many hit points of damage could spill, kind by kind.</summary>
    private static ResourceStruct Spilt(
        BattleStartInfoStruct start,
        List<Target> buildings,
        double hitPoints,
        Func<Target, double> dealt
    )
    {
        var storages = buildings.FindAll(building =>
            building.IsStorage && building.Master.ResourceMaxStorage.Total != 0
        );
        var held = start.AvailableLootResourceFromStorage ?? new();
        var spilt = new ResourceStruct();
        foreach (var kind in Enum.GetValues<ResourceType>())
            spilt[kind] = MostSpilt(
                storages,
                storage => storage.Master.ResourceMaxStorage[kind],
                held[kind],
                held[kind],
                hitPoints,
                dealt
            );
        return spilt;
    }

    private static GiftStruct SpiltGifts(
        BattleStartInfoStruct start,
        List<Target> buildings,
        double hitPoints,
        Func<Target, double> dealt
    )
    {
        var storages = buildings.FindAll(building => building.IsStorage && building.Master.GiftMaxStorage != 0);
        var held = start.AvailableLootGiftFromStorage ?? new();
        var spilt = new GiftStruct();
        foreach (var kind in Enum.GetValues<GiftType>())
            spilt[kind] = MostSpilt(
                storages,
                storage => storage.Master.GiftMaxStorage,
                held.Total,
                held[kind],
                hitPoints,
                dealt
            );
        return spilt;
    }

    /// <summary>The most that so much damage could spill of one kind: the client spreads the stores evenly over the
    /// storages, each filled up to one level or to its room, and a storage spills what it holds as it loses its hit
    /// points, so the damage spills most where a storage holds the most for its hit points.</summary>
    /// <param name="spread">The amount spread over the storages by their room.</param>
    /// <param name="kind">How much of it is of the kind.</param>
    /// <param name="dealt">The most that each storage can have lost, held apart from the others.</param>
    private static int MostSpilt(
        List<Target> storages,
        Func<Target, int> room,
        int spread,
        int kind,
        double hitPoints,
        Func<Target, double> dealt
    )
    {
        storages = storages.FindAll(storage => room(storage) > 0);
        if (kind <= 0 || storages.Count == 0)
            return 0;

        // Each round of the spread rounds its share up, which the last term allows for.
        var level = SpreadLevel([.. storages.Select(room)], spread) + storages.Count;
        var (spilt, left) = (0.0, hitPoints);
        foreach (
            var (storage, holds) in storages
                .Where(storage => storage.Master.Hp > 0)
                .Select(storage => (storage, holds: (double)Math.Min(kind, Math.Min(room(storage), level))))
                .OrderByDescending(entry => entry.holds / Hp(entry.storage))
        )
        {
            var share = Math.Clamp(Math.Min(left, dealt(storage)) / Hp(storage), 0, 1);
            (spilt, left) = (spilt + holds * share, left - share * Hp(storage));
        }

        // A storage rounds what it spills up, so each may give one more.
        return (int)Math.Min(kind, Math.Ceiling(spilt) + storages.Count);
    }

    /// <summary>The level to which an even spread of the amount fills storages of those rooms: the smaller ones fill up,
    /// the others take equal shares of what is left.</summary>
    private static int SpreadLevel(List<int> rooms, int amount)
    {
        rooms.Sort();
        for (var (index, left) = (0, (long)amount); index < rooms.Count; index++)
        {
            var sharing = rooms.Count - index;
            if ((long)rooms[index] * sharing >= left)
                return (int)Math.Ceiling(left / (double)sharing);
            left -= rooms[index];
        }

        return rooms.Count == 0 ? 0 : rooms[^1];
    }

    private static long Hp(Target building) => building.Master.Hp;

    private static ResourceStruct Scaled(ResourceStruct held, double share)
    {
        var scaled = new ResourceStruct();
        foreach (var kind in Enum.GetValues<ResourceType>())
            scaled[kind] = (int)Math.Ceiling(held[kind] * share);
        return scaled;
    }

    private static GiftStruct Scaled(GiftStruct held, double share)
    {
        var scaled = new GiftStruct();
        foreach (var kind in Enum.GetValues<GiftType>())
            scaled[kind] = (int)Math.Ceiling(held[kind] * share);
        return scaled;
    }

    private static ResourceStruct Least(ResourceStruct? claimed, ResourceStruct shown)
    {
        var least = new ResourceStruct();
        foreach (var kind in Enum.GetValues<ResourceType>())
            least[kind] = Math.Clamp(claimed?[kind] ?? 0, 0, Math.Max(0, shown[kind]));
        return least;
    }

    private static GiftStruct Least(GiftStruct? claimed, GiftStruct shown)
    {
        var least = new GiftStruct();
        foreach (var kind in Enum.GetValues<GiftType>())
            least[kind] = Math.Clamp(claimed?[kind] ?? 0, 0, Math.Max(0, shown[kind]));
        return least;
    }

    /// <summary>A building of the defending base, by the id that the action log gives it, with what it held.</summary>
    /// <param name="X">The footprint's first column.</param>
    /// <param name="Y">The footprint's first row.</param>
    public sealed record Target(
        long Id,
        BuildingStruct Master,
        int X,
        int Y,
        ResourceStruct? Resource,
        GiftStruct? Gift
    )
    {
        /// <summary>Whether it is part of the destruction rate.</summary>
        public bool Counts => Master.Hp > 0 && Master.IgnoreDestructionRate == 0;

        public bool IsHeadquarters => Master.RoleTypeId == BuildingRoleTypeId.Headquarters;

        public bool IsWall => Master.BuildingTypeId is BuildingTypeId.Wall or BuildingTypeId.Gate;

        public bool IsStorage =>
            Master.RoleTypeId is BuildingRoleTypeId.ResourceStorage or BuildingRoleTypeId.GiftStorage;
    }

    /// <summary>What an action log shows: the units each side deployed and the hit points each building was left with.</summary>
    private sealed class LogReading
    {
        private readonly List<BattleActionStruct> entries;
        private readonly List<long?> slots;
        private readonly long supporterTank;

        /// <summary>A unit's id is its place in this list: the tank it came from, and whether it attacked.</summary>
        private readonly List<(long TankId, bool IsAttacker, bool IsSupporter)?> units;

        public LogReading(BattleStartInfoStruct start, ActionLog log)
        {
            entries = [.. log.Entries.Values];
            LastFrame = entries
                .Where(entry => entry.Frame != int.MaxValue)
                .Select(entry => (long)entry.Frame)
                .DefaultIfEmpty()
                .Max();
            // A slot whose tank stayed behind, having no units, deploys nothing.
            slots =
            [
                .. start.AttackDeck.Slots.Select(slot =>
                    start.Vardoks.ListData.Exists(tank => tank.UserVardokId == slot.UserVardokId)
                        ? (long?)slot.UserVardokId
                        : null
                ),
            ];
            supporterTank = Lent(start)?.UserVardokId ?? 0;
            var supporterIndex = slots.Count;
            units =
            [
                .. entries
                    .Where(entry => entry.IsActionValid && entry.Action!.ActionType == BattleReplayActionType.Vardok)
                    .Select(entry => entry.Action!)
                    .Select(action =>
                        !action.IsAttacker ? (action.UnitIndex, false, false)
                        : action.UnitIndex == supporterIndex && supporterTank != 0 ? (supporterTank, true, true)
                        : action.UnitIndex >= 0
                        && action.UnitIndex < slots.Count
                        && slots[(int)action.UnitIndex] is long tank
                            ? (tank, true, false)
                        : ((long, bool, bool)?)null
                    ),
            ];
        }

        public long LastFrame { get; }

        /// <summary>Buildings by id, with the hit points that the log is believed to leave them.</summary>
        private Dictionary<long, long> believed = [];

        /// <summary>Believes what the log shows of the buildings as far as the units and skills that it shows could
        /// have dealt it by then: each ruin in the order they fell, then the damage to those left standing, as a
        /// share of what was left to deal. A ruin beyond that stands whole.</summary>
        public void Judge(List<Target> buildings, Firepower? beyondWalls, Firepower? wallsToo)
        {
            believed = [];
            if (beyondWalls is null || wallsToo is null)
                return;
            var timeline = beyondWalls.Plan(Sorties(), Releases(), SupportCalled(), Seconds(LastFrame));
            var everything = wallsToo.Plan(Sorties(), Releases(), SupportCalled(), Seconds(LastFrame));
            var hits = entries
                .Where(entry => entry.IsDamageValid && entry.Damage!.TargetType == BattleDamageTargetType.Building)
                .OrderBy(entry => entry.Frame)
                .ThenBy(entry => entry.Index)
                .ToLookup(entry => entry.Damage!.UniqueId);
            var falls = buildings
                .Where(building => building.Master.Hp > 0 && hits[building.Id].Any())
                .Select(building =>
                    (
                        building,
                        fell: hits[building.Id].Last().Damage!.Hp <= 0
                            ? hits[building.Id].First(hit => hit.Damage!.Hp <= 0).Frame
                            : (int?)null
                    )
                )
                .OrderBy(entry => entry.fell ?? int.MaxValue)
                .ThenBy(entry => entry.building.Id)
                .ToList();
            var wallsFell = falls
                .Where(entry => entry.building.IsWall && entry.fell is not null)
                .ToDictionary(entry => entry.building.Id, entry => Seconds(entry.fell!.Value));
            var reach = wallsToo.ReachOf(Sorties(), Releases(), SupportCalled(), Seconds(LastFrame), wallsFell);
            var (ruined, wallsRuined, worn) = (0.0, 0.0, new List<(Target Building, long Lost)>());
            foreach (var (building, fell) in falls)
            {
                var hp = building.Master.Hp;
                if (fell is not { } frame)
                {
                    var lost = Math.Max(0, hp - (long)hits[building.Id].Last().Damage!.Hp);
                    var most = reach.Dealt(building, Seconds(LastFrame)) + reach.Shown(building);
                    if (!building.IsWall)
                        worn.Add((building, (long)Math.Min(lost, Math.Floor(most))));
                }
                else if (reach.Dealt(building, Seconds(frame)) < hp)
                    continue;
                else if (ruined + wallsRuined + hp > everything.Until(Seconds(frame)))
                    continue;
                else if (building.IsWall)
                    (wallsRuined, believed[building.Id]) = (wallsRuined + hp, 0);
                else if (ruined + hp <= timeline.Until(Seconds(frame)))
                    (ruined, believed[building.Id]) = (ruined + hp, 0);
            }

            var left = timeline.Until(Seconds(LastFrame)) + timeline.LoweredArmourShown - ruined;
            var claimed = worn.Sum(entry => (double)entry.Lost);
            var share = claimed <= left ? 1 : Math.Max(0, left) / claimed;
            foreach (var (building, lost) in worn)
                believed[building.Id] = building.Master.Hp - (long)Math.Floor(lost * share);
        }

        /// <summary>A frame's battle second, held within the log, so that no frame counts from before the start.</summary>
        private double Seconds(long frame) => Math.Clamp(frame, 0, Math.Max(0, LastFrame)) / (double)FramesPerSecond;

        /// <summary>Each unit that the attacker sent in, by its deck slot, when it landed.</summary>
        private List<Firepower.Sortie> Sorties() =>
            [
                .. from entry in Commands(BattleReplayActionType.Vardok)
                where entry.Action!.UnitIndex >= 0 && entry.Action.UnitIndex <= slots.Count
                select new Firepower.Sortie(
                    (int)entry.Action!.UnitIndex,
                    Seconds(entry.Frame),
                    Cell(entry.Action.Position)
                ),
            ];

        /// <summary>Where on the map's cells a logged position lies: the map's middle is its world origin.</summary>
        private static (double X, double Y) Cell(FixedPoint3 position) =>
            (
                (float)position.X / CellSize + DeployZone.Width / 2.0,
                (float)position.Z / CellSize + DeployZone.Height / 2.0
            );

        private ILookup<int, double> Releases() =>
            Commands(BattleReplayActionType.Skill)
                .Where(entry => entry.Action!.UnitIndex is >= 0 and <= int.MaxValue)
                .ToLookup(entry => (int)entry.Action!.UnitIndex, entry => Seconds(entry.Frame));

        private double? SupportCalled() =>
            Commands(BattleReplayActionType.SupportAttack).Select(entry => (double?)Seconds(entry.Frame)).Min();

        private IEnumerable<BattleActionStruct> Commands(BattleReplayActionType type) =>
            entries.Where(entry => entry.IsActionValid && entry.Action!.IsAttacker && entry.Action.ActionType == type);

        public List<SallyUserVardok> Sallies() =>
            [
                .. units
                    .OfType<(long TankId, bool IsAttacker, bool IsSupporter)>()
                    .Where(unit => unit.IsAttacker)
                    .CountBy(unit => unit.TankId)
                    .Select(tank => new SallyUserVardok { UserVardokId = tank.Key, SallyCount = tank.Value }),
            ];

        /// <summary>The losses reported, but never fewer than the log records of the player's own tanks.</summary>
        public List<LostUserVardok> AtLeastTheLosses(BattleStartInfoStruct start, List<LostUserVardok>? claimed)
        {
            var logged = Wrecks()
                .Where(unit => unit is { IsAttacker: true, IsSupporter: false })
                .CountBy(unit => unit.TankId)
                .ToDictionary();
            return
            [
                .. from tank in start.Vardoks.ListData
                let reported = claimed?.Find(row => row.UserVardokId == tank.UserVardokId)?.LostCount ?? 0
                let lost = Math.Max(reported, logged.GetValueOrDefault(tank.UserVardokId))
                where lost > 0
                select new LostUserVardok
                {
                    UserVardokId = tank.UserVardokId,
                    LostCount = Math.Min(lost, Math.Min(tank.Unit, tank.MaxUnit)),
                },
            ];
        }

        public HashSet<long> FallenDefenders() =>
            [.. Wrecks().Where(unit => !unit.IsAttacker).Select(unit => unit.TankId)];

        public HashSet<Target> Ruins(List<Target> buildings) => [.. buildings.Where(building => HpOf(building) == 0)];

        /// <summary>The share of its hit points that the building lost, as its loot is reckoned.</summary>
        public double LostShare(Target building) =>
            building.Master.Hp <= 0 ? 0 : 1.0 - Math.Min((double)HpOf(building) / building.Master.Hp, 1);

        /// <summary>The most that the storages can have spilt: each holds at most its room and at most the whole.</summary>
        public ResourceStruct StorageLoot(BattleStartInfoStruct start, List<Target> buildings)
        {
            var available = start.AvailableLootResource ?? new();
            var bound = new ResourceStruct();
            foreach (var kind in Enum.GetValues<ResourceType>())
            {
                var spilt = buildings
                    .Where(building => building.IsStorage)
                    .Sum(storage => Math.Ceiling(Math.Min(Room(storage)[kind], available[kind]) * LostShare(storage)));
                bound[kind] = (int)Math.Min(spilt, available[kind]);
            }

            return bound;
        }

        public GiftStruct StorageGiftLoot(BattleStartInfoStruct start, List<Target> buildings)
        {
            var available = start.AvailableLootGift ?? new();
            var bound = new GiftStruct();
            foreach (var kind in Enum.GetValues<GiftType>())
            {
                var spilt = buildings
                    .Where(building => building.IsStorage)
                    .Sum(storage =>
                        Math.Ceiling(Math.Min(storage.Master.GiftMaxStorage, available[kind]) * LostShare(storage))
                    );
                bound[kind] = (int)Math.Min(spilt, available[kind]);
            }

            return bound;
        }

        private static ResourceStruct Room(Target storage) =>
            storage.Master.ResourceMaxStorage.Total != 0
                ? storage.Master.ResourceMaxStorage
                : storage.Master.ResourceProductionMaxStorage;

        /// <summary>The hit points that the last damage to it left, as a replay plays the log in order, as far as
        /// the log is believed; full without one.</summary>
        private long HpOf(Target building) => believed.GetValueOrDefault(building.Id, building.Master.Hp);

        private IEnumerable<(long TankId, bool IsAttacker, bool IsSupporter)> Wrecks() =>
            from entry in entries
            where
                entry.IsDamageValid && entry.Damage!.TargetType == BattleDamageTargetType.Vardok && entry.Damage.Hp == 0
            let id = entry.Damage!.UniqueId
            where id >= 0 && id < units.Count && units[(int)id] is not null
            select units[(int)id]!.Value;
    }
}
