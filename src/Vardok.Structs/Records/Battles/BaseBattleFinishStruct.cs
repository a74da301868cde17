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
    public List<CampaignId> CampaignIds = null!;

    public override string GetKeyString() => "";

    /// <summary>A report of the class with what every mode reports set, keeping the lists and records given.</summary>
    protected static T Telling<T>(
        long battleId,
        int star,
        int destructionRate,
        ResourceStruct lootResourceFromStorage,
        GiftStruct lootGiftFromStorage,
        List<SallyUserVardok> sallyUserVardoks,
        List<LostUserVardok> lostUserVardoks,
        List<long> loseUserCharacterIds,
        List<UseSkill> useSkills,
        List<DestroyBuilding> destroyBuildings,
        FinishType finishType,
        int time,
        int requestCode
    )
        where T : BaseBattleFinishStruct, new() =>
        new()
        {
            BattleId = battleId,
            Star = star,
            DestructionRate = destructionRate,
            LootResourceFromStorage = lootResourceFromStorage,
            LootGiftFromStorage = lootGiftFromStorage,
            SallyUserVardoks = sallyUserVardoks,
            LostUserVardoks = lostUserVardoks,
            LoseUserCharacterIds = loseUserCharacterIds,
            UseSkills = useSkills,
            DestroyBuildings = destroyBuildings,
            FinishType = finishType,
            Time = time,
            RequestCode = requestCode,
        };

    public static bool NullCompare(BaseBattleFinishStruct record) => record.BattleId == 0;

    public static bool operator ==(BaseBattleFinishStruct? a, BaseBattleFinishStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BaseBattleFinishStruct? a, BaseBattleFinishStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
