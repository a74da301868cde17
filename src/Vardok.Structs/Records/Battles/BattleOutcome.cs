namespace Vardok.Structs;

/// <summary>What the end of a battle tells, in every mode; each mode's finish report sends the part of it that the
/// mode has fields for.</summary>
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
}
