namespace Vardok.Structs;

/// <summary>What the end of a battle tells, in every mode; each mode's finish report sends the part of it that the
/// mode has fields for, and keeps its lists and records themselves.</summary>
public sealed class BattleOutcome
{
    public required long BattleId { get; init; }
    public int Star { get; init; }

    /// <summary>In whole percent.</summary>
    public int DestructionRate { get; init; }

    /// <summary>Battle time used, in seconds.</summary>
    public int Time { get; init; }
    public FinishType FinishType { get; init; }
    public ResourceStruct LootResourceFromStorage { get; init; } = new();
    public GiftStruct LootGiftFromStorage { get; init; } = new();
    public List<BaseLootingFinishStruct.LootResourceFromProduction> LootResourcesFromProduction { get; init; } = [];
    public List<BaseLootingFinishStruct.LootGiftFromProduction> LootGiftsFromProduction { get; init; } = [];
    public List<SallyUserVardok> SallyUserVardoks { get; init; } = [];
    public List<LostUserVardok> LostUserVardoks { get; init; } = [];
    public List<long> LoseUserCharacterIds { get; init; } = [];
    public List<UseSkill> UseSkills { get; init; } = [];
    public List<DestroyBuilding> DestroyBuildings { get; init; } = [];

    /// <summary>One tank id for every defending unit destroyed.</summary>
    public List<long> LostDefenseVardoks { get; init; } = [];

    public SingleBattleFinishStruct ForSingle() =>
        SingleBattleFinishStruct.FinishFactory(
            BattleId,
            Star,
            DestructionRate,
            LootResourceFromStorage,
            LootGiftFromStorage,
            SallyUserVardoks,
            LostUserVardoks,
            LoseUserCharacterIds,
            UseSkills,
            DestroyBuildings,
            FinishType,
            Time
        );

    public MultiBattleFinishStruct ForMulti() =>
        MultiBattleFinishStruct.FinishFactory(
            BattleId,
            Star,
            DestructionRate,
            LootResourceFromStorage,
            LootResourcesFromProduction,
            LootGiftFromStorage,
            LootGiftsFromProduction,
            SallyUserVardoks,
            LostUserVardoks,
            LoseUserCharacterIds,
            UseSkills,
            DestroyBuildings,
            LostDefenseVardoks,
            FinishType,
            Time
        );

    public MatchBattleFinishStruct ForMatch(bool usedSupport) =>
        MatchBattleFinishStruct.FinishFactory(
            BattleId,
            Star,
            DestructionRate,
            LootResourceFromStorage,
            LootResourcesFromProduction,
            LootGiftFromStorage,
            LootGiftsFromProduction,
            SallyUserVardoks,
            LostUserVardoks,
            LoseUserCharacterIds,
            UseSkills,
            DestroyBuildings,
            LostDefenseVardoks,
            FinishType,
            Time,
            usedSupport
        );
}
