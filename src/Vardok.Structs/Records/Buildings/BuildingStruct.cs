namespace Vardok.Structs;

/// <summary>The master data of one building kind at one level.</summary>
public class BuildingStruct : BaseVardokStruct
{
    public int BuildingId;
    public BuildingRoleTypeId RoleTypeId;
    public BuildingTypeId BuildingTypeId;
    public int ActualLevel;
    public string Name = null!;
    public string Model = null!;
    public int Hp;
    public int SizeX;
    public int SizeY;
    public ResourceStruct ConstructionNeedResource = new();
    public int ConstructionNeedTime;
    public int ConstructionExp;
    public ResourceStruct RemoveNeedResource = new();
    public int RemoveNeedTime;
    public BuildingInvisibleType InvisibleType;

    /// <summary>Not zero when destroying it does not count towards the destruction rate.</summary>
    public int IgnoreDestructionRate;
    public int Palsy;
    public int Attack;
    public int MinAttackRange;
    public int MaxAttackRange;
    public BulletType BulletType;
    public BulletEffect BulletEffect;
    public ShellType ShellType;

    /// <summary>Like the outer blast range, in hundredths of a cell.</summary>
    public int BrastCoreRange;
    public int BrastCoreDamageRate;
    public int BrastRange;
    public int BrastDamageRate;

    /// <summary>Milliseconds between two shots.</summary>
    public int Fireinterval;
    public bool Rotate;
    public int RotateRate;

    /// <summary>What it produces in a minute.</summary>
    public ResourceStruct ResourceProductionRate = new();
    public ResourceStruct ResourceProductionMaxStorage = new();
    public ResourceStruct ResourceMaxStorage = new();

    /// <summary>The seconds that one gift of each kind takes.</summary>
    public GiftStruct GiftProductionTime = new();
    public GiftStruct GiftProductionMaxStorage = new();

    /// <summary>Room for all kinds of gift together.</summary>
    public int GiftMaxStorage;

    /// <summary>The share of a full stock that is safe from looting, in ten-thousandths.</summary>
    public int WarrantyRate;
    public bool IsAllianceBuilding;

    /// <summary>The seconds that an alliance building stays.</summary>
    public int AvailableTime;
    public int ExtensionTime;
    public ResourceStruct ExtensionNeedResource = new();
    public int VardokProductionLine;
    public int VardokProductionTimeRate;

    /// <summary>In ten-thousandths.</summary>
    public int VardokProductionCostRate;
    public int VardokMaxStorage;
    public int AssignCapacity;
    public int ResearchTimeRate;

    /// <summary>In ten-thousandths.</summary>
    public int ResearchCostRate;
    public int MaxSupporterRequest;
    public int MaxSupporter;
    public int CharacterCapacity;

    /// <summary>The bonus of defending tanks, in ten-thousandths.</summary>
    public int DefenseVardokRate;
    public int DefenseDeckSlotCount;
    public List<BuildingAntiSkillStruct>? AntiSkillRates;
    public string Description = null!;

    public BuildingStruct() { }

    public BuildingStruct(int buildingId) => BuildingId = buildingId;

    /// <summary>The last two digits of the level code.</summary>
    public int Level
    {
        get => ActualLevel % 100;
        set => ActualLevel = value;
    }

    /// <summary>The resources that an attacker cannot take from it.</summary>
    public ResourceStruct WarrantyResource =>
        ResourceProductionMaxStorage.Total > 0 ? ResourceHelper.Multi(ResourceProductionMaxStorage, WarrantyShare)
        : ResourceMaxStorage.Total > 0 ? ResourceHelper.Multi(ResourceMaxStorage, WarrantyShare)
        : new ResourceStruct();

    /// <summary>The gifts that an attacker cannot take from it.</summary>
    public GiftStruct WarrantyGift
    {
        get
        {
            if (GiftProductionMaxStorage.Total > 0)
                return ResourceHelper.Multi(GiftProductionMaxStorage, WarrantyShare);
            if (GiftMaxStorage < 1)
                return new GiftStruct();
            var each = (int)Math.Floor(GiftMaxStorage / 4f * WarrantyShare);
            return new GiftStruct(each, each, each, each);
        }
    }

    private double WarrantyShare => WarrantyRate / 10000.0;

    public static BuildingStruct GetStructFactory(int id) =>
        new() { BuildingId = id, RequestCode = StructRequestCode.Get };

    public void SetBaseBuilding(BuildingStruct building) => CopyFieldsOf(building);

    public override string GetKeyString() => Key(BuildingId);

    public static bool NullCompare(BuildingStruct record) => record.BuildingId == 0;

    public static bool operator ==(BuildingStruct? a, BuildingStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BuildingStruct? a, BuildingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
