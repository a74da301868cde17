namespace Vardok.Structs;

/// <summary>Completes a finished research, answered with the tank that it yields.</summary>
public class LaboratoryCompleteStruct : BaseVardokStruct
{
    public long UserBuildingId;
    public long ResultUserVardokId;

    /// <summary>What the result was sold for; 0 when the player keeps it.</summary>
    public int SaleMilitaryCurrency;
    public VardokStruct UnlockVardok = null!;
    public BlueprintGachaEffectType EffectType;

    public LaboratoryCompleteStruct() { }

    public LaboratoryCompleteStruct(long userBuildingId) => UserBuildingId = userBuildingId;

    public bool IsSaled => SaleMilitaryCurrency != 0;

    public static LaboratoryCompleteStruct CompleteFactory(long userBuildingId) =>
        new() { UserBuildingId = userBuildingId, RequestCode = LaboratoryCompleterStructRequestCode.Complete };

    public override string GetKeyString() => Key(UserBuildingId);

    public static bool NullCompare(LaboratoryCompleteStruct record) => record.ResultUserVardokId == 0;

    public static bool operator ==(LaboratoryCompleteStruct? a, LaboratoryCompleteStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(LaboratoryCompleteStruct? a, LaboratoryCompleteStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="LaboratoryCompleteStruct"/>.</summary>
public class LaboratoryCompleterStructRequestCode : StructRequestCode
{
    public const int Complete = 3;
}
