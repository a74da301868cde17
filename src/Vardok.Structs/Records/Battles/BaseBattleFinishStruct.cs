/*
 * Gathers what is reported when a battle ends: stars, destruction, loot, units sent and lost,
 * skills used and buildings destroyed. Derived reports are built through Telling, which creates
 * the requested class and copies the shared part of a BattleOutcome into it;
 * BaseLootingFinishStruct then adds the loot from production buildings. A report whose BattleId is
 * 0 counts as null for == and !=.
 */
namespace Vardok.Structs;

/// <summary>What every report of an ended battle carries.</summary>
public class BaseBattleFinishStruct : BaseVardokStruct
{
    public long BattleId;
    public int Star;

    /// <summary>In whole percent.</summary>
    public int DestructionRate;

    /// <summary>Battle time used, in seconds.</summary>
    public int Time;
    public ResourceStruct LootResourceFromStorage = null!;
    public GiftStruct LootGiftFromStorage = null!;
    public List<SallyUserVardok> SallyUserVardoks = null!;
    public List<LostUserVardok> LostUserVardoks = null!;
    public List<long> LoseUserCharacterIds = null!;
    public List<UseSkill> UseSkills = null!;
    public List<DestroyBuilding> DestroyBuildings = null!;
    public FinishType FinishType;
    /// <summary>
    /// Not filled by Telling, so it stays null in a new report until it is assigned separately.
    /// </summary>
    public List<CampaignId> CampaignIds = null!;

    public override string GetKeyString() => "";

    /// <summary>A report of the class that tells what every mode tells of the outcome.</summary>
    protected static T Telling<T>(BattleOutcome outcome, int requestCode)
        where T : BaseBattleFinishStruct, new() =>
        new()
        {
            // The lists and loot records are assigned by reference, so the report shares them with
            // the outcome and a later change to either shows in both. LootResourcesFromProduction,
            // LootGiftsFromProduction and LostDefenseVardoks are not copied here; a derived report
            // with fields for them has to take them over itself.
            BattleId = outcome.BattleId,
            Star = outcome.Star,
            DestructionRate = outcome.DestructionRate,
            LootResourceFromStorage = outcome.LootResourceFromStorage,
            LootGiftFromStorage = outcome.LootGiftFromStorage,
            SallyUserVardoks = outcome.SallyUserVardoks,
            LostUserVardoks = outcome.LostUserVardoks,
            LoseUserCharacterIds = outcome.LoseUserCharacterIds,
            UseSkills = outcome.UseSkills,
            DestroyBuildings = outcome.DestroyBuildings,
            FinishType = outcome.FinishType,
            Time = outcome.Time,
            RequestCode = requestCode,
        };

    /// <summary>
    /// Tests the id alone, so a report with a BattleId but no stars or loot still counts as
    /// present.
    /// </summary>
    public static bool NullCompare(BaseBattleFinishStruct record) => record.BattleId == 0;

    public static bool operator ==(BaseBattleFinishStruct? a, BaseBattleFinishStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BaseBattleFinishStruct? a, BaseBattleFinishStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
