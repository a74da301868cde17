namespace Vardok.Structs;

/// <summary>The line-up of a blueprint draw.</summary>
public class BlueprintGachaVardokList : BaseVardokList<BlueprintGachaVardokStruct>
{
    public int GachaId;

    public static BlueprintGachaVardokList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static BlueprintGachaVardokList GetByGachaIdFactory(int gachaId) =>
        new() { GachaId = gachaId, RequestCode = BlueprintGachaVardokListRequestCode.GetByGachaId };

    public static bool NullCompare(BlueprintGachaVardokList record) => record.GachaId == 0;

    public static bool operator ==(BlueprintGachaVardokList? a, BlueprintGachaVardokList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BlueprintGachaVardokList? a, BlueprintGachaVardokList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="BlueprintGachaVardokList"/>.</summary>
public class BlueprintGachaVardokListRequestCode : StructRequestCode
{
    public const int GetByGachaId = 3;
}
