/*
 * Lets the result rules run on a building's server data alone. Data stays fixed and supplies
 * capacities and role, while the hit points start full and are lowered from outside, and the
 * contents can be replaced or set to null.
 */
namespace Vardok.Client;

/// <summary>A building as the result of a battle sees it, without any map.</summary>
public sealed class BattleResultObject(DefenseUserBuildingStruct data) : IBattleResultObject
{
    public DefenseUserBuildingStruct Data { get; } = data;

    public float Hp { get; set; } = data.Hp;

    public float MaxHp => Data.Hp;

    public ResourceStruct? StorageResource { get; set; } = new();

    /// <summary>
    /// A storage capacity takes precedence over a production capacity. The interface asks for a
    /// setter, but the value follows Data, so assignments are ignored.
    /// </summary>
    public ResourceStruct ResourceMaxStorage
    {
        get => Data.ResourceMaxStorage.Total != 0 ? Data.ResourceMaxStorage : Data.ResourceProductionMaxStorage;
        set { }
    }

    public GiftStruct? StorageGift { get; set; } = new();

    public int GiftMaxStorage
    {
        get => Data.GiftMaxStorage != 0 ? Data.GiftMaxStorage : Data.GiftProductionMaxStorage.Total;
        set { }
    }

    public bool IsHeadquarters => Data.RoleTypeId == BuildingRoleTypeId.Headquarters;

    public bool IsStorage => Data.RoleTypeId is BuildingRoleTypeId.ResourceStorage or BuildingRoleTypeId.GiftStorage;

    public bool IsIgnore => Data.IgnoreDestructionRate != 0;

    public long UserBuildingId => Data.UserBuildingId;
}
