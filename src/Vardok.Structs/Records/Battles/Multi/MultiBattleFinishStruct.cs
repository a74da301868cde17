namespace Vardok.Structs;

/// <summary>Reports an attack on another player; the answer adds medals and bonuses.</summary>
public class MultiBattleFinishStruct : BaseLootingFinishStruct
{
    public List<LootResourceFromProduction> LootResourcesFromProduction = null!;
    public List<LootGiftFromProduction> LootGiftsFromProduction = null!;
    public int DiffMedal;
    public ResourceStruct RankBonus = null!;

    /// <summary>One tank id for every defending unit destroyed.</summary>
    public List<long> LostDefenseVardoks = null!;
    public PresentBoxStruct? EventReward;

    public static MultiBattleFinishStruct FinishFactory(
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
        List<long> lostDefenseVardoks,
        FinishType finishType,
        int time
    ) =>
        new()
        {
            BattleId = battleId,
            Star = star,
            DestructionRate = destructionRate,
            LootResourceFromStorage = lootResourceFromStorage,
            LootResourcesFromProduction = lootResourcesFromProduction,
            LootGiftFromStorage = lootGiftFromStorage,
            LootGiftsFromProduction = lootGiftsFromProduction,
            SallyUserVardoks = sallyUserVardoks,
            LostUserVardoks = lostUserVardoks,
            LoseUserCharacterIds = loseUserCharacterIds,
            UseSkills = useSkills,
            DestroyBuildings = destroyBuildings,
            LostDefenseVardoks = lostDefenseVardoks,
            FinishType = finishType,
            Time = time,
            RequestCode = MultiBattleFinishStructRequestCode.Finish,
        };
}

/// <summary>The requests made with a <see cref="MultiBattleFinishStruct"/>.</summary>
public class MultiBattleFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}
