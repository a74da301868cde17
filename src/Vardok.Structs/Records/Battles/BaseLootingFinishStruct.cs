namespace Vardok.Structs;

/// <summary>What the reports of a raid and of a match battle share: the loot of the defender's producers.</summary>
public abstract class BaseLootingFinishStruct : BaseBattleFinishStruct
{
    public List<LootResourceFromProduction> LootResourcesFromProduction = null!;
    public List<LootGiftFromProduction> LootGiftsFromProduction = null!;

    /// <summary>A report of the class that tells the outcome with what the producers spilt.</summary>
    protected static T Looting<T>(BattleOutcome outcome, int requestCode)
        where T : BaseLootingFinishStruct, new()
    {
        var report = Telling<T>(outcome, requestCode);
        (report.LootResourcesFromProduction, report.LootGiftsFromProduction) = (
            outcome.LootResourcesFromProduction,
            outcome.LootGiftsFromProduction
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
