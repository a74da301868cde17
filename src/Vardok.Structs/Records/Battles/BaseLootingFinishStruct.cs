namespace Vardok.Structs;

/// <summary>What the reports of a raid and of a match battle share: the loot of the defender's producers.</summary>
public abstract class BaseLootingFinishStruct : BaseBattleFinishStruct
{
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
