/*
 * Holds what stands on a player's base and works out from it what the base makes, stores, costs
 * and allows. An owned building keeps only its own state, such as level, place, status and times;
 * its figures are looked up in World's tables through MasterOf by type and level. Production does
 * not tick: the Produced methods work out what waits in a building from CollectedAt, Now and the
 * end of its boost whenever they are asked. The record methods then lay that state and those
 * results over a copy of the table's entry, giving the owner's, the visitor's and the shop's
 * views.
 */
namespace Vardok.LocalServer;

/// <summary>The base: its buildings, what they hold and who works in them.</summary>
public sealed partial class Player
{
    /// <summary>What each officer on the freight train adds to its load, for each step of rarity.</summary>
    private const double TrainLoadPerRarity = 0.05;

    /// <summary>
    /// Enum.GetValues builds a new array on each call, so the kinds are read once and reused;
    /// production is worked out for every building each time records are made.
    /// </summary>
    private static readonly ResourceType[] ResourceTypes = Enum.GetValues<ResourceType>();
    private static readonly GiftType[] GiftTypes = Enum.GetValues<GiftType>();

    /// <summary>
    /// The order matters to FirstBuilding, which takes the earliest entry of a type.
    /// </summary>
    public List<OwnedBuilding> Buildings { get; } = [];
    public List<Seat> Seats { get; } = [];

    [Unlisted]
    public int EngineerMax { get; set; }

    /// <summary>Each cleared forest makes the others dearer.</summary>
    public int ClearedForests { get; set; }

    /// <summary>The kinds that have lost their new mark in the shop.</summary>
    public HashSet<BuildingTypeId> SeenBuildingTypes { get; } = [];

    /// <summary>
    /// Looked up on each read, and refused with NoUnlock when the base has none; HasUnlocked
    /// depends on it, so a player needs a headquarters before levels can be checked.
    /// </summary>
    public OwnedBuilding Headquarters => FirstBuilding(BuildingTypeId.Headquarters);

    /// <summary>
    /// Counted from the building statuses, so no tally has to be kept in step when a job starts or
    /// ends. A boost takes no engineer. The floor keeps the answer at 0 if more jobs run than
    /// EngineerMax: 3 jobs with a maximum of 2 give 0, not -1.
    /// </summary>
    public int FreeEngineers => Math.Max(0, EngineerMax - Buildings.Count(building => building.OccupiesEngineer));

    public bool HasSoundLayout => Placement.FindMisplaced([.. Buildings.Select(PlotOf)]) is null;

    /// <summary>The player's own building of this id; any other id refuses the request.</summary>
    public OwnedBuilding Building(long id) =>
        Buildings.Find(building => building.Id == id) ?? throw new Refusal(Refusal.NotAllowed);

    /// <summary>
    /// Tells a missing type by NoUnlock, where a wrong id in Building gives NotAllowed.
    /// </summary>
    public OwnedBuilding FirstBuilding(BuildingTypeId type) =>
        Buildings.Find(building => building.Type == type) ?? throw new Refusal(StatusCode.NoUnlock);

    /// <summary>
    /// Follows the level reached so far: while an upgrade runs, Level has not risen yet, so the
    /// figures are still those of the old level.
    /// </summary>
    public BuildingStruct MasterOf(OwnedBuilding building) => World.Building(building.Type, building.Level);

    /// <summary>
    /// Levels is indexed by level, with entry 0 for a building not yet built. Past the end the
    /// result is null, which marks the top level: with entries 0 to 3, a building at level 3 asks
    /// for entry 4 and gets null.
    /// </summary>
    public BuildingLevel? NextLevelOf(OwnedBuilding building) =>
        World.Kind(building.Type).Levels.ElementAtOrDefault(building.Level + 1);

    public Plot PlotOf(OwnedBuilding building) =>
        new(World.Kind(building.Type), building.Level, building.X, building.Y);

    public bool HasUnlocked(BuildingLevel level) =>
        Headquarters.Level >= level.NeedHeadquartersLevel && Level >= level.NeedUserLevel;

    /// <summary>How many of a kind the player may have now.</summary>
    public int BuildingLimit(BuildingKind kind) =>
        kind.Levels[1].Master.IsAllianceBuilding && AllianceId == 0 ? 0 : kind.CountAt(Headquarters.Level);

    /// <summary>Puts a building down without any check or charge.</summary>
    public OwnedBuilding AddBuilding(BuildingTypeId type, int level, int x, int y)
    {
        // Counting production from Now keeps a new building from being credited with time before
        // it stood. Status, StartAt and CompleteAt keep their defaults.
        var building = new OwnedBuilding
        {
            Id = NextId(),
            Type = type,
            Level = level,
            X = x,
            Y = y,
            CollectedAt = Now,
        };
        // Needs the type and level set above, since the lifetime comes from the table. Only a
        // positive lifetime matches; otherwise ExpireDate stays 0, meaning that it does not
        // expire.
        if (MasterOf(building).AvailableTime is > 0 and var lifetime)
            building.ExpireDate = Now + lifetime;
        Buildings.Add(building);
        return building;
    }

