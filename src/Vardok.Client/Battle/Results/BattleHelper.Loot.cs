/*
 * Works out how much a battle's damage takes from the buildings, in two stages. The Set methods
 * first spread a total over the storages, evenly and within each one's capacity, by writing to
 * StorageResource and StorageGift. The Calc methods then take the LostShare of those contents,
 * which depends on hit points, and give storages as one sum and other buildings one by one.
 * DestroyRate reads hit points only and needs neither stage.
 */
namespace Vardok.Client;

public static partial class BattleHelper
{
    /// <summary>Spreads the total evenly over the resource storages; what they cannot hold is left out.</summary>
    public static void SetResourceStorageValues(IEnumerable<IBattleResultObject> buildings, ResourceStruct total)
    {
        var storages = buildings
            .Where(building => building is { IsStorage: true, ResourceMaxStorage.Total: not 0 })
            .ToList();
        // SpreadResource measures free room against these contents, so they must exist and be
        // empty before the first kind is spread.
        foreach (var storage in storages)
            storage.StorageResource = new ResourceStruct();
        foreach (var kind in Enum.GetValues<ResourceType>())
            SpreadResource(storages, kind, total[kind]);
    }

    /// <summary>Spreads the total evenly over the gift storages, each getting the kinds in the same proportion.</summary>
    public static void SetGiftStorageValues(IEnumerable<IBattleResultObject> buildings, GiftStruct total)
    {
        // MoveGifts subtracts what it hands out, so the spreading draws on a clone instead of the
        // caller's total.
        var remaining = MapHelper.Clone(total);
        var storages = buildings
            .Where(building => building is { IsStorage: true, GiftMaxStorage: not 0 })
            .OrderBy(storage => storage.GiftMaxStorage)
            .ToList();
        foreach (var storage in storages)
            storage.StorageGift = new GiftStruct();

        while (remaining.Total > 0 && storages.Count > 0)
        {
            var share = Math.Min(Room(storages[0]), EvenShare(remaining.Total, storages.Count));
            // TakeWhile looks at the remainder again before each storage; once it is 0, another
            // MoveGifts call would divide by zero.
            foreach (var storage in storages.TakeWhile(_ => remaining.Total > 0))
                MoveGifts(remaining, storage.StorageGift!, Math.Min(share, remaining.Total));
            storages.RemoveAll(storage => Room(storage) <= 0);
        }

        static int Room(IBattleResultObject storage) => storage.GiftMaxStorage - storage.StorageGift!.Total;
    }

    /// <summary>Adds what the damage to the storages has spilt.</summary>
    public static void CalcStorageResult(
        IEnumerable<IBattleResultObject> buildings,
        ref ResourceStruct resource,
        ref GiftStruct gift
    )
    {
        foreach (var storage in buildings.Where(building => building.IsStorage))
        {
            if (storage.StorageResource is not null)
                resource = ResourceHelper.Add(resource, ResourceLoot(storage));
            if (storage.StorageGift is not null)
                gift = ResourceHelper.Add(gift, GiftLoot(storage));
        }
    }

    /// <summary>What the damage has spilt from each building that holds something and is no storage.</summary>
    public static void CalcProductionResult(
        IEnumerable<IBattleResultObject> buildings,
        out List<MultiBattleFinishStruct.LootResourceFromProduction> resources,
        out List<MultiBattleFinishStruct.LootGiftFromProduction> gifts
    )
    {
        var producers = buildings.Where(building => !building.IsStorage).ToList();
        resources =
        [
            .. producers
                .Where(producer => producer.StorageResource is not null)
                .Select(producer => new MultiBattleFinishStruct.LootResourceFromProduction
                {
                    userBuildingId = producer.UserBuildingId,
                    resource = ResourceLoot(producer),
                }),
        ];
        gifts =
        [
            .. producers
                .Where(producer => producer.StorageGift is not null)
                .Select(producer => new MultiBattleFinishStruct.LootGiftFromProduction
                {
                    userBuildingId = producer.UserBuildingId,
                    gift = GiftLoot(producer),
                }),
        ];
    }

