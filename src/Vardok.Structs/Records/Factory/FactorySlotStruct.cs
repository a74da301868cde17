namespace Vardok.Structs;

/// <summary>One production line of a factory.</summary>
public class FactorySlotStruct : BaseVardokStruct
{
    public int SlotIndex;

    /// <summary>The factory level that opens the line; 0 once it is open.</summary>
    public int NeedBuildingLevel;

    public FactorySlotStruct() { }

    public FactorySlotStruct(int slotIndex) => SlotIndex = slotIndex;

    public bool IsLock => NeedBuildingLevel > 0;

    public override string GetKeyString() => "";
}
