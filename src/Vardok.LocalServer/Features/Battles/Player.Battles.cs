namespace Vardok.LocalServer;

/// <summary>The player as an attacker, a defender and a supporter.</summary>
public sealed partial class Player
{
    private const int SupporterGoldPerLevel = 15;
    private const int RaidOilPerHeadquartersLevelSquared = 12;
    private const int RaidBaseOil = 30;

    /// <summary>The battle that has been started and not finished; 0 for none.</summary>
    [Unlisted]
    public long OpenBattleId { get; set; }

    [Unlisted]
    public int WinningStreak { get; set; }

    /// <summary>The attacks suffered that the home screen has not told of yet.</summary>
    [Unlisted]
    public List<long> UnseenDefenseIds { get; } = [];

    /// <summary>How often friends have taken the player as their supporter since the home screen last told of it.</summary>
    [Unlisted]
    public int UnseenFriendSupports { get; set; }

    /// <summary>The oil that an attack on another player takes.</summary>
    public int RaidCost => RaidBaseOil + RaidOilPerHeadquartersLevelSquared * Headquarters.Level * Headquarters.Level;

    public BattleLogBook BattleLog => BattleLogBook.Of(Transaction.Documents, UserId);

    public bool HasOpened(Stage stage) =>
        stage.Master.PrestageId == 0 || StageStars.ContainsKey(stage.Master.PrestageId);

    public SingleBattleStageStruct Record(Stage stage)
    {
        var record = stage.Master.As<SingleBattleStageStruct>();
        (record.UserId, record.Star, record.Locked) = (
            UserId,
            StageStars.GetValueOrDefault(record.StageId),
            !HasOpened(stage)
        );
        return record;
    }

    /// <summary>The player's leading tank and officer, for hire.</summary>
    public SupporterStruct SupporterRecord() =>
        new() { SupporterCost = SupporterGoldPerLevel * Level, Supporter = OtherUserRecord() };

    public UserBattleNoticeList TakeBattleNotices()
    {
        var unseen = BattleLog.Defenses.FindAll(entry => UnseenDefenseIds.Contains(entry.BattleId));
        UnseenDefenseIds.Clear();
        return new()
        {
            ListData = unseen.ConvertAll(entry => new UserBattleNoticeStruct
            {
                UserId = UserId,
                EnemyUser = Transaction.GetPlayer(entry.AttackUserId).OtherUserRecord(),
                Star = entry.Star,
                Medal = entry.Star > 0 ? -entry.Medal : entry.Medal,
                Resource = entry.Resource,
                Gift = entry.Gift,
                BattleDate = entry.BattleDate,
            }),
        };
    }

    /// <summary>An empty record when there is nothing to tell.</summary>
    public UserSupporterNoticeStruct TakeSupporterNotice()
    {
        var notice = new UserSupporterNoticeStruct(UnseenFriendSupports > 0 ? UserId : 0)
        {
            FromFriendCount = UnseenFriendSupports,
        };
        UnseenFriendSupports = 0;
        return notice;
    }

    /// <summary>The base as a target: its buildings hold only what can be looted from them.</summary>
    public MultiBattleEnemyStruct TargetRecord(Player attacker)
    {
        var target = new MultiBattleEnemyStruct
        {
            UserId = attacker.UserId,
            EnemyUser = OtherUserRecord(),
            Buildings = DefenseBuildingRecords(),
            DefenseDecks = DefenseDeckRecords(),
            DefenseVardoks = new() { ListData = Tanks.FindAll(IsOnGuard).ConvertAll(Record) },
            AvailableLootMedal = BattleHelper.GetAvailableLootMedal(attacker.Medal, Medal),
            DefeatLostMedal = BattleHelper.GetDefeatLostMedal(attacker.Medal, Medal),
            AvailableLootResourceFromStorage = LootableResource(),
            AvailableLootGiftFromStorage = ResourceHelper.Multi(Gift, SharedConfig.LootRateForGiftStorageBuilding),
            Cost = attacker.RaidCost,
        };
        var (resource, gift) = (target.AvailableLootResourceFromStorage, target.AvailableLootGiftFromStorage);
        foreach (var building in target.Buildings)
        {
            if (!World.Kind(building.BuildingTypeId).SpillsProduce)
                (building.StorageResource, building.StorageGift) = (new(), new());
            building.StorageResource = ResourceHelper.MatchBattleRewardMulti(
                building.StorageResource,
                SharedConfig.LootRateForResourceProductionBuilding
            );
            building.StorageGift = ResourceHelper.MatchBattleRewardMulti(
                building.StorageGift,
                SharedConfig.LootRateForGiftProductionBuilding
            );
            resource = ResourceHelper.Add(resource, building.StorageResource);
            gift = ResourceHelper.Add(gift, building.StorageGift, null);
        }

        (target.AvailableLootResource, target.AvailableLootGift) = (resource, gift);
        return target;
    }

    /// <summary>Takes goods out of a producer, by moving the start of its production to when it would have made the rest.</summary>
    public void Plunder(long buildingId, int amount)
    {
        if (amount <= 0 || Buildings.Find(held => held.Id == buildingId) is not { } building)
            return;

        var rest = Stock() - amount;
        var (early, late) = (building.CollectedAt, Now);
        while (early < late)
        {
            building.CollectedAt = early + (late - early) / 2;
            (early, late) = Stock() > rest ? (building.CollectedAt + 1, late) : (early, building.CollectedAt);
        }

        building.CollectedAt = early;

        int Stock() => ProducedResourceOf(building).Total + ProducedGiftOf(building).Total;
    }

    private ResourceStruct LootableResource()
    {
        var share = ResourceHelper.MatchBattleRewardMulti(Resource, SharedConfig.LootRateForResourceStorageBuilding);
        var room = Buildings
            .Where(building => World.Kind(building.Type).HoldsLoot)
            .Aggregate(
                new ResourceStruct(),
                (sum, storage) => ResourceHelper.Add(sum, MasterOf(storage).ResourceMaxStorage)
            );
        return ResourceHelper.Add(new ResourceStruct(), share, room);
    }

    private bool IsOnGuard(OwnedTank tank) => tank.Unit > 0 && DefenseDecks.Any(deck => deck.Contains(tank.Id));
}
