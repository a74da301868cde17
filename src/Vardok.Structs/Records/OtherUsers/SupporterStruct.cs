namespace Vardok.Structs;

/// <summary>Another player whose leader unit can join an attack.</summary>
public class SupporterStruct : BaseVardokStruct
{
    public int SupporterCost;
    public OtherUserStruct Supporter = null!;

    public override string GetKeyString() => "";

    public static bool NullCompare(SupporterStruct record) => record.Supporter == null;

    public static bool operator ==(SupporterStruct? a, SupporterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SupporterStruct? a, SupporterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
