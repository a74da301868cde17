namespace Vardok.Structs;

/// <summary>One character slot of the laboratory.</summary>
public class LaboratorySlotStruct : BuildingAssignSlotStruct
{
    public BlueprintCharacterStruct? BlueprintCharacter;

    public LaboratorySlotStruct() { }

    public LaboratorySlotStruct(int slotIndex) => SlotIndex = slotIndex;
}
