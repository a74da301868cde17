namespace Vardok.Structs;

/// <summary>Finishes a running research at once for stones.</summary>
public class LaboratorySkipStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public int UsedStone;
    public LaboratoryCompleteStruct CompleteResult = null!;

    public LaboratorySkipStruct() { }

    public LaboratorySkipStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public static LaboratorySkipStruct SkipFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = LaboratorySkipStructRequestCode.Skip };

    public override string GetKeyString() => Key(UserBuildingId);

    public static bool NullCompare(LaboratorySkipStruct record) => record.UserBuildingId == 0;

    public static bool operator ==(LaboratorySkipStruct? a, LaboratorySkipStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(LaboratorySkipStruct? a, LaboratorySkipStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="LaboratorySkipStruct"/>.</summary>
public class LaboratorySkipStructRequestCode : StructRequestCode
{
    public const int Skip = 3;
}
