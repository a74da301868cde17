namespace Vardok.Structs;

/// <summary>The resources taken from one production building.</summary>
public class LootResourceFromProduction
{
    public long userBuildingId;
    public ResourceStruct resource = null!;
}
