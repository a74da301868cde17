namespace Vardok.Structs;

/// <summary>One character slot of a building.</summary>
public class BuildingAssignSlotStruct : BaseVardokStruct
{
    public int SlotIndex;
    public long UserCharacterId;

    /// <summary>The building level that opens the slot; 0 once it is open.</summary>
    public int NeedBuildingLevel;

    public BuildingAssignSlotStruct() { }

    public BuildingAssignSlotStruct(int slotIndex) => SlotIndex = slotIndex;

    public bool IsLock => NeedBuildingLevel > 0;

    public override string GetKeyString() => "";
}
