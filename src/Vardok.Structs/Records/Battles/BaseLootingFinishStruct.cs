namespace Vardok.Structs;

/// <summary>What the reports of a raid and of a match battle share: the loot of the defender's producers.</summary>
public abstract class BaseLootingFinishStruct : BaseBattleFinishStruct
{
    public List<LootResourceFromProduction> LootResourcesFromProduction = null!;
    public List<LootGiftFromProduction> LootGiftsFromProduction = null!;

    /// <summary>A report of the class with what every mode reports and what the producers spilt set, keeping the
    /// lists and records given.</summary>
    protected static T Looting<T>(
        long battleId,
        int star,
        int destructionRate,
        ResourceStruct lootResourceFromStorage,
        List<LootResourceFromProduction> lootResourcesFromProduction,
        GiftStruct lootGiftFromStorage,
        List<LootGiftFromProduction> lootGiftsFromProduction,
        List<SallyUserVardok> sallyUserVardoks,
        List<LostUserVardok> lostUserVardoks,
        List<long> loseUserCharacterIds,
        List<UseSkill> useSkills,
        List<DestroyBuilding> destroyBuildings,
        FinishType finishType,
        int time,
        int requestCode
    )
        where T : BaseLootingFinishStruct, new()
    {
        var report = Telling<T>(
            battleId,
            star,
            destructionRate,
            lootResourceFromStorage,
            lootGiftFromStorage,
            sallyUserVardoks,
            lostUserVardoks,
            loseUserCharacterIds,
            useSkills,
            destroyBuildings,
            finishType,
            time,
            requestCode
        );
        (report.LootResourcesFromProduction, report.LootGiftsFromProduction) = (
            lootResourcesFromProduction,
            lootGiftsFromProduction
        );
        return report;
    }

    /// <summary>The resources taken from one production building.</summary>
    public class LootResourceFromProduction
    {
        public long userBuildingId;
        public ResourceStruct resource = null!;
    }

    /// <summary>The gifts taken from one production building.</summary>
    public class LootGiftFromProduction
    {
        public long userBuildingId;
        public GiftStruct gift = null!;
    }
}
