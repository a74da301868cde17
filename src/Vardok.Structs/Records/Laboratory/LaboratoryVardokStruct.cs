namespace Vardok.Structs;

/// <summary>A tank that the laboratory can research.</summary>
public class LaboratoryVardokStruct : VardokStruct
{
    public bool NewVardokFlag;
}
