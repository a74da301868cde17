namespace Vardok.Structs;

/// <summary>The line-up of a special blueprint draw.</summary>
public class SpecialBlueprintGachaVadrokList : BaseVardokList<VardokStruct>
{
    public int GachaId;

    public static SpecialBlueprintGachaVadrokList GetFactory(int gachaId) =>
        new() { GachaId = gachaId, RequestCode = StructRequestCode.Get };

    public static bool NullCompare(SpecialBlueprintGachaVadrokList record) => record.GachaId == 0;

    public static bool operator ==(SpecialBlueprintGachaVadrokList? a, SpecialBlueprintGachaVadrokList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SpecialBlueprintGachaVadrokList? a, SpecialBlueprintGachaVadrokList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