    /// <summary>
    /// Only forests grow dearer: after 3 cleared ones the factor is 4, while any other building
    /// keeps 1.
    /// </summary>
    public ResourceStruct RemovalCostOf(OwnedBuilding building) =>
        ResourceHelper.Multi(
            MasterOf(building).RemoveNeedResource,
            building.Type == BuildingTypeId.Forest ? 1 + ClearedForests : 1
        );

    /// <summary>What a building makes in a minute; a train's crew adds to it, the more so when all are of one nation.</summary>
    public ResourceStruct ProductionRateOf(OwnedBuilding building)
    {
        var master = MasterOf(building);
        if (building.Type != BuildingTypeId.FreightTrain)
            return master.ResourceProductionRate;

        var crew = CrewOf(building).ConvertAll(MasterOf);
        // The bonus needs every seat filled as well as a single nation. An empty crew has no
        // nation to count, so it never earns it.
        var isOneNation =
            crew.Count == master.AssignCapacity && crew.DistinctBy(officer => officer.CountryId).Count() == 1;
        // Rarity is summed over the crew before the nation's bonus multiplies the whole: officers
        // of rarity 3 and 4 give 1 + 7 * 0.05 = 1.35.
        var load =
            (1 + crew.Sum(officer => officer.Rare) * TrainLoadPerRarity)
            * (isOneNation ? SharedConfig.FreightTrainCountryBoost : 1);
        return ResourceHelper.MatchBattleRewardMulti(master.ResourceProductionRate, load);
    }

    /// <summary>What waits in a producer now; one that is being built or upgraded has nothing.</summary>
    public ResourceStruct ProducedResourceOf(OwnedBuilding building, bool reachesTunnel = false)
    {
        var produced = new ResourceStruct();
        // Crew and tunnel change only the rate; the storage limit passed below comes straight from
        // the table, so a faster train fills sooner but holds no more.
        var rate = FreightTrainHelper.GetTunnelConnectedBoost(
            ProductionRateOf(building),
            reachesTunnel && building.Type == BuildingTypeId.FreightTrain
        );
        // The filter ignores the kind and asks only about the building, so under construction,
        // upgrade or removal the loop does not run and every kind stays at its initial value.
        foreach (var kind in ResourceTypes.Where(_ => !building.OccupiesEngineer))
            produced[kind] = CollectHelper.CalcResourceQuantity(
                rate[kind],
                MasterOf(building).ResourceProductionMaxStorage[kind],
                building.CollectedAt,
                Now,
                building.BoostEnd
            );
        return produced;
    }

    /// <summary>
    /// Gifts are reckoned from a time per kind rather than a rate, so neither crew nor tunnel plays
    /// a part.
    /// </summary>
    public GiftStruct ProducedGiftOf(OwnedBuilding building)
    {
        var produced = new GiftStruct();
        var master = MasterOf(building);
        foreach (var kind in GiftTypes.Where(_ => !building.OccupiesEngineer))
            produced[kind] = CollectHelper.CalcGiftQuantity(
                master.GiftProductionTime[kind],
                master.GiftProductionMaxStorage[kind],
                building.CollectedAt,
                Now,
                building.BoostEnd
            );
        return produced;
    }

    /// <summary>
    /// The table's entry is copied first and the building's own state written over it, so the copy
    /// has to stay the first step.
    /// </summary>
    public UserBuildingStruct Record(OwnedBuilding building)
    {
        var record = MasterOf(building).As<UserBuildingStruct>();
        record.UserBuildingId = building.Id;
        record.UserId = UserId;
        (record.PlaceX, record.PlaceY, record.TargetAngle) = (building.X, building.Y, building.Angle);
        (record.BuildingStatus, record.StartAt, record.CompleteAt) = (
            building.Status,
            building.StartAt,
            building.CompleteAt
        );
        // Both dates come from the one CollectedAt: resources and gifts share a single starting
        // time.
        record.LastResourceCollectDate = record.LastGiftCollectDate = building.CollectedAt;
        record.ExpireDate = building.ExpireDate;
        record.RemoveNeedResource = RemovalCostOf(building);
        // Asked without the tunnel, so a train's record shows its load with the crew's bonus only.
        record.StorageResource = ProducedResourceOf(building);
        record.StorageGift = ProducedGiftOf(building);
        // Only an idle producer or factory qualifies; a boost already running rules it out just as
        // a job does.
        record.CanBoost =
            building.Status == BuildingStatus.Normal
            && record.RoleTypeId
                is BuildingRoleTypeId.ResourceProduction
                    or BuildingRoleTypeId.GiftProduction
                    or BuildingRoleTypeId.Factory;
        if (building.Type == BuildingTypeId.FreightTrain)
            record.FreightTrainCharacterBoostResource = ProductionRateOf(building);
        // At the top level there is no next entry, and these fields stay as the copy above left
        // them.
        if (NextLevelOf(building) is { } next)
        {
            record.NextNeedResource = next.Master.ConstructionNeedResource;
            record.NextNeedTime = next.Master.ConstructionNeedTime;
            record.NextNeedHeadquatersLevel = next.NeedHeadquartersLevel;
            record.NextNeedUserLevel = next.NeedUserLevel;
            // Covers a running job and the two required levels, but not the price or a free
            // engineer.
            record.CanUpgrade = !building.OccupiesEngineer && HasUnlocked(next);
        }

        return record;
    }

