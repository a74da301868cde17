namespace Vardok.Structs;

/// <summary>The tanks that the laboratory can research.</summary>
public class LaboratoryVardokList : BaseVardokList<LaboratoryVardokStruct>
{
    public static LaboratoryVardokList GetFactory() => new() { RequestCode = StructRequestCode.Get };
}
