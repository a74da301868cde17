namespace Vardok.Structs;

/// <summary>The master data of one blueprint draw.</summary>
public class BlueprintGachaStruct : GachaStruct
{
    public BlueprintGachaEffectType BlueprintGachaEffectType;
}
