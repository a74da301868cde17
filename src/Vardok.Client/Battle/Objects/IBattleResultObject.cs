namespace Vardok.Client;

/// <summary>A building as it counts for the destruction rate, the stars and the loot.</summary>
public interface IBattleResultObject
{
    float Hp { get; set; }

    float MaxHp { get; }

    /// <summary>Null on a building that holds no resources.</summary>
    ResourceStruct? StorageResource { get; set; }

    ResourceStruct ResourceMaxStorage { get; set; }

    /// <summary>Null on a building that holds no gifts.</summary>
    GiftStruct? StorageGift { get; set; }

    /// <summary>One capacity for all kinds of gift together.</summary>
    int GiftMaxStorage { get; set; }

    bool IsHeadquarters { get; }

    bool IsStorage { get; }

    /// <summary>Whether it is left out of the destruction rate.</summary>
    bool IsIgnore { get; }

    long UserBuildingId { get; }
}
