namespace Vardok.Structs;

/// <summary>Reports a match-battle attack; the answer adds the rewards and the alliances' standing.</summary>
public class MatchBattleFinishStruct : BaseLootingFinishStruct
{
    public int Ring;
    public ResourceStruct Resource = new();
    public GiftStruct Gift = new();

    /// <summary>One tank id for every defending unit destroyed.</summary>
    public List<long> LostDefenseVardoks = null!;
    public AllianceStruct Alliance = null!;
    public AllianceStruct EnemyAlliance = null!;
    public int AllianceStarBeforeBattle;
    public int AllianceStarAfterBattle;
    public int EnemyObtaindeStar;
    public int TotalStar;
    public bool IsMatchBattleFinished;
    public bool UsedSupport;

    public static MatchBattleFinishStruct FinishFactory(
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
        int time,
        bool usedSupport
    )
    {
        var report = Looting<MatchBattleFinishStruct>(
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
            MatchBattleFinishStructRequestCode.Finish
        );
        (report.LostDefenseVardoks, report.UsedSupport) = (lostDefenseVardoks, usedSupport);
        return report;
    }
}

/// <summary>The requests made with a <see cref="MatchBattleFinishStruct"/>.</summary>
public class MatchBattleFinishStructRequestCode : StructRequestCode
{
    public const int Finish = 3;
}
