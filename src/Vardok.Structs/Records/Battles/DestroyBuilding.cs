namespace Vardok.Structs;

/// <summary>How many buildings of one kind were destroyed.</summary>
public class DestroyBuilding
{
    public BuildingTypeId BuildintTypeId;
    public int DestroyCount;
}
