namespace Vardok.Structs;

/// <summary>A tank that a blueprint draw can yield.</summary>
public class BlueprintGachaVardokStruct : VardokStruct
{
    public bool NewVardokFlag;
}