    /// <summary>The destroyed buildings' share of all hit points; not a number when there are none.</summary>
    public static float DestroyRate(IEnumerable<IBattleResultObject> buildings)
    {
        // Both sums take the same additions when every building is destroyed, so the rate is then
        // exactly 1. With maxima of 100 and 300 and only the first building at 0, it is 100 / 400
        // = 0.25; mere damage adds nothing.
        var (destroyed, all) = (0f, 0f);
        foreach (var building in buildings)
        {
            all += building.MaxHp;
            if (building.Hp == 0)
                destroyed += building.MaxHp;
        }

        return destroyed / all;
    }

    /// <summary>The share of its stock that a building has given up, by its hit points rounded up.</summary>
    public static double LostShare(IBattleResultObject building) =>
        1.0 - MathF.Min(MathF.Ceiling(building.Hp) / building.MaxHp, 1);

    /// <summary>
    /// With 40.2 of 100 hit points left, LostShare gives 1 - 41 / 100 = 0.59 of the stock; rounding
    /// up lets a building with any hit points left keep some of it.
    /// </summary>
    private static ResourceStruct ResourceLoot(IBattleResultObject building) =>
        ResourceHelper.Multi(building.StorageResource!, LostShare(building));

    private static GiftStruct GiftLoot(IBattleResultObject building) =>
        ResourceHelper.Multi(building.StorageGift!, LostShare(building));

    private static int EvenShare(int amount, int storages) => Maths.CeilToInt((float)amount / storages);

    private static void SpreadResource(List<IBattleResultObject> candidates, ResourceType kind, int remaining)
    {
        var storages = candidates.Where(storage => Room(storage) > 0).OrderBy(Room).ToList();
        while (remaining > 0 && storages.Count > 0)
        {
            // The share never exceeds the smallest room, so no storage overflows. For 900 into
            // rooms of 100, 500 and 500, the first round gives 100 each, and the second gives
            // min(400, 300) = 300 to the two left.
            var share = Math.Min(Room(storages[0]), EvenShare(remaining, storages.Count));
            foreach (var storage in storages)
            {
                // The even share is rounded up, so the last storages may get less: 10 over three
                // gives 4, 4 and 2.
                share = Math.Min(share, remaining);
                storage.StorageResource![kind] += share;
                remaining -= share;
            }

            storages.RemoveAll(storage => Room(storage) == 0);
        }

        int Room(IBattleResultObject storage) => storage.ResourceMaxStorage[kind] - storage.StorageResource![kind];
    }

    /// <summary>
    /// Moves exactly count gifts, which must not exceed what the source holds. From heaps of 5, 3
    /// and 2 with a count of 4, the ratio 0.4 moves 2, 1 and 0; the one still due comes from the
    /// first heap, which at 3 is still the largest.
    /// </summary>
    private static void MoveGifts(GiftStruct from, GiftStruct to, int count)
    {
        var kinds = Enum.GetValues<GiftType>();
        var ratio = (float)count / from.Total;
        foreach (var kind in kinds)
            Move(kind, Maths.FloorToInt(ratio * from[kind]));

        // Rounding down leaves a few over: the first comes from the largest heap, the second from the second largest, and so on.
        for (var rank = 0; count > 0; rank++)
        {
            var heaps = kinds.OrderByDescending(kind => from[kind]).ToArray();
            // When the rank runs past the last kind or meets an empty heap, the largest heap gives
            // instead.
            Move(rank < heaps.Length && from[heaps[rank]] > 0 ? heaps[rank] : heaps[0], 1);
        }

        // Lowering the captured count is what ends the loop above; the ratio was fixed before the
        // first move and is not affected.
        void Move(GiftType kind, int amount)
        {
            to[kind] += amount;
            from[kind] -= amount;
            count -= amount;
        }
    }
}