    public UserBuildingList BuildingRecords() => new() { ListData = Buildings.ConvertAll(Record) };

    /// <summary>The base as an attacker or a visitor sees it.</summary>
    public DefenseUserBuildingList DefenseBuildingRecords() => new() { ListData = Buildings.ConvertAll(DefenseRecord) };

    public UserBuildingAssignList SeatRecords() =>
        new()
        {
            ListData = Seats.ConvertAll(seat => new UserBuildingAssignStruct(
                seat.BuildingId,
                seat.Index,
                seat.OfficerId
            )),
        };

    public ShopBuildingList ShopBuildingRecords() =>
        new()
        {
            ListData =
            [
                .. World.BuildingKinds.Where(kind => kind.Category != BuildingCategory.Other).Select(ShopRecord),
            ],
        };

    private DefenseUserBuildingStruct DefenseRecord(OwnedBuilding building)
    {
        var record = MasterOf(building).As<DefenseUserBuildingStruct>();
        (record.UserBuildingId, record.UserId, record.BuildingStatus) = (building.Id, UserId, building.Status);
        (record.PlaceX, record.PlaceY, record.TargetAngle) = (building.X, building.Y, building.Angle);
        record.StorageResource = ProducedResourceOf(building);
        record.StorageGift = ProducedGiftOf(building);
        return record;
    }

    private ShopBuildingStruct ShopRecord(BuildingKind kind)
    {
        // Entry 1 is the first level that is actually built, so the shop shows its figures.
        var record = kind.Levels[1].Master.As<ShopBuildingStruct>();
        record.UserId = UserId;
        record.Category = kind.Category;
        record.Quantity = Buildings.Count(building => building.Type == kind.BuildingTypeId);
        record.MaxQuantity = BuildingLimit(kind);
        // Also true when the limit is 0 and none is held, and when more are held than allowed, as
        // alliance buildings can be once AllianceId is 0.
        record.IsGreyOut = record.Quantity >= record.MaxQuantity;
        // The one-based position of the first count above the present limit, or 0 when none is
        // higher, since FindIndex then gives -1. With counts 1, 1, 2, 3 and a limit of 1, the
        // index is 2 and the result 3.
        record.NextUnlockQuantityLevel = Array.FindIndex(kind.Counts, count => count > record.MaxQuantity) + 1;
        record.NextUnlockQuantityRank = record.IsAllianceBuilding && record.MaxQuantity == 0 ? AllianceRank.Ft : 0;
        // The mark waits until the player may have at least one, and goes once the kind is in
        // SeenBuildingTypes.
        record.NewShopBuildingFlag =
            !record.IsAllianceBuilding && record.MaxQuantity > 0 && !SeenBuildingTypes.Contains(kind.BuildingTypeId);
        return record;
    }

    /// <summary>What the buildings hold between them, summed in one pass: a grown base has hundreds, and the player's
    /// record, sent with every change, shows every kind of room.</summary>
    public StorageRoom Room()
    {
        var room = new StorageRoom();
        foreach (var building in Buildings)
        {
            // A building being upgraded still counts with its old level's room until the job
            // completes.
            var master = MasterOf(building);
            room.Tanks += master.VardokMaxStorage;
            room.Officers += master.CharacterCapacity;
            room.Oil += master.ResourceMaxStorage.Oil;
            room.Metal += master.ResourceMaxStorage.Metal;
            room.Gold += master.ResourceMaxStorage.Gold;
            room.Gifts += master.GiftMaxStorage;
        }
        return room;
    }

    private int Capacity(Func<BuildingStruct, int> of) => Buildings.Sum(building => of(MasterOf(building)));

    public record struct StorageRoom(int Tanks, int Officers, int Oil, int Metal, int Gold, int Gifts)
    {
        public readonly ResourceStruct Resources => new(Oil, Metal, Gold);
    }
}
