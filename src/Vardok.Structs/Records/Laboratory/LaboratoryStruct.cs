namespace Vardok.Structs;

/// <summary>The state of one laboratory and of its research.</summary>
public class LaboratoryStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int GachaId;
    public LaboratorySlotStruct[] Slots = null!;
    public string Message = null!;
    public long ResearchNeedTime;
    public long CompleteAt;

    /// <summary>When the boost ends; 0 when there is none.</summary>
    public long BoostExpireDate;
    public ResourceStruct Cost = null!;
    public bool IsFirstTime;

    public LaboratoryStruct() { }

    public LaboratoryStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public bool IsBoost => BoostExpireDate > 0;

    public static LaboratoryStruct GetFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = StructRequestCode.Get };

    public static LaboratoryStruct StartFactory(long userBuildingId, int gachaId) =>
        new()
        {
            UserBuildingId = userBuildingId,
            GachaId = gachaId,
            RequestCode = LaboratoryStructRequestCode.Start,
        };

    public override string GetKeyString() => Key(UserBuildingId);

    public static bool NullCompare(LaboratoryStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(LaboratoryStruct? a, LaboratoryStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(LaboratoryStruct? a, LaboratoryStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="LaboratoryStruct"/>.</summary>
public class LaboratoryStructRequestCode : StructRequestCode
{
    public const int Start = 3;
}
