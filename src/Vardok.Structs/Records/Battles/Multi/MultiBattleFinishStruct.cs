namespace Vardok.Structs;

/// <summary>Reports an attack on another player; the answer adds medals and bonuses.</summary>
public class MultiBattleFinishStruct : BaseLootingFinishStruct
{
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
    )
    {
        var report = Looting<MultiBattleFinishStruct>(
            battleId,
            star,
            destructionRate,
            lootResourceFromStorage,
            lootResourcesFromProduction,
            lootGiftFromStorage,
            lootGiftsFromProduction,
            sallyUserVardoks,
            lostUserVardoks,
            loseUserCharacterIds,
            useSkills,
            destroyBuildings,
            finishType,
            time,
            MultiBattleFinishStructRequestCode.Finish
        );
        report.LostDefenseVardoks = lostDefenseVardoks;
        return report;
    }
}

/// <summary>The requests made with a <see cref="MultiBattleFinishStruct"/>.</summary>
public class MultiBattleFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}
