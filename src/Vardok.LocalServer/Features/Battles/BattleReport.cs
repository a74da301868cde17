/*
 * Rewrites a finish report in place so that no figure exceeds what the battle's start record
 * offered. Cap bounds the result, storage loot and own losses of a battle; CapRaid bounds what a
 * raid adds, the producers' loot and the fallen defenders, and does not call Cap. Both turn null
 * lists into empty ones, which FinishCheck relies on when it walks a raid's rows.
 */
namespace Vardok.LocalServer;

/// <summary>Cuts a client's report of a battle down to what the battle's start allowed.</summary>
internal static class BattleReport
{
    private const int BattleSeconds = 180;
    private const int HalfDestroyed = 50;
    private const int AllDestroyed = 100;

    public static void Cap(BaseBattleFinishStruct report, BattleStartInfoStruct start)
    {
        var rate = report.DestructionRate = Math.Clamp(report.DestructionRate, 0, AllDestroyed);
        // One star needs no destruction rate, the others need half and all: a rate of 49 allows 1,
        // 50 allows 2 and 100 allows 3.
        report.Star = Math.Clamp(report.Star, 0, 1 + (rate >= HalfDestroyed ? 1 : 0) + (rate == AllDestroyed ? 1 : 0));
        report.Time = Math.Clamp(report.Time, 0, BattleSeconds);
        report.LootResourceFromStorage = Within(report.LootResourceFromStorage, start.AvailableLootResourceFromStorage);
        report.LootGiftFromStorage = Within(report.LootGiftFromStorage, start.AvailableLootGiftFromStorage);
        // Built from the start's tanks, so rows for unknown tanks vanish and only the first of
        // duplicates counts. With 12 reported, Unit 8 and MaxUnit 10, the loss is 8.
        report.LostUserVardoks =
        [
            .. from tank in start.Vardoks.ListData
            let reported = report.LostUserVardoks?.Find(row => row.UserVardokId == tank.UserVardokId)?.LostCount ?? 0
            where reported > 0
            select new LostUserVardok
            {
                UserVardokId = tank.UserVardokId,
                LostCount = Math.Min(reported, Math.Min(tank.Unit, tank.MaxUnit)),
            },
        ];
        report.SallyUserVardoks ??= [];
        report.LoseUserCharacterIds ??= [];
        report.CampaignIds = start.CampaignIds;
    }

    /// <summary>Leaves at most one row for each producer and each defending tank of the base.</summary>
    public static void CapRaid(MultiBattleFinishStruct report, BattleStartInfoStruct start)
    {
        var buildings = start.DefenseBuildings.ListData;
        // A producer without a reported row gets none, and a reported id that is not in the base
        // is dropped.
        report.LootResourcesFromProduction =
        [
            .. from building in buildings
            let row = report.LootResourcesFromProduction?.Find(row => row.userBuildingId == building.UserBuildingId)
            where row is not null
            select new MultiBattleFinishStruct.LootResourceFromProduction
            {
                userBuildingId = building.UserBuildingId,
                resource = Within(row.resource, building.StorageResource),
            },
        ];
        report.LootGiftsFromProduction =
        [
            .. from building in buildings
            let row = report.LootGiftsFromProduction?.Find(row => row.userBuildingId == building.UserBuildingId)
            where row is not null
            select new MultiBattleFinishStruct.LootGiftFromProduction
            {
                userBuildingId = building.UserBuildingId,
                gift = Within(row.gift, building.StorageGift),
            },
        ];
        // Intersect also removes repeated ids, so a defender falls once at most.
        report.LostDefenseVardoks =
        [
            .. start
                .DefenseVardoks.ListData.Select(tank => tank.UserVardokId)
                .Intersect(report.LostDefenseVardoks ?? []),
        ];
    }

    /// <summary>
    /// Missing or negative loot becomes zero. The available amount must not be negative, or
    /// Math.Clamp throws.
    /// </summary>
    private static ResourceStruct Within(ResourceStruct? loot, ResourceStruct available)
    {
        var capped = new ResourceStruct();
        foreach (var kind in Enum.GetValues<ResourceType>())
            capped[kind] = Math.Clamp(loot?[kind] ?? 0, 0, available[kind]);
        return capped;
    }

    private static GiftStruct Within(GiftStruct? loot, GiftStruct available)
    {
        var capped = new GiftStruct();
        foreach (var kind in Enum.GetValues<GiftType>())
            capped[kind] = Math.Clamp(loot?[kind] ?? 0, 0, available[kind]);
        return capped;
    }
}
