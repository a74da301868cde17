namespace Vardok.Structs;

/// <summary>The master data of one tank type.</summary>
public class VardokStruct : BaseVardokStruct
{
    public int VardokId;
    public string Name = null!;

    /// <summary>The development line that the type belongs to.</summary>
    public int RelationTypeId;

    /// <summary>Its step within that line.</summary>
    public int Rank;
    public int Tier;
    public string Model = null!;
    public bool IsPremium;

    /// <summary>Its number in the collection book; 0 when the book does not show it.</summary>
    public int DirectoryNumber;

    /// <summary>Hit points.</summary>
    public int Arm;
    public int Pow;
    public int Spd;

    /// <summary>Range in hundredths of a cell.</summary>
    public int Rng;

    /// <summary>How far the turret turns.</summary>
    public int Deg;
    public BulletType BulletType;
    public BulletEffect BulletEffect;

    /// <summary>Milliseconds between two shots.</summary>
    public int Fireinterval;
    public ShellType ShellType;
    public int BrastCoreRange;
    public int BrastCoreDamageRate;
    public int BrastRange;
    public int BrastDamageRate;

    /// <summary>The most units of the type that one battle may deploy.</summary>
    public int MaxUnit;
    public int DeckCost;
    public int ProductCost;
    public int ProductNeedTime;
    public CountryId CountryId;
    public VardokType TypeId;
    public string Description = null!;
    public PaintStruct DefaultPaint = new();

    public VardokStruct() { }

    public VardokStruct(int vardokId) => VardokId = vardokId;

    public static VardokStruct GetVardokStructFactory(int vardokId) =>
        new() { VardokId = vardokId, RequestCode = StructRequestCode.Get };

    public void SetBaseVardok(VardokStruct vardok) => CopyFieldsOf(vardok);

    public override string GetKeyString() => Key(VardokId);

    public static bool NullCompare(VardokStruct record) => record.VardokId == 0;

    public static bool operator ==(VardokStruct? a, VardokStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(VardokStruct? a, VardokStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
